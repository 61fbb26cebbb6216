using System.Numerics;

namespace Roulette.Engine;

/// <summary>Walks the object tree in draw order and hands every visible graphic to the renderer.</summary>
public static class SceneRenderer
{
    public static int Draw(World world, IRenderer renderer)
    {
        var drawn = 0;
        foreach (var go in DrawOrder.Compute(world))
        {
            if (!go.ActiveInHierarchy)
            {
                continue;
            }

            Rect? clip = null;
            var hidden = false;
            for (var o = go.Parent; o != null; o = o.Parent)
            {
                if (o.GetComponent<RectMask>() is { Enabled: true })
                {
                    var bounds = Bounds(o.Rect);
                    clip = clip is { } c ? c.Intersect(bounds) : bounds;
                    if (clip.Value.Width <= 0 || clip.Value.Height <= 0)
                    {
                        hidden = true;
                        break;
                    }
                }
            }

            if (hidden)
            {
                continue;
            }

            var button = go.GetComponent<Button>();
            var matrix = go.Rect.WorldMatrix;
            if (button is { IsPressedVisual: true })
            {
                var pivot = go.Rect.CanvasPosition;
                matrix *= Matrix3x2.CreateScale(0.95f, 0.95f, pivot);
            }

            foreach (var comp in go.Components)
            {
                if (comp is not Graphic g || !g.Enabled)
                {
                    continue;
                }

                var tint = g.EffectiveColor;
                if (tint.A == 0)
                {
                    continue;
                }

                if (button != null && button.Brightness != 1f)
                {
                    tint = Brighten(tint, button.Brightness);
                }

                var ctx = new DrawContext(matrix, go.Rect.LocalRect, tint, clip);
                if (g is Image image)
                {
                    renderer.DrawImage(image, ctx);
                    drawn++;
                }
                else if (g is Label label)
                {
                    renderer.DrawLabel(label, ctx);
                    drawn++;
                }
            }
        }

        return drawn;
    }

    private static Color Brighten(Color c, float f) => new(
        (byte)Math.Clamp(c.R * f, 0, 255), (byte)Math.Clamp(c.G * f, 0, 255), (byte)Math.Clamp(c.B * f, 0, 255), c.A);

    private static Rect Bounds(RectTransform r)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        r.GetWorldCorners(corners);
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
