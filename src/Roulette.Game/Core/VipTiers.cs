namespace Roulette.Game.Core;

/// <summary>VIP tier from VIP points.</summary>
public static class VipTiers
{
    public static readonly IReadOnlyList<string> Names = [.. VipLevels.All.Select(l => l.Name)];

    /// <summary>Entry threshold of each tier, in tier order.</summary>
    public static readonly IReadOnlyList<int> Thresholds = [.. VipLevels.All.Select(l => l.TotalPoints)];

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
