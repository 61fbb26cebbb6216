/*
 * Presses the full-screen keys in a headless lobby and checks two results: the requests that reach
 * the window mode and the FullScreen flag in the saved file. Each test installs its own recording
 * window before its first key press, so the list holds that test's requests in order. A restarted
 * game gets a fresh window before Boot, so its list shows only what start-up asked for.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

public class FullScreenTests
{
    private static HeadlessWindowMode Window(GameHost game)
    {
        var mode = new HeadlessWindowMode();
        game.World.Services.Set<IWindowMode>(mode);
        return mode;
    }

    /// <summary>
    /// Alt is set before the key goes down and kept for 0.1 s of frames, so the press is handled
    /// with the modifier still held. Clearing it afterwards keeps a later plain Enter from counting
    /// as Alt+Enter.
    /// </summary>
    private static void Press(GameHost game, Key key, bool alt = false)
    {
        game.World.Keyboard.SetModifiers(shift: false, alt: alt);
        game.World.Keyboard.Press(key);
        game.Host.Run(0.1);
        game.World.Keyboard.SetModifiers(shift: false, alt: false);
    }

    [Theory]
    [InlineData(Key.F11, false)]
    [InlineData(Key.Enter, true)]
    public void The_full_screen_key_is_kept_and_asked_of_the_host_again_at_the_next_start(Key key, bool alt)
    {
        using var lobby = GameHost.Lobby();
        var first = Window(lobby);
        Press(lobby, key, alt);

        Assert.Equal([true], first.Requests);
        Assert.True(lobby.SavedFile().GetBool("FullScreen", false));

        using var next = lobby.Restart();
        var again = Window(next);
        next.Boot();
        Assert.Equal([true], again.Requests);
    }

    [Fact]
    public void A_second_press_goes_back_to_the_window_and_the_next_start_stays_windowed()
    {
        using var lobby = GameHost.Lobby();
        var window = Window(lobby);
        Press(lobby, Key.F11);
        Press(lobby, Key.F11);

        Assert.Equal([true, false], window.Requests);
        // The fallback is the opposite of the expected value, so a flag that was never written
        // fails the check too.
        Assert.False(lobby.SavedFile().GetBool("FullScreen", true));

        using var next = lobby.Restart();
        var again = Window(next);
        next.Boot();
        // A windowed start makes no request, not even one for false.
        Assert.Empty(again.Requests);
    }

    [Fact]
    public void Alt_enter_does_not_answer_the_front_most_dialog_but_enter_alone_still_does()
    {
        using var lobby = GameHost.Lobby();
        var window = Window(lobby);
        Press(lobby, Key.Escape);
        Assert.True(lobby.Host.RunUntil(() => PopUp.FrontMost(lobby.World) is { FullyShown: true }, 3));

        Press(lobby, Key.Enter, alt: true);
        Assert.Equal([true], window.Requests);
        Assert.False(lobby.App.QuitCalled);
        Assert.NotNull(PopUp.FrontMost(lobby.World));

        Press(lobby, Key.Enter);
        Assert.True(lobby.App.QuitCalled);
        // The single request is the one from Alt+Enter, so plain Enter answered the dialog without
        // touching the window.
        Assert.Single(window.Requests);
    }
}
