using System.Numerics;

namespace Roulette.Engine;

/// <summary>
/// A box trigger in the object's local space (canvas units, centred on the pivot plus <see cref="Offset"/>).
/// Contacts are found only for pairs in which at least one side <see cref="Moves"/> (a dragged piece, a rolling body, a sensor).
/// </summary>
public sealed class BoxCollider2D : Component
{
    private static long s_lastId;

    /// <summary>Orders the two sides of a contact; hash codes may collide, these never do.</summary>
    internal long Id { get; } = Interlocked.Increment(ref s_lastId);

    public Vector2 Size { get; set; } = new(100, 100);
    public Vector2 Offset { get; set; }

    /// <summary>Set on colliders that move by themselves; static areas need not test each other.</summary>
    public bool Moves { get; set; }

    /// <summary>Fits the box to the object's rectangle.</summary>
    public void FitToRect()
    {
        var r = Rect.LocalRect;
        Size = r.Size;
        Offset = r.Center;
    }

    /// <summary>World-space corners in canvas units.</summary>
    public void GetCorners(Span<Vector2> corners)
    {
        var m = Rect.WorldMatrix;
        var h = Size / 2;
        corners[0] = Vector2.Transform(Offset + new Vector2(-h.X, -h.Y), m);
        corners[1] = Vector2.Transform(Offset + new Vector2(h.X, -h.Y), m);
        corners[2] = Vector2.Transform(Offset + new Vector2(h.X, h.Y), m);
        corners[3] = Vector2.Transform(Offset + new Vector2(-h.X, h.Y), m);
    }

    public bool ContainsCanvasPoint(Vector2 canvasPoint)
    {
        var local = Rect.WorldToLocal(canvasPoint) - Offset;
        var h = Size / 2;
        return MathF.Abs(local.X) <= h.X && MathF.Abs(local.Y) <= h.Y;
    }

    public bool IsLive => Enabled && !IsDestroyed && GameObject.ActiveInHierarchy;
}
