using System.Numerics;
using BenchmarkDotNet.Attributes;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Bench;

/// <summary>
/// The bankroll chart with a session of 10,000 spins: one headless frame that draws it (every vertex of its lines
/// transformed to the screen, as the window's renderer does), and working out its shape again after a new spin.
/// </summary>
[MemoryDiagnoser]
public class ChartBenchmarks
{
    private const int Spins = 10_000;
    private HeadlessHost _host = null!;
    private BankrollChart _chart = null!;
    private BankrollPoint[] _points = [];
    private readonly VertexRenderer _renderer = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var root = UiKit.Root(_host.World, "Canvas");
        _chart = BankrollChartBuilder.Build(root, "Chart", 400, -70, 940, 550);
        _host.Step();
        var chips = 10_000L;
        var random = new Random(7);
        _points = new BankrollPoint[Spins];
        for (var i = 0; i < Spins; i++)
        {
            var net = random.Next(3) == 0 ? 100 * random.Next(1, 36) : -100;
            chips += net;
            _points[i] = new BankrollPoint(chips, net, (StakeTier)(i * 3 / Spins));
        }

        _chart.Show(_points);
    }

    [Benchmark]
    public int DrawFrameWith10000Points()
    {
        _host.Step();
        return SceneRenderer.Draw(_host.World, _renderer) + (int)_renderer.Sum;
    }

    [Benchmark]
    public int ShowAfterASpin()
    {
        _chart.Show(_points);
        return _chart.Shape.Line.Length;
    }

    private sealed class VertexRenderer : IRenderer
    {
        public float Sum;

        public void DrawImage(Image image, in DrawContext ctx) { }

        public void DrawLabel(Label label, in DrawContext ctx) => Sum += label.GetLayout().Runs.Count;

        public void DrawPolyline(Polyline line, in DrawContext ctx)
        {
            foreach (var p in line.Points)
            {
                Sum += Vector2.Transform(p, ctx.World).X;
            }
        }
    }
}
