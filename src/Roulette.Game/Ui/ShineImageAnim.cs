/*
 * Runs a coroutine that moves a highlight position from 0 to 1 and writes it to an image, frame by
 * frame. Enabling the component starts it when autoStart is set, and disabling it always stops it
 * and restores the resting look. Each sweep also schedules a delayed scale punch on
 * pulseScaleTransform, if there is one. The handles _sweep and _punch let StopAnimation cancel
 * both.
 */
using System.Collections;
using System.Numerics;
using Roulette.Engine;

namespace Roulette.Game.Ui;

/// <summary>
/// A shine sweeping across an image (its <see cref="Image.ShineLocation"/> from 0 to 1), with an optional small punch
/// of another element timed to the end of each sweep. The position is held per image, so there is no shared
/// material to copy before writing it.
/// </summary>
public sealed class ShineImageAnim : Component
{
    /// <summary>
    /// Multiplied by speedMod, so a larger speedMod is slower: 1 gives a 2-second sweep, 2 gives 4
    /// seconds.
    /// </summary>
    private const float SweepSecondsPerSpeed = 2f;
    private const float PunchDelayPerSpeed = 1.479f;
    private const float PunchSeconds = 0.15f;
    private static readonly Vector3 PunchSize = new(0.02f, 0.02f, 0);

    public Image? mainShineImg;
    public RectTransform? pulseScaleTransform;
    public float shinePosition;
    public bool autoStart;
    public bool playOnce = true;
    public float startDelay;
    public float speedMod = 1f;
    public float delayBetweenAnimations = 1.1f;

    private Routine? _sweep;
    private Tween? _punch;

    public bool IsSweeping => _sweep is { IsDone: false };

    protected override void OnEnable()
    {
        if (autoStart)
        {
            StartAnimation();
        }
    }

    protected override void OnDisable() => StopAnimation();

    public void StartAnimation()
    {
        // Ends the earlier routine first; two loops running together would both advance
        // shinePosition.
        StopCoroutine(_sweep);
        _sweep = StartCoroutine(Sweep());
    }

    public void StopAnimation()
    {
        _punch?.Kill();
        _punch = null;
        StopCoroutine(_sweep);
        _sweep = null;
        SetShine(0);
        if (pulseScaleTransform != null)
        {
            pulseScaleTransform.UniformScale = 1f;
        }
    }

    private IEnumerator Sweep()
    {
        yield return new WaitForSeconds(startDelay);
        while (true)
        {
            SetShine(0);
            Punch();
            while (shinePosition < 1f)
            {
                // The cap makes the last step land on exactly 1, which ends the loop. At speedMod
                // 1 a frame of 0.02 s adds 0.01.
                SetShine(MathF.Min(1f, shinePosition + World.Time.DeltaTime / (speedMod * SweepSecondsPerSpeed)));
                yield return null;
            }

            SetShine(0);
            yield return new WaitForSeconds(delayBetweenAnimations);
            if (playOnce)
            {
                // Reached only after the closing delay, so IsSweeping stays true through that wait
                // even when playing once.
                _sweep = null;
                yield break;
            }
        }
    }

    private void Punch()
    {
        if (pulseScaleTransform == null)
        {
            return;
        }

        // Clears whatever tween still runs on the element and resets its scale, so each punch
        // starts from 1 and leftovers do not add up.
        World.Tweens.KillTarget(pulseScaleTransform.GameObject);
        pulseScaleTransform.UniformScale = 1f;
        _punch = pulseScaleTransform.PunchScale(PunchSize, PunchSeconds, vibrato: 10, elasticity: 1f)
            .SetDelay(speedMod * PunchDelayPerSpeed);
    }

    private void SetShine(float position)
    {
        shinePosition = position;
        if (mainShineImg != null)
        {
            mainShineImg.ShineLocation = position;
        }
    }
}
