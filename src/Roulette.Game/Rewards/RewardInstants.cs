using Roulette.Game.Core;

namespace Roulette.Game.Rewards;

/// <summary>When each timed reward comes next, from "now" (the phone's UTC time).</summary>
public static class RewardInstants
{
    public static readonly TimeSpan VipPeriod = TimeSpan.FromHours(720);
    public static readonly TimeSpan ShortWait = TimeSpan.FromMinutes(3);

    public static DateTime NextClaim(DateTime now, bool firstProperty) =>
        firstProperty ? now : now + TimeSpan.FromMinutes(1_440);

    public static DateTime NextFreeChips(DateTime now, int adsCount) =>
        now + (adsCount < 3 ? ShortWait : TimeSpan.FromMinutes(1_440));

    public static DateTime NextFreeChipsAdPromote(DateTime now, int adsCount) =>
        now + (adsCount < 6 ? ShortWait : TimeSpan.FromMinutes(60));

    public static DateTime VipPeriodEnd(DateTime now) => now + VipPeriod;

    /// <summary>VIP points after a period ends: the entry threshold of the level held is taken away.</summary>
    public static int PointsAfterPeriod(int vipPoints, IReadOnlyList<VipScriptable> levels) =>
        vipPoints - levels[VipTiers.TierIndex(vipPoints)].TotalPoints;
}
