namespace Roulette.Game;

/// <summary>VIP tier from VIP points.</summary>
public static class VipTiers
{
    public static readonly IReadOnlyList<string> Names =
        ["Bronze", "Silver", "Gold", "Platinum", "Diamond", "RedDiamond"];

    /// <summary>Entry threshold of each tier, in tier order.</summary>
    public static readonly IReadOnlyList<int> Thresholds = [0, 1_500, 5_000, 15_000, 45_000, 100_000];

    /// <summary>0 (Bronze) to 5 (RedDiamond); anything below 1,500 is Bronze, negatives included.</summary>
    public static int TierIndex(long vipPoints)
    {
        var tier = 0;
        for (var i = 1; i < Thresholds.Count; i++)
        {
            if (vipPoints >= Thresholds[i])
            {
                tier = i;
            }
        }

        return tier;
    }

    public static string TierName(long vipPoints) => Names[TierIndex(vipPoints)];
}
