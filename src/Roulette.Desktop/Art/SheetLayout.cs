/*
 * Draws a contact sheet of the art: atlas sprites, framed avatars, live shapes and font samples.
 * The methods share the vertical cursor _y; each draws at it and then moves it down, so the order
 * of calls is the order on the sheet. They issue Raylib draw calls directly and so must run while
 * a drawing target is active.
 */
using System.Numerics;
using Raylib_cs;

namespace Roulette.Desktop;

/// <summary>Places the preview sheet's rows one under another.</summary>
internal sealed class SheetLayout(SpriteAtlas atlas, GameFonts fonts)
{
    private const float Margin = 40;
    /// <summary>
    /// Top of the next thing to be drawn; it only ever increases, so use a new instance for each
    /// sheet.
    /// </summary>
    private float _y = 24;

    public void Row(string title, float size, IReadOnlyList<string> names)
    {
        Title(title);
        var x = Margin;
        foreach (var name in names)
        {
            // Names known to neither the atlas nor the live shapes are skipped without leaving a
            // gap.
            if (!atlas.TryGet(name, out var t) && !ShapeSprites.Has(name)) continue;
            var aspect = t.Id != 0 && t.Height > 0 ? (float)t.Width / t.Height : 1f;
            // Caps wide sprites at 2.2 times the row size and lets the height shrink to keep
            // proportions: size 60 with aspect 3 gives 132 by 44.
            var w = size * MathF.Min(aspect, 2.2f);
            var h = w / aspect;
            // Wraps before a sprite would pass the right margin at x = 2360.
            if (x + w > 2400 - Margin)
            {
                x = Margin;
                _y += size + 34;
            }
            ArtPreview.Sprite(atlas, name, new Rectangle(x, _y, w, h));
            // Smaller rows go unlabelled, as the 18-point names would run into each other.
            if (size >= 60) Label(name, x, _y + h + 4);
            x += w + 18;
        }
        _y += size + 40;
    }

    public void FramedAvatars(float size)
    {
        var x = Margin;
        // Avatar names count from 1 and frame names from 0, so frame_0 goes over avatar_1.
        for (var i = 0; i <= 5; i++)
        {
            var dest = new Rectangle(x, _y, size, size);
            ArtPreview.Sprite(atlas, $"avatar_{i + 1}", dest);
            ArtPreview.Sprite(atlas, $"frame_{i}", dest);
            // Repeats the frame without an avatar in a second group, which starts 30 units right
            // of the first.
            ArtPreview.Sprite(atlas, $"frame_{i}", new Rectangle(x + size * 6 + 120, _y, size, size));
            Label($"frame_{i}", x, _y + size + 4);
            x += size + 18;
        }
        _y += size + 40;
    }

    public void Shapes()
    {
        Title("Shapes");
        string[] names = ["panel", "panel_light", "button_gold", "button_green", "button_red", "button_dark", "round", "pill", "circle", "rect", "gradient_v", "line"];
        var x = Margin;
        foreach (var name in names)
        {
            var dest = name switch
            {
                "panel" or "panel_light" => new Rectangle(x, _y, 300, 180),
                "circle" => new Rectangle(x, _y, 90, 90),
                "line" => new Rectangle(x, _y + 40, 140, 3),
                _ => new Rectangle(x, _y, 200, 72),
            };
            // The plain shapes are white and take their colour from the tint; styled ones get
            // white to show their own colours.
            var tint = name is "round" or "pill" or "circle" or "rect" or "gradient_v" or "line" ? new Color(230, 190, 90, 255) : Color.White;
            ShapeSprites.TryDraw(name, dest, Vector2.Zero, 0, tint);
            if (name.StartsWith("button", StringComparison.Ordinal))
                Centered(name == "button_gold" ? "PLAY" : "SPIN", dest, 34, name == "button_gold" ? new Color(70, 40, 0, 255) : Color.White);
            Label(name, x, _y + 190);
            x += dest.Width + 24;
            // The row step of 230 clears the tallest shape, 180, and the label placed at 190.
            if (x > 2100) { x = Margin; _y += 230; }
        }
        // With the origin at half the size, the rectangle's position marks its centre, so this
        // sample shows rotation by 20 degrees about the middle.
        ShapeSprites.TryDraw("round", new Rectangle(x + 60, _y + 30, 160, 60), new Vector2(80, 30), 20, new Color(200, 60, 60, 255));
        _y += 230;
    }

    public void Fonts()
    {
        Title("Fonts");
        // Accented letters, dashes and currency signs make glyphs missing from a font show up.
        const string sample = "Príliš žluťoučký kôň úpěl ďábelské ódy — ľ ĺ ŕ ä ô ň ť ď";
        foreach (var (font, name) in new[] { (fonts.Regular, "Regular"), (fonts.Bold, "Bold"), (fonts.Heading, "Heading") })
        {
            foreach (var size in new[] { 16f, 28f, 56f })
            {
                Raylib.DrawTextEx(font, $"{name} {size}: {sample} 1,250,000 € •", new Vector2(Margin, _y), size, 0, Color.White);
                _y += size + 8;
            }
        }
    }

    private void Title(string text)
    {
        Raylib.DrawTextEx(fonts.Heading, text, new Vector2(Margin, _y), 30, 0, new Color(247, 215, 124, 255));
        _y += 40;
    }

    private void Label(string text, float x, float y) =>
        Raylib.DrawTextEx(fonts.Regular, text, new Vector2(x, y), 18, 0, new Color(220, 220, 210, 255));

    private void Centered(string text, Rectangle r, float size, Color color)
    {
        // Measured with the same font, size and zero spacing as the draw below, otherwise the text
        // would sit off centre.
        var m = Raylib.MeasureTextEx(fonts.Bold, text, size, 0);
        Raylib.DrawTextEx(fonts.Bold, text, new Vector2(r.X + (r.Width - m.X) / 2, r.Y + (r.Height - m.Y) / 2), size, 0, color);
    }
}
