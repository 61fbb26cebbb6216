using BenchmarkDotNet.Attributes;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Bench;

/// <summary>One spin's number from the committed seed, and a whole seeded draw with its record saved.</summary>
[MemoryDiagnoser]
public class FairDrawBenchmarks
{
    private readonly ServerSeed _seed = ServerSeed.Create();
    private FairDrawService _service = null!;
    private string _folder = "";
    private long _nonce;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "roulette-bench-fair-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        _service = new FairDrawService(new RecordFiles(_folder), () => DateTime.UtcNow);
        // A full list of spins, so every save writes the largest running session.
        for (var i = 0; i < FairDrawService.MaxSpinsListed; i++)
        {
            _service.Draw(false);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public int DeriveEuropean() => SpinDerivation.Number(_seed, "a1b2c3d4e5f60718", _nonce++, american: false);

    [Benchmark]
    public int DeriveAmerican() => SpinDerivation.Number(_seed, "a1b2c3d4e5f60718", _nonce++, american: true);

    /// <summary>Derive, record and write the file (without the flush to the device, as the table benchmark does).</summary>
    [Benchmark]
    public int DrawAndSave()
    {
        AtomicFile.FlushToDisk = false;
        return _service.Draw(false).Number;
    }
}
