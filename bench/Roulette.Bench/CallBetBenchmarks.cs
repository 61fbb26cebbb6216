using BenchmarkDotNet.Attributes;
using Roulette.Game;

namespace Roulette.Bench;

/// <summary>
/// Voisins du zéro from the racetrack: nine units on seven positions, stacks merged, in one save; then the same
/// call bet taken back by one undo, so every operation starts from the same layout. The placement alone is below
/// the pair's figure.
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

    [Benchmark]
    public int PlaceVoisinsAndUndo()
    {
        _table.Rack.PlaceGroup(_voisins, _areas);
        var placed = _table.Rack.ListOfOrderedChip.Count;
        _table.Rack.UndoButton();
        return placed;
    }
}
