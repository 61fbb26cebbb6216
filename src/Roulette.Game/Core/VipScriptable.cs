namespace Roulette.Game.Core;

/// <summary>
/// One VIP level: its name (also its text key), entry threshold, the points it takes from the level below, and what
/// its card shows. <see cref="TableBonus"/> is a text key, so the card reads in either language.
/// </summary>
public sealed record VipScriptable(string Name, int TotalPoints, int PointsToThisLevel)
{
    public string AssetName { get; init; } = Name + "Vip";
    public string BadgetImage { get; init; } = "frame_0";
    public string BadgetImageSmall { get; init; } = "frame_0";
    public string TableBonus { get; init; } = "";
    public int PiggyCapBonus { get; init; }
    public int PiggyCashBackPercentageBonus { get; init; }
    public float TimeRewardMultiplier { get; init; } = 1f;
    public bool RemoveInterAdsBonus { get; init; }
    public string tmpBadget { get; init; } = "";
}

public static class VipLevels
{
    public static readonly IReadOnlyList<VipScriptable> All = Chain(
    [
        Level(0, "Bronze", 0, 10_000, 10, 1f, false),
        Level(1, "Silver", 1_500, 25_000, 15, 1f, false),
        Level(2, "Gold", 5_000, 50_000, 20, 1f, true),
        Level(3, "Platinum", 15_000, 300_000, 30, 1f, true),
        Level(4, "Diamond", 45_000, 1_000_000, 50, 1f, true),
        Level(5, "RedDiamond", 100_000, 3_000_000, 100, 1f, true),
    ]);

    /// <summary>The VIP points from which no interstitial advert shows: the first level that removes them.</summary>
    public static int NoInterstitialsFrom => All.First(l => l.RemoveInterAdsBonus).TotalPoints;

    // Each level's step from the one below follows from the thresholds, so they are written only once.
    private static VipScriptable[] Chain(VipScriptable[] levels)
    {
        for (var i = 1; i < levels.Length; i++)
        {
            levels[i] = levels[i] with { PointsToThisLevel = levels[i].TotalPoints - levels[i - 1].TotalPoints };
        }

        return levels;
    }

    private static VipScriptable Level(int tier, string name, int total, int cap, int cashBack, float multiplier, bool noAds) =>
        new(name, total, 0)
        {
            BadgetImage = "frame_" + tier,
            BadgetImageSmall = "frame_" + tier,
            TableBonus = "VipC.Tables" + name,
            PiggyCapBonus = cap,
            PiggyCashBackPercentageBonus = cashBack,
            TimeRewardMultiplier = multiplier,
            RemoveInterAdsBonus = noAds,
            tmpBadget = $" <sprite=\"crown\" name=\"crown\" color={VipColours.Hex[tier]}>",
        };
}

/// <summary>The colour of each level's crown and accents, Bronze … RedDiamond.</summary>
public static class VipColours
{
    public static readonly IReadOnlyList<string> Hex = ["#D08A4E", "#C9D2DC", "#F2C14E", "#DDE8F2", "#7FD0FF", "#FF4A5A"];
}
