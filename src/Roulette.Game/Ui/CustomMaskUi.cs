using System.Numerics;
using Roulette.Engine;

namespace Roulette.Game.Ui;

/// <summary>
/// An inverted mask: the image on this object draws everywhere except inside a hole, for example to dim the screen
/// around the one element a tutorial step points at. The hole can follow a target as it moves.
/// </summary>
public sealed class CustomMaskUi : Component
{
    public RectTransform? Target;
    public float Padding;
    public bool Round;

    private Image? Image => GetComponent<Image>();

    /// <summary>Cuts the hole around <paramref name="target"/> (grown by <paramref name="padding"/> on every side)
    /// and keeps it there each frame; a round hole has its corners rounded as far as they go.</summary>
    public void SetHole(RectTransform target, float padding, bool round)
    {
        Target = target;
        Padding = padding;
        Round = round;
        Follow();
    }

    public void ClearHole()
    {
        Target = null;
        if (Image is { } image)
        {
            image.Hole = null;
            image.HoleRadius = 0;
        }
    }

    protected override void LateUpdate() => Follow();

    /// <summary>The target's bounding box in canvas units, grown by the padding.</summary>
    public static Rect HoleAround(RectTransform target, float padding)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        target.GetWorldCorners(corners);
        var min = corners[0];
        var max = corners[0];
        foreach (var c in corners)
        {
            min = Vector2.Min(min, c);
            max = Vector2.Max(max, c);
        }

        return new Rect(min.X - padding, min.Y - padding, max.X - min.X + 2 * padding, max.Y - min.Y + 2 * padding);
    }

    private void Follow()
    {
        if (Target == null || Image is not { } image)
        {
            return;
        }

        if (Target.GameObject.IsDestroyed)
        {
            ClearHole();
            return;
        }

        var hole = HoleAround(Target, Padding);
        image.Hole = hole;
        image.HoleRadius = Round ? MathF.Min(hole.Width, hole.Height) / 2 : 0;
    }
}
