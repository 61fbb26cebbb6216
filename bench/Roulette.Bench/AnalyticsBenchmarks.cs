using BenchmarkDotNet.Attributes;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Bench;

/// <summary>
/// Appending one analytics event on the main thread: the line sink alone, and a spin's "Bet" report through the
/// facade of a consented player's running game (consent check, JSON line, write to the operating system).
/// </summary>
[MemoryDiagnoser]
public class AnalyticsBenchmarks
{
    private string folder = string.Empty;
    private JsonLineSink sink = null!;
    private World world = null!;
    private Analytics analytics = null!;
    private int n;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "roulette-bench-analytics-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        sink = new JsonLineSink(folder, "sink.jsonl", "analytics", new SystemClock());

        world = new World(new SystemClock(), new SeededRandom(1));
        GameBootstrap.Install(world, Path.Combine(folder, "game"), new RecordingAudioBackend(), new HeadlessApp(world));
        var prefs = world.Services.Get<IPreferences>();
        prefs.Initialise();
        prefs.SetLong("ChipsInGame", 10_000);
        prefs.SetBool("GDPR", true);
        prefs.Save();
        world.LoadSceneNow(SceneNames.LoadingScreen);
        world.Tick(1f / 60);
        if (world.Services.TryGet<Analytics>() is not { inicialized: true } started)
        {
            throw new InvalidOperationException("analytics did not start");
        }

        analytics = started;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        world.Shutdown();
        sink.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void SinkAppend() =>
        sink.Append("Bet", new EventParam("Amount", 3), new EventParam("Win", (++n & 1) == 0), new EventParam("Profit", 450L));

    [Benchmark]
    public void FacadeBet() => analytics.Bet(3, (++n & 1) == 0, 450);
}
