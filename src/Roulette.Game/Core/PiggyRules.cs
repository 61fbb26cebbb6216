namespace Roulette.Game.Core;

/// <summary>The piggy bank's figures by VIP level: how much it holds at most and what share a break pays back.</summary>
public static class PiggyRules
{
    public static readonly IReadOnlyList<long> Caps = [.. VipLevels.All.Select(l => (long)l.PiggyCapBonus)];
    public static readonly IReadOnlyList<int> CashBackPercents = [.. VipLevels.All.Select(l => l.PiggyCashBackPercentageBonus)];

    public static long Cap(int vipPoints) => Caps[VipTiers.TierIndex(vipPoints)];

    public static int CashBackPercent(int vipPoints) => CashBackPercents[VipTiers.TierIndex(vipPoints)];

    public static bool IsFull(long piggy, int vipPoints) => piggy >= Cap(vipPoints);

    /// <summary>A break of a piggy below a tenth of its cap asks first: it pays little and uses up the break.</summary>
    public static bool AskBeforeBreaking(long piggy, int vipPoints) => piggy > 0 && piggy < Cap(vipPoints) / 10;

    /// <summary>The piggy after a spin's lost chips: never above the cap once it reaches it.</summary>
    public static long AfterLoss(long piggy, long lost, int vipPoints)
    {
        var sum = Saturating.Add(piggy, Math.Max(0, lost));
        var cap = Cap(vipPoints);
        return sum >= cap ? cap : sum;
    }

    /// <summary>What a break pays: the share in single precision, halves to the even neighbour (125 at 10 % pays 12).</summary>
    public static long CashBack(long piggy, int percent) =>
        (long)MathF.Round(piggy / 100f * percent, MidpointRounding.ToEven);
}
