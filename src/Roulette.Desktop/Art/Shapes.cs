/*
 * Builds Shape objects, each pairing a signed distance function with a box that encloses it. The
 * factories work out constants once and capture them in the closure, since the distance function
 * runs again for every point queried. Direction, OnCircle and AngleOf fix the angle convention
 * that the polygon, star, sector and arc code relies on. Compound figures reuse simpler ones:
 * polylines are unions of segments, while stars, regular polygons and arrowheads are polygons.
 */
using System.Numerics;

namespace Roulette.Desktop;

/// <summary>
/// Distance-field primitives. Angles are degrees clockwise from 12 o'clock, matching the wheel's pocket angles.
/// </summary>
internal static class Shapes
{
    public static Vector2 Direction(float degrees)
    {
        // With y pointing down, 0 degrees gives (0, -1), straight up, and 90 degrees gives (1, 0),
        // to the right.
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new Vector2(sin, -cos);
    }

    public static Vector2 OnCircle(Vector2 centre, float radius, float degrees) => centre + Direction(degrees) * radius;

    /// <summary>Angle of a point around a centre, 0..360 clockwise from 12 o'clock.</summary>
    public static float AngleOf(Vector2 p, Vector2 centre)
    {
        var v = p - centre;
        // The swapped arguments make this the inverse of Direction: v = (1, 0) gives 90. Atan2
        // returns -180..180, so the left half comes out negative and is shifted by 360 below.
        var a = MathF.Atan2(v.X, -v.Y) * 180f / MathF.PI;
        return a < 0 ? a + 360f : a;
    }

    public static Shape Circle(Vector2 c, float r) =>
        new(p => Vector2.Distance(p, c) - r, Bounds.Around(c, r, r));

    /// <summary>
    /// Distance to the middle circle less half the thickness. With inner 10 and outer 20, a point
    /// 12 from the centre gives |12 - 15| - 5 = -2, inside by 2.
    /// </summary>
    public static Shape Ring(Vector2 c, float inner, float outer)
    {
        var mid = (inner + outer) / 2;
        var half = (outer - inner) / 2;
        return new Shape(p => MathF.Abs(Vector2.Distance(p, c) - mid) - half, Bounds.Around(c, outer, outer));
    }

    /// <summary>
    /// The distance is an estimate, exact in sign and close near the edge, which is where
    /// anti-aliasing needs it. Both radii must be above zero because they are divisors.
    /// </summary>
    public static Shape Ellipse(Vector2 c, float rx, float ry)
    {
        var minR = MathF.Min(rx, ry);
        return new Shape(p =>
        {
            var q = p - c;
            var k1 = new Vector2(q.X / (rx * rx), q.Y / (ry * ry)).Length();
            // At the centre the formula would divide zero by zero, so the distance to the nearest
            // edge is returned directly.
            if (k1 < 1e-6f) return -minR;
            var k0 = new Vector2(q.X / rx, q.Y / ry).Length();
            return k0 * (k0 - 1f) / k1;
        }, Bounds.Around(c, rx, ry));
    }

    /// <summary>Axis-aligned box from its top-left corner and size, with rounded corners.</summary>
    public static Shape Box(float x, float y, float w, float h, float radius = 0)
    {
        var c = new Vector2(x + w / 2, y + h / 2);
        var half = new Vector2(w / 2, h / 2);
        // A radius beyond half the shorter side would break the corner formula, so a large value
        // yields a pill.
        var r = MathF.Min(radius, MathF.Min(half.X, half.Y));
        return new Shape(p =>
        {
            // Folds the point into one quadrant, measured from the centre of the corner arc. The
            // first term below is the distance outside, the second the negative depth inside, and
            // subtracting r rounds the corner.
            var q = Vector2.Abs(p - c) - half + new Vector2(r);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
        }, new Bounds(x, y, x + w, y + h));
    }

    public static Shape CenteredBox(Vector2 c, float w, float h, float radius = 0) =>
        Box(c.X - w / 2, c.Y - h / 2, w, h, radius);

    /// <summary>A line segment with round caps.</summary>
    public static Shape Segment(Vector2 a, Vector2 b, float width)
    {
        var half = width / 2;
        var ab = b - a;
        // Keeps the division finite when both ends coincide; the segment then becomes a dot.
        var len2 = MathF.Max(ab.LengthSquared(), 1e-6f);
        return new Shape(p =>
        {
            // t is the nearest position along the segment; clamping it to the ends is what makes
            // the caps round.
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
            return Vector2.Distance(p, a + ab * t) - half;
        }, Bounds.Of([a, b]).Inflate(half));
    }

    /// <summary>A stroke along a polyline with round joins.</summary>
    public static Shape Polyline(float width, params Vector2[] points)
    {
        // Needs at least two points. Taking the minimum of overlapping round caps forms the joins.
        var shape = Segment(points[0], points[1], width);
        for (var i = 2; i < points.Length; i++) shape = shape.Union(Segment(points[i - 1], points[i], width));
        return shape;
    }

    /// <summary>Any simple polygon, either winding.</summary>
    public static Shape Polygon(params Vector2[] v)
    {
        // The closure outlives this call, so it keeps its own copy that later changes to the
        // caller's array cannot reach.
        var pts = (Vector2[])v.Clone();
        return new Shape(p =>
        {
            // Squared distances are compared through the loop, with one square root at the end.
            var d = Vector2.DistanceSquared(p, pts[0]);
            var s = 1f;
            for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i, i++)
            {
                var e = pts[j] - pts[i];
                var w = p - pts[i];
                // Vector from the nearest point on this edge to p; the small floor guards against
                // repeated vertices.
                var b = w - e * Math.Clamp(Vector2.Dot(w, e) / MathF.Max(Vector2.Dot(e, e), 1e-9f), 0f, 1f);
                d = MathF.Min(d, b.LengthSquared());
                var c1 = p.Y >= pts[i].Y;
                var c2 = p.Y < pts[j].Y;
                var c3 = e.X * w.Y > e.Y * w.X;
                // Flips the sign each time a horizontal ray from p crosses an edge, so an odd
                // number of crossings ends negative, inside. The uneven >= and < tests keep a
                // shared vertex from being counted twice.
                if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
            }
            return s * MathF.Sqrt(d);
        }, Bounds.Of(pts));
    }

    public static Shape RegularPolygon(Vector2 c, float r, int sides, float rotationDeg = 0) =>
        Polygon([.. Enumerable.Range(0, sides).Select(i => OnCircle(c, r, rotationDeg + i * 360f / sides))]);

    /// <summary>
    /// Vertices alternate between the outer and inner radius, so five points make ten vertices 36
    /// degrees apart, starting with a tip at rotationDeg.
    /// </summary>
    public static Shape Star(Vector2 c, float outer, float inner, int points, float rotationDeg = 0) =>
        Polygon([.. Enumerable.Range(0, points * 2)
            .Select(i => OnCircle(c, i % 2 == 0 ? outer : inner, rotationDeg + i * 180f / points))]);

    /// <summary>A slice of an annulus between two angles (clockwise from <paramref name="fromDeg"/>).</summary>
    public static Shape Sector(Vector2 c, float inner, float outer, float fromDeg, float toDeg)
    {
        var mid = (fromDeg + toDeg) / 2 * MathF.PI / 180f;
        // The fold in the distance function describes a wedge narrower than a half plane, so the
        // half span is held just under 90 degrees.
        var halfSpan = MathF.Min((toDeg - fromDeg) / 2, 89.9f) * MathF.PI / 180f;
        var (sinM, cosM) = MathF.SinCos(mid);
        var (sinH, cosH) = MathF.SinCos(halfSpan);
        // Outward normal of the slice's right edge once its middle points up. Folding x with Abs
        // lets this one edge serve both sides.
        var normal = new Vector2(cosH, sinH);
        return new Shape(p =>
        {
            var v = p - c;
            // Rotate so the slice's middle points up.
            var q = new Vector2(v.X * cosM + v.Y * sinM, -v.X * sinM + v.Y * cosM);
            var len = q.Length();
            var radial = MathF.Max(inner - len, len - outer);
            var angular = Vector2.Dot(new Vector2(MathF.Abs(q.X), q.Y), normal);
            // A point is inside only when it is within both the radii and the wedge, hence the
            // larger value.
            return MathF.Max(radial, angular);
        }, ArcBounds(c, inner, outer, fromDeg, toDeg));
    }

    /// <summary>A stroked arc with round caps, clockwise from <paramref name="fromDeg"/> to <paramref name="toDeg"/>.</summary>
    public static Shape Arc(Vector2 c, float radius, float width, float fromDeg, float toDeg)
    {
        // Lets an arc pass through 12 o'clock: 300 to 60 becomes 300 to 420, a span of 120.
        if (toDeg < fromDeg) toDeg += 360f;
        var span = toDeg - fromDeg;
        var a = OnCircle(c, radius, fromDeg);
        var b = OnCircle(c, radius, toDeg);
        var half = width / 2;
        return new Shape(p =>
        {
            var rel = AngleOf(p, c) - fromDeg;
            // Wraps the angle into one turn from the start. For that same arc, a point at 30 gives
            // -270, which becomes 90 and lies within the span.
            rel -= MathF.Floor(rel / 360f) * 360f;
            if (rel <= span) return MathF.Abs(Vector2.Distance(p, c) - radius) - half;
            return MathF.Min(Vector2.Distance(p, a), Vector2.Distance(p, b)) - half;
        }, ArcBounds(c, radius - half, radius + half, fromDeg, toDeg));
    }

    /// <summary>Box around the part of an annulus between two angles.</summary>
    private static Bounds ArcBounds(Vector2 c, float inner, float outer, float fromDeg, float toDeg)
    {
        const int steps = 16;
        var span = MathF.Min(toDeg - fromDeg, 360f);
        var points = new List<Vector2>();
        for (var i = 0; i <= steps; i++)
        {
            var a = fromDeg + span * i / steps;
            points.Add(OnCircle(c, MathF.Max(inner, 0), a));
            points.Add(OnCircle(c, outer, a));
        }
        // Between samples the outer curve bulges past the straight chord by at most this much. A
        // full circle of radius 100 has steps of 22.5 degrees, giving 100 * (1 - cos 11.25°),
        // about 1.9; one more unit leaves slack for edge smoothing.
        var bulge = outer * (1 - MathF.Cos(span / steps / 2 * MathF.PI / 180f));
        return Bounds.Of(points).Inflate(bulge + 1);
    }

    /// <summary>A filled triangle pointing from its base towards <paramref name="tip"/>.</summary>
    public static Shape Arrowhead(Vector2 tip, Vector2 towards, float length, float width)
    {
        // This is a direction, not a target point, and must not be zero because it is normalised.
        var dir = Vector2.Normalize(towards);
        var side = new Vector2(-dir.Y, dir.X) * (width / 2);
        var baseCentre = tip - dir * length;
        return Polygon(tip, baseCentre + side, baseCentre - side);
    }
}
