namespace Roulette.Game.Audio.Synthesis;

/// <summary>Shared constants and unit conversions of the sound synthesizer.</summary>
public static class Synth
{
    public const int SampleRate = 44100;

    public static int ToSamples(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static float MidiToHz(double note) => (float)(440.0 * Math.Pow(2.0, (note - 69.0) / 12.0));

    public static float[] NewBuffer(double seconds) => new float[ToSamples(seconds)];
}
