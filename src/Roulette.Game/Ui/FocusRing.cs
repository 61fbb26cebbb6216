using System.Numerics;
using Roulette.Engine;

namespace Roulette.Game.Ui;

/// <summary>
/// The keyboard focus drawn around a rectangle of the screen: a light gold outline over a dark one, so it reads on
/// red, black, green and felt alike. It fills its parent and draws wherever it is told, in canvas units.
/// </summary>
public sealed class FocusRing : Component
{
    public const float Thickness = 4f;
    public const float ShadowThickness = 9f;

    /// <summary>How far the ring stands off the rectangle it marks.</summary>
    public const float Gap = 3f;

    public Polyline? Shadow;
    public Polyline? Ring;

    /// <summary>Whether the ring is drawn now.</summary>
    public bool Showing => GameObject.ActiveSelf;

    /// <summary>The canvas rectangle marked last (centre and size).</summary>
    public (Vector2 Centre, Vector2 Size) Marked { get; private set; }

    public static FocusRing Create(GameObject parent, string name = "FocusRing")
    {
        var go = UiKit.Fill(parent, name);
        var ring = go.AddComponent<FocusRing>();
        ring.Shadow = Line(go, "Shadow", Theme.Ink.WithAlpha(200), ShadowThickness);
        ring.Ring = Line(go, "Ring", Theme.GoldLight, Thickness);
        go.SetActive(false);
        return ring;
    }

    /// <summary>Draws the ring around the canvas rectangle of <paramref name="centre"/> and <paramref name="size"/>.</summary>
    public void Show(Vector2 centre, Vector2 size)
    {
        if (Showing && Marked == (centre, size))
        {
            return;
        }

        Marked = (centre, size);
        GameObject.SetActive(true);
        GameObject.SetAsLastSibling();
        var half = size / 2 + new Vector2(Gap, Gap);
        Vector2[] corners =
        [
            centre + new Vector2(-half.X, -half.Y), centre + new Vector2(half.X, -half.Y),
            centre + new Vector2(half.X, half.Y), centre + new Vector2(-half.X, half.Y), centre + new Vector2(-half.X, -half.Y),
        ];
        var local = corners.Select(GameObject.Rect.WorldToLocal).ToArray();
        Shadow?.SetPoints(local);
        Ring?.SetPoints(local);
    }

    /// <summary>Draws the ring around an object's rectangle.</summary>
    public void Show(GameObject target)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        target.Rect.GetWorldCorners(c);
        Show((c[0] + c[2]) / 2, Vector2.Abs(c[2] - c[0]));
    }

    public void Hide() => GameObject.SetActive(false);

    private static Polyline Line(GameObject parent, string name, Color colour, float thickness)
    {
        var line = UiKit.Fill(parent, name).AddComponent<Polyline>();
        line.Color = colour;
        line.Thickness = thickness;
        return line;
    }
}
