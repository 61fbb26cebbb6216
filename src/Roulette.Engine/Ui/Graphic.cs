using System.Numerics;

namespace Roulette.Engine;

/// <summary>Something drawn in the object's rectangle with a colour; may catch pointer rays.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the graphic catches pointer rays (and so blocks what lies behind it).</summary>
    public bool RaycastTarget { get; set; } = true;

    public float Alpha
    {
        get => Color.A / 255f;
        set => Color = Color.WithAlpha01(value);
    }

    /// <summary>Colour after the alpha of enclosing canvas groups.</summary>
    public Color EffectiveColor => Color.ScaleAlpha(CanvasGroup.AlphaFor(GameObject));

    public virtual bool HitTest(Vector2 canvasPoint) => Rect.ContainsCanvasPoint(canvasPoint);
}
