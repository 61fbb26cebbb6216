/*
 * Checks the building blocks of the synthesised sounds: envelopes, waveforms and the sine rotor.
 * The envelope theories share one table of shapes and hold times, and compare the curve's two ways
 * of giving a level, Fill for a whole buffer and Level for a single sample. The oscillator tests
 * take phase in cycles, from 0 to 1, and compare with exact or library values.
 */
using Roulette.Game;

namespace Roulette.Game.Tests;

public class EnvelopeAndOscillatorTests
{
    /// <summary>
    /// The second value is the hold in samples. At 44,100 a second, a 0.01 s attack is 441 samples
    /// and a 0.1 s decay 4,410, so a hold of 2,000 ends in the decay; a 0.05 s attack is 2,205, so
    /// 1,000 ends inside it.
    /// </summary>
    public static TheoryData<Adsr, int> Envelopes => new()
    {
        { new Adsr(0.01f, 0.1f, 0.5f, 0.2f), 22050 },  // released while sustaining
        { new Adsr(0.01f, 0.1f, 0.5f, 0.2f), 2000 },   // released during the decay
        { new Adsr(0.05f, 0.1f, 0.8f, 0.1f), 1000 },   // released during the attack
        { Adsr.Pluck(0.3f), Synth.ToSamples(0.302) },  // percussive: held through attack and decay
        { new Adsr(0.002f, 0.01f, 1f, 0.05f), 0 },     // never held
    };

    [Theory]
    [MemberData(nameof(Envelopes))]
    public void Filled_envelope_matches_its_level_function_and_ends_at_zero(Adsr adsr, int hold)
    {
        var curve = adsr.ForHold(hold);
        // The extra 100 samples and the -1 marker show that Fill also writes zeros past the end of
        // the curve; a sample left alone would fail the range check.
        var filled = new float[curve.Length + 100];
        filled.AsSpan().Fill(-1f);
        curve.Fill(filled);

        for (int n = 0; n < filled.Length; n++)
            Assert.Equal(curve.Level(n), filled[n], 1e-6f);
        Assert.Equal(0f, curve.Level(0));
        Assert.Equal(0f, curve.Level(curve.Length));
        Assert.All(filled, level => Assert.InRange(level, 0f, 1f));
    }

    [Theory]
    [MemberData(nameof(Envelopes))]
    public void Envelope_never_steps(Adsr adsr, int hold)
    {
        var curve = adsr.ForHold(hold);
        // With a 0.01 s attack and a 0.2 s release the allowed step is 1/441, as 3/8820 is
        // smaller.
        int attack = Synth.ToSamples(adsr.Attack);
        float largestStep = 0;
        for (int n = 1; n <= curve.Length; n++)
            largestStep = MathF.Max(largestStep, MathF.Abs(curve.Level(n) - curve.Level(n - 1)));
        // No step larger than the attack ramp's own, or a release's first cubic step.
        Assert.True(largestStep <= MathF.Max(1f / attack, 3f / Synth.ToSamples(adsr.Release)) + 1e-5f);
    }

    [Fact]
    public void Sustain_is_held_until_release()
    {
        var curve = new Adsr(0.01f, 0.05f, 0.6f, 0.1f).ForHold(Synth.ToSamples(0.5));
        Assert.Equal(1f, curve.Level(Synth.ToSamples(0.01)), 1e-6f);
        Assert.Equal(0.6f, curve.Level(Synth.ToSamples(0.3)), 1e-6f);
        Assert.Equal(0.6f, curve.Level(Synth.ToSamples(0.5) - 1), 1e-6f);
        // Halfway through the 0.1 s release a straight line would still be at 0.3; the limit of
        // 0.12 demands a curve that drops quickly at first.
        Assert.True(curve.Level(Synth.ToSamples(0.55)) < 0.6f * 0.2f);
    }

    [Fact]
    public void Fast_sine_matches_the_library_sine()
    {
        for (int i = 0; i < 10000; i++)
        {
            double phase = i / 10000.0;
            Assert.Equal(Math.Sin(2 * Math.PI * phase), SynthOscillator.Sine(phase), 1e-5);
        }
    }

    [Theory]
    [InlineData(SynthWaveform.Sine)]
    [InlineData(SynthWaveform.Triangle)]
    [InlineData(SynthWaveform.Saw)]
    [InlineData(SynthWaveform.Square)]
    public void Waveforms_are_centred_and_bounded(SynthWaveform wave)
    {
        // An increment of 1/441 over 441 samples covers exactly one cycle, so the average shows
        // any constant offset.
        const int period = 441;
        double increment = 1.0 / period;
        var cycle = Enumerable.Range(0, period).Select(n => SynthOscillator.Sample(wave, n * increment, increment)).ToArray();
        Assert.InRange(cycle.Average(), -0.01, 0.01);
        Assert.All(cycle, s => Assert.InRange(s, -1.01f, 1.01f));
        Assert.True(cycle.Max() > 0.9f && cycle.Min() < -0.9f);
    }

    [Fact]
    public void Band_limited_saw_softens_its_reset_instead_of_jumping_by_two()
    {
        double increment = 1000.0 / Synth.SampleRate;
        // The two phases lie half a sample either side of the wrap, where a plain saw would fall
        // from nearly 1 to nearly -1.
        float before = SynthOscillator.Saw(1.0 - increment / 2, increment);
        float after = SynthOscillator.Saw(increment / 2, increment);
        Assert.True(MathF.Abs(before - after) < 1.6f, $"reset step {before - after}");
        // Far from the reset the softening must have no effect: 2 * 0.75 - 1 = 0.5.
        Assert.Equal(0.5f, SynthOscillator.Saw(0.75, increment), 1e-6f);
    }

    [Fact]
    public void Sine_rotor_matches_the_library_sine_and_comes_back_round_its_loop()
    {
        // Seven whole cycles fit the loop, starting a quarter cycle in. After exactly this many
        // calls the next value must equal the first, which also limits the rounding error the
        // rotor gathers.
        const int loop = 66150;
        var rotor = SineRotor.ForLoop(7, loop, 0.25);
        double first = rotor.Next();
        for (int n = 1; n < loop; n++)
        {
            double value = rotor.Next();
            if (n % 1000 == 0)
                Assert.Equal(Math.Sin(2 * Math.PI * (7.0 * n / loop + 0.25)), value, 1e-9);
        }
        Assert.Equal(first, rotor.Next(), 1e-9);
    }
}
