/*
 * Checks how a running strategy shares the table with features that could cut into it, and which
 * side gives way. Some take effect at once or after the current spin, such as Stop and an advert
 * claim, while the tutorial's lead and the rate prompt are held back until the run is over. Tests
 * that need a spin in progress begin with AutoSpunRun; the rest use StartRun and StrategySpin,
 * then run the clock long enough for the held-back feature to have appeared.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>A run and what may cut into it: the player's Stop, a claim, the shop, the tutorial and the rate prompt.</summary>
public sealed class StrategyRunInterruptionTests
{
    private static AutoSpin Auto(TableHost t) => t.Bar().SpinForStrategies!.GetComponent<AutoSpin>()!;

    /// <summary>A long Martingale run on Black that always loses, with auto-spin switched on and a spin under way.</summary>
    private static List<int> AutoSpunRun(TableHost t, out Func<int> spins)
    {
        // Twelve doublings from 10 cost 40,950 in all, so the few losses these tests play can't
        // end the run for want of chips.
        t.Seat(50_000);
        var drawn = new List<int>();
        // Adds one entry per draw, so the length of the list is the number of spins whose result
        // has been drawn.
        t.Spin.ResultOverride = () =>
        {
            drawn.Add(1);
            return 1;
        };
        t.StartRun(StrategyNames.Martingale, 10, 50, "Black");
        t.Press(t.PointOf("SpinForStrategies"));
        Assert.True(t.Host.RunUntil(() => Auto(t).autoSpin, 2));
        t.Release();
        // The second draw happens without another tap, which proves that auto-spin is working. One
        // second later that spin is still unsettled, the state the callers need.
        Assert.True(t.Host.RunUntil(() => drawn.Count == 2, 40));
        t.Run(1);
        Assert.False(t.Engine().SpinButtonStrategyClickable);
        // The delegate reads the live list, so a caller sees later draws as well and can show that
        // none happened.
        spins = () => drawn.Count;
        return drawn;
    }

    [Fact]
    public void StopDuringAnAutoSpunSpinEndsTheRunOnceThatSpinHasBeenSettled()
    {
        using var t = new TableHost(new TableSeat());
        AutoSpunRun(t, out var spins);

        t.Tap("StrategyButton");
        // Stop switches auto-spin off immediately, but the run ends only after the spin under way
        // has been settled.
        Assert.False(Auto(t).autoSpin);
        Assert.Equal(Texts.English["Strategy.StopAfterSpin"], t.Banner);
        Assert.True(t.Host.RunUntil(() => !t.Engine().Running, 20));

        Assert.Equal(2, spins());
        t.Run(2);
        // Checked again two seconds later, because a third spin could otherwise start after the
        // run had seemingly ended.
        Assert.Equal(2, spins());
        Assert.Equal(0, t.TotalBet.TotalBetInGame);
        Assert.True(t.Spin.SpinButtonClickable);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Slovak")]
    public void TheRunsStopAndTheAutoSpinsStopReadDifferently(string language)
    {
        var texts = language == "English" ? Texts.English : Texts.Slovak;
        Assert.NotEqual(texts["Strategy.Stop"], texts["Strategy.StopAutospin"]);
        // During an auto-spun run both stops are within reach, so their labels have to differ in
        // each language, under either key.
        Assert.NotEqual(texts["Strategy.Stop"], texts[AutoSpin.StopLabelKey]);
    }

    [Fact]
    public void AnAdvertClaimDuringAnAutoSpunSpinSwitchesAutoSpinOffAndStaysClaimable()
    {
        // Low mission 6: 15 spins, paid after an advert.
        using var t = new TableHost(new TableSeat(Extra: p => { p.SetInt("MissionCounter", 5); p.SetInt("SpinCounter", 15); p.SetInt("Property0", 1); }));
        AutoSpunRun(t, out var spins);
        var missions = t.Get<Missions>();
        Assert.True(missions.IsComplete);

        t.Tap("MissionClaimButton");

        // The claim isn't paid in the middle of a spin: it only turns auto-spin off and leaves the
        // mission counter at 5.
        Assert.False(Auto(t).autoSpin);
        Assert.Equal(Texts.English["Mission.AutoSpinOff"], t.Banner);
        Assert.Equal(5, t.Save.MissionCounter);
        Assert.True(t.Host.RunUntil(() => t.Engine().SpinButtonStrategyClickable, 20));
        t.Run(1);
        // The spin under way finishes and no third follows, so the table falls idle with the claim
        // still open to the player.
        Assert.Equal(2, spins());
        Assert.True(missions.ClaimClickable);
    }

    [Fact]
    public void PlayInTheStrategyBarClosesAnOpenShop()
    {
        using var t = new TableHost(new TableSeat());
        t.Seat(5_000);
        var shop = t.Get<Shop>();
        shop.OpenShopButton();
        t.Run(1);
        Assert.True(shop.Open);

        // StartRun goes through the chooser's own Play handler, and it is that handler which has
        // to close the shop.
        t.StartRun(StrategyNames.Martingale, 10, 5, "Black");

        Assert.False(shop.Open);
    }

    [Fact]
    public void TheTutorialsLeadToAClaimWaitsUntilTheRunHasEnded()
    {
        // The first mission needs three spins; two are played, the run's first spin completes it.
        using var t = new TableHost(new TableSeat(Extra: p => { p.SetInt("MissionCounter", 0); p.SetInt("SpinCounter", 2); }, LowMissionCounter: 0));
        t.Seat(5_000);
        t.Results(2);
        t.StartRun(StrategyNames.Martingale, 10, 5, "Black");
        t.StrategySpin();
        Assert.True(t.Get<Missions>().IsComplete);
        // Four seconds is also the wait after the run below, where the lead does appear, so its
        // absence here comes from the run and not from too short a wait.
        t.Run(4);
        var claim = t.Require("MissionClaimButton");
        Assert.False(ElementLift.IsLifted(claim));
        Assert.False(t.Get<Tutorial>().Highlight!.ActiveSelf);

        t.Tap("StrategyButton");
        Assert.False(t.Engine().Running);
        t.Run(4);
        Assert.True(ElementLift.IsLifted(claim));
    }

    [Fact]
    public void TheRunsResultPopUpComesBeforeTheTutorialsLeadAndItsCloseAnswers()
    {
        using var t = new TableHost(new TableSeat(Extra: p => { p.SetInt("MissionCounter", 0); p.SetInt("SpinCounter", 2); }, LowMissionCounter: 0));
        t.Seat(5_000);
        t.Results(2);
        t.StartRun(StrategyNames.Martingale, 10, 1, "Black");
        t.StrategySpin();
        Assert.True(t.Host.RunUntil(() => t.ResultPopUp() != null, 5));
        t.Run(4);
        var claim = t.Require("MissionClaimButton");
        Assert.False(ElementLift.IsLifted(claim));

        // Closing the result pop-up is the player's answer to it; only then may the tutorial lift
        // the claim button.
        t.Tap("NoButton");
        t.Run(2);
        Assert.Null(t.ResultPopUp());
        t.Run(2);
        Assert.True(ElementLift.IsLifted(claim));
    }

    [Fact]
    public void TheRatePromptWaitsUntilTheRunHasEnded()
    {
        // The win count starts at the prompt's threshold, so the prompt is already due and only
        // the run keeps it back.
        using var t = new TableHost(new TableSeat(Extra: p => { p.SetInt("RateUsWinCount", RateUs.WinsPerPrompt); p.SetInt("Property0", 2); }));
        t.Seat(5_000);
        t.Results(2);
        t.StartRun(StrategyNames.Martingale, 10, 5, "Black");
        t.StrategySpin();
        t.Run(1);
        var prompt = t.Get<RateUs>();
        Assert.False(prompt.IsOpen);
        // A second win checks that the prompt stays away between later spins too, not just after
        // the first.
        t.StrategySpin();
        t.Run(1);
        Assert.False(prompt.IsOpen);

        t.Tap("StrategyButton");
        Assert.False(t.Engine().Running);
        t.Run(2);
        Assert.True(prompt.IsOpen);
    }
}
