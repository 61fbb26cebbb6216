/*
 * Turns the object tree into one frame's flat list of graphics, each with its matrix, tint, clip
 * and a hash of its looks. Collect takes the objects from DrawOrder, skips those that are inactive
 * or clipped away, and passes each remaining graphic through FingerprintOf, folding the results
 * into the frame's fingerprint. Renderers compare these values between frames, so visible state
 * added to a graphic must also be hashed in FingerprintOf, or a change in it goes unnoticed.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Roulette.Engine;

/// <summary>One graphic to draw, where, and a fingerprint of everything that decides how it looks.</summary>
public readonly record struct DrawItem(Graphic Graphic, DrawContext Context, ulong Fingerprint);

/// <summary>
/// The frame's graphics in draw order. Each item carries a fingerprint of its visible state (picture, text, colour,
/// place, clip), so a renderer can tell when a part of the picture it kept must be redrawn without any hooks in
/// the objects: equal fingerprints draw the same pixels.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawItem> _items = [];

    /// <summary>
    /// A live view of the list, which the next Collect empties and refills; copy what must outlast
    /// the frame.
    /// </summary>
    public IReadOnlyList<DrawItem> Items => _items;

    /// <summary>A fingerprint of the whole frame: unchanged means the same picture as the last collected one.</summary>
    public ulong Fingerprint { get; private set; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Collect(World world)
    {
        _items.Clear();
        var frame = Hash.Seed;
        var order = DrawOrder.Current(world);
        for (var i = 0; i < order.Count; i++)
        {
            var go = order[i];
            if (!go.ActiveInHierarchy || !ClipOf(go, out var clip))
            {
                continue;
            }

            var button = go.GetComponent<Button>();
            var matrix = go.Rect.WorldMatrix;
            if (button is { IsPressedVisual: true })
            {
                // Multiplied on the right, so the shrink happens in canvas space after the
                // object's own transform and keeps CanvasPosition fixed: a corner 100 units away
                // lands at 95. Only graphics on the button's own object get this matrix.
                matrix *= Matrix3x2.CreateScale(0.95f, 0.95f, go.Rect.CanvasPosition);
            }

            foreach (var comp in go.Components)
            {
                // These are the kinds SceneRenderer.Draw can dispatch and FingerprintOf can tell
                // apart; a new kind needs a branch in all three places.
                if (comp is not Graphic g || !g.Enabled || g is not (Image or Label or Polyline))
                {
                    continue;
                }

                var tint = g.EffectiveColor;
                // Testing alpha before brightening is enough, because Brighten leaves alpha alone.
                if (tint.A == 0)
                {
                    continue;
                }

                if (button != null && button.Brightness != 1f)
                {
                    tint = Brighten(tint, button.Brightness);
                }

                var ctx = new DrawContext(matrix, go.Rect.LocalRect, tint, clip);
                var fp = FingerprintOf(g, ctx);
                _items.Add(new DrawItem(g, ctx, fp));
                frame = Hash.Add(frame, fp);
            }
        }

        Fingerprint = Hash.Add(frame, (ulong)_items.Count);
    }

    /// <summary>The visible state of one graphic drawn with <paramref name="ctx"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static ulong FingerprintOf(Graphic g, in DrawContext ctx)
    {
        // The identity hash ties the value to this very object, so two graphics that look alike
        // still differ, and fingerprints mean nothing across runs of the program.
        var h = Hash.Add(Hash.Seed, (ulong)System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(g));
        h = Hash.Add(h, ctx.World);
        h = Hash.Add(h, ctx.Local);
        h = Hash.Add(h, (ulong)(uint)ctx.Tint.GetHashCode());
        h = ctx.Clip is { } clip ? Hash.Add(h, clip) : Hash.Add(h, 0x9E37UL);
        switch (g)
        {
            case Image image:
                h = Hash.Add(h, image.Sprite);
                h = Hash.Add(h, image.Filled ? 1UL : 0UL);
                h = Hash.Add(h, (ulong)image.FillMethod);
                h = Hash.Add(h, BitConverter.SingleToUInt32Bits(image.FillAmount));
                h = Hash.Add(h, image.PreserveAspect ? 1UL : 0UL);
                h = image.Hole is { } hole ? Hash.Add(h, hole) : h;
                h = Hash.Add(h, BitConverter.SingleToUInt32Bits(image.HoleRadius));
                h = Hash.Add(h, BitConverter.SingleToUInt32Bits(image.ShineLocation));
                break;
            case Label label:
                h = Hash.Add(h, label.Shadow ? 1UL : 0UL);
                // The text is hashed as laid out, so a change that moves, resizes or recolours a
                // run or inline sprite shows up.
                var layout = label.GetLayout();
                foreach (var run in layout.Runs)
                {
                    h = Hash.Add(h, run.Text);
                    // Two floats share one 64-bit word, X in the low half and Top in the high: X 1
                    // and Top 2 give 0x400000003F800000.
                    h = Hash.Add(h, BitConverter.SingleToUInt32Bits(run.X) | (ulong)BitConverter.SingleToUInt32Bits(run.Top) << 32);
                    h = Hash.Add(h, BitConverter.SingleToUInt32Bits(run.Size) | (ulong)(uint)run.Color.GetHashCode() << 32);
                    h = Hash.Add(h, run.Bold ? 1UL : 0UL);
                }

                foreach (var sprite in layout.Sprites)
                {
                    h = Hash.Add(h, sprite.Sprite);
                    h = Hash.Add(h, BitConverter.SingleToUInt32Bits(sprite.X) | (ulong)BitConverter.SingleToUInt32Bits(sprite.Top) << 32);
                    h = Hash.Add(h, BitConverter.SingleToUInt32Bits(sprite.Size) | (ulong)(uint)sprite.Tint.GetHashCode() << 32);
                }

                break;
            case Polyline line:
                // The points themselves are not hashed; Version stands for them.
                h = Hash.Add(h, line.Version);
                h = Hash.Add(h, BitConverter.SingleToUInt32Bits(line.Thickness) | (ulong)line.Mode << 32);
                break;
        }

        return h;
    }

    /// <summary>
    /// Intersects the enabled masks of the ancestors, starting at the parent, so a mask does not
    /// clip graphics on its own object. Spans 0 to 100 and 60 to 160 leave 60 to 100. True with a
    /// null clip means unclipped; false means nothing can show.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool ClipOf(GameObject go, out Rect? clip)
    {
        clip = null;
        for (var o = go.Parent; o != null; o = o.Parent)
        {
            if (o.GetComponent<RectMask>() is { Enabled: true })
            {
                var bounds = Bounds(o.Rect);
                clip = clip is { } c ? c.Intersect(bounds) : bounds;
                if (clip.Value.Width <= 0 || clip.Value.Height <= 0)
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>
    /// Clamped before the cast so bright channels saturate instead of wrapping: at 1.5, 100 becomes
    /// 150 and 200 becomes 255.
    /// </summary>
    private static Color Brighten(Color c, float f) => new(
        (byte)Math.Clamp(c.R * f, 0, 255), (byte)Math.Clamp(c.G * f, 0, 255), (byte)Math.Clamp(c.B * f, 0, 255), c.A);

    /// <summary>
    /// The upright box around the four corners, so a rotated mask clips to more than its shape: a
    /// 100-unit square turned 45 degrees gives about 141 by 141.
    /// </summary>
    private static Rect Bounds(RectTransform r)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        r.GetWorldCorners(corners);
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
