using BenchmarkDotNet.Attributes;
using Roulette.Game;

namespace Roulette.Bench;

/// <summary>
/// Voisins du zéro from the racetrack: nine units on seven positions, stacks merged, in one save; then the same
/// call bet taken back by one undo and a frame, so every operation starts from the same layout and the chips taken
/// away are gone. The frame alone is measured beside it; the placement is below the difference.
/// </summary>
public class CallBetBenchmarks
{
    private BenchTable _table = null!;
    private CalledBet _voisins = null!;
    private TableAreas _areas = null!;

    [Params(true, false)]
    public bool FlushToDisk { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _table = new BenchTable(FlushToDisk, stakes: 3);
        _table.Rack.ChipButton2(4);
        _voisins = CalledBet.Of(CallBets.Voisins, 100);
        _areas = _table.Spin.Areas!;
    }

    [GlobalCleanup]
    public void Cleanup() => _table.Dispose();

    [Benchmark(Baseline = true)]
    public void FrameAlone() => _table.Host.Step();

    [Benchmark]
    public int PlaceVoisinsUndoAndFrame()
    {
        _table.Rack.PlaceGroup(_voisins, _areas);
        var placed = _table.Rack.ListOfOrderedChip.Count;
        _table.Rack.UndoButton();
        _table.Host.Step();
        return placed;
    }
}
