using System.Numerics;

namespace Roulette.Game.Table;

/// <summary>
/// Where the tutorial's arrow points: its tip on the target's centre line just outside the target's real bounds, above
/// the target, or below it (pointing up) when the arrow and its caption would not fit above.
/// </summary>
public static class TutorialArrowPlacement
{
    public const float Gap = 12f;
    public const float Bob = 36f;
    public const float ArrowSize = 96f;
    public const float CaptionHeight = 64f;

    /// <summary>The tip (canvas units), whether the arrow points up, and the caption's centre.</summary>
    public static (Vector2 Tip, bool PointsUp, Vector2 Caption) For(Vector2 targetMin, Vector2 targetMax, float canvasTop)
    {
        var x = (targetMin.X + targetMax.X) / 2;
        var reach = Gap + Bob + ArrowSize + CaptionHeight;
        if (targetMax.Y + reach <= canvasTop)
        {
            var tip = new Vector2(x, targetMax.Y + Gap);
            return (tip, false, new Vector2(x, tip.Y + Bob + ArrowSize + CaptionHeight / 2));
        }

        var below = new Vector2(x, targetMin.Y - Gap);
        return (below, true, new Vector2(x, below.Y - Bob - ArrowSize - CaptionHeight / 2));
    }

    /// <summary>How far the arrow has moved away from its tip at a moment of its bob (0 to <see cref="Bob"/>).</summary>
    public static float BobOffset(double seconds, float period) =>
        (float)(Bob * 0.5 * (1 - Math.Cos(2 * Math.PI * seconds / Math.Max(0.01, 2 * period))));
}
