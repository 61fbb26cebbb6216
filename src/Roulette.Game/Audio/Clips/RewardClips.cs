using Roulette.Game.Audio.Synthesis;

namespace Roulette.Game.Audio.Clips;

/// <summary>Rewards collected and shop purchases: sparkle and coins, in a different order each.</summary>
internal static class RewardClips
{
    public static float[] ClaimReward()
    {
        var buffer = Synth.NewBuffer(1.6);
        SoundParts.Sparkle(buffer, 0, 0.3f, 10, 79, 98, 0.45f, 71);
        SoundParts.CoinCascade(buffer, 0.22, 0.45f, 12, 0.8f, 72);
        SoundParts.Bell(buffer, 0.32, 91, 0.4f);
        SoundParts.Bell(buffer, 0.32, 96, 0.25f);
        SynthEcho.Feedback(buffer, 0.08f, 0.25f);
        SoftLimiter.Master(buffer, 0.72f);
        return buffer;
    }

    public static float[] ShopBuy()
    {
        var buffer = Synth.NewBuffer(1.5);
        // Coins drop first, then the register's "ka-ching": a short note and a long one a fourth above.
        SoundParts.CoinCascade(buffer, 0, 0.3f, 10, 0.9f, 81);
        SoundParts.Bell(buffer, 0.12, 88, 0.5f);
        SoundParts.Bell(buffer, 0.24, 93, 0.6f);
        SoundParts.Bell(buffer, 0.24, 100, 0.2f);
        SoundParts.Sparkle(buffer, 0.3, 0.35f, 6, 96, 108, 0.2f, 82);
        SynthEcho.Feedback(buffer, 0.1f, 0.2f);
        SoftLimiter.Master(buffer, 0.72f);
        return buffer;
    }
}
