namespace Roulette.Desktop;

/// <summary>
/// The alpha half of a DXT5 (BC3) block: two end alphas and sixteen 3-bit picks. With the first end above the second
/// the picks choose among the ends and six steps between them; otherwise among the ends, four steps between them, 0 and
/// 255. Both are tried and the closer kept, so a block with clear and solid pixels spends its steps on the soft ones.
/// </summary>
internal static class AlphaBlock
{
    public const int Bytes = 8;

    /// <summary>Writes the block for sixteen alphas, the first pixel's pick lowest.</summary>
    public static void Write(ReadOnlySpan<byte> alphas, Span<byte> output)
    {
        int lo = 255, hi = 0, innerLo = 255, innerHi = 0;
        foreach (var a in alphas)
        {
            lo = Math.Min(lo, a);
            hi = Math.Max(hi, a);
            if (a is 0 or 255) continue;
            innerLo = Math.Min(innerLo, a);
            innerHi = Math.Max(innerHi, a);
        }
        ulong picks;
        int first, second;
        if (lo == hi)
        {
            // One alpha: both ends hold it, every pick the first end.
            (first, second, picks) = (lo, lo, 0);
        }
        else
        {
            if (innerLo > innerHi) (innerLo, innerHi) = (lo, lo);
            var eight = Fit(alphas, hi, lo, out var eightPicks);
            var six = Fit(alphas, innerLo, innerHi, out var sixPicks);
            (first, second, picks) = eight <= six ? (hi, lo, eightPicks) : (innerLo, innerHi, sixPicks);
        }
        output[0] = (byte)first;
        output[1] = (byte)second;
        for (var i = 0; i < 6; i++) output[2 + i] = (byte)(picks >> (i * 8));
    }

    /// <summary>The alpha a pick decodes to, with the truncating arithmetic of common decoders.</summary>
    public static int Decode(int first, int second, int pick)
    {
        if (pick == 0) return first;
        if (pick == 1) return second;
        if (first > second) return ((8 - pick) * first + (pick - 1) * second) / 7;
        return pick switch { 6 => 0, 7 => 255, _ => ((6 - pick) * first + (pick - 1) * second) / 5 };
    }

    private static int Fit(ReadOnlySpan<byte> alphas, int first, int second, out ulong picks)
    {
        Span<int> palette = stackalloc int[8];
        for (var p = 0; p < 8; p++) palette[p] = Decode(first, second, p);
        picks = 0;
        var total = 0;
        for (var i = 0; i < 16; i++)
        {
            int best = 0, error = int.MaxValue;
            for (var p = 0; p < 8; p++)
            {
                var d = Math.Abs(palette[p] - alphas[i]);
                if (d >= error) continue;
                (best, error) = (p, d);
            }
            picks |= (ulong)best << (i * 3);
            total += error * error;
        }
        return total;
    }
}
