using Roulette.Engine;
using Roulette.Game.Audio.Clips;
using Roulette.Game.Audio.Music;
using Roulette.Game.Audio.Synthesis;

namespace Roulette.Game.Audio;

/// <summary>
/// Every clip of the game, synthesized when its samples are first asked for. The same name always yields the same
/// samples; each call returns a fresh clip the caller owns.
/// </summary>
/// <remarks>
/// With a sound device clips are rendered at startup, long before tiered compilation would optimise anything, so every
/// per-sample loop is marked for full optimisation at first call and its small helpers for inlining.
/// </remarks>
public static class SoundBank
{
    private static readonly (string Name, Func<float[]> Render, bool Loop)[] Clips =
    [
        ("musicLoop", LobbyMusic.Render, true),
        ("musicLoopMP", TournamentMusic.Render, true),
        ("click", UiClips.Click, false),
        ("chipSelect", ChipClips.ChipSelect, false),
        ("chipBet", ChipClips.ChipBet, false),
        ("coinsMoveBig", ChipClips.CoinsMoveBig, false),
        ("coinsMoveSmall", ChipClips.CoinsMoveSmall, false),
        ("winNumber", WinClips.WinNumber, false),
        ("winPlayer", WinClips.WinPlayer, false),
        ("gridFlash", WinClips.GridFlash, false),
        ("claimReward", RewardClips.ClaimReward, false),
        ("shopBuy", RewardClips.ShopBuy, false),
        ("errorMessage", UiClips.ErrorMessage, false),
        ("ballSpinStart", BallClips.SpinStart, false),
        ("ballSpinLoop", BallClips.SpinLoop, true),
        ("ballCollide", BallClips.Collide, false),
        ("botConnect", UiClips.BotConnect, false),
        ("countDownMP", UiClips.CountDown, false),
        ("winMP", TournamentEndClips.Win, false),
        ("secondThirdMP", TournamentEndClips.SecondThird, false),
        ("loseMP", TournamentEndClips.Lose, false),
    ];

    public static IReadOnlyList<string> Names { get; } = Array.AsReadOnly(Array.ConvertAll(Clips, clip => clip.Name));

    /// <exception cref="ArgumentException">The name is not one of <see cref="Names"/>.</exception>
    public static AudioClip Create(string name)
    {
        foreach (var (clipName, render, loop) in Clips)
        {
            if (clipName == name)
                return new AudioClip(name, Synth.SampleRate, loop ? render : () => ClipTrim.TrimSilence(render()), loop)
                {
                    Gain = SoundMix.ClipGain(name),
                };
        }
        throw new ArgumentException($"No sound named '{name}'.", nameof(name));
    }
}
