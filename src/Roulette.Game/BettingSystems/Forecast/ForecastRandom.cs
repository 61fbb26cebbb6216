namespace Roulette.Game.BettingSystems.Forecast;

/// <summary>
/// The forecast's own random source (SplitMix64): fast, seeded, independent of the game's draw and of its
/// committed seed. Each block of runs gets its own stream, so the result does not depend on which thread ran it.
/// </summary>
public struct ForecastRandom(ulong seed)
{
    private ulong _state = seed;

    public static ForecastRandom ForBlock(ulong seed, int block) => new(Mix(seed ^ Mix((ulong)block + 0x9E3779B97F4A7C15UL)));

    /// <summary>A pocket in [0, pockets), exactly uniform (rejection of the short last range).</summary>
    public int Pocket(int pockets)
    {
        var bound = (uint)pockets;
        var threshold = (uint)(-bound % bound);
        while (true)
        {
            var product = (ulong)(uint)Next() * bound;
            if ((uint)product >= threshold)
            {
                return (int)(product >> 32);
            }
        }
    }

    public ulong Next()
    {
        _state += 0x9E3779B97F4A7C15UL;
        return Mix(_state);
    }

    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
