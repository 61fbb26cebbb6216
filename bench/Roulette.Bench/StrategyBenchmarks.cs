using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Bench;

/// <summary>
/// Betting systems on the headless table: Strategy 666 placing its 35 stacks in one frame, and a whole 100-spin
/// Martingale run played by auto-spin with the animations fast-forwarded (frames of 0.25 s).
/// </summary>
public abstract class StrategyTableBench
{
    protected const float FastFrame = 0.25f;

    protected HeadlessHost _host = null!;
    protected BenchTable _table = null!;
    protected ChipsScrollRect _rack = null!;
    protected TotalBet _total = null!;
    protected StrategyGamePlay _engine = null!;
    protected StrategiesVariants _bar = null!;
    protected AutoSpin _auto = null!;
    protected readonly StrategyDefinition _s666 = StrategyDefinitions.Find(StrategyNames.Strategy666)!;

    [GlobalCleanup]
    public void Cleanup() => _table.Dispose();

    protected World World() => _host.World;

    /// <summary>Each settled spin saves; with the flush off the figure shows what is left besides the disk.</summary>
    [Params(true, false)]
    public bool FlushToDisk { get; set; }

    protected void Boot()
    {
        _table = new BenchTable(FlushToDisk, stakes: 1);
        _host = _table.Host;
        _rack = _table.Rack;
        _total = _table.Total;
        _engine = _table.Manager.GetComponent<StrategyGamePlay>()!;
        _bar = _table.Manager.GetComponent<StrategiesVariants>()!;
        _auto = _engine.SpinStrategyBtn!.GetComponent<AutoSpin>()!;
        _host.World.Services.Get<SaveSystem>().Chips!.Transfer(ChipAccount.Wallet, ChipAccount.Table, 40_000_000, ChipReason.BuyIn);
        _total.SetChipsAtTable();
    }
}

/// <summary>Strategy 666 placing its 35 stacks in one frame.</summary>
[MemoryDiagnoser]
public class StrategyPlacementBenchmarks : StrategyTableBench
{
    [GlobalSetup]
    public void SetupPlacement() => Boot();

    [IterationSetup]
    public void ClearLayout()
    {
        foreach (var chip in _rack.ListOfOrderedChip)
        {
            Component.Destroy(chip.GameObject);
        }

        _rack.ListOfOrderedChip.Clear();
        _host.World.Tweens.KillAll();
        _host.World.Services.Get<SaveSystem>().Chips!.TransferAll(ChipAccount.Layout, ChipAccount.Table, ChipReason.Unstake);
        _host.Step();
        _engine.BeginRun(_s666, null, 3_500, 10, []);
        _engine.StrategySpinSettled();
    }

    /// <summary>One press of the strategy spin button: 35 stacks built, staked and set flying.</summary>
    [Benchmark]
    public void Place666() => _engine.SpinStrategyButton(_s666, null, 3_500, 10, []);

    /// <summary>The same, with the table's frame they first appear in.</summary>
    [Benchmark]
    public void Place666InOneFrame()
    {
        _engine.SpinStrategyButton(_s666, null, 3_500, 10, []);
        _host.Step();
    }
}

/// <summary>A whole 100-spin Martingale run played by auto-spin, animations fast-forwarded.</summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 1, iterationCount: 5, invocationCount: 1)]
public class StrategyRunBenchmarks : StrategyTableBench
{
    [GlobalSetup]
    public void SetupRun() => Boot();

    [IterationSetup]
    public void StartMartingale()
    {
        var martingale = StrategyDefinitions.Find(StrategyNames.Martingale)!;
        _bar.Choose(martingale, new PendingStrategyRun(martingale, "Red", [], 5, 100, 0));
        _bar.PlayStrategyBtn();
        _host.Run(0.5);
        _auto.autoSpin = true;
    }

    /// <summary>From the first auto-pressed spin to the result pop-up of the hundredth.</summary>
    [Benchmark]
    public void MartingaleRunOf100Spins()
    {
        var frames = 0;
        while (_engine.Running && frames++ < 200_000)
        {
            _host.Step(FastFrame);
        }

        if (_engine.Running || _engine.ActualSpinOfCurrentStrategy != 0 || frames >= 200_000)
        {
            throw new InvalidOperationException("The run did not end.");
        }

        if (World().FindObjectOfType<PopUpStrategyEnd>() is { } popUp)
        {
            Component.Destroy(popUp.GameObject);
            _host.Step();
        }
    }
}
