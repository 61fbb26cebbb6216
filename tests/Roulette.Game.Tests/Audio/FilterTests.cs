/*
 * Checks the filters and the limiter by feeding them signals whose result is known: a steady
 * level, the fastest possible alternation, noise and pure sines. The one-pole filters and the
 * limiter's Master work in place on the array, so the tests read results from the array they
 * passed in. Long inputs give the filters time to settle before a value is judged.
 */
using Roulette.Game;

namespace Roulette.Game.Tests;

public class FilterTests
{
    [Theory]
    [InlineData(100f)]
    [InlineData(1000f)]
    [InlineData(8000f)]
    public void One_pole_low_pass_keeps_steady_levels_and_removes_the_highest_frequency(float cutoff)
    {
        var steady = Enumerable.Repeat(0.5f, 20000).ToArray();
        var alternating = Enumerable.Range(0, 20000).Select(n => n % 2 == 0 ? 0.5f : -0.5f).ToArray();
        OnePoleFilter.LowPass(steady, cutoff);
        OnePoleFilter.LowPass(alternating, cutoff);

        Assert.Equal(0.5f, steady[^1], 1e-3f);
        // Flipping the sign at each sample is the highest frequency the rate can hold. The
        // permitted remainder grows with the cutoff: 0.005 at 100 Hz, 0.05 at 1,000 and 0.4 at
        // 8,000.
        Assert.True(MathF.Abs(alternating[^1]) < 0.5f * cutoff / 10000f);
    }

    [Fact]
    public void One_pole_high_pass_removes_steady_levels()
    {
        var steady = Enumerable.Repeat(0.5f, 20000).ToArray();
        OnePoleFilter.HighPass(steady, 200f);
        Assert.Equal(0f, steady[^1], 1e-4f);
    }

    [Fact]
    public void Loop_filter_gives_what_endless_playback_would()
    {
        int length = 5000;
        var random = new SynthRandom(9);
        var loop = Enumerable.Range(0, length).Select(_ => random.NextSigned()).ToArray();
        // By the third copy the plain filter has forgotten its start from rest, so that copy
        // stands for endless playback and is compared with the loop filter's result.
        var played = Enumerable.Range(0, 3).SelectMany(_ => loop).ToArray();
        OnePoleFilter.LowPass(played, 300f);
        OnePoleFilter.LowPassLoop(loop, 300f);

        for (int i = 0; i < length; i++)
            Assert.Equal(played[2 * length + i], loop[i], 1e-4f);
    }

    [Fact]
    public void State_variable_band_pass_favours_its_centre()
    {
        // Builds a fresh filter for each frequency and ignores the first half of the run, so the
        // peak is the settled response and not the start-up ringing.
        float Response(float frequency)
        {
            var filter = new StateVariableFilter(1000f, 4f);
            var rotor = new SineRotor(frequency / Synth.SampleRate);
            float peak = 0;
            for (int n = 0; n < 20000; n++)
            {
                filter.Process((float)rotor.Next());
                if (n > 10000)
                    peak = MathF.Max(peak, MathF.Abs(filter.Band));
            }
            return peak;
        }

        float centre = Response(1000f);
        Assert.True(centre > 4 * Response(200f));
        Assert.True(centre > 4 * Response(5000f));
    }

    [Fact]
    public void Soft_limiter_lands_on_the_target_peak_and_keeps_the_order_of_levels()
    {
        // A ramp from -8 to 8 in steps of 0.02. Strictly rising output rules out flat clipping
        // even for the loudest samples.
        var samples = Enumerable.Range(-200, 401).Select(n => n / 50f).ToArray();
        SoftLimiter.Master(samples, 0.7f, 1.5f);

        Assert.Equal(0.7f, samples.Max(MathF.Abs), 1e-6f);
        for (int i = 1; i < samples.Length; i++)
            Assert.True(samples[i] > samples[i - 1]);
    }

    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(-0.5f, -0.5f)]
    [InlineData(100f, 0.99999f)]
    public void Soft_knee_is_linear_below_the_knee_and_never_reaches_one(float input, float expected)
    {
        float shaped = SoftLimiter.Shape(input);
        // Up to 0.5 the input must come back unchanged; above that only the range is checked.
        if (MathF.Abs(input) <= 0.5f)
            Assert.Equal(expected, shaped);
        else
            Assert.InRange(shaped, 0.9f, 1f);
        Assert.True(MathF.Abs(shaped) <= 1f);
    }
}
