using Roulette.Game.Core;
using Roulette.Game.Vip;

namespace Roulette.Game.Rewards;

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

/// <summary>The counters of the two advert-paid free-chip offers.</summary>
public static class FreeChipsCycle
{
    public const long ShopAmount = 1_000;
    public const int ShopAdvertsPerDay = 3;
    public const long PromoteAmount = 1_000;
    public const long PromoteBigAmount = 5_000;
    public const int PromotePieces = 5;

    /// <summary>The shop: the counter to time the next wait with, and the counter to keep (back to 0 after the third).</summary>
    public static (int TimerCount, int Kept) ShopAdvertWatched(int counter)
    {
        var count = Math.Max(0, counter) + 1;
        return (count, count >= ShopAdvertsPerDay ? 0 : count);
    }

    /// <summary>The buy-in window: adverts 1 to 5 pay 1,000; the sixth pays 5,000 and starts the cycle again.</summary>
    public static (long Amount, int TimerCount, int Kept) PromoteAdvertWatched(int count)
    {
        var next = Math.Max(0, count) + 1;
        return next > PromotePieces ? (PromoteBigAmount, next, 0) : (PromoteAmount, next, next);
    }
}
