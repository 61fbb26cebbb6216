using System.Numerics;
using BenchmarkDotNet.Attributes;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Bench;

/// <summary>
/// The table under load: one frame with 300 chips on the layout while another is dragged over it (trigger contacts
/// included), the settlement of a spin with 300 chips (saving included) beside the two raw writes of its files, and
/// the save of the round in flight at the launch.
/// </summary>
[MemoryDiagnoser]
public class TableBenchmarks
{
    private BenchTable _table = null!;
    private Vector2 _a;
    private Vector2 _b;
    private int _frame;

    /// <summary>With the flush off, the settlement's figure shows what is left besides the two durable file replaces.</summary>
    [Params(true, false)]
    public bool FlushToDisk { get; set; }

    [GlobalSetup(Target = nameof(FrameWhileDragging))]
    public void SetupFrame()
    {
        _table = new BenchTable(FlushToDisk, stakes: 3);
        _table.LayChips();
        _table.Rack.ChipButton2(0);
        _a = _table.Centre("17");
        _b = _table.Centre("20");
        _table.Host.Press(_a);
        _table.Host.MovePointer(_b);
    }

    [GlobalSetup(Target = nameof(SettleSpin))]
    public void SetupSettle() => _table = new BenchTable(FlushToDisk, stakes: 3);

    // A spin is always launched before it settles: the launch has saved the round in flight and evaluated its chips.
    // In play, the last round's chips have flown off long before the next one settles; with no frames run between
    // iterations their tweens would pile up (some 12,000) and every settlement would wade through them.
    [IterationSetup(Target = nameof(SettleSpin))]
    public void LayForSettlement()
    {
        _table.Host.World.Tweens.KillAll(complete: true);
        _table.LayChips();
        _table.Launch();
    }

    private byte[] _prefsBytes = [];
    private byte[] _statsBytes = [];

    [GlobalSetup(Target = nameof(TwoRawAtomicWrites))]
    public void SetupFloor()
    {
        _table = new BenchTable(FlushToDisk, stakes: 3);
        _table.LayChips();
        _table.Settle();
        _prefsBytes = File.ReadAllBytes(Path.Combine(_table.Folder, PreferenceFile.FileName));
        _statsBytes = File.ReadAllBytes(Path.Combine(_table.Folder, StatisticsGame.FileName));
    }

    /// <summary>The floor of a settlement: the two files it must replace, written raw (temporary file, flush, rename).</summary>
    [Benchmark]
    public void TwoRawAtomicWrites()
    {
        RawReplace(Path.Combine(_table.Folder, "floor-" + PreferenceFile.FileName), _prefsBytes);
        RawReplace(Path.Combine(_table.Folder, "floor-" + StatisticsGame.FileName), _statsBytes);
    }

    private void RawReplace(string path, byte[] bytes)
    {
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            stream.Write(bytes);
            stream.Flush(FlushToDisk);
        }

        File.Move(temp, path, overwrite: true);
    }

    [GlobalCleanup]
    public void Cleanup() => _table.Dispose();

    [Benchmark]
    public void FrameWhileDragging()
    {
        _table.Host.World.Input.SetCanvasPosition(++_frame % 2 == 0 ? _a : _b);
        _table.Host.Step();
    }

    [Benchmark]
    public void SettleSpin() => _table.Settle();

    [GlobalSetup(Target = nameof(LaunchSave))]
    public void SetupLaunch() => _table = new BenchTable(FlushToDisk, stakes: 3);

    [IterationSetup(Target = nameof(LaunchSave))]
    public void LayForLaunch()
    {
        _table.LayChips();
        _table.ForgetLaunch();
    }

    /// <summary>The round in flight (300 chips' bets) saved when the ball is launched.</summary>
    [Benchmark]
    public void LaunchSave() => _table.Launch();
}
