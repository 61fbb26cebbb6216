using System.Numerics;

namespace Roulette.Engine;

/// <summary>The screen as the game sees it: size in pixels and the safe area.</summary>
public sealed class ScreenInfo
{
    public float Width { get; set; } = 1920;
    public float Height { get; set; } = 1080;
    public Rect SafeArea { get; set; } = new(0, 0, 1920, 1080);

    public float Aspect => Width / Height;

    public Vector2 Size => new(Width, Height);

    public void Set(float width, float height)
    {
        Width = width;
        Height = height;
        SafeArea = new Rect(0, 0, width, height);
    }
}
