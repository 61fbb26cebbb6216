using System.Numerics;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>Playing betting systems at the headless table the way the player does: the catalog, the chooser, the bar.</summary>
internal static class StrategyTable
{
    public static StrategyGamePlay Engine(this TableHost t) => t.Get<StrategyGamePlay>();

    public static StrategiesVariants Bar(this TableHost t) => t.Get<StrategiesVariants>();

    public static Strategies Catalog(this TableHost t) => t.Get<Strategies>();

    public static PopUpStrategyEnd? ResultPopUp(this TableHost t) => t.World.FindObjectOfType<PopUpStrategyEnd>();

    /// <summary>Results in order for the coming spins; the last repeats.</summary>
    public static void Results(this TableHost t, params int[] results)
    {
        var queue = new Queue<int>(results);
        var last = results[^1];
        t.Spin.ResultOverride = () => queue.Count > 0 ? last = queue.Dequeue() : last;
    }

    /// <summary>The table's strategy button, then the catalog's list button of the system.</summary>
    public static void OpenCatalogOn(this TableHost t, string asset)
    {
        t.Tap("StrategyButton");
        t.Run(1.2);
        Assert.True(t.Catalog().Open);
        var index = t.Catalog().ListOfStrategies.FindIndex(d => d.AssetName == asset);
        t.Tap("StrategyButton" + index);
        t.Run(0.1);
    }

    /// <summary>Taps a slider where its value is <paramref name="value"/> (0..1).</summary>
    public static void TapSlider(this TableHost t, Slider slider, float value)
    {
        var r = slider.Rect.LocalRect;
        var point = slider.Rect.LocalToWorld(new Vector2(r.X + value * r.Width, r.Center.Y));
        t.Press(point);
        t.Frames(2);
        t.Release();
        t.Frames(1);
    }

    /// <summary>Sets the spins slider to a whole number of spins through a tap.</summary>
    public static void TapSpins(this TableHost t, int spins, int minimum, int maximum)
    {
        var value = (spins - minimum + 0.5f) / (maximum - minimum);
        t.TapSlider(t.Catalog().NumberOfSpinsSlider!, value);
        Assert.Equal(spins, t.Catalog().CurrentSpins);
    }

    /// <summary>Holds the strategy spin button down for a while, then lets go.</summary>
    public static void Hold(this TableHost t, string name, double seconds)
    {
        t.Press(t.PointOf(name));
        t.Run(seconds);
        t.Release();
        t.Frames(1);
    }

    /// <summary>Starts a run straight from the chooser (the catalog's Play without the catalog).</summary>
    public static void StartRun(this TableHost t, string asset, int bet, int spins, string? variant = null, params string[] fields)
    {
        var bar = t.Bar();
        var definition = StrategyDefinitions.Find(asset)!;
        bar.Choose(definition, new PendingStrategyRun(definition, variant, fields, bet, spins, 0));
        bar.PlayStrategyBtn();
        t.Run(0.5);
        Assert.True(t.Engine().Running);
    }

    /// <summary>Presses the strategy spin button once and waits until the table takes the next spin.</summary>
    public static void StrategySpin(this TableHost t)
    {
        t.Tap("SpinForStrategies");
        Assert.False(t.Engine().SpinButtonStrategyClickable);
        Assert.True(t.Host.RunUntil(() => t.Engine().SpinButtonStrategyClickable && t.Spin.SpinButtonClickable, 40));
    }

    public static string Round(this TableHost t) => t.Bar().RoundText!.Text;

    /// <summary>The run ends reported to analytics so far: completed or not, and the run's net.</summary>
    public static List<(bool Completed, long Profit)> StrategyEnds(this TableHost t) =>
        [.. EventLines.Read(t.DataFolder, Analytics.FileName).Named("StrategyEnd")
            .Select(l => (l.Params().GetProperty("Completed").GetBoolean(), l.Params().GetProperty("Profit").GetInt64()))];
}
