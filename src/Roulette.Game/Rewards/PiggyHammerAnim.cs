using System.Collections;
using Roulette.Engine;

namespace Roulette.Game.Rewards;

/// <summary>
/// The hammer over a full piggy: it fades in, swings twice, rests and fades out, again and again while the player is
/// there; once no input has come for a while it waits, put away, for the next.
/// </summary>
public sealed class PiggyHammerAnim : Component
{
    /// <summary>How long one cycle's motion lasts.</summary>
    public const float CycleSeconds = 2.5f;

    public Image? Hammer;
    public float delayBetweenAnimations = 1.5f;

    private float _restingRotation;
    private bool _rested;
    private Routine? _loop;
    private bool _awaitsInput;

    public bool Running { get; private set; }

    protected override void Awake() => Rest();

    protected override void Start() => Rest();

    public void StartHammerAnim()
    {
        // A repeated start is ignored, so callers may ask on every refresh without stacking loops.
        if (Running || IsDestroyed)
        {
            return;
        }

        Rest();
        Running = true;
        _loop = StartCoroutine(Loop());
    }

    public void StopHammerAnim()
    {
        if (!Running)
        {
            return;
        }

        Running = false;
        _awaitsInput = false;
        StopCoroutine(_loop);
        _loop = null;
        if (Hammer != null)
        {
            // Put away: a hammer left frozen mid-swing would hang over a piggy that was just emptied.
            World.Tweens.KillTarget(Hammer.GameObject);
            Hammer.Rect.RotationZ = _restingRotation;
            Hammer.Fade(0f, 0.2f);
        }
    }

    /// <summary>
    /// Records the resting angle once. Later calls must not overwrite it, since a hammer stopped in
    /// mid-swing keeps its tilted angle.
    /// </summary>
    private void Rest()
    {
        if (_rested || Hammer == null)
        {
            return;
        }

        _rested = true;
        _restingRotation = Hammer.Rect.RotationZ;
    }

    private IEnumerator Loop()
    {
        while (Running)
        {
            Swing();
            yield return new WaitForSeconds(delayBetweenAnimations + CycleSeconds);
            if (World.Quiet.Settled)
            {
                _awaitsInput = true;
                _loop = null;
                yield break;
            }
        }
    }

    protected override void Update()
    {
        if (_awaitsInput && Running && !World.Quiet.Settled)
        {
            _awaitsInput = false;
            _loop = StartCoroutine(Loop());
        }
    }

    private void Swing()
    {
        if (Hammer is not { } hammer)
        {
            return;
        }

        var rect = hammer.Rect;
        hammer.Fade(1f, 0.4f).Then(() =>
            rect.RotateTo(_restingRotation + 20f, 0.4f).Then(() =>
                rect.RotateTo(-70f, 0.2f).Then(() =>
                    rect.RotateTo(0f, 0.4f).Then(() =>
                        rect.RotateTo(-70f, 0.2f).Then(() =>
                            rect.RotateTo(_restingRotation, 0.5f).Then(() => hammer.Fade(0f, 0.4f)))))));
    }
}
