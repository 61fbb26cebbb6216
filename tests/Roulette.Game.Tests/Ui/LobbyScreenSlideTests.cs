/*
 * Opens and closes five lobby panels through their buttons and reads where each comes to rest. A
 * panel's objects share a name prefix, followed by Background, Container or BackButton, so one
 * test body serves all five. One test interrupts the closing with a new opening, the other lets
 * the closing finish.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>The lobby's full-screen panels slide the same way: in, out, and in again while still leaving.</summary>
public sealed class LobbyScreenSlideTests
{
    /// <summary>
    /// Must outlast the whole of an opening or closing, background fade included, because the
    /// positions read after it are taken as final.
    /// </summary>
    private const double Settled = 1.5;

    /// <summary>
    /// Pairs each panel with an early and a later moment of its closing, 0.1 s and 0.5 s after the
    /// back button, which gives ten cases.
    /// </summary>
    public static TheoryData<string, string, double> ReopenedWhileLeaving()
    {
        var data = new TheoryData<string, string, double>();
        foreach (var (button, prefix) in new[]
                 {
                     ("StatisticsButton", "Statistics"), ("StrategiesButton", "Strategies"), ("MilClubButton", "MilClub"),
                     ("VipButton", "Vip"), ("ShopButton", "Shop"),
                 })
        {
            data.Add(button, prefix, 0.1);
            data.Add(button, prefix, 0.5);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ReopenedWhileLeaving))]
    public void OpenedAgainWhileStillLeavingThePanelEndsShownAndCatchesTouches(string button, string prefix, double afterClosing)
    {
        using var game = GameHost.Lobby();
        game.Host.Tap(button);
        game.Host.Run(Settled);
        game.Host.Tap(prefix + "BackButton");
        game.Host.Run(afterClosing);

        // The panel's own backdrop may still cover the lobby button: press it the way its click would.
        game.Host.Require(button).GetComponent<Button>()!.Invoke();
        game.Host.Run(Settled);

        var backdrop = game.Host.Require(prefix + "Background").GetComponent<Image>()!;
        Assert.True(backdrop.GameObject.ActiveInHierarchy);
        // Full alpha and touch catching are checked together: a leftover step of the interrupted
        // closing could undo either one while the container still looks right.
        Assert.Equal(1f, backdrop.Alpha, 0.01f);
        Assert.True(backdrop.RaycastTarget);
        Assert.Equal(0f, game.Host.Require(prefix + "Container").Rect.AnchoredX, 0.5f);
        Assert.Equal(ScreenSlide.ShownY, game.Host.Require(prefix + "BackButton").Rect.AnchoredY, 0.5f);
    }

    [Theory]
    [InlineData("StatisticsButton", "Statistics")]
    [InlineData("StrategiesButton", "Strategies")]
    [InlineData("MilClubButton", "MilClub")]
    [InlineData("VipButton", "Vip")]
    [InlineData("ShopButton", "Shop")]
    public void ClosedThePanelWaitsOffScreenAndLetsTouchesThrough(string button, string prefix)
    {
        using var game = GameHost.Lobby();
        game.Host.Tap(button);
        game.Host.Run(Settled);
        game.Host.Tap(prefix + "BackButton");
        game.Host.Run(Settled);

        // The search goes down from the lobby button's parent, because the closed panel may be
        // switched off by now.
        var root = game.Host.Require(button).Parent!;
        var backdrop = root.FindDeep(prefix + "Background")!.GetComponent<Image>()!;
        // Either form of closed will do: switched off, or still active but practically invisible
        // and letting touches through.
        Assert.True(!backdrop.GameObject.ActiveInHierarchy || (backdrop.Alpha < 0.01f && !backdrop.RaycastTarget));
        Assert.Equal(ScreenSlide.HiddenX, root.FindDeep(prefix + "Container")!.Rect.AnchoredX, 0.5f);
        Assert.Equal(ScreenSlide.HiddenY, root.FindDeep(prefix + "BackButton")!.Rect.AnchoredY, 0.5f);
    }
}
