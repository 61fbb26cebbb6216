using System.Runtime.CompilerServices;
using Roulette.Game.Audio.Synthesis;

namespace Roulette.Game.Audio.Music;

/// <summary>
/// Lobby music: a relaxed, swung lounge loop at 84 beats a minute in F major. Eight bars of
/// I-vi-ii-V / iii-VI-ii-V with walking bass, electric piano, a vibraphone tune and brushes.
/// </summary>
internal static class LobbyMusic
{
    private const int SamplesPerBeat = 31500; // 84 beats a minute
    private const int Bars = 8;
    private const double Swing = 2.0 / 3.0;

    // Chord voicings per bar, then the walking bass line of the bar.
    private static readonly int[][] Voicings =
    [
        [57, 60, 64, 67], // Fmaj9
        [53, 57, 60, 64], // Dm9
        [58, 62, 65, 69], // Gm9
        [58, 62, 64, 69], // C13
        [55, 60, 64, 69], // Am7
        [54, 60, 63, 69], // D7b9
        [58, 62, 65, 69], // Gm9
        [58, 62, 64, 69], // C13
    ];

    private static readonly int[][] BassLine =
    [
        [41, 45, 43, 39],
        [38, 41, 45, 44],
        [43, 46, 50, 49],
        [48, 52, 43, 46],
        [45, 48, 52, 51],
        [50, 48, 45, 44],
        [43, 46, 50, 47],
        [48, 45, 43, 42],
    ];

    // Melody: bar, beat within the bar, MIDI note, length in beats.
    private static readonly (int Bar, double Beat, int Note, double Length)[] Melody =
    [
        (0, 1, 72, 0.67), (0, 1 + Swing, 76, 0.33), (0, 2, 79, 1.5),
        (1, 0, 77, 1), (1, 1 + Swing, 76, 0.33), (1, 2, 74, 1), (1, 3, 69, 1),
        (2, Swing, 70, 0.33), (2, 1, 74, 1), (2, 2, 77, 1), (2, 3, 81, 1),
        (3, 0, 79, 2), (3, 2 + Swing, 76, 0.33), (3, 3, 74, 1),
        (4, 0, 76, 1.5), (4, 2, 72, 1), (4, 3, 79, 1),
        (5, 0, 78, 1), (5, 1, 75, 0.67), (5, 1 + Swing, 72, 1.33), (5, 3, 69, 1),
        (6, 0, 70, 1), (6, 1, 74, 0.67), (6, 1 + Swing, 77, 0.33), (6, 2, 81, 2),
        (7, 0, 79, 1), (7, 1 + Swing, 76, 0.33), (7, 2, 74, 1.5),
    ];

    public static float[] Render()
    {
        var canvas = new LoopCanvas(SamplesPerBeat, Bars * 4, 3.0);
        float beat = canvas.BeatSeconds;
        var random = new SynthRandom(301);
        var kit = new Kit();
        using var piano = new NoteCache(MusicInstruments.ElectricPiano);
        using var bass = new NoteCache(MusicInstruments.UprightBass);
        using var vibraphone = new NoteCache(MusicInstruments.Vibraphone);

        for (int bar = 0; bar < Bars; bar++)
        {
            double barStart = bar * 4;
            for (int step = 0; step < 4; step++)
                canvas.Play(barStart + step, bass.Get(BassLine[bar][step], beat * 0.92f), 0.55f * random.Range(0.85f, 1f));

            // Charleston comping; the turnaround bars push the second hit to the "and" of three.
            bool turnaround = bar % 4 == 3;
            Comp(canvas, piano, Voicings[bar], barStart, beat * 1.2f, random.Range(0.8f, 1f));
            Comp(canvas, piano, Voicings[bar], barStart + (turnaround ? 2 : 1) + Swing, beat * 1.9f, random.Range(0.65f, 0.85f));

            AddRhythm(canvas, kit, barStart, random.Range(0.9f, 1f));
        }

        var tremolo = Tremolo(canvas.LoopLength);
        foreach (var (bar, at, note, length) in Melody)
            canvas.PlayShaped(bar * 4 + at, vibraphone.Get(note, beat * (float)length + 0.25f), 0.3f, tremolo);

        var loop = canvas.Fold(out var scratch);
        SynthEcho.LoopTaps(loop, [(0.031f, 0.12f), (0.047f, 0.09f), (0.073f, 0.06f), (0.36f, 0.07f)], scratch);
        SoftLimiter.Master(loop, 0.3f, 1.4f);
        return loop;
    }

    // Vibraphone motor: one period of a tremolo that fits a whole number of times into the loop.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Tremolo(int loopLength)
    {
        const int cycles = 120;
        int period = loopLength / cycles;
        var rotor = SineRotor.ForLoop(1, period);
        var curve = new float[period];
        for (int i = 0; i < period; i++)
            curve[i] = (float)(1.0 - 0.25 * (1.0 + rotor.Next()));
        return curve;
    }

    private static void Comp(LoopCanvas canvas, NoteCache piano, int[] voicing, double beat, float hold, float velocity)
    {
        // Rolled slightly from the bottom, as a player's hand would.
        for (int i = 0; i < voicing.Length; i++)
            canvas.Play(beat + i * 0.012, piano.Get(voicing[i], hold), 0.17f * velocity);
    }

    private sealed class Kit
    {
        public readonly float[] Kick = DrumKit.Kick(0.3f);
        public readonly float[] Brush = DrumKit.Brush();
        public readonly float[] Ride = DrumKit.Ride();
        public readonly float[] HatFoot = DrumKit.ClosedHat();
    }

    private static void AddRhythm(LoopCanvas canvas, Kit kit, double barStart, float feel)
    {
        // Swung ride: ding, ding-a ding, ding-a.
        ReadOnlySpan<double> ride = [0, 1, 1 + Swing, 2, 3, 3 + Swing];
        ReadOnlySpan<float> rideLevel = [0.8f, 1f, 0.55f, 0.8f, 1f, 0.55f];
        for (int i = 0; i < ride.Length; i++)
            canvas.Play(barStart + ride[i], kit.Ride, 0.11f * rideLevel[i] * feel);

        foreach (int backbeat in (ReadOnlySpan<int>)[1, 3])
        {
            canvas.Play(barStart + backbeat - 0.08, kit.Brush, 0.1f * feel);
            canvas.Play(barStart + backbeat, kit.HatFoot, 0.06f);
        }
        canvas.Play(barStart, kit.Kick, 0.3f);
        canvas.Play(barStart + 2, kit.Kick, 0.22f);
    }
}
