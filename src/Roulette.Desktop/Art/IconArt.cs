/*
 * Supplies control icons as shapes in a 128-unit square, plus Paint, which fills a shape with
 * white on a new canvas. The shape methods share no state and paint nothing themselves, so a
 * caller can still combine or change a shape before passing it to Paint. Double differs: it needs
 * a font and returns a finished canvas. Angles are in degrees from 12 o'clock, clockwise, with y
 * growing downwards.
 */
using System.Numerics;
using Raylib_cs;

namespace Roulette.Desktop;

/// <summary>White control icons on transparent, 128 px, meant to be tinted by the caller.</summary>
internal static class IconArt
{
    /// <summary>
    /// The coordinates in the icon methods are written for this size, and the chip icons in
    /// EmblemArt use it for their canvas, so changing it alone would not scale the drawings.
    /// </summary>
    public const int Size = 128;

    private static Vector2 V(float x, float y) => new(x, y);

    public static Canvas Paint(Shape shape)
    {
        var canvas = new Canvas(Size, Size);
        canvas.Fill(shape, ColorF.White);
        return canvas;
    }

    public static Shape Back() =>
        Shapes.Segment(V(100, 64), V(34, 64), 15).Union(Shapes.Polyline(15, V(64, 32), V(30, 64), V(64, 96)));

    public static Shape Info() =>
        Shapes.Ring(V(64, 64), 45, 56)
            .Union(Shapes.Circle(V(64, 38), 8))
            .Union(Shapes.Box(57, 53, 14, 44, 5));

    public static Shape Quit() =>
        Shapes.Arc(V(64, 68), 40, 13, 38, 322).Union(Shapes.Segment(V(64, 16), V(64, 62), 13));

    public static Shape Settings()
    {
        var c = V(64, 64);
        var gear = Shapes.Circle(c, 38);
        for (var k = 0; k < 8; k++)
            gear = gear.Union(Shapes.CenteredBox(V(64, 16), 22, 24, 5).Rotate(c, k * 45f));
        return gear.Subtract(Shapes.Circle(c, 17));
    }

    public static Shape Stats()
    {
        float[] heights = [44, 70, 56, 92];
        Shape? bars = null;
        for (var i = 0; i < heights.Length; i++)
        {
            // Subtracting the height from 114 stands the bars on one baseline. They are 20 wide at
            // a pitch of 27, so 7 px separates them and the last ends at x = 115.
            var bar = Shapes.Box(14 + i * 27, 114 - heights[i], 20, heights[i], 5);
            bars = bars is null ? bar : bars.Union(bar);
        }
        // Never null here, because the heights list has entries and the first one sets bars.
        return bars!;
    }

    public static Shape Sound()
    {
        var speaker = Shapes.Polygon(V(18, 48), V(40, 48), V(66, 24), V(66, 104), V(40, 80), V(18, 80)).Grow(-3).Grow(3);
        // Both waves are centred on 90 degrees, to the right, and share the speaker's front edge
        // at x = 66 as their centre.
        return speaker
            .Union(Shapes.Arc(V(66, 64), 22, 10, 48, 132))
            .Union(Shapes.Arc(V(66, 64), 42, 10, 42, 138));
    }

    public static Shape Music()
    {
        var head1 = Shapes.Ellipse(V(40, 96), 17, 12).Rotate(V(40, 96), -22);
        var head2 = Shapes.Ellipse(V(94, 84), 17, 12).Rotate(V(94, 84), -22);
        var stems = Shapes.Box(50, 30, 9, 66).Union(Shapes.Box(104, 18, 9, 66));
        var beam = Shapes.Polygon(V(50, 26), V(113, 12), V(113, 32), V(50, 46));
        return head1.Union(head2).Union(stems).Union(beam);
    }

    public static Shape Vibration()
    {
        var phone = Shapes.Box(42, 18, 44, 92, 10).Outline(9)
            .Union(Shapes.Box(56, 92, 16, 6, 3));
        // The arcs come in mirrored pairs around 270 and 90 degrees; the outer ones span 56
        // degrees against 70 for the inner.
        return phone
            .Union(Shapes.Arc(V(64, 64), 46, 8, 235, 305))
            .Union(Shapes.Arc(V(64, 64), 46, 8, 55, 125))
            .Union(Shapes.Arc(V(64, 64), 60, 8, 242, 298))
            .Union(Shapes.Arc(V(64, 64), 60, 8, 62, 118));
    }

    public static Shape Notification()
    {
        var dome = Shapes.Circle(V(64, 56), 30).Union(Shapes.Polygon(V(34, 56), V(94, 56), V(102, 90), V(26, 90)));
        return dome.Grow(-2).Grow(2)
            .Union(Shapes.Box(16, 86, 96, 13, 6.5f))
            .Union(Shapes.Circle(V(64, 108), 10))
            .Union(Shapes.Circle(V(64, 24), 8));
    }

    public static Shape Undo()
    {
        var c = V(66, 70);
        const float r = 36, end = 300;
        var arc = Shapes.Arc(c, r, 13, end, 150);
        var tip = Shapes.OnCircle(c, r, end);
        // The direction of falling angle, so the arrow points anticlockwise. At 300 degrees it is
        // about (-0.5, 0.87), down and to the left.
        var tangent = new Vector2(-MathF.Cos(end * MathF.PI / 180f), -MathF.Sin(end * MathF.PI / 180f));
        return arc.Union(Shapes.Arrowhead(tip + tangent * 22, tangent, 30, 40).Grow(-1.5f).Grow(1.5f));
    }

    public static Shape Repeat()
    {
        var c = V(64, 64);
        const float r = 38;
        Shape? shape = null;
        foreach (var (from, to) in new[] { (320f, 110f), (140f, 290f) })
        {
            // An end smaller than its start gets a full turn added: 320 to 110 becomes 320 to 470.
            // Both arcs then sweep 150 degrees and lie half a turn apart.
            var arc = Shapes.Arc(c, r, 12, from, to < from ? to + 360 : to);
            var tip = Shapes.OnCircle(c, r, to);
            // The direction of rising angle, the opposite sign to Undo, so both heads point
            // clockwise.
            var tangent = new Vector2(MathF.Cos(to * MathF.PI / 180f), MathF.Sin(to * MathF.PI / 180f));
            var head = Shapes.Arrowhead(tip + tangent * 16, tangent, 26, 36);
            var part = arc.Union(head);
            shape = shape is null ? part : shape.Union(part);
        }
        return shape!;
    }

    public static Shape Check() =>
        Shapes.Polyline(18, V(26, 66), V(54, 94), V(104, 36));

    public static Shape Clock() =>
        Shapes.Ring(V(64, 64), 42, 54)
            .Union(Shapes.Segment(V(64, 64), V(64, 34), 11))
            .Union(Shapes.Segment(V(64, 64), V(86, 74), 11));

    public static Shape Clear() =>
        Shapes.Segment(V(32, 32), V(96, 96), 17).Union(Shapes.Segment(V(96, 32), V(32, 96), 17));

    public static Canvas Double(Font font)
    {
        // The multiplication sign fills the left part, and the digit is then drawn to its right on
        // the same canvas.
        var canvas = Paint(Shapes.Segment(V(16, 54), V(46, 84), 11).Union(Shapes.Segment(V(46, 54), V(16, 84), 11)));
        var two = TextArt.Fit(font, "2", 60, 84, 110);
        TextArt.Draw(canvas, two, V(86, 66), ColorF.White);
        return canvas;
    }
}
