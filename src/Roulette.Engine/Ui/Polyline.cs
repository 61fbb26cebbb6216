using System.Numerics;

namespace Roulette.Engine;

public enum PolylineMode
{
    /// <summary>One connected line through every point.</summary>
    Strip,

    /// <summary>Separate lines, one for each pair of points.</summary>
    Segments,
}

/// <summary>
/// Lines through points given in the object's local units (the rectangle's centre is 0,0, y up), drawn by the host
/// as vectors so they stay sharp at any window size. Thickness is in canvas units.
/// </summary>
public sealed class Polyline : Graphic
{
    private Vector2[] _points = [];

    public float Thickness { get; set; } = 2f;

    public PolylineMode Mode { get; set; } = PolylineMode.Strip;

    public ReadOnlySpan<Vector2> Points => _points;

    public int Count => _points.Length;

    /// <summary>Counts the changes of the points, so a renderer that keeps pictures sees when to draw again.</summary>
    public ulong Version { get; private set; }

    public Polyline() => RaycastTarget = false;

    public void SetPoints(ReadOnlySpan<Vector2> points) => SetPoints(points.ToArray());

    public void SetPoints(Vector2[] points)
    {
        _points = points;
        Version++;
    }
}
