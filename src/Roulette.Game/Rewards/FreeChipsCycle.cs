namespace Roulette.Game.Rewards;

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
