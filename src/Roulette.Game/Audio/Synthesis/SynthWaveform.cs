/*
 * Selects whether ToneRenderer fills a signal from a running phase or seeded noise.
 */
namespace Roulette.Game;

public enum SynthWaveform
{
    Sine,
    Triangle,
    Saw,
    Square,
    Noise,
}
