/*
 * Checks the canvas on which looped music is laid out: notes are placed by beat, may ring past the
 * last beat into a tail, and Fold adds that tail back onto the start. Notes go in first and Fold
 * then gives the finished loop.
 */
using Roulette.Game;

namespace Roulette.Game.Tests;

public class LoopCanvasTests
{
    private const int SamplesPerBeat = 1000;

    [Fact]
    public void Note_ringing_past_the_loop_end_carries_on_at_the_start()
    {
        var canvas = new LoopCanvas(SamplesPerBeat, beats: 2, tailSeconds: 0.1);
        var note = Enumerable.Range(0, 1800).Select(k => MathF.Sin(k * 0.05f) * (1f - k / 1800f)).ToArray();
        canvas.Play(1.5, note, 0.5f);

        var loop = canvas.Fold(out _);

        Assert.Equal(2 * SamplesPerBeat, loop.Length);
        // The note starts 500 samples before the loop point; its remaining 1300 samples sound from sample 0.
        for (int k = 0; k < note.Length; k++)
            Assert.Equal(0.5f * note[k], loop[(1500 + k) % loop.Length], 1e-6f);
        // The wrapped end stops at sample 1300 and the note begins at 1500, so the gap between
        // must be silent.
        Assert.All(loop.Skip(1300).Take(200), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Shaped_note_follows_a_curve_locked_to_the_grid_even_in_the_tail()
    {
        var canvas = new LoopCanvas(SamplesPerBeat, beats: 4, tailSeconds: 0.1);
        var curve = Enumerable.Range(0, SamplesPerBeat).Select(i => i / (float)SamplesPerBeat).ToArray();
        var note = Enumerable.Repeat(1f, 2500).ToArray();
        // Beat 2.25 is sample 2250, and 2,500 samples run to 4750, so 750 wrap round. The curve is
        // read by position within the beat, not from the note's start.
        canvas.PlayShaped(2.25, note, 1f, curve);

        var loop = canvas.Fold(out var scratch);

        Assert.True(scratch.Length >= loop.Length);
        for (int k = 0; k < note.Length; k++)
        {
            int position = 2250 + k;
            Assert.Equal(curve[position % SamplesPerBeat], loop[position % loop.Length], 1e-6f);
        }
    }

    [Fact]
    public void Beat_grid_is_exact_in_samples()
    {
        var canvas = new LoopCanvas(31500, beats: 32, tailSeconds: 1);
        // 31,500 * 32; the one-second tail is not part of the loop length.
        Assert.Equal(1008000, canvas.LoopLength);
        Assert.Equal(31500f / 44100f, canvas.BeatSeconds);
    }
}
