/*
 * Drives a bare sliding panel on the headless host and counts how often its shown and hidden
 * callbacks run. An opening fades the background in and then slides the container; a closing
 * slides the container out first and then fades. The tests stop the clock inside these stages,
 * reverse or repeat the request, and compare the counters with the pose the panel ends in. Both
 * counters start at zero for each test, as xUnit builds a new instance every time.
 */
using Roulette.Engine;

namespace Roulette.Game.Tests;

/// <summary>The sliding panel's callbacks: each slide's own runs once it lands, an interrupted slide's never.</summary>
public sealed class SlidingPanelTests
{
    private const double Slide = ScreenSlide.Seconds;
    private readonly HeadlessHost _host = new();
    private readonly SlidingPanel _panel;
    private int _shown;
    private int _hidden;

    public SlidingPanelTests()
    {
        var world = _host.World;
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        using (world.Building())
        {
            var holder = world.CreateObject("Holder", canvas);
            var background = world.CreateObject("Background", holder).AddComponent<Image>();
            // Together with HiddenX below, this puts the panel in its closed pose before the first
            // Show.
            background.Alpha = 0;
            var container = world.CreateObject("Container", holder);
            container.Rect.AnchoredX = ScreenSlide.HiddenX;
            _panel = SlidingPanel.On(holder, background, container, world.CreateObject("Back", holder), world.CreateObject("Title", holder), profile: null);
        }
    }

    private GameObject Container => _panel.Container!;

    private void Show() => _panel.Show(() => _shown++);

    private void Hide() => _panel.Hide(() => _hidden++);

    [Fact]
    public void EachCallbackRunsOnceWhenItsSlideHasLanded()
    {
        Show();
        _host.Run(Slide * 1.5); // faded in, still sliding
        Assert.Equal(0, _shown);
        // 2.5 slide lengths have now passed: one for the fade, one for the container and half of
        // one to spare.
        _host.Run(Slide);
        Assert.Equal(1, _shown);
        Assert.Equal(0f, Container.Rect.AnchoredX, 0.5f);

        Hide();
        _host.Run(Slide * 0.5);
        Assert.Equal(0, _hidden);
        // The hidden callback belongs to the container's slide and not to the fade after it, so it
        // has run by 1.5 slide lengths, while the background is still fading.
        _host.Run(Slide);
        Assert.Equal(1, _hidden);
        Assert.Equal(ScreenSlide.HiddenX, Container.Rect.AnchoredX, 0.5f);
        Assert.Equal(1, _shown);
    }

    [Theory]
    [InlineData(0.2)] // while the background fades in
    [InlineData(0.6)] // while the container slides in
    public void ClosedMidSlideItNeverReportsShownAndReportsHiddenOnce(double afterOpening)
    {
        Show();
        _host.Run(afterOpening);
        Hide();
        _host.Run(Slide * 4);

        // The opening never landed, so its callback is dropped for good; only the closing reports.
        Assert.Equal((0, 1), (_shown, _hidden));
        Assert.Equal(ScreenSlide.HiddenX, Container.Rect.AnchoredX, 0.5f);
        Assert.Equal(ScreenSlide.HiddenY, _panel.BackButton!.Rect.AnchoredY, 0.5f);
        Assert.False(_panel.Background!.RaycastTarget);
        Assert.Equal(0f, _panel.Background.Alpha, 0.01f);
    }

    /// <summary>
    /// At 0.0 both calls come with no time between them; the other two fall in the fade and in the
    /// slide. The second call must not add a second report.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.2)]
    [InlineData(0.6)]
    public void OpenedTwiceQuicklyItReportsShownOnceAndStaysShown(double between)
    {
        Show();
        _host.Run(between);
        Show();
        _host.Run(Slide * 4);

        Assert.Equal((1, 0), (_shown, _hidden));
        Assert.Equal(0f, Container.Rect.AnchoredX, 0.5f);
        Assert.Equal(ScreenSlide.ShownY, _panel.Title!.Rect.AnchoredY, 0.5f);
        Assert.True(_panel.Background!.RaycastTarget);
        Assert.Equal(1f, _panel.Background.Alpha, 0.01f);
    }

    [Theory]
    [InlineData(0.2, 0)] // still sliding out: the closing never finishes
    [InlineData(0.6, 1)] // slid out, background fading: the closing had finished its slide
    public void OpenedAgainWhileClosingItStaysShownAndSwitchedOn(double afterClosing, int hiddenBefore)
    {
        // Makes the end of a closing switch the object off. If the interrupted closing still ran
        // to its end, it would switch off the reopened panel, which the ActiveSelf check would
        // catch.
        _panel.OffWhileClosed = true;
        Show();
        _host.Run(Slide * 3);
        Hide();
        _host.Run(afterClosing);
        Show();
        _host.Run(Slide * 4);

        // Both openings landed, hence 2. The closing counts only if its slide was over before the
        // second Show.
        Assert.Equal((2, hiddenBefore), (_shown, _hidden));
        Assert.True(_panel.GameObject.ActiveSelf);
        Assert.Equal(0f, Container.Rect.AnchoredX, 0.5f);
        Assert.True(_panel.Background!.RaycastTarget);
        Assert.Equal(1f, _panel.Background.Alpha, 0.01f);
    }

    [Fact]
    public void APanelOffWhileClosedSwitchesOffOnlyOnceItHasFadedOut()
    {
        _panel.OffWhileClosed = true;
        Show();
        _host.Run(Slide * 3);
        Hide();
        _host.Run(Slide * 1.5);
        Assert.True(_panel.GameObject.ActiveSelf);
        // Halfway through the fade the background is still partly visible, so switching off here
        // would cut it short.
        Assert.InRange(_panel.Background!.Alpha, 0.01f, 0.99f);

        _host.Run(Slide);
        Assert.False(_panel.GameObject.ActiveSelf);
    }
}
