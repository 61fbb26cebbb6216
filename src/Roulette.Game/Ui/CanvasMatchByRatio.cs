using System.Numerics;
using Roulette.Engine;

namespace Roulette.Game.Ui;

/// <summary>
/// Chooses how the canvas follows the screen: wide screens keep the reference height (the sides grow),
/// others keep the reference width (the top and bottom grow).
/// </summary>
public sealed class CanvasMatchByRatio : Component
{
    public const float WideAspect = 1.8f;
    public static readonly Vector2 ReferenceResolution = new(1920, 1080);

    /// <summary>0 matches the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get; private set; }

    protected override void Awake()
    {
        MatchWidthOrHeight = MatchFor(World.Screen.Aspect);
        World.CanvasSize = CanvasSizeFor(World.Screen.Size, MatchWidthOrHeight);
    }

    public static float MatchFor(float aspect) => aspect > WideAspect ? 1f : 0f;

    /// <summary>The canvas in canvas units for a screen in pixels; the scale is blended in log space between the two
    /// matches, so 0 and 1 keep the reference width and height exactly.</summary>
    public static Vector2 CanvasSizeFor(Vector2 screen, float match) => match switch
    {
        0f => new Vector2(ReferenceResolution.X, ReferenceResolution.X * screen.Y / screen.X),
        1f => new Vector2(ReferenceResolution.Y * screen.X / screen.Y, ReferenceResolution.Y),
        _ => screen / BlendedScale(screen, match),
    };

    private static float BlendedScale(Vector2 screen, float match)
    {
        var logWidth = MathF.Log2(screen.X / ReferenceResolution.X);
        var logHeight = MathF.Log2(screen.Y / ReferenceResolution.Y);
        return MathF.Pow(2, logWidth + (logHeight - logWidth) * match);
    }
}
