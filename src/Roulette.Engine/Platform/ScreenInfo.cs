using System.Numerics;

namespace Roulette.Engine;

/// <summary>The screen as the game sees it: size in pixels, the safe area and the view shake.</summary>
public sealed class ScreenInfo
{
    private float _shakeLeft;
    private float _shakeDuration;
    private float _shakeStrength;

    public float Width { get; set; } = 1920;
    public float Height { get; set; } = 1080;
    public Rect SafeArea { get; set; } = new(0, 0, 1920, 1080);

    public float Aspect => Width / Height;

    public Vector2 Size => new(Width, Height);

    /// <summary>Offset (canvas units) the host applies to the whole view this frame.</summary>
    public Vector2 ViewOffset { get; private set; }

    public void Set(float width, float height)
    {
        Width = width;
        Height = height;
        SafeArea = new Rect(0, 0, width, height);
    }

    public void Shake(float duration, float strength)
    {
        _shakeDuration = _shakeLeft = duration;
        _shakeStrength = strength;
    }

    /// <summary>The view shakes (a vibration), so every frame differs.</summary>
    public bool Shaking => _shakeLeft > 0 || ViewOffset != Vector2.Zero;

    internal void Advance(float dt, IRandomSource random)
    {
        if (_shakeLeft <= 0)
        {
            ViewOffset = Vector2.Zero;
            return;
        }

        _shakeLeft -= dt;
        var s = _shakeStrength * MathF.Max(0, _shakeLeft / _shakeDuration);
        ViewOffset = new Vector2(random.Range(-s, s), random.Range(-s, s));
    }
}
