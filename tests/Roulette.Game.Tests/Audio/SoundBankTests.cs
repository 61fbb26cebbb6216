/*
 * Checks every clip of the sound bank for its name, format, level, length and clean ends. Most
 * theories take their names from ClipCache and read the samples through ClipCache.Get, while
 * SoundBank.Create is called directly where a fresh rendering or a refusal is wanted. Loops are
 * judged by how they join at the seam and one-shots by how they start and die away. Peak, Rms and
 * Percentile at the end supply the measurements.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

public class SoundBankTests
{
    [Fact]
    public void Names_are_exactly_the_sound_managers_clip_fields()
    {
        string[] expected =
        [
            "musicLoop", "musicLoopMP", "click", "chipSelect", "chipBet", "coinsMoveBig", "coinsMoveSmall",
            "winNumber", "winPlayer", "gridFlash", "claimReward", "shopBuy", "errorMessage", "ballSpinStart",
            "ballSpinLoop", "ballCollide", "botConnect", "countDownMP", "winMP", "secondThirdMP", "loseMP",
        ];
        // Both sides are sorted, so the order of the names is free but a missing or extra one
        // fails.
        Assert.Equal(expected.Order(), SoundBank.Names.Order());
        Assert.Equal(SoundBank.Names.Count, SoundBank.Names.Distinct().Count());
    }

    [Fact]
    public void Unknown_name_is_refused()
    {
        Assert.Throws<ArgumentException>(() => SoundBank.Create("jackpotSiren"));
    }

    [Theory]
    [MemberData(nameof(ClipCache.AllNames), MemberType = typeof(ClipCache))]
    public void Clip_is_named_mono_44100_and_rendered_the_same_every_time(string name)
    {
        var first = ClipCache.Get(name);
        var second = SoundBank.Create(name);

        Assert.Equal(name, first.Name);
        Assert.Equal(44100, first.SampleRate);
        // Equal contents in two different arrays show that the second clip was really rendered
        // again and came out identical, not that one array was handed out twice.
        Assert.Equal(first.Samples, second.Samples);
        Assert.NotSame(first.Samples, second.Samples);
    }

    [Theory]
    [MemberData(nameof(ClipCache.AllNames), MemberType = typeof(ClipCache))]
    public void Clip_is_audible_finite_and_below_full_scale(string name)
    {
        var samples = ClipCache.Get(name).Samples;

        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        // RMS catches a clip that is silent but for a few spikes, which a check of the peak alone
        // would let through.
        Assert.True(Rms(samples) > 0.02, $"{name} is nearly silent: RMS {Rms(samples):F4}");
        Assert.True(Peak(samples) < 1f, $"{name} reaches full scale");
    }

    [Theory]
    [MemberData(nameof(ClipCache.AllNames), MemberType = typeof(ClipCache))]
    public void Effects_are_mixed_above_the_music(string name)
    {
        float peak = Peak(ClipCache.Get(name).Samples);
        // The two ranges do not touch: the loudest music allowed peaks at 0.35 and the quietest
        // effect at 0.45.
        if (ClipCache.IsMusic(name))
            Assert.InRange(peak, 0.25f, 0.35f);
        else
            Assert.InRange(peak, 0.45f, 0.8f);
    }

    /// <summary>
    /// Three cases: music loops for 20 to 40 seconds, ballSpinLoop loops for 1 to 2, and everything
    /// else plays once for at most 3. A new looping effect needs a case of its own here, or it
    /// fails the one-shot branch.
    /// </summary>
    [Theory]
    [MemberData(nameof(ClipCache.AllNames), MemberType = typeof(ClipCache))]
    public void Length_and_loop_flag_suit_the_clip(string name)
    {
        var clip = ClipCache.Get(name);
        if (ClipCache.IsMusic(name))
        {
            Assert.True(clip.Loop);
            Assert.InRange(clip.Length, 20f, 40f);
        }
        else if (name == "ballSpinLoop")
        {
            Assert.True(clip.Loop);
            Assert.InRange(clip.Length, 1f, 2f);
        }
        else
        {
            Assert.False(clip.Loop);
            Assert.InRange(clip.Length, 0.03f, 3f);
        }
    }

    [Fact]
    public void One_shots_end_when_their_sound_does()
    {
        foreach (string name in SoundBank.Names.Where(n => !ClipCache.Get(n).Loop))
        {
            var samples = ClipCache.Get(name).Samples;
            // The very last sample must still be above the trimming floor, so even one quieter
            // sample left at the end fails.
            Assert.True(MathF.Abs(samples[^1]) > ClipTrim.Floor, $"{name} ends in padding");
            // The start is never cut: every one-shot opens from (near) silence, without a step.
            Assert.True(MathF.Abs(samples[0]) < 0.05f, $"{name} starts with a jump to {samples[0]}");
        }
    }

    [Theory]
    [MemberData(nameof(ClipCache.LoopNames), MemberType = typeof(ClipCache))]
    public void A_loop_swings_round_zero(string name)
    {
        // An offset in a loop never decays: it is a constant push on the speaker and a click where it starts and stops.
        var samples = ClipCache.Get(name).Samples;
        double mean = samples.Average(s => (double)s);
        Assert.True(Math.Abs(mean) < 0.002, $"{name} sits {mean:F4} off zero");
    }

    [Fact]
    public void One_shots_have_died_away_by_their_last_ten_milliseconds()
    {
        foreach (string name in SoundBank.Names.Where(n => !ClipCache.Get(n).Loop))
        {
            var samples = ClipCache.Get(name).Samples;
            // 441 samples are 10 ms at 44100 Hz. The tail is measured against the clip's own peak,
            // and -50 dB is a ratio of about 0.003, so a clip peaking at 0.8 must have fallen
            // below about 0.0025.
            float tail = Peak(samples.AsSpan(samples.Length - 441));
            double below = 20 * Math.Log10(tail / Peak(samples));
            Assert.True(below < -50, $"{name} is still ringing at {below:F1} dB when it ends");
        }
    }

    [Theory]
    [MemberData(nameof(ClipCache.LoopNames), MemberType = typeof(ClipCache))]
    public void Loop_point_joins_without_a_jump(string name)
    {
        var s = ClipCache.Get(name).Samples;
        int n = s.Length;
        // C# keeps the sign of the dividend in a remainder, so n is added and the remainder taken
        // again: At(-1) gives s[n - 1] and At(n) gives s[0].
        float At(int i) => s[((i % n) + n) % n];
        var steps = new float[n];
        var bends = new float[n];
        // Neighbour differences and changes of slope, all the way round the ring.
        for (int i = 0; i < n; i++)
        {
            steps[i] = MathF.Abs(At(i + 1) - At(i));
            bends[i] = MathF.Abs(At(i + 1) - 2 * At(i) + At(i - 1));
        }
        // Index n - 1 holds the step from the last sample to the first. Two bends reach across the
        // seam, the one centred on the last sample and the one centred on the first, so the larger
        // is taken.
        float seamStep = steps[n - 1];
        float seamBend = MathF.Max(bends[n - 1], bends[0]);
        // Drum hits make the loudest differences huge, so "typical" is judged by the bulk of the clip.
        // The bar starts on a downbeat, so the change of slope there may be an onset: compared with the 90th percentile.
        float typicalStep = 4 * Percentile(steps, 0.5);
        float typicalBend = Percentile(bends, 0.9);

        Assert.True(seamStep <= typicalStep, $"{name}: step {seamStep} across the loop point, typical {typicalStep}");
        Assert.True(seamBend <= typicalBend, $"{name}: slope change {seamBend} at the loop point, typical {typicalBend}");
    }

    [Theory]
    [InlineData("musicLoop")]
    [InlineData("musicLoopMP")]
    public void Music_keeps_playing_through_the_loop_point(string name)
    {
        // A loop that fades out and in at its ends would also join smoothly; this one must not dip.
        var s = ClipCache.Get(name).Samples;
        // A quarter of a second, 11025 samples, is taken on each side of the seam. The mean of the
        // two levels must exceed 40 percent of the level of the whole clip.
        int window = 44100 / 4;
        float aroundSeam = Rms(s.AsSpan(s.Length - window)) + Rms(s.AsSpan(0, window));
        Assert.True(aroundSeam / 2 > Rms(s) * 0.4, $"{name} dips at the loop point");
    }

    [Fact]
    public void Every_clip_sounds_different_from_every_other()
    {
        var names = SoundBank.Names;
        for (int i = 0; i < names.Count; i++)
        {
            for (int j = i + 1; j < names.Count; j++)
            {
                var a = ClipCache.Get(names[i]).Samples;
                var b = ClipCache.Get(names[j]).Samples;
                // Clips differ in length, so the stretch they share from the start is compared,
                // and both levels are taken over that same stretch.
                int common = Math.Min(a.Length, b.Length);
                double difference = 0;
                for (int k = 0; k < common; k++)
                    difference += (a[k] - b[k]) * (double)(a[k] - b[k]);
                double rmsDifference = Math.Sqrt(difference / common);
                double louder = Math.Max(Rms(a.AsSpan(0, common)), Rms(b.AsSpan(0, common)));
                // Identical clips give a difference of 0. Scaling by the louder clip keeps the
                // test equally strict for quiet and loud pairs; a plain copy at 80 percent volume
                // differs by 0.2 and fails.
                Assert.True(rmsDifference > 0.3 * louder, $"{names[i]} and {names[j]} are nearly the same sound");
            }
        }
    }

    private static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (float s in samples)
            peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>
    /// The sum is kept in double so that small squares are not lost over long clips. An empty span
    /// gives 0, as the divisor is at least 1.
    /// </summary>
    private static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float s in samples)
            sum += s * (double)s;
        return (float)Math.Sqrt(sum / Math.Max(1, samples.Length));
    }

    /// <summary>
    /// Sorts a copy, so the caller's array stays in time order. The index is rounded down: with 11
    /// values, 0.9 picks index 9. The array must not be empty.
    /// </summary>
    private static float Percentile(float[] values, double fraction)
    {
        var sorted = (float[])values.Clone();
        Array.Sort(sorted);
        return sorted[(int)(fraction * (sorted.Length - 1))];
    }
}
