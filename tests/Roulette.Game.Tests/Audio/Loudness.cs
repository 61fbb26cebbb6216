namespace Roulette.Game.Tests;

/// <summary>
/// Integrated loudness of a mono clip in LUFS, after ITU-R BS.1770: K-weighting (a high shelf near 1.7 kHz and a
/// high-pass near 38 Hz), mean square over 400 ms blocks stepped by 100 ms, blocks under −70 LUFS dropped, then
/// blocks more than 10 LU under the mean of the rest dropped. A clip shorter than one block is measured whole.
/// </summary>
internal static class Loudness
{
    public static double Integrated(ReadOnlySpan<float> samples, int sampleRate, double gain = 1.0)
    {
        var weighted = KWeighted(samples, sampleRate, gain);
        int block = (int)(0.4 * sampleRate);
        int step = block / 4;
        var powers = new List<double>();
        if (weighted.Length <= block)
        {
            powers.Add(MeanSquare(weighted, 0, weighted.Length));
        }
        else
        {
            for (int start = 0; start + block <= weighted.Length; start += step)
                powers.Add(MeanSquare(weighted, start, block));
        }

        var loud = powers.Where(p => ToLufs(p) > -70).ToList();
        if (loud.Count == 0)
            return double.NegativeInfinity;
        double relativeGate = ToLufs(loud.Average()) - 10;
        var kept = loud.Where(p => ToLufs(p) > relativeGate).ToList();
        return ToLufs(kept.Average());
    }

    private static double ToLufs(double meanSquare) => -0.691 + 10 * Math.Log10(meanSquare);

    private static double MeanSquare(double[] x, int start, int count)
    {
        double sum = 0;
        for (int i = start; i < start + count; i++)
            sum += x[i] * x[i];
        return sum / count;
    }

    private static double[] KWeighted(ReadOnlySpan<float> samples, int rate, double gain)
    {
        // Stage one: the head's high shelf, +4 dB above about 1.7 kHz.
        double k = Math.Tan(Math.PI * 1681.974450955533 / rate);
        double q = 0.7071752369554196;
        double vh = Math.Pow(10, 3.999843853973347 / 20);
        double vb = Math.Pow(vh, 0.4996667741545416);
        double a0 = 1 + k / q + k * k;
        var shelf = new Biquad(
            (vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);

        // Stage two: the high-pass that leaves out the lowest rumble.
        k = Math.Tan(Math.PI * 38.13547087602444 / rate);
        q = 0.5003270373238773;
        a0 = 1 + k / q + k * k;
        var highPass = new Biquad(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);

        var output = new double[samples.Length];
        for (int i = 0; i < samples.Length; i++)
            output[i] = highPass.Next(shelf.Next(samples[i] * gain));
        return output;
    }

    private sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double _x1, _x2, _y1, _y2;

        public double Next(double x)
        {
            double y = b0 * x + b1 * _x1 + b2 * _x2 - a1 * _y1 - a2 * _y2;
            (_x2, _x1, _y2, _y1) = (_x1, x, _y1, y);
            return y;
        }
    }
}
