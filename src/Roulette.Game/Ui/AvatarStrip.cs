namespace Roulette.Game.Ui;

/// <summary>The settings' avatar strip: where to scroll it so that an avatar stands in the middle of its view.</summary>
public static class AvatarStrip
{
    /// <summary>The strip's normalized scroll (0 its start, 1 its end) that centres avatar 1..count, as far as the strip allows.</summary>
    public static float ScrollFor(int avatar, int count, float cellWidth, float viewportWidth)
    {
        var range = count * cellWidth - viewportWidth;
        if (range <= 0)
        {
            return 0;
        }

        var centre = (Math.Clamp(avatar, 1, count) - 0.5f) * cellWidth;
        return Math.Clamp((centre - viewportWidth / 2) / range, 0, 1);
    }
}
