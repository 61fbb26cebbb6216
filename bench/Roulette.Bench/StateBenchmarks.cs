/*
 * Boots one headless game in its own temporary folder and measures state saving, state loading and
 * a lobby frame against it. Setup loads the loading screen before it fetches the SaveSystem, saves
 * the consent flag, then enters the menu and runs it for a second, so all three benchmarks share a
 * started lobby.
 */
using BenchmarkDotNet.Attributes;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Bench;

/// <summary>Saving and loading the whole player state (preference file replace included), and one lobby frame.</summary>
[MemoryDiagnoser]
public class StateBenchmarks
{
    private HeadlessHost _host = null!;
    private string _folder = "";

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "roulette-bench-" + Guid.NewGuid().ToString("N"));
        _host = new HeadlessHost();
        GameBootstrap.Install(_host.World, _folder, new SilentAudioBackend(), new HeadlessApp(_host.World));
        _host.World.LoadSceneNow(SceneNames.LoadingScreen);
        var save = _host.World.Services.Get<SaveSystem>();
        save.GDPR = true;
        save.Save();
        _host.World.LoadSceneNow(SceneNames.Menu);
        _host.Run(1);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.World.Shutdown();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public void SaveWholeState()
    {
        var save = _host.World.Services.Get<SaveSystem>();
        // Moving one chip changes the balances on every call, so no operation repeats the state
        // before it.
        save.Chips!.Transfer(ChipAccount.House, ChipAccount.Wallet, 1, ChipReason.Reward);
    }

    [Benchmark]
    public void LoadWholeState() => _host.World.Services.Get<SaveSystem>().Stores!.ReadAll();

    [Benchmark]
    public void LobbyFrame() => _host.Step();
}
