using Roulette.Game.Audio.Synthesis;

namespace Roulette.Game.Audio.Music;

/// <summary>Pitched instruments of the two music loops.</summary>
internal static class MusicInstruments
{
    private static readonly Partial[] ElectricPianoPartials =
        [new(1f, 1f, 2.4f), new(2f, 0.3f, 1.1f), new(3f, 0.1f, 0.5f), new(7.1f, 0.07f, 0.12f)];
    private static readonly Partial[] VibraphonePartials =
        [new(1f, 1f, 2.2f), new(3.98f, 0.22f, 0.5f), new(9.2f, 0.05f, 0.15f)];
    private static readonly Partial[] UprightBassPartials =
        [new(1f, 1f, 1.6f), new(2f, 0.5f, 0.7f), new(3f, 0.22f, 0.35f), new(4f, 0.08f, 0.2f)];

    // Struck notes are damped at release and gone about 0.1 s later.
    private const float DampedTail = 0.12f;

    /// <summary>Soft tine piano for the lounge chords; damped when the key is let go.</summary>
    public static readonly MusicInstrument ElectricPiano = new(DampedTail, (buffer, note, hold) =>
        SynthVoices.Strike(buffer, 0, Synth.MidiToHz(note), ElectricPianoPartials, 1f, hold, 0.004f));

    /// <summary>Vibraphone bar; the lounge loop adds its motor tremolo to the whole melody line.</summary>
    public static readonly MusicInstrument Vibraphone = new(DampedTail, (buffer, note, hold) =>
        SynthVoices.Strike(buffer, 0, Synth.MidiToHz(note), VibraphonePartials, 1f, hold, 0.002f));

    public static readonly MusicInstrument UprightBass = new(DampedTail, (buffer, note, hold) =>
        SynthVoices.Strike(buffer, 0, Synth.MidiToHz(note), UprightBassPartials, 1f, hold, 0.006f));

    /// <summary>Driving eighth-note bass: a saw through a low-pass that snaps open on each note, over a sine.</summary>
    public static readonly MusicInstrument SynthBass = new(0.04f, (buffer, note, hold) =>
    {
        float frequency = Synth.MidiToHz(note);
        SynthVoices.Add(buffer, 0, new Tone(SynthWaveform.Saw, frequency, hold, new Adsr(0.003f, 0.16f, 0.35f, 0.04f), 0.8f)
        {
            BandPass = frequency * 2f,
            EnvelopeCutoff = 1400f,
            BandPassQ = 1.2f,
        });
        SynthVoices.Add(buffer, 0, new Tone(SynthWaveform.Sine, frequency, hold, new Adsr(0.003f, 0.1f, 0.8f, 0.04f), 0.5f));
    });

    /// <summary>Short offbeat chord stab.</summary>
    public static readonly MusicInstrument Stab = new(0.06f, (buffer, note, hold) =>
        SynthVoices.Add(buffer, 0, new Tone(SynthWaveform.Square, Synth.MidiToHz(note), hold, new Adsr(0.004f, 0.12f, 0.25f, 0.06f), 0.5f)
        {
            LowPass = 1600f,
        }));

    /// <summary>Plucked sixteenth-note arpeggio voice.</summary>
    public static readonly MusicInstrument Arp = new(0.05f, (buffer, note, hold) =>
        SynthVoices.Add(buffer, 0, new Tone(SynthWaveform.Triangle, Synth.MidiToHz(note), hold, new Adsr(0.002f, 0.09f, 0.15f, 0.05f), 0.6f)));

    /// <summary>Sustained chord bed: two detuned triangles, slow attack.</summary>
    public static readonly MusicInstrument Pad = new(0.4f, (buffer, note, hold) =>
    {
        float frequency = Synth.MidiToHz(note);
        var envelope = new Adsr(0.25f, 0.4f, 0.7f, 0.4f);
        SynthVoices.Add(buffer, 0, new Tone(SynthWaveform.Triangle, frequency * 0.997f, hold, envelope, 0.5f));
        SynthVoices.Add(buffer, 0, new Tone(SynthWaveform.Triangle, frequency * 1.003f, hold, envelope, 0.5f));
    });
}
