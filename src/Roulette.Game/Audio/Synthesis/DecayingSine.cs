using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Roulette.Game.Audio.Synthesis;

/// <summary>
/// Exponentially decaying sine, the atom of every struck sound, computed without trigonometry per sample.
/// With W the float vector width, each of 2W interleaved lanes follows x[n] = 2r^k·cos(kw)·x[n-k] - r^2k·x[n-2k]
/// for k = W, so one vector step yields W samples at once; every segment starts from the exact closed form,
/// so segments join exactly.
/// </summary>
public static class DecayingSine
{
    /// <summary>
    /// Adds amplitude · decay^(n - from) · sin(omega · n) to <paramref name="target"/>[n] for n in [from, to).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Add(Span<float> target, int from, int to, double omega, double amplitude, double decay)
    {
        to = Math.Min(to, target.Length);
        if (to <= from)
            return;

        int width = Vector<float>.Count;
        int half = Vector<double>.Count;
        int blocks = (to - from) / width;
        if (blocks > 0)
        {
            // Lanes hold the previous block (s) and the one before it (t), as two double vectors each.
            Span<double> seed = stackalloc double[2 * width];
            for (int i = 0; i < seed.Length; i++)
                seed[i] = Exact(from - 2 * width + i, from, omega, amplitude, decay);
            var tLow = new Vector<double>(seed[..half]);
            var tHigh = new Vector<double>(seed.Slice(half, half));
            var sLow = new Vector<double>(seed.Slice(width, half));
            var sHigh = new Vector<double>(seed.Slice(width + half, half));

            double decayK = Math.Pow(decay, width);
            var a = new Vector<double>(2.0 * decayK * Math.Cos(width * omega));
            var b = new Vector<double>(decayK * decayK);

            var wide = MemoryMarshal.Cast<float, Vector<float>>(target.Slice(from, blocks * width));
            for (int i = 0; i < wide.Length; i++)
            {
                var yLow = a * sLow - b * tLow;
                var yHigh = a * sHigh - b * tHigh;
                tLow = sLow;
                tHigh = sHigh;
                sLow = yLow;
                sHigh = yHigh;
                wide[i] += Vector.Narrow(yLow, yHigh);
            }
        }
        for (int n = from + blocks * width; n < to; n++)
            target[n] += (float)Exact(n, from, omega, amplitude, decay);
    }

    /// <summary>Samples until a sine of this decay has fallen by <paramref name="ratio"/>.</summary>
    public static int SamplesToFall(double decay, double ratio) =>
        decay >= 1.0 ? int.MaxValue : (int)Math.Min(int.MaxValue, Math.Ceiling(Math.Log(ratio) / Math.Log(decay)));

    private static double Exact(int n, int from, double omega, double amplitude, double decay) =>
        amplitude * Math.Pow(decay, n - from) * Math.Sin(omega * n);
}
