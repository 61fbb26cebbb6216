using Roulette.Engine;

namespace Roulette.Game.Stats;

/// <summary>A look for an image: the sprite it paints and the colour it is tinted with.</summary>
public readonly record struct SpriteTint(string? Sprite, Color Tint)
{
    public void ApplyTo(Image image)
    {
        image.Sprite = Sprite;
        image.Color = Tint;
    }
}
