/*
 * Maps a stake tier and a mission kind onto the separate fields of SaveSystem, so that callers can
 * address the saved mission state by that pair. A settled round arrives through
 * MissionRoundCounter at CountRound, which finds the tier's current mission from its saved
 * position and writes the capped progress back. Missions then reads the same fields to draw the
 * tab, and on a claim stores the next position and clears the next mission's progress. Nothing
 * here calls Save, so the caller has to store the changes.
 */
using Roulette.Game.Core;
using Roulette.Game.Rounds;

namespace Roulette.Game.Progression;

/// <summary>The saved counters of one table level: the chain position and the progress of each kind.</summary>
public static class MissionCounters
{
    /// <summary>
    /// Returns the raw saved number, which goes on rising past the end of the chain; callers raise
    /// a negative one to 0 and let MissionRules.ChainIndex fold it into the chain.
    /// </summary>
    public static int Position(SaveSystem save, StakeTier tier) => tier switch
    {
        StakeTier.Mid => save.MissionCounterMid,
        StakeTier.High => save.MissionCounterHigh,
        _ => save.MissionCounter,
    };

    public static void SetPosition(SaveSystem save, StakeTier tier, int value)
    {
        switch (tier)
        {
            case StakeTier.Mid:
                save.MissionCounterMid = value;
                break;
            case StakeTier.High:
                save.MissionCounterHigh = value;
                break;
            default:
                save.MissionCounter = value;
                break;
        }
    }

    /// <summary>The saved progress of a kind at a level; 0 for a kind outside 0-4.</summary>
    public static int Progress(SaveSystem save, StakeTier tier, int kind) => (tier, kind) switch
    {
        (StakeTier.Low, MissionKind.Spins) => save.SpinCounter,
        (StakeTier.Low, MissionKind.BetTotal) => save.MissionCounterBet,
        (StakeTier.Low, MissionKind.WinTotal) => save.MissionCounterWin,
        (StakeTier.Low, MissionKind.StrategySpins) => save.MissionCounterStrategy,
        (StakeTier.Low, MissionKind.PropertyPurchases) => save.MissionCounterBuyEstate,
        (StakeTier.Mid, MissionKind.Spins) => save.SpinCounterMid,
        (StakeTier.Mid, MissionKind.BetTotal) => save.MissionCounterBetMid,
        (StakeTier.Mid, MissionKind.WinTotal) => save.MissionCounterWinMid,
        (StakeTier.Mid, MissionKind.StrategySpins) => save.MissionCounterStrategyMid,
        (StakeTier.Mid, MissionKind.PropertyPurchases) => save.MissionCounterBuyEstateMid,
        (StakeTier.High, MissionKind.Spins) => save.SpinCounterHigh,
        (StakeTier.High, MissionKind.BetTotal) => save.MissionCounterBetHigh,
        (StakeTier.High, MissionKind.WinTotal) => save.MissionCounterWinHigh,
        (StakeTier.High, MissionKind.StrategySpins) => save.MissionCounterStrategyHigh,
        (StakeTier.High, MissionKind.PropertyPurchases) => save.MissionCounterBuyEstateHigh,
        _ => 0,
    };

    /// <summary>
    /// A pair outside the table matches no case and nothing is written, just as Progress reads 0
    /// for it. The two tables must stay in step, or a kind would be read from one field and stored
    /// in another.
    /// </summary>
    public static void SetProgress(SaveSystem save, StakeTier tier, int kind, int value)
    {
        switch (tier, kind)
        {
            case (StakeTier.Low, MissionKind.Spins): save.SpinCounter = value; break;
            case (StakeTier.Low, MissionKind.BetTotal): save.MissionCounterBet = value; break;
            case (StakeTier.Low, MissionKind.WinTotal): save.MissionCounterWin = value; break;
            case (StakeTier.Low, MissionKind.StrategySpins): save.MissionCounterStrategy = value; break;
            case (StakeTier.Low, MissionKind.PropertyPurchases): save.MissionCounterBuyEstate = value; break;
            case (StakeTier.Mid, MissionKind.Spins): save.SpinCounterMid = value; break;
            case (StakeTier.Mid, MissionKind.BetTotal): save.MissionCounterBetMid = value; break;
            case (StakeTier.Mid, MissionKind.WinTotal): save.MissionCounterWinMid = value; break;
            case (StakeTier.Mid, MissionKind.StrategySpins): save.MissionCounterStrategyMid = value; break;
            case (StakeTier.Mid, MissionKind.PropertyPurchases): save.MissionCounterBuyEstateMid = value; break;
            case (StakeTier.High, MissionKind.Spins): save.SpinCounterHigh = value; break;
            case (StakeTier.High, MissionKind.BetTotal): save.MissionCounterBetHigh = value; break;
            case (StakeTier.High, MissionKind.WinTotal): save.MissionCounterWinHigh = value; break;
            case (StakeTier.High, MissionKind.StrategySpins): save.MissionCounterStrategyHigh = value; break;
            case (StakeTier.High, MissionKind.PropertyPurchases): save.MissionCounterBuyEstateHigh = value; break;
        }
    }

    /// <summary>A settled spin's progress towards the tier's current mission, up to its target.</summary>
    public static void CountRound(SaveSystem save, StakeTier tier, RoundSettled round)
    {
        var chain = tier switch
        {
            StakeTier.Mid => MissionChains.Mid,
            StakeTier.High => MissionChains.High,
            _ => MissionChains.Low,
        };
        // ChainIndex folds the position before the lookup: Low position 20 gives 20 % 20 = 0, then
        // 0 + 10 = index 10, the mission of 25 spins. The outer clamp keeps the index inside the
        // chain should its length and ChainIndex disagree.
        var mission = chain[Math.Clamp(MissionRules.ChainIndex(tier, Math.Max(0, Position(save, tier))), 0, chain.Count - 1)];
        var progress = Math.Max(0, Progress(save, tier, mission.WhatYouNeedToComplete));
        // A completed mission waits for its claim, and rounds played meanwhile add nothing; they
        // are not carried over to the next mission either.
        if (MissionRules.IsComplete(mission, progress))
        {
            return;
        }

        // One round is one spin, and AddProgress picks the amount that fits the mission's kind.
        // The last 0 is for purchases, which CountPurchase counts instead. With a bet target of
        // 5,000, progress 4,800 and a stake of 500 end at 5,000.
        progress = MissionRules.AddProgress(mission, progress, 1, ToInt(round.Staked), ToInt(round.Won), round.ByStrategy ? 1 : 0, 0);
        SetProgress(save, tier, mission.WhatYouNeedToComplete, Math.Min(progress, mission.AmountToComplete));
    }

    /// <summary>
    /// Clamping comes before the cast because a larger long would not fit: 3,000,000,000 becomes
    /// 2,147,483,647, and a negative amount becomes 0.
    /// </summary>
    private static int ToInt(long value) => (int)Math.Clamp(value, 0, int.MaxValue);

    /// <summary>A purchase or an upgrade in the club: every level's property-purchase counter goes up by one.</summary>
    public static void CountPurchase(SaveSystem save)
    {
        // The counters rise whichever mission is current and without a cap at its target. Earlier
        // purchases do not help a later property mission, since Missions sets its counter to 0
        // when that mission begins.
        save.MissionCounterBuyEstate = Saturating1(save.MissionCounterBuyEstate);
        save.MissionCounterBuyEstateMid = Saturating1(save.MissionCounterBuyEstateMid);
        save.MissionCounterBuyEstateHigh = Saturating1(save.MissionCounterBuyEstateHigh);
    }

    /// <summary>
    /// Stays at int.MaxValue, where adding one would overflow.
    /// </summary>
    private static int Saturating1(int value) => value == int.MaxValue ? value : value + 1;
}
