using System.Globalization;
using Roulette.Game.Core;

namespace Roulette.Game.Progression;

/// <summary>The arithmetic of a mission chain: which definition is current, how a spin adds to it, what the tab says.</summary>
public static class MissionRules
{
    /// <summary>Paid for a property mission once the Hot Dog Stand is owned, whatever the mission says.</summary>
    public const int OwnedStandChips = 12_500;

    public const string PaleChip = "<sprite=\"chip\" name=\"chip\" color=#ffffffaa>";
    public const string PaleVip = "<sprite=\"vip\" name=\"vip\" color=#ffffffaa>";
    public const string OrangeChip = "<sprite=\"chip\" name=\"chip\" color=#EF9209>";
    public const string OrangeVip = "<sprite=\"vip\" name=\"vip\" color=#EF9209>";

    /// <summary>
    /// The chain entry of position <paramref name="counter"/>: Low plays 0-19 once, then repeats 10-19; Mid and High
    /// repeat their ten.
    /// </summary>
    public static int ChainIndex(StakeTier tier, int counter)
    {
        counter = Math.Max(0, counter);
        if (tier == StakeTier.Low)
        {
            if (counter <= 19)
            {
                return counter;
            }

            var i = counter % 20;
            return i <= 9 ? i + 10 : i;
        }

        return counter <= 9 ? counter : counter % 10;
    }

    /// <summary>The progress after one settled spin (or purchase), never above the target.</summary>
    public static int AddProgress(MissionDefinition mission, int progress, int spins, int bet, int win, int strategy, int buyEstate)
    {
        if (progress >= mission.AmountToComplete)
        {
            return progress;
        }

        long add = mission.WhatYouNeedToComplete switch
        {
            MissionKind.Spins => spins,
            MissionKind.BetTotal => bet,
            MissionKind.WinTotal => win,
            MissionKind.StrategySpins => strategy,
            MissionKind.PropertyPurchases => buyEstate,
            _ => 0,
        };
        return (int)Math.Clamp(progress + Math.Max(0, add), 0, mission.AmountToComplete);
    }

    public static bool IsComplete(MissionDefinition mission, int progress) => progress >= mission.AmountToComplete;

    /// <summary>The text key of a kind, or null for a kind the tab does not know.</summary>
    public static string? KindKey(int kind) => kind switch
    {
        MissionKind.Spins => "Mission.Spins",
        MissionKind.BetTotal => "Mission.Bet",
        MissionKind.WinTotal => "Mission.Win",
        MissionKind.StrategySpins => "Mission.Strategy",
        MissionKind.PropertyPurchases => "Mission.BuyEstate",
        _ => null,
    };

    /// <summary>The claim button's action line.</summary>
    public static string ActionLabel(MissionDefinition mission, bool complete, Func<string, string> t)
    {
        if (!complete)
        {
            return Fmt("<alpha=#AA>{0}", t("Mission.Reward"));
        }

        return mission.ByAdvert
            ? Fmt("<sprite=\"ads\" name=\"ads\"><alpha=#FF> {0}", t("Mission.Claim"))
            : Fmt("<alpha=#FF>{0}", t("Mission.Claim"));
    }

    /// <summary>The claim button's reward line.</summary>
    public static string RewardLabel(MissionDefinition mission, bool complete, bool standOwned, Func<string, string> t, NumberFormatInfo numbers)
    {
        var stand = mission.Property && !standOwned;
        var icon = mission.VipPoint && !mission.Property;
        if (complete)
        {
            if (stand)
            {
                // "HOT DOG STAND" in English, as it stands; translated in Slovak.
                return Fmt("<alpha=#AA>{0}", t(mission.ByAdvert ? "Property.HotDog" : "Mission.HotDogStand"));
            }

            return Fmt("<alpha=#AA>{0} {1}", Format.N0(ShownReward(mission, standOwned), numbers), icon ? PaleVip : PaleChip);
        }

        return stand
            ? Fmt("<color=#EF9209><uppercase>{0}", t("Property.HotDog"))
            : Fmt("<color=#EF9209>{0} {1}", Format.N0(ShownReward(mission, standOwned), numbers), icon ? OrangeVip : OrangeChip);
    }

    /// <summary>What the claim pays in chips or points: the owned-stand property mission pays a fixed chip sum.</summary>
    public static int ShownReward(MissionDefinition mission, bool standOwned) =>
        mission.Property && standOwned ? OwnedStandChips : mission.Reward;

    /// <summary>"3/5 Spins": the progress, the target and the kind; null for an unknown kind (the text stays as it was).</summary>
    public static string? ProgressText(MissionDefinition mission, int progress, Func<string, string> t, NumberFormatInfo numbers) =>
        KindKey(mission.WhatYouNeedToComplete) is { } key
            ? Format.N0(progress, numbers) + "/" + Format.N0(mission.AmountToComplete, numbers) + " " + t(key)
            : null;

    /// <summary>"Level 3" in English; the same in the player's language.</summary>
    public static string LevelText(int counter, Func<string, string> t) =>
        Fmt(t("Mission.Level"), (counter + 1).ToString(CultureInfo.InvariantCulture));

    /// <summary>The fill's width for a progress (the bar is empty for a target of 0).</summary>
    public static float FillWidth(float backgroundWidth, MissionDefinition mission, int progress) =>
        mission.AmountToComplete <= 0 ? backgroundWidth : backgroundWidth / mission.AmountToComplete * Math.Min(progress, mission.AmountToComplete);

    private static string Fmt(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
