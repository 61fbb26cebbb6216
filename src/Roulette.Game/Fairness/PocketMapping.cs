namespace Roulette.Game.Fairness;

/// <summary>
/// Turns 32 random bits into a pocket without favouring any: values at or above the largest multiple of the
/// pocket count below 2^32 are rejected, so every pocket is hit by exactly the same number of accepted values.
/// </summary>
public static class PocketMapping
{
    private const ulong Range = 1UL << 32;

    /// <summary>The first rejected value: 2^32 rounded down to a multiple of <paramref name="pockets"/>.</summary>
    public static ulong Limit(int pockets)
    {
        if (pockets <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(pockets));
        }

        return Range - Range % (ulong)pockets;
    }

    public static bool TryMap(uint value, int pockets, out int pocket)
    {
        if (value >= Limit(pockets))
        {
            pocket = -1;
            return false;
        }

        pocket = (int)(value % (uint)pockets);
        return true;
    }
}
