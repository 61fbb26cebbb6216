using System.Numerics;

namespace Roulette.Desktop;

/// <summary>
/// A signed distance field in pixels (negative inside) with a bounding box, so a fill only visits
/// the pixels the shape can touch. Edges are anti-aliased from the distance, never from supersampling.
/// </summary>
internal sealed class Shape(Func<Vector2, float> distance, Bounds bounds)
{
    public Bounds Bounds { get; } = bounds;

    public float Distance(Vector2 p) => distance(p);

    public Shape Union(Shape other) =>
        new(p => MathF.Min(Distance(p), other.Distance(p)), Bounds.Union(other.Bounds));

    public Shape Subtract(Shape other) =>
        new(p => MathF.Max(Distance(p), -other.Distance(p)), Bounds);

    public Shape Intersect(Shape other) =>
        new(p => MathF.Max(Distance(p), other.Distance(p)), Bounds.Intersect(other.Bounds));

    /// <summary>Grows (positive) or shrinks (negative) the shape; growing also rounds its corners.</summary>
    public Shape Grow(float amount) => new(p => Distance(p) - amount, Bounds.Inflate(MathF.Max(amount, 0)));

    /// <summary>The outline of the shape as a band of the given width centred on its edge.</summary>
    public Shape Outline(float width) => new(p => MathF.Abs(Distance(p)) - width / 2, Bounds.Inflate(width / 2));

    public Shape Translate(Vector2 offset) => new(p => Distance(p - offset), Bounds.Offset(offset));

    /// <summary>Rotates clockwise on screen (y points down) about a pivot.</summary>
    public Shape Rotate(Vector2 pivot, float degrees)
    {
        var rad = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(rad);
        Vector2 Inverse(Vector2 p)
        {
            var v = p - pivot;
            return pivot + new Vector2(v.X * cos + v.Y * sin, -v.X * sin + v.Y * cos);
        }
        return new Shape(p => Distance(Inverse(p)), Bounds.RotatedAbout(pivot, rad));
    }

    /// <summary>Mirrors the shape across the vertical line x = axisX.</summary>
    public Shape MirrorX(float axisX) =>
        new(p => Distance(new Vector2(2 * axisX - p.X, p.Y)), Bounds.MirrorX(axisX));
}

internal readonly record struct Bounds(float MinX, float MinY, float MaxX, float MaxY)
{
    public static Bounds Around(Vector2 c, float rx, float ry) => new(c.X - rx, c.Y - ry, c.X + rx, c.Y + ry);

    public static Bounds Of(IEnumerable<Vector2> points)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in points)
        {
            minX = MathF.Min(minX, p.X); minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X); maxY = MathF.Max(maxY, p.Y);
        }
        return new Bounds(minX, minY, maxX, maxY);
    }

    public Bounds Union(Bounds o) =>
        new(MathF.Min(MinX, o.MinX), MathF.Min(MinY, o.MinY), MathF.Max(MaxX, o.MaxX), MathF.Max(MaxY, o.MaxY));

    public Bounds Intersect(Bounds o) =>
        new(MathF.Max(MinX, o.MinX), MathF.Max(MinY, o.MinY), MathF.Min(MaxX, o.MaxX), MathF.Min(MaxY, o.MaxY));

    public Bounds Inflate(float d) => new(MinX - d, MinY - d, MaxX + d, MaxY + d);

    public Bounds Offset(Vector2 o) => new(MinX + o.X, MinY + o.Y, MaxX + o.X, MaxY + o.Y);

    public Bounds MirrorX(float axisX) => new(2 * axisX - MaxX, MinY, 2 * axisX - MinX, MaxY);

    public Bounds RotatedAbout(Vector2 pivot, float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        Vector2 R(float x, float y)
        {
            var v = new Vector2(x, y) - pivot;
            return pivot + new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
        }
        return Of([R(MinX, MinY), R(MaxX, MinY), R(MinX, MaxY), R(MaxX, MaxY)]);
    }
}
