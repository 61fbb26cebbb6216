namespace Roulette.Game.Core;

/// <summary>
/// Outcome of looking up a table mode's limit for chips on the layout:
/// a number, no limit at all, or a mode where every bet is refused.
/// </summary>
public readonly record struct BetLimit(bool Refused, long? Limit)
{
    public static BetLimit Unlimited => new(false, null);

    public static BetLimit AlwaysRefused => new(true, null);

    public static BetLimit Of(long limit) => new(false, limit);

    /// <summary>True when <paramref name="amount"/> may join <paramref name="betAtTable"/>.</summary>
    public bool Allows(long betAtTable, long amount) =>
        !Refused && (Limit is not long limit || limit >= betAtTable + amount);
}
