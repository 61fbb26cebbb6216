/*
 * Drives the game's UI components and haptics in a headless world and checks the clicks, log lines
 * and vibrations they leave behind. xUnit builds a new instance of the class for each test case,
 * so each case gets its own world and temporary folder, both torn down by Dispose. Sound tests
 * call WithSound before building their controls and then read Clicks. Haptics tests that count
 * calls put their own vibration service in place before touching Haptics.
 */
using System.Numerics;
using Roulette.Engine;

namespace Roulette.Game.Tests;

public sealed class UiControlTests : IDisposable
{
    private readonly UiTestWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Counts over the whole test with no reset, so presses add up: two taps give 2.
    /// </summary>
    private int Clicks => _w.Audio.OneShots(nameof(SoundManager.Sounds)).Count(c => c == "click");

    private void WithSound()
    {
        _w.AddSaveSystem(sound: true, music: false);
        _w.AddSoundManager();
        _w.Host.Step();
    }

    [Fact]
    public void A_button_sound_clicks_whenever_its_button_is_pressed()
    {
        WithSound();
        var canvas = _w.AddCanvas();
        var play = _w.World.CreateObject("Play", canvas);
        // Tap goes through the pointer, which needs a graphic under a canvas to hit; tests that
        // call the button directly need neither.
        play.AddComponent<Image>();
        play.AddComponent<Button>();
        play.AddComponent<ButtonSound>();

        _w.Host.Tap(play);
        _w.Host.Tap(play);

        Assert.Equal(2, Clicks);
    }

    [Fact]
    public void A_button_sound_added_before_its_button_still_clicks()
    {
        WithSound();
        var go = _w.World.CreateObject("Close");
        go.AddComponent<ButtonSound>();
        var button = go.AddComponent<Button>();
        _w.Host.Step();

        button.Invoke();

        Assert.Equal(1, Clicks);
        // One listener shows that the late hook-up happened once; a second would double the click.
        Assert.Equal(1, button.ListenerCount);
    }

    public enum Arrow { Left, Right }

    /// <summary>
    /// The step is 0.1, clamped to 0 and 1: 0.05 going left stops at 0, and 1 going right stays at
    /// 1 yet still clicks.
    /// </summary>
    [Theory]
    [InlineData(0f, Arrow.Left, 0f)]
    [InlineData(0f, Arrow.Right, 0.1f)]
    [InlineData(0.5f, Arrow.Left, 0.4f)]
    [InlineData(0.5f, Arrow.Right, 0.6f)]
    [InlineData(0.05f, Arrow.Left, 0f)]
    [InlineData(0.95f, Arrow.Right, 1f)]
    [InlineData(1f, Arrow.Right, 1f)]
    [InlineData(1f, Arrow.Left, 0.9f)]
    public void Scroll_arrows_move_the_list_a_tenth_towards_their_end_and_always_click(float from, Arrow arrow, float expected)
    {
        WithSound();
        var list = _w.World.CreateObject("ChipsList");
        list.Rect.SizeDelta = new Vector2(500, 100);
        var content = _w.World.CreateObject("Content", list);
        content.Rect.SetAnchors(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f));
        // Content 1500 wide in a 500 wide view leaves 1000 to scroll, so a tenth is 100 units.
        content.Rect.SizeDelta = new Vector2(1500, 100);
        var scroll = list.AddComponent<ScrollRect>();
        scroll.Content = content.Rect;
        var buttons = list.AddComponent<ScrollRectButtons>();
        scroll.HorizontalNormalizedPosition = from;

        if (arrow == Arrow.Left)
        {
            buttons.ScrollRectButtonLeft();
        }
        else
        {
            buttons.ScrollRectButtonRight();
        }

        // Compared to four decimals because float steps of 0.1 are not exact.
        Assert.Equal(expected, scroll.HorizontalNormalizedPosition, 4);
        Assert.Equal(1, Clicks);
    }

    [Theory]
    [InlineData(0.3, "Shor Click")]
    [InlineData(1.5, "LongClick")]
    public void A_hold_is_long_once_it_reaches_the_required_time_and_short_if_released_before(double hold, string expected)
    {
        var lines = new List<string>();
        var capture = Log.Capture(new ListLog(lines));
        try
        {
            var canvas = _w.AddCanvas();
            var button = _w.World.CreateObject("Delete", canvas);
            button.AddComponent<Image>();
            button.AddComponent<LongShortButtonClick>().RequiredHoldTime = 1f;

            _w.Host.Press(HeadlessHost.Center(button));
            _w.Host.Run(hold);
            _w.Host.Release();
            // Runs on after the release so that a late second line would be caught too.
            _w.Host.Run(1);
        }
        finally
        {
            capture.Dispose();
        }

        // Other log output is filtered out; what remains must be exactly one line, matching the
        // component's text character for character.
        Assert.Equal([expected], lines.Where(l => l is "LongClick" or "Shor Click"));
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void The_peek_vibrates_only_with_the_switch_on_and_the_service_ready(bool vibrationOn, bool initialised, int peeks)
    {
        var vibration = new CountingVibration();
        // Replaces the service installed by the world's constructor, so _w.Vibration, which casts
        // to ViewShakeVibration, would throw here.
        _w.World.Services.Set<IVibration>(vibration);
        _w.AddSaveSystem(vibration: vibrationOn);
        if (initialised)
        {
            Haptics.Initialise(_w.World);
            // The repeated call must not reach the service again: the count stays at 1.
            Haptics.Initialise(_w.World);
        }

        Haptics.Peek(_w.World);

        Assert.Equal(peeks, vibration.Peeks);
        Assert.Equal(initialised ? 1 : 0, vibration.Initialisations);
    }

    [Fact]
    public void Without_a_saved_state_nothing_vibrates()
    {
        var vibration = new CountingVibration();
        _w.World.Services.Set<IVibration>(vibration);
        // Initialised on purpose, leaving the absent save as the only thing that can stop the
        // peek.
        Haptics.Initialise(_w.World);

        Haptics.Peek(_w.World);

        Assert.Equal(0, vibration.Peeks);
    }

    [Fact]
    public void On_the_desktop_a_peek_shakes_the_view()
    {
        // The installed vibration service is kept here, since the test needs its real effect on
        // the view.
        _w.AddSaveSystem(vibration: true);
        Haptics.Initialise(_w.World);

        Haptics.Peek(_w.World);
        _w.Host.Step();

        Assert.Equal(1, _w.Vibration.Peeks);
        Assert.NotEqual(Vector2.Zero, _w.World.Screen.ViewOffset);
    }

    private sealed class CountingVibration : IVibration
    {
        public bool IsInitialised { get; private set; }
        public int Initialisations { get; private set; }
        public int Peeks { get; private set; }

        public void Initialise()
        {
            // Counts each call without a guard, so a duplicate initialisation shows up.
            Initialisations++;
            IsInitialised = true;
        }

        public void Peek() => Peeks++;
    }

    private sealed class ListLog(List<string> lines) : ILog
    {
        public void Line(string text) => lines.Add(text);
    }
}
