/*
 * Paints a portrait from an AvatarStyle by stacking flat shapes from back to front, so the order
 * of the fills decides what hides what. Paint lays down the disc, the hair that falls behind the
 * head, the body and the head, then calls PaintFace and PaintHair for what lies on top. Hair is
 * therefore split: long, afro and ponytail styles have a rear part in Paint and a front part in
 * PaintHair. Positions are literal canvas coordinates around a midline at x = 128.
 */
using System.Numerics;

namespace Roulette.Desktop;

/// <summary>Round player portraits: head and shoulders on a coloured disc.</summary>
internal static class AvatarArt
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// The disc and rings follow the canvas centre, while the figure is placed by fixed numbers for
    /// a 256 x 256 square; the two line up when the centre is (128, 128).
    /// </summary>
    public static Canvas Paint(AvatarStyle style, int size = 256)
    {
        var canvas = new Canvas(size, size);
        var c = canvas.Centre;
        var disc = Shapes.Circle(c, 125);
        var bg = ColorF.Hex(style.Background);
        var skin = ColorF.Hex(style.Skin);
        var hair = ColorF.Hex(style.Hair);
        var shirt = ColorF.Hex(style.Shirt);

        canvas.Fill(disc, Paints.Radial(V(100, 70), 230, bg.Shade(0.35f), bg, bg.Shade(-0.45f)));
        canvas.Fill(Shapes.Ring(c, 100, 125), ColorF.White.WithAlpha(0.06f));
        // Holds every fill up to the reset below inside the disc. The shoulders rely on it: their
        // ellipse reaches down to y = 268 + 82 = 350.
        canvas.Clip = disc;

        // Rear hair has to be painted before the body and head, which then cover its middle and
        // leave only the outer edge showing.
        if (style.HairStyle is HairStyle.Long) canvas.Fill(Shapes.Ellipse(V(128, 140), 66, 86).Intersect(Shapes.Box(0, 0, 256, 215)), Shaded(hair, 60, 220));
        if (style.HairStyle is HairStyle.Afro) canvas.Fill(Curls(V(128, 96), 74, 14, 22), Shaded(hair, 20, 180));
        if (style.HairStyle is HairStyle.Ponytail) canvas.Fill(Shapes.Ellipse(V(186, 120), 20, 46).Rotate(V(186, 120), -18), Shaded(hair, 70, 170));

        // Shoulders with a collar, neck, ears, head.
        var body = Shapes.Ellipse(V(128, 268), 100, 82);
        // The gradient starts at 186, the top of the shoulders (268 - 82); move the two together.
        canvas.Fill(body, Paints.Vertical(186, 256, shirt.Shade(0.15f), shirt.Shade(-0.25f)));
        canvas.Fill(Shapes.Polygon(V(104, 190), V(152, 190), V(128, 222)), skin.Shade(-0.12f));
        canvas.Fill(Shapes.Polyline(7, V(100, 188), V(128, 224), V(156, 188)), shirt.Shade(0.35f));
        // The head, painted later, reaches down to y = 114 + 54 = 168 and hides the top 18 units
        // of the neck.
        canvas.Fill(Shapes.Box(110, 150, 36, 46, 12), Paints.Vertical(150, 196, skin.Shade(-0.3f), skin.Shade(-0.12f)));
        // The ears are centred on the head's widest points, x = 128 - 46 and 128 + 46, so the head
        // covers their inner halves.
        canvas.Fill(Shapes.Circle(V(82, 120), 11), skin.Shade(-0.08f));
        canvas.Fill(Shapes.Circle(V(174, 120), 11), skin.Shade(-0.08f));
        if (style.Earrings)
        {
            // At y = 136 the head has narrowed to about 42 either side of the midline, x = 86 to
            // 170, so earrings of radius 5 at 81 and 175 just touch its edge and are not covered.
            canvas.Fill(Shapes.Circle(V(81, 136), 5), Paints.Gold(V(81, 136)));
            canvas.Fill(Shapes.Circle(V(175, 136), 5), Paints.Gold(V(175, 136)));
        }
        var head = Shapes.Ellipse(V(128, 114), 46, 54);
        canvas.Fill(head, Paints.Radial(V(112, 92), 80, skin.Shade(0.12f), skin, skin.Shade(-0.18f)));

        // A crescent: the subtracted ellipse ends at y = 112 + 26 = 138, so on the midline the
        // beard runs from there to 170. Growing the head by 4 lets it overhang the chin, which
        // ends at 168. It comes before the face so that the mouth is painted over it.
        if (style.Beard)
            canvas.Fill(Shapes.Ellipse(V(128, 136), 44, 34).Subtract(Shapes.Ellipse(V(128, 112), 38, 26)).Intersect(head.Grow(4)), Shaded(hair, 110, 172));
        PaintFace(canvas, style, skin, hair);
        PaintHair(canvas, style.HairStyle, hair, head);
        canvas.Clip = null;

        // Painted with the clip off, since the ring's outer radius of 126 lies just beyond the
        // disc's 125.
        canvas.Fill(Shapes.Ring(c, 123, 126), new ColorF(0, 0, 0, 0.25f));
        return canvas;
    }

    private static void PaintFace(Canvas canvas, AvatarStyle style, ColorF skin, ColorF hair)
    {
        var dark = ColorF.Hex("#2A1A12");
        canvas.Fill(Shapes.Circle(V(92, 130), 9), ColorF.Hex("#FF7A7A").WithAlpha(0.28f), soft: 4);
        canvas.Fill(Shapes.Circle(V(164, 130), 9), ColorF.Hex("#FF7A7A").WithAlpha(0.28f), soft: 4);
        // The eyes sit 18 either side of the midline. The glint and brow offsets are added to x,
        // not mirrored, so both eyes catch the light on the same side.
        foreach (var x in new[] { 110f, 146f })
        {
            canvas.Fill(Shapes.Ellipse(V(x, 114), 5.5f, 6.5f), dark);
            canvas.Fill(Shapes.Circle(V(x + 1.8f, 111.5f), 1.8f), ColorF.White.WithAlpha(0.9f));
            canvas.Fill(Shapes.Segment(V(x - 9, 99), V(x + 8, 97), 4.5f), hair.Shade(-0.1f));
        }
        canvas.Fill(Shapes.Segment(V(128, 118), V(125, 130), 4), skin.Shade(-0.22f));
        canvas.Fill(Shapes.Arc(V(128, 128), 16, 4.5f, 118, 242), ColorF.Hex("#8A2F2A"));
        if (style.Glasses)
        {
            var frame = ColorF.Hex("#1A1A1A");
            // Each frame is 30 wide and centred on an eye: 95 + 15 = 110 and 131 + 15 = 146. The
            // bridge spans the gap from 125 to 131. Moving the eyes means moving these too.
            canvas.Fill(Shapes.Box(95, 104, 30, 22, 8).Outline(4), frame);
            canvas.Fill(Shapes.Box(131, 104, 30, 22, 8).Outline(4), frame);
            canvas.Fill(Shapes.Segment(V(125, 112), V(131, 112), 3.5f), frame);
            canvas.Fill(Shapes.Box(97, 106, 26, 18, 6), ColorF.White.WithAlpha(0.12f));
            canvas.Fill(Shapes.Box(133, 106, 26, 18, 6), ColorF.White.WithAlpha(0.12f));
        }
    }

    private static void PaintHair(Canvas canvas, HairStyle style, ColorF hair, Shape head)
    {
        var paint = Shaded(hair, 40, 150);
        // Hair down to an arched hairline, longer at the temples.
        var cap = Shapes.Ellipse(V(128, 100), 51, 47).Subtract(Shapes.Ellipse(V(128, 128), 44, 38)).Intersect(Shapes.Box(0, 0, 256, 112));
        // A style without a case here gets no front hair. One that also shows behind the head
        // needs a fill in Paint, before the body.
        switch (style)
        {
            case HairStyle.Short:
                canvas.Fill(cap.Union(Shapes.Ellipse(V(150, 74), 30, 16).Rotate(V(150, 74), 18)), paint);
                break;
            case HairStyle.Long:
                canvas.Fill(cap.Union(Shapes.Ellipse(V(108, 80), 36, 18).Rotate(V(108, 80), -20)), paint);
                break;
            case HairStyle.Bun:
                canvas.Fill(Shapes.Circle(V(128, 44), 22).Union(cap), paint);
                break;
            case HairStyle.Spiky:
                canvas.Fill(cap.Union(Shapes.Polygon(V(80, 92), V(84, 52), V(98, 64), V(108, 34), V(122, 58), V(138, 30), V(148, 58), V(164, 40), V(166, 66), V(180, 60), V(176, 92)).Grow(-2).Grow(2)), paint);
                break;
            case HairStyle.Curly:
                canvas.Fill(Curls(V(128, 78), 44, 12, 15).Intersect(Shapes.Box(0, 0, 256, 104)).Union(cap), paint);
                break;
            case HairStyle.Bald:
                canvas.Fill(Shapes.Ellipse(V(112, 76), 16, 9).Rotate(V(112, 76), -20), ColorF.White.WithAlpha(0.25f), soft: 4);
                // Only two side tufts, from y = 90 to 118, use the hair colour; the fill before
                // them is a soft sheen on the scalp.
                canvas.Fill(Shapes.Ellipse(V(84, 104), 6, 14).Union(Shapes.Ellipse(V(172, 104), 6, 14)), paint);
                break;
            case HairStyle.Ponytail:
                canvas.Fill(cap, paint);
                canvas.Fill(Shapes.Circle(V(174, 86), 8), ColorF.Hex("#E0457B"));
                break;
            case HairStyle.TopHat:
                // The hair is cut to y = 70 to 100 so that none shows above the hat. The brim is
                // painted last, over the seam between crown and hair.
                canvas.Fill(cap.Intersect(Shapes.Box(0, 70, 256, 30)), paint);
                var hat = ColorF.Hex("#1C1C22");
                canvas.Fill(Shapes.Box(92, 18, 72, 56, 6), Paints.Linear(V(92, 0), V(164, 0), hat.Shade(0.2f), hat, hat.Shade(-0.3f)));
                canvas.Fill(Shapes.Box(92, 56, 72, 10), ColorF.Hex("#B3121B"));
                canvas.Fill(Shapes.Ellipse(V(128, 74), 62, 9), hat.Shade(0.1f));
                break;
            case HairStyle.Cap:
                canvas.Fill(cap.Intersect(Shapes.Box(0, 80, 256, 20)), paint);
                var capColour = ColorF.Hex("#E8B923");
                // The dome is the upper half of an ellipse, cut at its centre line y = 84, where
                // the peak then covers the straight edge.
                canvas.Fill(Shapes.Ellipse(V(128, 84), 52, 40).Intersect(Shapes.Box(0, 0, 256, 84)), Paints.Radial(V(112, 56), 70, capColour.Shade(0.2f), capColour, capColour.Shade(-0.3f)));
                canvas.Fill(Shapes.Ellipse(V(150, 84), 50, 10), capColour.Shade(-0.25f));
                canvas.Fill(Shapes.Circle(V(128, 45), 5), capColour.Shade(-0.35f));
                break;
            case HairStyle.Afro:
                // Just the hairline; the mass of curls is already behind the head.
                canvas.Fill(cap, paint);
                break;
        }
    }

    /// <summary>
    /// A disc with a ring of circles merged around it, reaching radius + curl / 2 from the centre.
    /// For the afro (74, 14, 22) the circles sit at 63, about 28 apart, so at radius 22 they
    /// overlap into a scalloped edge. Too small a count would leave gaps between the bumps.
    /// </summary>
    private static Shape Curls(Vector2 c, float radius, int count, float curl)
    {
        Shape shape = Shapes.Circle(c, radius - curl * 0.6f);
        for (var k = 0; k < count; k++)
            shape = shape.Union(Shapes.Circle(Shapes.OnCircle(c, radius - curl * 0.5f, k * 360f / count), curl));
        return shape;
    }

    /// <summary>
    /// The two numbers are canvas y positions, not a height, so hair painted in separate pieces is
    /// shaded by where each piece lies.
    /// </summary>
    private static Paint Shaded(ColorF c, float top, float bottom) => Paints.Vertical(top, bottom, c.Shade(0.18f), c, c.Shade(-0.25f));
}
