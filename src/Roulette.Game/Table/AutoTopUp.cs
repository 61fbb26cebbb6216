namespace Roulette.Game.Table;

/// <summary>The automatic top-up: how many wallet chips bring the table balance back to its target.</summary>
public static class AutoTopUp
{
    /// <summary>Chips to move; null when the balance already reaches the target.</summary>
    public static long? Amount(long target, long chipsAtTable, long wallet) =>
        chipsAtTable >= target ? null : Math.Max(0, Math.Min(target - chipsAtTable, wallet));
}
