/*
 * Drives one theory over a table of named cases, each pairing a gate hold with a way to build a
 * table, a way to take the hold and a way to end it. A case's factory builds a fresh TableHost,
 * either a seated solo table or a tournament past its waiting room, and the test then listens to
 * that table's TableGate while the take and end steps run. The helpers above the cases prepare
 * saved missions, swap in a fake advert service, or wait for a moment on the bet timer. To cover a
 * new hold or a new ending, add an entry to Cases; the theory picks it up by its key.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>
/// Every kind of hold on the table's gate, taken the way the game takes it and ended in each way its owner can end:
/// afterwards the hold is gone.
/// </summary>
public sealed class GateHoldEndingTests
{
    /// <summary>
    /// Table, Take and End are delegates, so nothing is built until the theory runs the case, and
    /// no two cases share a table. The steps run in the order Table, Take, End on the same host.
    /// Hold must be the exact name the gate uses, since it is compared with the gate's own list.
    /// </summary>
    private sealed record Case(string Hold, Func<TableHost> Table, Action<TableHost> Take, Action<TableHost> End);

    /// <summary>
    /// Seats 5,000 chips, which leaves room for the bets of the cases; those about a refused
    /// balance seat only 10 afterwards. The runs before and after seating let the table settle, so
    /// a hold seen later comes from the case's own steps or from sitting down.
    /// </summary>
    private static TableHost Solo(Action<IPreferences>? extra = null, AdvertSwitches? adverts = null)
    {
        var t = new TableHost(new TableSeat(Extra: extra), arrange: adverts == null ? null : w => w.Services.Set(adverts));
        t.Run(0.5);
        t.Seat(5_000);
        t.Run(0.2);
        return t;
    }

    /// <summary>
    /// Goes through the waiting room here, so these cases start in a running round. The waiting
    /// room case calls TournamentTable.Seat itself because it needs that hold still in place.
    /// </summary>
    private static TableHost Tournament()
    {
        var t = TournamentTable.Seat();
        t.PassWaitingRoom();
        return t;
    }

    /// <summary>
    /// Mission progress is saved before the table opens, so the claim button can be tapped straight
    /// away without a bet or a spin.
    /// </summary>
    private static void VipMission(IPreferences p)
    {
        p.SetInt("MissionCounter", 2);
        p.SetInt("MissionCounterBet", 1_000);
        p.SetInt("Property0", 1);
    }

    /// <summary>
    /// MissionCounter counts from zero: 5 is the sixth mission, and 15 in SpinCounter completes its
    /// spins. This mission pays only after an advert, which is why both the claim cases and the
    /// advert cases use it.
    /// </summary>
    private static void AdvertMission(IPreferences p)
    {
        p.SetInt("MissionCounter", 5);
        p.SetInt("SpinCounter", 15);
        p.SetInt("Property0", 1);
    }

    /// <summary>
    /// Call this before tapping the claim, so that the claim finds the fake instead of the house
    /// adverts. With loaded false there is nothing to show, and the claim has to let go of its hold
    /// on the spot. The end steps fetch the same object back from the services and cast it to
    /// FakeAdverts to finish it or close it early.
    /// </summary>
    private static FakeAdverts Fake(TableHost t, bool loaded = true)
    {
        var adverts = new FakeAdverts { Loaded = loaded };
        t.World.Services.Set<IRewardedAdverts>(adverts);
        return adverts;
    }

    /// <summary>
    /// Stops as soon as less than the given time is left for betting, and fails if that takes over
    /// 30 seconds. With 4 left a panel can still be opened just before the bets close on it; with 1
    /// left the bets are expected to have closed already.
    /// </summary>
    private static void RunUntilAtBlackBetTimer(TableHost t, float left) => Assert.True(t.Host.RunUntil(() => t.Timer().TimeTemp < left, 30));

    /// <summary>
    /// The key is the test's name. Entries are set through the indexer, so a repeated key silently
    /// replaces the earlier case instead of failing. An empty Take means that building the table
    /// already took the hold, as with the seat or the waiting room. An empty End means that the
    /// hold must be gone by the time Take returns, as when a double is refused for the balance.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["spin, settled"] = new(GateHolds.Spin, () => Solo(), t => { t.Bet(4, "Red"); t.PressSpin(17); }, t => t.RunUntilReady()),
        ["repeat, every chip back"] = new(GateHolds.Repeat, () => Solo(), t => { t.Bet(4, "Red"); t.SpinToEnd(17); t.Tap("RepeatButton"); }, t => t.Run(1.5)),
        ["repeat, refused for the balance"] = new(GateHolds.Repeat, () => Solo(), t => { t.Bet(4, "Red"); t.SpinToEnd(17); t.Seat(10); t.Tap("RepeatButton"); }, _ => { }),
        ["mission claim, paid"] = new(GateHolds.MissionClaim, () => Solo(VipMission), t => t.Tap("MissionClaimButton"), t => t.Run(2)),
        ["mission claim, no advert to show"] = new(GateHolds.MissionClaim, () => Solo(AdvertMission), t => { Fake(t, loaded: false); t.Tap("MissionClaimButton"); }, _ => { }),
        ["mission claim, advert watched"] = new(GateHolds.MissionClaim, () => Solo(AdvertMission), t => { Fake(t); t.Tap("MissionClaimButton"); },
            t => { ((FakeAdverts)t.World.Services.Get<IRewardedAdverts>()).Finish(); t.Run(2); }),
        ["mission claim, advert closed early"] = new(GateHolds.MissionClaim, () => Solo(AdvertMission), t => { Fake(t); t.Tap("MissionClaimButton"); },
            t => ((FakeAdverts)t.World.Services.Get<IRewardedAdverts>()).CloseEarly()),
        ["advert, watched and closed"] = new(GateHolds.Advert, () => Solo(AdvertMission), t => { t.Run(HouseAdverts.LoadSeconds); t.Tap("MissionClaimButton"); t.Run(0.5); },
            t => { t.Run(HouseAdverts.RewardedSeconds); t.Tap("AdCloseButton"); t.Run(0.5); }),
        ["advert, closed early"] = new(GateHolds.Advert, () => Solo(AdvertMission), t => { t.Run(HouseAdverts.LoadSeconds); t.Tap("MissionClaimButton"); t.Run(0.5); },
            t => { t.Tap("AdCloseButton"); t.Run(0.5); }),
        ["buy-in, bought"] = new(GateHolds.BuyIn, () => Solo(), t => { t.Tap("ProfileAtTable"); t.Run(0.5); }, t => { t.Tap("RebuyClaimButton"); t.Run(0.5); }),
        ["buy-in, cancelled"] = new(GateHolds.BuyIn, () => Solo(), t => { t.Tap("ProfileAtTable"); t.Run(0.5); }, t => { t.Tap("RebuyCancelButton"); t.Run(0.5); }),
        ["settings, closed"] = new(GateHolds.Settings, () => Solo(), t => { t.Tap("SettingsButton"); t.Run(0.5); }, t => { t.Tap("SettingsExitButton"); t.Run(1); }),
        ["settings, closed by the bets closing"] = new(GateHolds.Settings, Tournament,
            t => { RunUntilAtBlackBetTimer(t, 4); t.World.FindObjectOfType<Setting>()!.SettingsButton(); }, t => t.RunToSpin()),
        ["shop, closed"] = new(GateHolds.Shop, () => Solo(), t => { t.Get<Shop>().OpenShopButton(); t.Run(0.6); }, t => { t.Tap("ShopBackButton"); t.Run(0.5); }),
        ["dialog, answered"] = new(GateHolds.Dialog, () => Solo(), t => { DialogFactory.Inform(t.World.Roots[^1], "x", blockChips: false); t.Run(1); },
            t => { t.World.FindObjectOfType<PopUp>()!.UserAnswerGotIt(); t.Run(1.5); }),
        ["dialog, closed by the bets closing"] = new(GateHolds.Dialog, Tournament,
            t => { RunUntilAtBlackBetTimer(t, 4); DialogFactory.Inform(t.World.Roots[^1], "x", blockChips: false); }, t => { t.RunToSpin(); t.Run(1.5); }),
        ["rate prompt, not now"] = new(GateHolds.RatePrompt, () => Solo(), t => { t.Get<RateUs>().OpenRateUs(false); t.Run(1); }, t => { t.Tap("NotNowButton"); t.Run(1); }),
        ["strategy spin, settled"] = new(GateHolds.StrategySpin, () => Solo(), t => { t.Results(2); t.StartRun(StrategyNames.Martingale, 10, 5, "Black"); t.Tap("SpinForStrategies"); },
            t => { t.Run(StrategyGamePlay.SpinAfterSeconds + 0.1); Assert.True(t.RunUntilReady()); }),
        ["strategy run, stopped"] = new(GateHolds.StrategyRun, () => Solo(), t => t.StartRun(StrategyNames.Martingale, 10, 5, "Black"), t => t.Tap("StrategyButton")),
        ["strategy run, stopped during a spin"] = new(GateHolds.StrategyRun, () => Solo(),
            t => { t.Results(2); t.StartRun(StrategyNames.Martingale, 10, 5, "Black"); t.Tap("SpinForStrategies"); t.Run(1); t.Tap("StrategyButton"); },
            t => Assert.True(t.Host.RunUntil(() => !t.Engine().Running, 30))),
        ["strategy run, its last spin"] = new(GateHolds.StrategyRun, () => Solo(), t => { t.Results(2); t.StartRun(StrategyNames.Martingale, 10, 1, "Black"); },
            t => { t.StrategySpin(); t.Run(1); }),
        ["run result, closed"] = new(GateHolds.Dialog, () => Solo(), t => { t.Results(2); t.StartRun(StrategyNames.Martingale, 10, 1, "Black"); t.StrategySpin(); t.Run(1.5); },
            t => { t.Tap("NoButton"); t.Run(2); }),
        ["waiting room, everyone seated"] = new(GateHolds.WaitingRoom, () => TournamentTable.Seat(), _ => { }, t => t.PassWaitingRoom()),
        ["closed bets, the round spun"] = new(GateHolds.ClosedBets, Tournament, t => RunUntilAtBlackBetTimer(t, 1), t => t.RunToSpin()),
        ["tournament, left for the lobby"] = new(GateHolds.Tournament, Tournament, _ => { }, t => { t.World.LoadSceneNow(SceneNames.Menu); t.Run(0.2); }),
        ["tutorial step, the guided first spin played"] = new(GateHolds.TutorialStep, () => new TableHost(new TableSeat(FirstPlay: true, LowMissionCounter: 0)),
            t => t.Run(1.6), t =>
            {
                // Plays the guided round in its order: chip 4 on Black, chip 1 on 17, then the
                // spin. The half-second runs let each step finish before the next input.
                t.SelectChip(4);
                t.Run(0.5);
                t.Drop("Black");
                t.Run(0.5);
                t.SelectChip(1);
                t.Run(0.5);
                t.Drop("17");
                t.Run(0.5);
                t.Tap("SpinButton");
                Assert.True(t.RunUntilReady());
                t.Run(1);
            }),
        ["undo, the chip back in the rack"] = new(GateHolds.Undo, () => Solo(), t => { t.Bet(4, "Red"); t.Tap("UndoButton"); }, t => t.Run(1)),
        ["clear, every chip back"] = new(GateHolds.Clear, () => Solo(), t => { t.Bet(4, "Red"); t.Bet(4, "Black"); t.Tap("ClearButton"); }, t => t.Run(1)),
        ["double, every copy landed"] = new(GateHolds.Double, () => Solo(), t => { t.Bet(4, "Red"); t.Tap("DoubleButton"); }, t => t.Run(1)),
        ["double, refused for the balance"] = new(GateHolds.Double, () => Solo(), t => { t.Bet(4, "Red"); t.Seat(10); t.Tap("DoubleButton"); }, _ => { }),
        ["clear, left with the scene"] = new(GateHolds.Clear, () => Solo(), t => { t.Bet(4, "Red"); t.Tap("ClearButton"); }, t => { t.World.LoadSceneNow(SceneNames.Menu); t.Run(0.2); }),
        ["win shown, closed"] = new(GateHolds.WinShown, () => Solo(), t => { t.Bet(4, "Red"); t.PressSpin(1); Assert.True(t.Host.RunUntil(() => t.Spin.WinPopUpOpen, 20)); },
            t => Assert.True(t.RunUntilReady())),
        ["statistics, closed"] = new(GateHolds.Statistics, () => Solo(), t => { t.Tap("StatisticsButton"); t.Run(0.6); }, t => { t.Tap("StatisticsBackButton"); t.Run(1.5); }),
        ["statistics, left with the scene"] = new(GateHolds.Statistics, () => Solo(), t => { t.Tap("StatisticsButton"); t.Run(0.6); },
            t => { t.World.LoadSceneNow(SceneNames.Menu); t.Run(0.2); }),
        ["fair draw, closed"] = new(GateHolds.FairDraw, () => Solo(), t => { t.Tap("FairDrawBadge"); t.Run(0.6); }, t => { t.Tap("FairDrawExitButton"); t.Run(1); }),
        ["fair draw, closed with the settings by the bets closing"] = new(GateHolds.FairDraw, Tournament,
            t => { RunUntilAtBlackBetTimer(t, 4); t.World.FindObjectOfType<Setting>()!.SettingsButton(); t.World.FindObjectOfType<FairDrawPanel>()!.FairDrawButton(); },
            t => { t.RunToSpin(); t.Run(1.5); }),
        ["seat, left for the lobby"] = new(GateHolds.Seat, () => Solo(), _ => { }, t => { t.World.LoadSceneNow(SceneNames.Menu); t.Run(0.2); }),
        ["tutorial step, left with the scene while it narrows the touches"] = new(GateHolds.TutorialStep,
            () => new TableHost(new TableSeat(FirstPlay: true, LowMissionCounter: 0)), t => t.Run(1.6), t => { t.World.LoadSceneNow(SceneNames.Menu); t.Run(0.2); }),
        ["buy-in, left with the scene"] = new(GateHolds.BuyIn, () => Solo(), t => { t.Tap("ProfileAtTable"); t.Run(0.5); }, t => { t.World.LoadSceneNow(SceneNames.Menu); t.Run(0.2); }),
    };

    /// <summary>
    /// Hands out only the names, since plain strings let the runner list and report each case by
    /// itself; the delegates are looked up again in the test.
    /// </summary>
    public static TheoryData<string> Names() => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void TheHoldEndsWithItsOwner(string name)
    {
        var c = Cases[name];
        using var t = c.Table();
        var gate = TableGate.Of(t.World);
        // Remembers that the hold was taken at any moment of Take, even if it has ended since. In
        // "repeat, refused for the balance" the tap takes and drops the hold within Take, so
        // asking the gate afterwards would find nothing.
        var seen = false;
        gate.Changed += () => seen |= gate.IsHeld(c.Hold);

        c.Take(t);
        // IsHeld covers the holds taken while the table was being built, before the handler was
        // attached: for "seat, left for the lobby" no change need be raised during Take. Without
        // this check a case that never took its hold would pass.
        Assert.True(seen || gate.IsHeld(c.Hold), $"'{c.Hold}' was never taken");
        c.End(t);

        // Looks for this one name rather than an empty gate, because other holds may rightly
        // remain: a solo table has its Seat hold from the start.
        Assert.DoesNotContain(c.Hold, gate.Holds);
    }
}
