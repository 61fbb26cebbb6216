using System.Numerics;

namespace Roulette.Engine;

/// <summary>Where and how one graphic is drawn: its local rectangle, the local-to-canvas matrix, tint and clip.</summary>
public readonly record struct DrawContext(Matrix3x2 World, Rect Local, Color Tint, Rect? Clip);

/// <summary>The drawing backend; the desktop draws with its window, the headless host draws nothing.</summary>
public interface IRenderer
{
    void DrawImage(Image image, in DrawContext ctx);
    void DrawLabel(Label label, in DrawContext ctx);

    /// <summary>Lines through a polyline's points; a backend that has no lines draws nothing.</summary>
    void DrawPolyline(Polyline line, in DrawContext ctx) { }
}

public sealed class NullRenderer : IRenderer
{
    public void DrawImage(Image image, in DrawContext ctx) { }
    public void DrawLabel(Label label, in DrawContext ctx) { }
}
