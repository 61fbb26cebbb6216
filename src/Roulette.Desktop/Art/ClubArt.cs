/*
 * Paints the club's pictures with fixed coordinates, layer by layer from back to front, on a fresh
 * Canvas per call. Property lays down the card, sky and ground, sets the canvas clip to the card
 * and lets Scene choose the drawing for the index; the small helpers Shadow, Palm and Windows are
 * shared between drawings. Badge and Advert work alone on icon-sized canvases. Register only
 * stores functions under sprite names, so nothing is painted until one of them is called.
 */
using System.Numerics;

namespace Roulette.Desktop;

/// <summary>
/// The club's pictures: the fourteen property scenes (256 px, a vignette with sky and ground and the place itself),
/// the six VIP rank badges and the advert icon of the labels.
/// </summary>
internal static class ClubArt
{
    /// <summary>
    /// The drawings use literal coordinates for a 256 px square, so changing this alone resizes the
    /// canvas but not the pictures.
    /// </summary>
    public const int Size = 256;
    /// <summary>
    /// Goes together with the rows of Scenes and the cases in Scene: a new property needs all three
    /// extended.
    /// </summary>
    public const int PropertyCount = 14;

    private static Vector2 V(float x, float y) => new(x, y);

    private static ColorF H(string hex) => ColorF.Hex(hex);

    /// <summary>
    /// Row i belongs to case i in Scene, so the two must keep the same order. Sky blends down into
    /// Horizon, and Ground fills the strip below.
    /// </summary>
    private static readonly (string Sky, string Horizon, string Ground)[] Scenes =
    [
        ("#7CC6F2", "#FDE7B0", "#5E9E4A"), ("#4FB6E8", "#FFE0A3", "#E8C98A"), ("#F2A65A", "#FDE3B8", "#8A6A4A"),
        ("#3C2A6B", "#8E5BC9", "#2A2A3A"), ("#1B1036", "#5C2A7A", "#201830"), ("#E9C48A", "#FFF1D2", "#7A4A2A"),
        ("#8FD3F0", "#EAF7FF", "#6F7F8A"), ("#5C9FD6", "#D8ECFA", "#50606E"), ("#F0B35A", "#FFE9C2", "#4A4A52"),
        ("#9AA6B0", "#E6E0D4", "#5A5048"), ("#2A0F2A", "#7A1E3A", "#0F2A1E"), ("#1E2E5A", "#D9A8C8", "#2E2A3A"),
        ("#5FB8E8", "#DDF3FF", "#1F6FA8"), ("#37B3E6", "#BDEBFF", "#1B8FC2"),
    ];

    /// <summary>
    /// The index must not be negative. The remainder only protects the colour lookup; Scene sends
    /// any index without a case of its own to the island.
    /// </summary>
    public static Canvas Property(int index)
    {
        var canvas = new Canvas(Size, Size);
        var (sky, horizon, ground) = Scenes[index % Scenes.Length];
        var card = Shapes.Box(4, 4, 248, 248, 36);
        // Painted before the clip is set, since the shadow has to show outside the card, in the 4
        // px margin and below.
        canvas.Fill(card.Translate(V(0, 4)), new ColorF(0, 0, 0, 0.35f), soft: 6);
        canvas.Fill(card, Paints.Vertical(4, 190, H(sky), H(horizon)));
        // From here on drawings may run past the card, as the ground strip does (188 + 70 = 258),
        // and are cut at its rounded edge.
        canvas.Clip = card;
        // Starts at 188, two pixels above the end of the sky gradient, so no gap shows at the
        // horizon.
        canvas.Fill(Shapes.Box(0, 188, 256, 70), Paints.Vertical(188, 256, H(ground), H(ground).Shade(-0.35f)));
        Scene(canvas, index);
        // Cleared so that the gold frame, drawn last over the edges of the scene, keeps its full
        // outer edge.
        canvas.Clip = null;
        canvas.Fill(card.Outline(5), Paints.GoldBands(4, 252));
        return canvas;
    }

    private static void Scene(Canvas c, int index)
    {
        switch (index)
        {
            case 0: HotDog(c); break;
            case 1: BeachBar(c); break;
            case 2: Burger(c); break;
            case 3: GamePad(c); break;
            case 4: DiscoBall(c); break;
            case 5: Pizza(c); break;
            case 6: Cart(c); break;
            case 7: Tower(c); break;
            case 8: Car(c); break;
            case 9: Factory(c); break;
            case 10: CasinoChip(c); break;
            case 11: Hotel(c); break;
            case 12: Yacht(c); break;
            default: Island(c); break;
        }
    }

    /// <summary>
    /// Soft ground shadow at a fixed height of y = 204; w is a radius, so 90 darkens about 180 px.
    /// Called before the object so that the object covers it.
    /// </summary>
    private static void Shadow(Canvas c, float x, float w) =>
        c.Fill(Shapes.Ellipse(V(x, 204), w, 10), new ColorF(0, 0, 0, 0.3f), soft: 6);

    private static void HotDog(Canvas c)
    {
        Shadow(c, 128, 90);
        c.Fill(Shapes.Segment(V(128, 60), V(128, 130), 6), H("#6B4A2A"));
        var umbrella = Shapes.Sector(V(128, 96), 0, 80, 180, 360);
        c.Fill(umbrella, H("#E5484F"));
        // Four stripes, one per 45 degrees of the umbrella's half circle, each 23 degrees wide:
        // 191 to 214, 236 to 259 and so on. The 11 degrees left on either side show the red
        // beneath.
        for (var k = 0; k < 4; k++)
            c.Fill(Shapes.Sector(V(128, 96), 0, 80, 180 + k * 45 + 11, 180 + k * 45 + 34), H("#FFF4D6"));
        c.Fill(Shapes.Box(58, 126, 140, 64, 10), Paints.Vertical(126, 190, H("#F3F6F8"), H("#B9C3CC")));
        c.Fill(Shapes.Box(58, 126, 140, 14, 6), H("#E5484F"));
        c.Fill(Shapes.Circle(V(82, 196), 14), H("#2A2A2A"));
        c.Fill(Shapes.Circle(V(174, 196), 14), H("#2A2A2A"));
        var bun = Shapes.Box(92, 150, 72, 24, 12);
        c.Fill(bun, H("#E8A64C"));
        // Longer than the bun (84 against 72 px), so the sausage sticks out 6 px at both ends.
        c.Fill(Shapes.Box(86, 156, 84, 12, 6), H("#B5442A"));
        c.Fill(Shapes.Polyline(3, V(96, 160), V(108, 157), V(120, 162), V(132, 157), V(144, 162), V(156, 158)), H("#FFD23A"));
    }

    private static void BeachBar(Canvas c)
    {
        c.Fill(Shapes.Circle(V(196, 58), 26), H("#FFE27A"), soft: 2);
        Shadow(c, 110, 80);
        c.Fill(Shapes.Box(50, 120, 120, 70, 6), Paints.Vertical(120, 190, H("#C98A4A"), H("#8A5526")));
        c.Fill(Shapes.Polygon(V(36, 124), V(110, 78), V(184, 124)).Grow(2), Paints.Vertical(78, 126, H("#F2D27A"), H("#C9A24A")));
        c.Fill(Shapes.Box(62, 140, 96, 10, 3), H("#5A3416"));
        Palm(c, V(206, 190), 120);
    }

    /// <summary>
    /// The trunk leans left: its top is 18 px left of the foot and height above it. For the beach
    /// bar, foot (206, 190) and height 120 put the crown at (188, 70).
    /// </summary>
    private static void Palm(Canvas c, Vector2 foot, float height)
    {
        var top = foot - V(18, height);
        c.Fill(Shapes.Polyline(11, foot, foot - V(6, height * 0.5f), top), H("#8A5A2A"));
        foreach (var angle in new[] { 200f, 240f, 290f, 330f, 20f })
        {
            var tip = Shapes.OnCircle(top, 46, angle);
            // Each leaf is centred halfway to its tip, 23 px from the crown, with a half-length of
            // 28, so it overlaps the trunk by 5 px. Turning it about its own centre keeps it in
            // that place.
            c.Fill(Shapes.Ellipse((top + tip) / 2, 28, 9).Rotate((top + tip) / 2, angle), H("#2F9E4A"));
        }
    }

    private static void Burger(Canvas c)
    {
        Shadow(c, 128, 84);
        c.Fill(Shapes.Box(48, 164, 160, 28, 14), H("#D9913A"));
        c.Fill(Shapes.Box(44, 146, 168, 22, 11), H("#6B3A1E"));
        c.Fill(Shapes.Polyline(8, V(46, 142), V(70, 150), V(94, 140), V(118, 150), V(142, 140), V(166, 150), V(190, 140), V(210, 146)), H("#5BC24A"));
        c.Fill(Shapes.Box(50, 132, 156, 12, 4), H("#FFC83A"));
        // The box keeps only y 60 to 132, which gives the upper bun a flat underside and matches
        // the range of its gradient.
        var top = Shapes.Sector(V(128, 132), 0, 82, 180, 360).Intersect(Shapes.Box(0, 60, 256, 72));
        c.Fill(top, Paints.Vertical(60, 132, H("#F2B45A"), H("#D9913A")));
        for (var k = 0; k < 6; k++)
            c.Fill(Shapes.Ellipse(V(84 + k * 18, 98 + (k % 2) * 10), 4, 2.5f), H("#FFF4D6"));
    }

    private static void GamePad(Canvas c)
    {
        Shadow(c, 128, 88);
        // Joined into one shape before filling, so a single gradient runs over body and grips and
        // no inner edges show.
        var body = Shapes.Box(46, 104, 164, 74, 36).Union(Shapes.Circle(V(76, 168), 28)).Union(Shapes.Circle(V(180, 168), 28));
        c.Fill(body, Paints.Vertical(100, 196, H("#EDEFF5"), H("#9EA6B8")));
        c.Fill(Shapes.Box(68, 134, 36, 12, 3).Union(Shapes.Box(80, 122, 12, 36, 3)), H("#2A2F3A"));
        c.Fill(Shapes.Circle(V(168, 126), 8), H("#E5484F"));
        c.Fill(Shapes.Circle(V(186, 142), 8), H("#3B7FD9"));
        c.Fill(Shapes.Circle(V(150, 142), 8), H("#5BD17C"));
        c.Fill(Shapes.Circle(V(168, 158), 8), H("#FFC83A"));
    }

    private static void DiscoBall(Canvas c)
    {
        // Each pair gives the foot of a beam and its colour; the beams share an apex at (128, 40),
        // which the ball painted later hides.
        foreach (var (x, col) in new[] { (50f, "#FF4FD8"), (128f, "#4FE3FF"), (206f, "#FFE14F") })
            c.Fill(Shapes.Polygon(V(128, 40), V(x - 22, 196), V(x + 22, 196)), H(col).WithAlpha(0.28f));
        c.Fill(Shapes.Segment(V(128, 0), V(128, 52), 3), H("#C0C0C0"));
        var ball = Shapes.Circle(V(128, 100), 52);
        c.Fill(ball, Paints.Radial(V(110, 82), 90, H("#FFFFFF"), H("#B8C2D0"), H("#5A6478")));
        // A canvas holds one clip at a time, so this replaces the card's clip while the grid is
        // drawn; the lines run past the ball and are cut at its edge.
        c.Clip = ball;
        // Eleven lines each way, 10 px apart, from 50 to 150 down the ball, which spans 48 to 152.
        for (var k = -5; k <= 5; k++)
        {
            c.Fill(Shapes.Segment(V(60, 100 + k * 10), V(196, 100 + k * 10), 1.5f), H("#3A4458").WithAlpha(0.6f));
            c.Fill(Shapes.Segment(V(128 + k * 10, 40), V(128 + k * 10, 160), 1.5f), H("#3A4458").WithAlpha(0.6f));
        }

        // Puts back the clip that Property had set. The numbers must equal its card, or the rest
        // of this scene would be cut to a different outline.
        c.Clip = Shapes.Box(4, 4, 248, 248, 36);
        c.Fill(Shapes.Box(40, 182, 176, 14, 4), H("#FF4FD8").WithAlpha(0.7f));
    }

    private static void Pizza(Canvas c)
    {
        Shadow(c, 128, 90);
        var slice = Shapes.Polygon(V(48, 84), V(208, 84), V(128, 200));
        c.Fill(slice, H("#F6C44A"));
        // The crust comes after the slice and covers its straight upper edge at y = 84.
        c.Fill(Shapes.Box(40, 70, 176, 26, 13), H("#D08A3A"));
        foreach (var p in new[] { V(100, 112), V(150, 110), V(126, 146), V(108, 136), V(150, 140) })
            c.Fill(Shapes.Circle(p, 11), H("#C0392B"));
        c.Fill(Shapes.Circle(V(130, 122), 5), H("#3C8A3A"));
    }

    private static void Cart(Canvas c)
    {
        Shadow(c, 128, 86);
        c.Fill(Shapes.Polyline(9, V(30, 74), V(58, 74), V(82, 168), V(196, 168)), H("#3A4458"));
        c.Fill(Shapes.Polygon(V(62, 96), V(214, 96), V(196, 150), V(76, 150)).Outline(8), H("#3A4458"));
        // Painted over the basket's rim, so the goods seem to stand out of it.
        foreach (var (x, col) in new[] { (100f, "#E5484F"), (136f, "#5BD17C"), (170f, "#FFC83A") })
            c.Fill(Shapes.Circle(V(x, 92), 20), H(col));
        c.Fill(Shapes.Circle(V(96, 188), 12), H("#2A2A2A"));
        c.Fill(Shapes.Circle(V(180, 188), 12), H("#2A2A2A"));
    }

    /// <summary>
    /// Draws a grid of windows from the top left corner (x, y), stepping by w + gap and h + gap.
    /// The darker ones come from a formula instead of chance, so the picture is the same each time:
    /// the test holds when i and j leave the same remainder by 5, as at (0, 0), (1, 1) and (5, 0).
    /// </summary>
    private static void Windows(Canvas c, float x, float y, int cols, int rows, float w, float h, float gap, ColorF lit)
    {
        for (var i = 0; i < cols; i++)
        for (var j = 0; j < rows; j++)
            c.Fill(Shapes.Box(x + i * (w + gap), y + j * (h + gap), w, h, 2), (i * 7 + j * 3) % 5 == 0 ? lit.Shade(-0.5f) : lit);
    }

    private static void Tower(Canvas c)
    {
        c.Fill(Shapes.Box(40, 110, 50, 90, 3), H("#7A8A9A"));
        c.Fill(Shapes.Box(170, 90, 56, 110, 3), H("#6A7A8A"));
        c.Fill(Shapes.Box(92, 30, 76, 170, 4), Paints.Vertical(30, 200, H("#9FC3E0"), H("#4A6A8A")));
        // The grid just fits the tower: 12 rows end at 42 + 11 * 13.5 + 9 = 199.5, and the wall
        // ends at 200.
        Windows(c, 100, 42, 4, 12, 12, 9, 4.5f, H("#E8F4FF"));
        Windows(c, 46, 120, 2, 6, 14, 9, 6, H("#FFE9A8"));
        Windows(c, 178, 100, 3, 7, 10, 9, 5, H("#FFE9A8"));
    }

    private static void Car(Canvas c)
    {
        Shadow(c, 128, 100);
        // The cabin grows by 4 px, up to y = 92, which is where the gradient of the joined body
        // starts.
        var body = Shapes.Box(30, 132, 196, 48, 20).Union(Shapes.Polygon(V(70, 136), V(98, 96), V(168, 96), V(198, 136)).Grow(4));
        c.Fill(body, Paints.Vertical(92, 182, H("#F05A5A"), H("#9A1A22")));
        c.Fill(Shapes.Polygon(V(84, 132), V(104, 104), V(128, 104), V(128, 132)), H("#BFE6FF"));
        c.Fill(Shapes.Polygon(V(136, 132), V(136, 104), V(162, 104), V(184, 132)), H("#BFE6FF"));
        // Wheels follow the body so that they cover its lower edge.
        foreach (var x in new[] { 76f, 182f })
        {
            c.Fill(Shapes.Circle(V(x, 182), 22), H("#1E1E1E"));
            c.Fill(Shapes.Circle(V(x, 182), 10), H("#C0C0C0"));
        }

        c.Fill(Shapes.Box(212, 146, 14, 10, 4), H("#FFE27A"));
    }

    private static void Factory(Canvas c)
    {
        // Each pair is a chimney's left edge and height, measured up from y = 196: height 96 puts
        // the top at 100 and the first puff of smoke at 80.
        foreach (var (x, h) in new[] { (62f, 96f), (98f, 118f) })
        {
            c.Fill(Shapes.Box(x, 196 - h, 22, h), H("#8A4A3A"));
            // The two puffs form one shape, because filling them separately would make the
            // translucent smoke denser where they overlap.
            c.Fill(Shapes.Circle(V(x + 18, 196 - h - 20), 18).Union(Shapes.Circle(V(x + 40, 196 - h - 34), 14)), H("#E6E6E6").WithAlpha(0.8f), soft: 3);
        }

        var saw = Shapes.Polygon(V(36, 200), V(36, 132), V(86, 108), V(86, 132), V(136, 108), V(136, 132), V(186, 108), V(186, 132), V(224, 112), V(224, 200));
        // The hall is painted after the chimneys and hides their lower parts, so they seem to rise
        // from behind the roof.
        c.Fill(saw, Paints.Vertical(108, 200, H("#B8623A"), H("#7A3A22")));
        Windows(c, 50, 150, 8, 2, 14, 12, 7, H("#FFD66A"));
    }

    private static void CasinoChip(Canvas c)
    {
        Shadow(c, 128, 80);
        var centre = V(128, 116);
        c.Fill(Shapes.Circle(centre, 76), H("#B3121B"));
        // Eight inserts of 22 degrees, one per 45, on the rim between radius 58 and 76; the face
        // painted next stops at 52 and leaves a red band between.
        for (var k = 0; k < 8; k++)
            c.Fill(Shapes.Sector(centre, 58, 76, k * 45 + 8, k * 45 + 30), H("#FFF4D6"));
        c.Fill(Shapes.Circle(centre, 52), Paints.Radial(centre - V(14, 16), 90, H("#F25A5A"), H("#B3121B"), H("#6A0A10")));
        c.Fill(Shapes.Ring(centre, 46, 50), Paints.Gold(centre));
        c.Fill(Shapes.Star(centre, 30, 13, 5), Paints.Gold(centre));
    }

    private static void Hotel(Canvas c)
    {
        c.Fill(Shapes.Box(56, 56, 144, 144, 4), Paints.Vertical(56, 200, H("#F4E6C8"), H("#B8A078")));
        c.Fill(Shapes.Box(44, 48, 168, 14, 4), Paints.GoldBands(48, 62));
        Windows(c, 68, 74, 6, 6, 14, 12, 8.5f, H("#FFE08A"));
        // The door is painted over the lowest windows, which the grid lays out without leaving
        // room for it.
        c.Fill(Shapes.Box(106, 164, 44, 36, 4), H("#5A3A22"));
        c.Fill(Shapes.Star(V(128, 30), 18, 8, 5), Paints.Gold(V(128, 30)));
    }

    private static void Yacht(Canvas c)
    {
        c.Fill(Shapes.Polygon(V(134, 40), V(134, 150), V(206, 150)), H("#FFFFFF"));
        c.Fill(Shapes.Polygon(V(124, 56), V(124, 150), V(70, 150)), H("#EAF2F8"));
        c.Fill(Shapes.Segment(V(129, 34), V(129, 156), 5), H("#6B4A2A"));
        // The hull is painted after the mast and hides its foot.
        c.Fill(Shapes.Polygon(V(40, 156), V(222, 156), V(196, 190), V(62, 190)), Paints.Vertical(156, 190, H("#FFFFFF"), H("#C9D6E0")));
        c.Fill(Shapes.Box(54, 164, 150, 6, 3), H("#1F6FA8"));
        for (var k = 0; k < 3; k++)
            c.Fill(Shapes.Arc(V(40 + k * 80, 230), 40, 5, 200, 340), H("#FFFFFF").WithAlpha(0.6f));
    }

    private static void Island(Canvas c)
    {
        c.Fill(Shapes.Circle(V(60, 56), 22), H("#FFF1A8"), soft: 2);
        c.Fill(Shapes.Ellipse(V(128, 196), 96, 30), Paints.Vertical(166, 226, H("#F6DFA0"), H("#D9B870")));
        Palm(c, V(146, 186), 110);
        c.Fill(Shapes.Box(84, 160, 40, 28, 4), H("#C98A4A"));
        c.Fill(Shapes.Polygon(V(76, 164), V(104, 140), V(132, 164)), H("#8A5526"));
        // Wave centres lie at x = 30, 130 and 230; the last reaches 260, beyond the canvas, and
        // ends at the card's clip.
        for (var k = 0; k < 3; k++)
            c.Fill(Shapes.Arc(V(30 + k * 100, 248), 30, 4, 200, 340), H("#FFFFFF").WithAlpha(0.55f));
    }

    /// <summary>
    /// One colour per tier, lowest index first; Register's tier count must match this length, since
    /// Badge gives higher tiers the last colour.
    /// </summary>
    private static readonly string[] BadgeColours = ["#CD7F32", "#C9CED6", "#F2C230", "#9FE3E8", "#6FC3FF", "#E0284A"];

    /// <summary>A VIP rank badge: a medal in the rank's colour with a star.</summary>
    public static Canvas Badge(int tier)
    {
        // Sized by IconArt.Size, while the coordinates below are literals that do not follow it.
        var canvas = new Canvas(IconArt.Size, IconArt.Size);
        // A tier outside the table takes the nearest end: -1 gives the first colour, 9 the last.
        var colour = H(BadgeColours[Math.Clamp(tier, 0, BadgeColours.Length - 1)]);
        var c = V(64, 62);
        var shield = Shapes.RegularPolygon(c, 54, 6, 30).Grow(-4).Grow(4);
        canvas.Fill(shield.Translate(V(0, 3)), new ColorF(0, 0, 0, 0.4f), soft: 3);
        canvas.Fill(shield, Paints.Radial(c - V(14, 18), 100, colour.Shade(0.55f), colour, colour.Shade(-0.45f)));
        canvas.Fill(shield.Outline(4), Paints.GoldBands(8, 120));
        var star = Shapes.Star(c + V(0, 2), 30, 13, 5);
        canvas.Fill(star.Translate(V(0, 2)), new ColorF(0, 0, 0, 0.3f), soft: 2);
        canvas.Fill(star, Paints.Vertical(30, 96, ColorF.White, colour.Shade(0.3f)));
        return canvas;
    }

    /// <summary>The advert icon of the labels: a play sign on a small screen.</summary>
    public static Canvas Advert()
    {
        var canvas = new Canvas(IconArt.Size, IconArt.Size);
        var screen = Shapes.Box(10, 22, 108, 80, 16);
        canvas.Fill(screen, Paints.Vertical(22, 102, H("#FFD66A"), H("#E08A1E")));
        canvas.Fill(Shapes.Polygon(V(52, 42), V(52, 82), V(86, 62)).Grow(2), ColorF.White);
        canvas.Fill(Shapes.Box(44, 106, 40, 8, 4), H("#E08A1E"));
        return canvas;
    }

    /// <summary>
    /// Adds the painters by sprite name, replacing any entry with the same key. The fonts argument
    /// is ignored, as these pictures contain no text.
    /// </summary>
    public static void Register(Dictionary<string, Func<GameFonts, Canvas>> painters)
    {
        for (var i = 0; i < PropertyCount; i++)
        {
            // A for loop has one variable that all its lambdas share; capturing i itself would
            // make each painter see its final value, 14. The copy gives each its own number, as t
            // does below.
            var index = i;
            painters["property_" + index] = _ => Property(index);
        }

        for (var tier = 0; tier < 6; tier++)
        {
            var t = tier;
            painters["badge_vip_" + t] = _ => Badge(t);
        }

        painters["icon_ads"] = _ => Advert();
    }
}
