/*
 * Builds item icons in two ways: the chip methods paint a finished canvas through one shared
 * routine, while the others combine distance fields and return the shape unpainted. Coordinates
 * are fixed pixels on a 128 x 128 grid with y pointing down, so nothing rescales if the canvas
 * size changes. Subtract cuts only what has been joined before it, so call order decides which
 * parts stay solid.
 */
using System.Numerics;
using Roulette.Game.Table;
using Roulette.Game.Tournament;

namespace Roulette.Desktop;

/// <summary>Item icons, 128 px: the two coloured chip icons and white emblem silhouettes.</summary>
internal static class EmblemArt
{
    private static Vector2 V(float x, float y) => new(x, y);

    public static Canvas Chip() => ChipIcon(ColorF.Hex("#E9B824"), ColorF.Hex("#FFFFFF"), ColorF.Hex("#A8740E"), ColorF.Hex("#FFF4C8"));

    public static Canvas TournamentChip() => ChipIcon(ColorF.Hex("#2159B8"), ColorF.Hex("#E4E9F0"), ColorF.Hex("#C9D2DE"), ColorF.Hex("#FFFFFF"));

    private static Canvas ChipIcon(ColorF body, ColorF insert, ColorF emblem, ColorF shine)
    {
        var canvas = new Canvas(IconArt.Size, IconArt.Size);
        var c = V(64, 62);
        ChipArt.PaintDisc(canvas, c, 56, body, insert, inserts: 6);
        var face = 36f;
        canvas.Fill(Shapes.Circle(c, face + 2), new ColorF(0, 0, 0, 0.22f), soft: 2);
        // The gradient centre sits up and left, so the face looks lit from there. Its radius is
        // 61.2 but the face's farthest edge is about 51.6 away, so the darkest stop is not fully
        // reached.
        canvas.Fill(Shapes.Circle(c, face), Paints.Radial(c - V(10, 12), face * 1.7f, body.Shade(0.3f), body, body.Shade(-0.15f)));
        canvas.Fill(Shapes.Ring(c, face - 4, face - 1.5f), insert.WithAlpha(0.9f));
        var star = Shapes.Star(c + V(0, 1), 22, 9.5f, 5).Grow(1.5f);
        // Painted before the star, so only the part that sticks out below remains visible.
        canvas.Fill(star.Translate(V(0, 1.5f)), new ColorF(0, 0, 0, 0.3f), soft: 1.5f);
        canvas.Fill(star, Paints.Vertical(40, 86, shine, emblem));
        return canvas;
    }

    public static Shape Piggy()
    {
        var body = Shapes.Ellipse(V(62, 72), 44, 34)
            .Union(Shapes.Box(96, 58, 22, 26, 9))
            .Union(Shapes.Polygon(V(76, 44), V(86, 30), V(94, 48)).Grow(4))
            .Union(Shapes.Box(34, 88, 16, 26, 5))
            .Union(Shapes.Box(72, 88, 16, 26, 5))
            .Union(Shapes.Arc(V(16, 62), 8, 6, 180, 450));
        // These cuts are see-through holes. The coin ring ends at y 32.5, which leaves 5.5 pixels
        // above the body's top at 38.
        return body
            .Subtract(Shapes.Box(46, 44, 30, 7, 3.5f))
            .Subtract(Shapes.Circle(V(84, 62), 4.5f))
            .Subtract(Shapes.Circle(V(104, 71), 2.8f))
            .Subtract(Shapes.Circle(V(111, 71), 2.8f))
            .Union(Shapes.Ring(V(61, 20), 6.5f, 12.5f));
    }

    public static Shape Star() => Shapes.Star(V(64, 68), 54, 22, 5).Grow(-4).Grow(4);

    public static Shape Trophy()
    {
        // The circle would rise to y 12; the intersection trims it level with the rim at 16.
        var bowl = Shapes.Box(32, 16, 64, 30, 3)
            .Union(Shapes.Circle(V(64, 44), 32).Intersect(Shapes.Box(32, 16, 64, 70)));
        // Angles run clockwise from 12 o'clock, so 180 to 360 is the left half.
        var handles = Shapes.Arc(V(32, 38), 16, 8, 180, 360).Union(Shapes.Arc(V(96, 38), 16, 8, 0, 180));
        var star = Shapes.Star(V(64, 42), 14, 6, 5);
        return bowl.Union(handles)
            .Union(Shapes.Box(57, 72, 14, 18))
            .Union(Shapes.Box(42, 88, 44, 10, 3))
            .Union(Shapes.Box(32, 100, 64, 16, 4))
            .Subtract(star);
    }

    public static Shape Lock()
    {
        // 270 to 450 sweeps over the top. The legs centre on x 40 and 88, one radius either side
        // of 64, and run 4 pixels into the body.
        var shackle = Shapes.Arc(V(64, 50), 24, 12, 270, 450)
            .Union(Shapes.Box(34, 48, 12, 16))
            .Union(Shapes.Box(82, 48, 12, 16));
        var body = Shapes.Box(24, 60, 80, 58, 11);
        var keyhole = Shapes.Circle(V(64, 82), 9).Union(Shapes.Polygon(V(59, 84), V(69, 84), V(72, 104), V(56, 104)));
        return shackle.Union(body.Subtract(keyhole));
    }

    public static Shape Shop()
    {
        var bag = Shapes.Polygon(V(28, 44), V(100, 44), V(106, 110), V(22, 110)).Grow(-4).Grow(6);
        var holes = Shapes.Circle(V(44, 60), 5.5f).Union(Shapes.Circle(V(84, 60), 5.5f));
        var handle = Shapes.Arc(V(64, 40), 20, 9, 270, 450)
            .Union(Shapes.Segment(V(44, 40), V(44, 56), 9))
            .Union(Shapes.Segment(V(84, 40), V(84, 56), 9));
        // The handle joins last because its straps end inside the widened holes, which would
        // otherwise cut them.
        return bag.Subtract(holes.Grow(3)).Union(handle);
    }

    public static Shape Gift()
    {
        // Lid and box stay one pixel apart, from y 63 to 64.
        var box = Shapes.Box(24, 64, 80, 50, 5).Union(Shapes.Box(18, 44, 92, 19, 5));
        var ribbonGaps = Shapes.Box(54, 40, 4, 80).Union(Shapes.Box(70, 40, 4, 80));
        var loops = Shapes.Ellipse(V(48, 31), 16, 9).Rotate(V(48, 31), 25).Outline(7)
            .Union(Shapes.Ellipse(V(80, 31), 16, 9).Rotate(V(80, 31), -25).Outline(7))
            .Union(Shapes.Circle(V(64, 37), 7));
        // The gaps leave a 12 pixel ribbon between them; adding the bow afterwards keeps it uncut.
        return box.Subtract(ribbonGaps).Union(loops);
    }

    public static Shape User()
    {
        var head = Shapes.Circle(V(64, 42), 25);
        // The 32 pixel cutter shares the head's centre, keeping the shoulders at least 7 pixels
        // from its edge.
        var body = Shapes.Ellipse(V(64, 118), 46, 44).Intersect(Shapes.Box(0, 0, 128, 112, 0)).Grow(-2).Grow(2)
            .Subtract(Shapes.Circle(V(64, 42), 32));
        return head.Union(body);
    }

    public static Shape Crown()
    {
        var points = Shapes.Polygon(V(20, 94), V(16, 42), V(43, 66), V(64, 30), V(85, 66), V(112, 42), V(108, 94)).Grow(-3).Grow(3);
        return points
            .Union(Shapes.Circle(V(15, 36), 8)).Union(Shapes.Circle(V(64, 23), 9)).Union(Shapes.Circle(V(113, 36), 8))
            .Union(Shapes.Box(20, 99, 88, 14, 4));
    }

    public static Shape Hammer()
    {
        var head = Shapes.Box(26, 18, 76, 34, 8).Union(Shapes.Box(18, 24, 12, 22, 4)).Union(Shapes.Box(98, 24, 12, 22, 4));
        var handle = Shapes.Box(56, 48, 16, 70, 6);
        // Cut after joining, since the handle starts at y 48 and would fill the groove's last
        // pixel row.
        return head.Union(handle).Subtract(Shapes.Box(30, 46, 68, 3));
    }

    /// <summary>A video screen with a play mark: the rewarded-advert sign in button texts.</summary>
    public static Shape Ads()
    {
        var screen = Shapes.Box(10, 24, 108, 80, 16);
        // The corners average x 63.3, so the triangle looks centred although its box is not. The
        // two Grow calls net one pixel outward.
        var play = Shapes.Polygon(V(52, 44), V(52, 84), V(86, 64)).Grow(-2).Grow(3);
        return screen.Subtract(play);
    }
}
