namespace Roulette.Game.Audio.Synthesis;

/// <summary>Cuts the inaudible end off a one-shot so its length is the sound's own length.</summary>
public static class ClipTrim
{
    /// <summary>About -80 dB full scale: the remainder is below hearing at any sane volume.</summary>
    public const float Floor = 1e-4f;

    public static float[] TrimSilence(float[] samples)
    {
        int end = samples.Length;
        while (end > 0 && MathF.Abs(samples[end - 1]) <= Floor)
            end--;
        return end == samples.Length ? samples : samples[..end];
    }
}
