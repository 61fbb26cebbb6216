using Roulette.Engine;
using Roulette.Game.Core;

namespace Roulette.Game.Audio;

/// <summary>
/// The game's only way to make a sound: music, one-shot effects and the ball's rolling loop, each behind the
/// player's "Sound" and "Music" switches, read from the saved state at every call.
/// </summary>
public sealed class SoundManager : PersistentManager<SoundManager>
{
    public const float MusicFadeSeconds = 0.4f;
    public const string MusicFadeId = "MusicFade";

    /// <summary>The rolling loop dies away under the ball's landing rather than switching off.</summary>
    public const float BallLoopFadeSeconds = 0.08f;
    public const string BallLoopFadeId = "BallLoopFade";


    public AudioChannel BackgroundMusic = null!;
    public AudioChannel Sounds = null!;
    public AudioChannel Sounds2 = null!;

    public AudioClip musicLoop = null!;
    public AudioClip musicLoopMP = null!;
    public AudioClip click = null!;
    public AudioClip chipSelect = null!;
    public AudioClip chipBet = null!;
    public AudioClip coinsMoveBig = null!;
    public AudioClip coinsMoveSmall = null!;
    public AudioClip winNumber = null!;
    public AudioClip winPlayer = null!;
    public AudioClip gridFlash = null!;
    public AudioClip claimReward = null!;
    public AudioClip shopBuy = null!;
    public AudioClip errorMessage = null!;
    public AudioClip ballSpinStart = null!;
    public AudioClip ballSpinLoop = null!;
    public AudioClip ballCollide = null!;
    public AudioClip botConnect = null!;
    public AudioClip countDownMP = null!;
    public AudioClip winMP = null!;
    public AudioClip secondThirdMP = null!;
    public AudioClip loseMP = null!;

    // Without a saved state there is no switch that is on.
    private bool SoundOn => World.Services.TryGet<SaveSystem>()?.Sound ?? false;
    private bool MusicOn => World.Services.TryGet<SaveSystem>()?.Music ?? false;

    protected override void AwakeManager()
    {
        var backend = World.Services.TryGet<IAudioBackend>() ?? new SilentAudioBackend();
        BackgroundMusic = new AudioChannel(nameof(BackgroundMusic), backend) { Loop = true, MixLevel = SoundMix.MusicLevel };
        Sounds = new AudioChannel(nameof(Sounds), backend) { MixLevel = SoundMix.EffectsLevel };
        Sounds2 = new AudioChannel(nameof(Sounds2), backend) { Loop = true, MixLevel = SoundMix.BallLoopLevel };
        SoundManagerClips.Fill(this, backend);
    }

    protected override void Start()
    {
        if (IsPrimary)
        {
            Music(musicLoop);
        }
    }

    public void Music(AudioClip clip)
    {
        if (!MusicOn)
        {
            return;
        }

        if (BackgroundMusic.Volume <= 0)
        {
            FadeMusic(1f);
        }

        BackgroundMusic.Clip = clip;
        BackgroundMusic.Play();
    }

    /// <summary>Fades the music out; when the fade ends, <paramref name="clipAfterStop"/> (if any) starts.</summary>
    public void MusicStop(AudioClip? clipAfterStop = null)
    {
        var fade = FadeMusic(0f);
        if (clipAfterStop != null)
        {
            fade.OnComplete(() => Music(clipAfterStop));
        }
    }

    internal void Sound(AudioClip clip)
    {
        if (SoundOn)
        {
            Sounds.PlayOneShot(clip);
        }
    }

    public void Click() => Sound(click);
    public void ChipSelect() => Sound(chipSelect);
    public void ChipBet() => Sound(chipBet);
    public void CoinsMoveBig() => Sound(coinsMoveBig);
    public void CoinsMoveSmall() => Sound(coinsMoveSmall);
    public void WinNumber() => Sound(winNumber);
    public void WinPlayer() => Sound(winPlayer);
    public void GridFlash() => Sound(gridFlash);
    public void ClaimReward() => Sound(claimReward);
    public void ShopBuy() => Sound(shopBuy);
    public void ErrorMessage() => Sound(errorMessage);
    public void BallSpinStart() => Sound(ballSpinStart);
    public void BallCollide() => Sound(ballCollide);
    public void BotConnect() => Sound(botConnect);
    public void CountDownMultiplayer() => Sound(countDownMP);
    public void WinMultiplayer() => Sound(winMP);
    public void SecondThirdMultiplayer() => Sound(secondThirdMP);
    public void LoseMultiplayer() => Sound(loseMP);

    public void BallSpinLoop()
    {
        if (!SoundOn)
        {
            return;
        }

        World.Tweens.Kill(BallLoopFadeId);
        Sounds2.Volume = 1f;
        Sounds2.Clip = ballSpinLoop;
        Sounds2.Play();
    }

    /// <summary>Fades the rolling loop out over <see cref="BallLoopFadeSeconds"/>, then stops it and sets its volume
    /// and pitch back for the next roll.</summary>
    public void StopBallLoop()
    {
        World.Tweens.Kill(BallLoopFadeId);
        Sounds2.FadeVolume(World.Tweens, 0f, BallLoopFadeSeconds).SetId(BallLoopFadeId).OnComplete(() =>
        {
            Sounds2.Stop();
            Sounds2.Volume = 1f;
            Sounds2.Pitch = 1f;
        });
    }

    // Effects belong to the world: when it pauses (the window minimised) they hold where they are.
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Sounds2.Pause();
            Sounds.PauseOneShots();
        }
        else
        {
            Sounds2.Resume();
            Sounds.ResumeOneShots();
        }
    }

    // The latest fade wins, so a stop is never undone by a fade-in still running, nor the reverse.
    private Tween FadeMusic(float to)
    {
        World.Tweens.Kill(MusicFadeId);
        return BackgroundMusic.FadeVolume(World.Tweens, to, MusicFadeSeconds).SetId(MusicFadeId);
    }
}
