/*
 * Compares how loud the clips of a spin are against each other, so that the mix keeps its order:
 * the win on top, the landing audible, the music underneath. Heard produces each figure from the
 * rendered samples and the mix level, and Table lists the figures in failure messages. The last
 * test checks the measure itself against a known sine.
 */
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>
/// The clips of a spin rendered by the game's synthesis and heard at their mix levels (clip gain times channel
/// level), measured as integrated K-weighted loudness (see <see cref="Loudness"/>).
/// </summary>
public class MixLoudnessTests
{
    private static readonly string[] LosingSpin = ["ballSpinStart", "ballSpinLoop", "ballCollide", "winNumber", "gridFlash"];
    private static readonly string[] WinningSpin = [.. LosingSpin, "winPlayer", "coinsMoveBig"];

    /// <summary>
    /// The level goes in as a gain on the samples, so halving it lowers the result by about 6 LU. A
    /// silent clip reads negative infinity.
    /// </summary>
    private static double Heard(string clip) =>
        Loudness.Integrated(ClipCache.Get(clip).Samples, 44100, SoundMix.Level(clip));

    private static string Table(IEnumerable<string> clips) =>
        string.Join(", ", clips.Select(c => $"{c} {Heard(c):F1}"));

    [Fact]
    public void A_win_is_the_loudest_moment_of_a_spin_and_the_flash_sits_well_under_it()
    {
        double win = Heard("winPlayer");
        // The win is left out because it can never be 1 LU louder than itself.
        foreach (string clip in WinningSpin.Where(c => c != "winPlayer"))
            Assert.True(win > Heard(clip) + 1, $"the win ({win:F1} LUFS) is not above {clip}: {Table(WinningSpin)}");
        Assert.True(Heard("gridFlash") < win - 3, $"the flash is nearly as loud as the win: {Table(WinningSpin)}");
    }

    [Fact]
    public void A_losing_spin_is_quieter_than_a_win()
    {
        double loudestOfLoss = LosingSpin.Max(Heard);
        Assert.True(loudestOfLoss < Heard("winPlayer") - 2, Table(WinningSpin));
    }

    [Fact]
    public void The_landing_is_heard_over_the_rolling_it_ends()
    {
        double collide = Heard("ballCollide");
        // The landing may be up to 1 LU quieter than the rolling, and up to 8 LU below the loudest
        // clip of the losing spin.
        Assert.True(collide > Heard("ballSpinLoop") - 1, $"the landing is buried: {Table(LosingSpin)}");
        Assert.True(collide > LosingSpin.Max(Heard) - 8, $"the landing is the quietest by far: {Table(LosingSpin)}");
    }

    [Theory]
    [InlineData("musicLoop")]
    [InlineData("musicLoopMP")]
    public void The_music_sits_under_every_effect_of_a_spin_yet_stays_audible(string music)
    {
        double heard = Heard(music);
        foreach (string clip in WinningSpin)
            Assert.True(heard < Heard(clip) - 2, $"{music} at {heard:F1} LUFS is not under {clip}: {Table(WinningSpin)}");
        // Without this lower bound, silent music would pass the loop above.
        Assert.True(heard > -30, $"{music} at {heard:F1} LUFS is barely audible");
    }

    [Fact]
    public void The_loudness_measure_reads_a_full_scale_1_kHz_sine_near_minus_3_LUFS()
    {
        // The reference of the measure: a 0 dBFS sine at 1 kHz reads −3.01 LUFS.
        var sine = new float[44100 * 2];
        for (int i = 0; i < sine.Length; i++)
            sine[i] = MathF.Sin(2 * MathF.PI * 1000 * i / 44100f);

        Assert.InRange(Loudness.Integrated(sine, 44100), -3.2, -2.8);
        // Half the amplitude is 20 * log10(0.5), about -6.02 dB, so -3.01 becomes about -9.03.
        Assert.InRange(Loudness.Integrated(sine, 44100, 0.5), -9.2, -8.8);
    }
}
