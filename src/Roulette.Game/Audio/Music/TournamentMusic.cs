/*
 * Renders the whole loop by walking the bars and mixing bass, stabs, arpeggio, pad and drums onto
 * one LoopCanvas, with positions given in beats. Per-bar tables supply the harmony, and a
 * NoteCache per instrument renders each distinct note once. After the last bar the canvas is
 * folded into a loop, echo taps are added to it, and the limiter runs last over the sum. The
 * caches and the drum kit live only for one Render call.
 */
using System.Runtime.CompilerServices;
using Roulette.Game.Audio.Synthesis;

namespace Roulette.Game.Audio.Music;

/// <summary>
/// Tournament music: a driving 120 beats a minute loop in A minor, twelve bars of
/// i-VI-III-VII twice and a iv-VI-V build, with four-on-the-floor drums, eighth-note bass,
/// offbeat stabs, a sixteenth-note arpeggio and a pad that ducks under the kick.
/// </summary>
internal static class TournamentMusic
{
    /// <summary>
    /// At 44100 samples a second, 60 / 120 s is 22050 samples.
    /// </summary>
    private const int SamplesPerBeat = 22050; // 120 beats a minute
    private const int Bars = 12;

    /// <summary>
    /// One bass root per bar. This table and Triads are read with the same bar index, so both need
    /// an entry for each of the Bars.
    /// </summary>
    private static readonly int[] Roots = [45, 41, 48, 43, 45, 41, 48, 43, 38, 41, 40, 40];

    /// <summary>
    /// Inversions chosen so that notes move little between bars: from bar 0 to bar 1 only 64
    /// changes, to 65.
    /// </summary>
    private static readonly int[][] Triads =
    [
        [57, 60, 64], [57, 60, 65], [55, 60, 64], [55, 59, 62],
        [57, 60, 64], [57, 60, 65], [55, 60, 64], [55, 59, 62],
        [57, 62, 65], [57, 60, 65], [56, 59, 64], [56, 59, 64],
    ];

    /// <summary>
    /// Semitones added to the bar's root on each eighth note.
    /// </summary>
    private static readonly int[] BassOctaves = [0, 0, 12, 0, 0, 12, 0, 12];
    /// <summary>
    /// Values 0 to 2 pick a triad note; 3 means the lowest one again, an octave above the others.
    /// </summary>
    private static readonly int[] ArpOrder = [0, 1, 2, 3, 1, 2, 3, 2];

    public static float[] Render()
    {
        var canvas = new LoopCanvas(SamplesPerBeat, Bars * 4, 2.0);
        float beat = canvas.BeatSeconds;
        var kit = new Kit();
        var duck = DuckUnderKick(SamplesPerBeat);
        using var bass = new NoteCache(MusicInstruments.SynthBass);
        using var stab = new NoteCache(MusicInstruments.Stab);
        using var arp = new NoteCache(MusicInstruments.Arp);
        using var pad = new NoteCache(MusicInstruments.Pad);

        for (int bar = 0; bar < Bars; bar++)
        {
            double barStart = bar * 4;
            int[] triad = Triads[bar];

            // Each note holds 0.4 beat, 0.2 s, and with its 0.04 s tail ends at 0.24 s, just
            // before the next eighth at 0.25 s.
            for (int eighth = 0; eighth < 8; eighth++)
                canvas.Play(barStart + eighth * 0.5, bass.Get(Roots[bar] + BassOctaves[eighth], beat * 0.4f), eighth % 2 == 0 ? 0.36f : 0.3f);

            foreach (double offbeat in (ReadOnlySpan<double>)[1.5, 3.5])
                foreach (int note in triad)
                    canvas.Play(barStart + offbeat, stab.Get(note, beat * 0.2f), 0.11f);

            for (int sixteenth = 0; sixteenth < 16; sixteenth++)
            {
                int index = ArpOrder[sixteenth % ArpOrder.Length];
                // In bar 0 the pattern gives 69, 72, 76, 81, 72, 76, 81, 76, and plays twice per
                // bar.
                int note = index == 3 ? triad[0] + 24 : triad[index] + 12;
                float accent = sixteenth % 4 == 0 ? 1f : 0.7f;
                canvas.Play(barStart + sixteenth * 0.25, arp.Get(note, beat * 0.15f), 0.09f * accent);
            }

            // The pad holds 1.95 s of the 2 s bar and rings 0.4 s more, so it overlaps the next
            // chord by about 0.35 s and leaves no gap.
            foreach (int note in triad)
                canvas.PlayShaped(barStart, pad.Get(note, beat * 4f - 0.05f), 0.07f, duck);

            AddDrums(canvas, kit, bar, barStart);
        }

        var loop = canvas.Fold(out var scratch);
        // The longest tap, 0.375 s, is three sixteenth notes at this tempo, so that echo falls on
        // the grid.
        SynthEcho.LoopTaps(loop, [(0.023f, 0.1f), (0.041f, 0.07f), (0.375f, 0.06f)], scratch);
        SoftLimiter.Master(loop, 0.32f, 1.5f);
        return loop;
    }

    private sealed class Kit
    {
        public readonly float[] Kick = DrumKit.Kick(1f);
        public readonly float[] Snare = DrumKit.Snare();
        public readonly float[] ClosedHat = DrumKit.ClosedHat();
        public readonly float[] OpenHat = DrumKit.OpenHat();
        public readonly float[] Crash = DrumKit.Crash();
    }

    private static void AddDrums(LoopCanvas canvas, Kit kit, int bar, double barStart)
    {
        for (int step = 0; step < 4; step++)
            canvas.Play(barStart + step, kit.Kick, 0.55f);
        canvas.Play(barStart + 1, kit.Snare, 0.36f);
        canvas.Play(barStart + 3, kit.Snare, 0.36f);

        // Eighth hats, sixteenths through the build; an open hat closes every second bar.
        bool build = bar >= 8;
        int hats = build ? 16 : 8;
        for (int i = 0; i < hats; i++)
        {
            // Spreads the hats evenly over four beats: steps of 0.5 beat for 8, 0.25 for 16. Both
            // are exact in binary, so the whole-beat test below is reliable.
            double at = i * 4.0 / hats;
            bool offbeat = at % 1.0 != 0;
            bool open = !build && bar % 2 == 1 && i == hats - 1;
            canvas.Play(barStart + at, open ? kit.OpenHat : kit.ClosedHat, offbeat ? 0.13f : 0.08f);
        }

        // Eight sixteenths from beat 2, rising from 0.12 to 0.33. They add to the regular snare,
        // so beat 3 gets both hits.
        if (bar == Bars - 1)
        {
            // Snare fill rising into the loop point.
            for (int i = 0; i < 8; i++)
                canvas.Play(barStart + 2 + i * 0.25, kit.Snare, 0.12f + 0.03f * i);
        }
        // Bars 0 and 8: the start of the loop and the start of the build.
        if (bar % 8 == 0)
            canvas.Play(barStart, kit.Crash, 0.3f);
    }

    // The bed breathes with the beat: pushed down at each kick, recovering before the next.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] DuckUnderKick(int samplesPerBeat)
    {
        const double depth = 0.6;
        int fall = Synth.ToSamples(0.006);
        var shape = new float[samplesPerBeat];
        double recovery = SynthVoices.DecayPerSample(0.35f);
        double dip = depth;
        for (int i = 0; i < shape.Length; i++)
        {
            // Falls in a straight line from 1 towards 0.4 over 6 ms, then climbs back as the dip
            // decays. The dip is still at full depth when the fall ends, so the two pieces join
            // without a jump that would click.
            shape[i] = (float)(1.0 - (i < fall ? depth * i / fall : dip));
            if (i >= fall)
                dip *= recovery;
        }
        return shape;
    }
}
