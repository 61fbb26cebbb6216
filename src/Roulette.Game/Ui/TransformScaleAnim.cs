using System.Numerics;
using Roulette.Engine;

namespace Roulette.Game.Ui;

/// <summary>
/// Attention motions for one element: a uniform scale pulse, a rotation shake and a highlight sweeping across it.
/// Each runs under a tween id so that the caller that started it can stop it.
/// </summary>
public sealed class TransformScaleAnim : Component
{
    private const float ShineFadeSeconds = 0.4f;
    private const float ShineRestAlpha = 0.7f;
    private static readonly Vector3 NotRemembered = new(1000, 1000, 1000);

    public float ScaleValue = 1.2f;
    public float Duration = 1f;
    public int Loops = -1;
    public bool PlayOnStart;
    public string Id = "";
    public bool start = true;

    public bool ShakeAnimRepeat;
    public float DelayShake;
    public float DurationShake;
    public float AngleShake;
    public int LoopsShake;
    public bool PlayOnStartShake;
    public string IdShake = "";
    public bool startShake = true;

    public Image? ShineImg;
    public bool PlayOnStartShine;
    public float DurationShine;
    public Vector2 EndValue;
    public int LoopsShine = -1;
    public string IdShine = "";
    public bool startShine = true;
    public Vector3 PosOfImageAtStart = NotRemembered;

    // Bumped by a stop, so the steps of a shake already under way do not chain on (nor re-arm the repeat);
    // a pending repeat finds startShake cleared and does nothing.
    private int _shakeRun;
    private bool _shakeAwaitsInput;

    protected override void Start()
    {
        if (PlayOnStart)
        {
            AnimationScaleInOut(Id);
        }

        if (PlayOnStartShake)
        {
            Invoke(() => AnimationShake(IdShake), DelayShake);
        }

        if (PlayOnStartShine)
        {
            RememberShinePosition();
            ShinyEfectStart(IdShine);
        }
    }

    public void AnimationScaleInOut(string id)
    {
        if (!start)
        {
            return;
        }

        start = false;
        Rect.ScaleTo(ScaleValue, Duration).SetLoops(Loops, LoopType.Yoyo).SetId(id).SettleWhenQuiet();
    }

    public void StopScaleAnimation(string id)
    {
        // Callers may ask every frame; one return to rest is enough.
        if (Rect.LocalScale.X == 1f || _stopping)
        {
            return;
        }

        _stopping = true;
        Rect.ScaleTo(1f, Duration).OnComplete(() =>
        {
            World.Tweens.Kill(id);
            start = true;
            _stopping = false;
        });
    }

    private bool _stopping;

    public void AnimationShake(string id)
    {
        if (!startShake)
        {
            return;
        }

        startShake = false;
        var run = ++_shakeRun;
        // Every step carries the id, so a stop ends the shake whichever step it is in.
        Rect.RotateTo(-AngleShake, DurationShake).SetId(id).OnComplete(() =>
        {
            if (run != _shakeRun)
            {
                return;
            }

            Rect.RotateTo(AngleShake, DurationShake).SetLoops(LoopsShake, LoopType.Yoyo).SetId(id).OnComplete(() =>
            {
                if (run != _shakeRun)
                {
                    return;
                }

                Rect.RotateTo(0f, DurationShake).SetId(id).OnComplete(() =>
                {
                    if (run != _shakeRun || !ShakeAnimRepeat)
                    {
                        return;
                    }

                    startShake = true;
                    RepeatShake();
                });
            });
        });
    }

    // While the player is away the repeat waits for the next input instead of waking the game every few seconds.
    private void RepeatShake()
    {
        if (World.Quiet.Settled)
        {
            _shakeAwaitsInput = true;
            return;
        }

        Invoke(() =>
        {
            if (World.Quiet.Settled)
            {
                _shakeAwaitsInput = true;
            }
            else
            {
                AnimationShake(IdShake);
            }
        }, DelayShake);
    }

    protected override void Update()
    {
        if (_shakeAwaitsInput && !World.Quiet.Settled)
        {
            _shakeAwaitsInput = false;
            if (startShake)
            {
                RepeatShake();
            }
        }
    }

    public void StopShakeAnimation(string id)
    {
        if (Rect.RotationZ == 0f)
        {
            return;
        }

        _shakeRun++;
        Rect.RotateTo(0f, DurationShake).OnComplete(() =>
        {
            startShake = false;
            World.Tweens.Kill(id);
        });
    }

    /// <summary>Sweeps the highlight to <see cref="EndValue"/> under <see cref="IdShine"/>; the argument is not used.</summary>
    public void ShinyEfectStart(string id)
    {
        if (!startShine || ShineImg == null)
        {
            return;
        }

        startShine = false;
        RememberShinePosition();
        ShineImg.Rect.MoveAnchored(EndValue, DurationShine).SetLoops(LoopsShine, LoopType.Restart).SetId(IdShine).SettleWhenQuiet();
    }

    public void ShinyEffectStop(string id)
    {
        if (startShine || ShineImg == null)
        {
            return;
        }

        RememberShinePosition();
        var shine = ShineImg;
        void Reset()
        {
            World.Tweens.Kill(id);
            startShine = true;
            shine.Rect.AnchoredPosition = new Vector2(PosOfImageAtStart.X, PosOfImageAtStart.Y);
            shine.Alpha = ShineRestAlpha;
        }

        if (shine.Rect.AnchoredX != EndValue.X)
        {
            shine.Fade(0f, ShineFadeSeconds).OnComplete(Reset);
        }
        else
        {
            Reset();
        }
    }

    private void RememberShinePosition()
    {
        if (ShineImg != null && PosOfImageAtStart == NotRemembered)
        {
            var p = ShineImg.Rect.AnchoredPosition;
            PosOfImageAtStart = new Vector3(p.X, p.Y, 0);
        }
    }
}
