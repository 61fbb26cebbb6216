namespace Roulette.Game.Audio;

/// <summary>
/// The game's mix in one table: the level of each channel and the gain of each clip on it. A clip sounds at its
/// gain times its channel's level; clips not listed play at their rendered level.
/// </summary>
public static class SoundMix
{
    // The music is a bed a few LU under the quietest sound of a spin (the rolling), never lost under it.
    public const float MusicLevel = 0.75f;
    public const float EffectsLevel = 1f;
    public const float BallLoopLevel = 0.6f;

    private static readonly Dictionary<string, float> ClipGains = new()
    {
        // Played on every spin, won or lost: well under the player's win, which stays the loudest moment.
        ["gridFlash"] = Decibels(-6f),
        ["winNumber"] = Decibels(-2f),
    };

    public static float ClipGain(string clip) => ClipGains.GetValueOrDefault(clip, 1f);

    /// <summary>The level of the channel a clip plays on: music, the ball's rolling loop, or the effects.</summary>
    public static float ChannelLevel(string clip) => clip switch
    {
        "musicLoop" or "musicLoopMP" => MusicLevel,
        "ballSpinLoop" => BallLoopLevel,
        _ => EffectsLevel,
    };

    /// <summary>How loud the clip is heard, relative to its rendered samples.</summary>
    public static float Level(string clip) => ClipGain(clip) * ChannelLevel(clip);

    public static float Decibels(float db) => MathF.Pow(10f, db / 20f);
}
