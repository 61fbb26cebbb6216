/*
 * Builds tweens that animate one property of a transform, graphic, group or image. Each method
 * registers with the runner of the object's world, and its begin function reads the start value
 * only when the tween begins, so a delayed or chained tween continues from wherever the property
 * is by then. The returned applier writes the property for each eased progress value. The
 * GameObject is the target, so KillTarget must be given that object and not the component, and
 * destroying it ends the tween.
 */
using System.Numerics;

namespace Roulette.Engine;

/// <summary>The fluent tween API on transforms, graphics and groups.</summary>
public static class TweenExtensions
{
    public static Tween MoveAnchored(this RectTransform r, Vector2 to, float duration, Ease ease = Ease.OutQuad) =>
        r.GameObject.World.Tweens.Create(r.GameObject, duration, () =>
        {
            var from = r.AnchoredPosition;
            return (p, _) => r.AnchoredPosition = TweenMath.Lerp(from, to, p);
        }).SetEase(ease);

    /// <summary>
    /// Writes only the X axis, so it can run beside MoveAnchoredY on the same transform, each with
    /// its own ease.
    /// </summary>
    public static Tween MoveAnchoredX(this RectTransform r, float x, float duration, Ease ease = Ease.OutQuad) =>
        r.GameObject.World.Tweens.Create(r.GameObject, duration, () =>
        {
            var from = r.AnchoredPosition.X;
            return (p, _) => r.AnchoredX = TweenMath.Lerp(from, x, p);
        }).SetEase(ease);

    public static Tween MoveAnchoredY(this RectTransform r, float y, float duration, Ease ease = Ease.OutQuad) =>
        r.GameObject.World.Tweens.Create(r.GameObject, duration, () =>
        {
            var from = r.AnchoredPosition.Y;
            return (p, _) => r.AnchoredY = TweenMath.Lerp(from, y, p);
        }).SetEase(ease);

    /// <summary>Moves the pivot to a world position (world units).</summary>
    public static Tween Move(this RectTransform r, Vector2 worldTo, float duration, Ease ease = Ease.OutQuad) =>
        r.GameObject.World.Tweens.Create(r.GameObject, duration, () =>
        {
            var from = r.Position;
            return (p, _) => r.Position = TweenMath.Lerp(from, worldTo, p);
        }).SetEase(ease);

    /// <summary>Moves the pivot towards another object's current position, following it if it moves.</summary>
    public static Tween MoveTo(this RectTransform r, RectTransform target, float duration, Ease ease = Ease.OutQuad) =>
        r.GameObject.World.Tweens.Create(r.GameObject, duration, () =>
        {
            var from = r.Position;
            // The target position is read again on each call, so at p = 1 the pivot lands where
            // the target is at that moment.
            return (p, _) => r.Position = TweenMath.Lerp(from, target.Position, p);
        }).SetEase(ease);

    public static Tween SizeTo(this RectTransform r, Vector2 to, float duration, Ease ease = Ease.OutQuad) =>
        r.GameObject.World.Tweens.Create(r.GameObject, duration, () =>
        {
            var from = r.SizeDelta;
            return (p, _) => r.SizeDelta = TweenMath.Lerp(from, to, p);
        }).SetEase(ease);

    /// <summary>
    /// Scales x and y alike and brings z to 1, whatever z was before.
    /// </summary>
    public static Tween ScaleTo(this RectTransform r, float to, float duration, Ease ease = Ease.OutQuad) =>
        r.ScaleTo(new Vector3(to, to, 1), duration, ease);

    public static Tween ScaleTo(this RectTransform r, Vector3 to, float duration, Ease ease = Ease.OutQuad) =>
        r.GameObject.World.Tweens.Create(r.GameObject, duration, () =>
        {
            var from = r.LocalScale;
            return (p, _) => r.LocalScale = TweenMath.Lerp(from, to, p);
        }).SetEase(ease);

    /// <summary>Turns to an angle; <paramref name="shortest"/> takes the shorter way round.</summary>
    public static Tween RotateTo(this RectTransform r, float z, float duration, Ease ease = Ease.OutQuad, bool shortest = false) =>
        r.GameObject.World.Tweens.Create(r.GameObject, duration, () =>
        {
            var from = r.RotationZ;
            var delta = z - from;
            if (shortest)
            {
                // Wraps the turn into -180 up to, but not including, 180. From 350 to 10 the raw
                // delta is -340; adding 540 gives 200, and minus 180 leaves a turn of 20. The +540
                // keeps the value positive before the second remainder, as C# remainders keep the
                // sign of the dividend.
                delta = ((delta % 360) + 540) % 360 - 180;
            }

            // The short way may end outside 0 to 360: in that example the rotation stops at 370,
            // not 10.
            var end = shortest ? from + delta : z;
            // The loop index is 0 unless the loop type is Incremental, so the added turn has no
            // effect on the other types.
            return (p, loop) => r.RotationZ = TweenMath.Lerp(from, end, p) + delta * loop;
        }).SetEase(ease);

    /// <summary>Turns by an angle; with incremental loops each turn continues from the last.</summary>
    public static Tween RotateBy(this RectTransform r, float degrees, float duration, Ease ease = Ease.Linear) =>
        r.GameObject.World.Tweens.Create(r.GameObject, duration, () =>
        {
            var from = r.RotationZ;
            // With 90 degrees from 0, the third incremental loop (index 2) at p = 0.5 gives 45 +
            // 180 = 225.
            return (p, loop) => r.RotationZ = TweenMath.Lerp(from, from + degrees, p) + degrees * loop;
        }).SetEase(ease);

    /// <summary>Scale springs out by <paramref name="punch"/> and back with a decaying wobble.</summary>
    public static Tween PunchScale(this RectTransform r, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        r.GameObject.World.Tweens.Create(r.GameObject, duration, () =>
        {
            var from = r.LocalScale;
            return (p, _) =>
            {
                var decay = 1 - p;
                // The sine swings while decay shrinks it to 0. With vibrato 10 and elasticity 1
                // the first peak is at p = 1/11, where about 0.91 of the punch is added to the
                // scale. Elasticity below 0.2 counts as 0.2; lower values mean fewer swings.
                var wobble = MathF.Sin(p * MathF.PI * (vibrato + 1) * 0.5f * MathF.Max(0.2f, elasticity)) * decay;
                // Writes the captured scale itself at the end, so no rounding error builds up over
                // repeated punches.
                r.LocalScale = p >= 1 ? from : from + punch * wobble;
            };
        }).SetEase(Ease.Linear);

    /// <summary>Random jitter of the anchored position that fades out and ends where it began.</summary>
    public static Tween ShakePosition(this RectTransform r, float duration, float strength, int vibrato = 10, float randomness = 90, bool fadeOut = true)
    {
        var world = r.GameObject.World;
        return world.Tweens.Create(r.GameObject, duration, () =>
        {
            var from = r.AnchoredPosition;
            // Vibrato counts offsets per second here: 10 over 0.5 seconds gives 5. At least one is
            // kept, which also avoids a division by zero below.
            var count = Math.Max(1, (int)(vibrato * duration));
            var offsets = new Vector2[count + 1];
            var random = world.EffectsRandom;
            var angle = random.Range(0f, 360f);
            for (var i = 0; i < count; i++)
            {
                // Each offset points roughly opposite to the one before, off by at most randomness
                // degrees, which makes it a shake and not a drift.
                angle += 180 + random.Range(-randomness, randomness);
                // With strength 10 and 5 offsets, the fading lengths are 10, 8, 6, 4 and 2.
                var s = fadeOut ? strength * (1 - i / (float)count) : strength;
                var rad = angle * MathF.PI / 180;
                offsets[i] = new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * s;
            }

            // The extra last entry leads the final segment back to the start position, even
            // without fadeOut.
            offsets[count] = Vector2.Zero;
            return (p, _) =>
            {
                var f = p * count;
                // Picks the segment and blends within it: p = 0.5 with 5 offsets gives f = 2.5,
                // halfway from offset 2 to 3. The cap keeps i + 1 inside the array when p reaches
                // 1.
                var i = Math.Min((int)f, count - 1);
                var o = Vector2.Lerp(offsets[i], offsets[i + 1], f - i);
                r.AnchoredPosition = p >= 1 ? from : from + o;
            };
        }).SetEase(Ease.Linear);
    }

    /// <summary>Back-and-forth swing of the z rotation that fades out and ends where it began.</summary>
    public static Tween ShakeRotation(this RectTransform r, float duration, float strength, int vibrato = 10, bool fadeOut = true) =>
        r.GameObject.World.Tweens.Create(r.GameObject, duration, () =>
        {
            var from = r.RotationZ;
            return (p, _) =>
            {
                var amp = fadeOut ? strength * (1 - p) : strength;
                // The angle makes vibrato / 2 full swings over the whole tween whatever its
                // duration, so 10 gives 5. Linear easing keeps them evenly spaced.
                r.RotationZ = p >= 1 ? from : from + MathF.Sin(p * MathF.PI * 2 * vibrato * 0.5f) * amp;
            };
        }).SetEase(Ease.Linear);

    /// <summary>
    /// Changes only the alpha, while ColorTo blends the whole colour; running both on one graphic
    /// makes them compete if Alpha is part of Color.
    /// </summary>
    public static Tween Fade(this Graphic g, float alpha, float duration, Ease ease = Ease.OutQuad) =>
        g.World.Tweens.Create(g.GameObject, duration, () =>
        {
            var from = g.Alpha;
            return (p, _) => g.Alpha = TweenMath.Lerp(from, alpha, p);
        }).SetEase(ease);

    public static Tween ColorTo(this Graphic g, Color to, float duration, Ease ease = Ease.OutQuad) =>
        g.World.Tweens.Create(g.GameObject, duration, () =>
        {
            var from = g.Color;
            return (p, _) => g.Color = Color.Lerp(from, to, p);
        }).SetEase(ease);

    public static Tween Fade(this CanvasGroup g, float alpha, float duration, Ease ease = Ease.OutQuad) =>
        g.World.Tweens.Create(g.GameObject, duration, () =>
        {
            var from = g.Alpha;
            return (p, _) => g.Alpha = TweenMath.Lerp(from, alpha, p);
        }).SetEase(ease);

    public static Tween FillTo(this Image image, float amount, float duration, Ease ease = Ease.OutQuad) =>
        image.World.Tweens.Create(image.GameObject, duration, () =>
        {
            var from = image.FillAmount;
            return (p, _) => image.FillAmount = TweenMath.Lerp(from, amount, p);
        }).SetEase(ease);

    /// <summary>A tween of any float, read when it starts and written each frame.</summary>
    public static Tween Float(this TweenRunner runner, object? target, Func<float> get, Action<float> set, float to, float duration, Ease ease = Ease.OutQuad) =>
        runner.Create(target, duration, () =>
        {
            var from = get();
            // Incremental loops add the full distance again: from 0 to 10, loop index 2 at p = 0.5
            // sets 25.
            return (p, loop) => set(TweenMath.Lerp(from, to, p) + (to - from) * loop);
        }).SetEase(ease);
}
