/*
 * Selects a tone's oscillator; Noise draws on the seed and ignores pitch.
 */
namespace Roulette.Game.Audio.Synthesis;

public enum SynthWaveform
{
    Sine,
    Triangle,
    Saw,
    Square,
    Noise,
}
