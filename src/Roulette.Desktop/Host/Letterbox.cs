using System.Numerics;

namespace Roulette.Desktop;

/// <summary>Fits the fixed canvas into the window with bars, and maps between window pixels and canvas units.</summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset, Vector2 Canvas)
{
    public static Letterbox Fit(float windowWidth, float windowHeight, Vector2 canvas)
    {
        var scale = MathF.Min(windowWidth / canvas.X, windowHeight / canvas.Y);
        var offset = new Vector2((windowWidth - canvas.X * scale) / 2, (windowHeight - canvas.Y * scale) / 2);
        return new Letterbox(scale, offset, canvas);
    }

    /// <summary>Window pixels (y down) to canvas units (y up, centre origin).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        var p = (screen - Offset) / Scale;
        return new Vector2(p.X - Canvas.X / 2, Canvas.Y / 2 - p.Y);
    }

    /// <summary>Canvas units to canvas pixels (y down, top-left origin), the space drawn in under the camera.</summary>
    public Vector2 CanvasToPixel(Vector2 c) => new(c.X + Canvas.X / 2, Canvas.Y / 2 - c.Y);

    public Vector2 CanvasToScreen(Vector2 c) => CanvasToPixel(c) * Scale + Offset;

    /// <summary>The canvas's area in the window, in whole pixels: left, top, right, bottom.</summary>
    public (int X0, int Y0, int X1, int Y1) CanvasScreenBounds() => (
        (int)MathF.Round(Offset.X), (int)MathF.Round(Offset.Y),
        (int)MathF.Round(Offset.X + Canvas.X * Scale), (int)MathF.Round(Offset.Y + Canvas.Y * Scale));
}
