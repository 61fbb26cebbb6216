/*
 * Draws images, labels and polylines through Raylib, turning canvas coordinates (origin at the
 * centre, y up) into y-down pixels with the letterbox given to BeginFrame, which must come before
 * any drawing. Each draw first sets the scissor through SetClip, then places its geometry and
 * reports its texture to UseTexture for the counts. The scissor and the last texture carry over
 * from draw to draw, so Suspend must run before the render target changes; BeginFrame, EndFrame,
 * BeginPicture and EndPicture do that themselves. Between BeginPicture and EndPicture, clips are
 * bounded by the picture instead of the canvas.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Roulette.Engine;
using EColor = Roulette.Engine.Color;
using EImage = Roulette.Engine.Image;
using RlColor = Raylib_cs.Color;

namespace Roulette.Desktop;

/// <summary>Counts of what was handed to Raylib: draws, texture (batch) switches, shader shapes, cached layers.</summary>
public struct RenderStats
{
    /// <summary>
    /// A label adds one for each text run, its shadow not counted apart, and one for each inline
    /// sprite found in the atlas.
    /// </summary>
    public long Draws;
    public long TextureSwitches;
    /// <summary>
    /// Shape draws are counted in Draws as well.
    /// </summary>
    public long Shapes;
    public long LayerBlits;
    public long LayerRedraws;
}

/// <summary>Draws images and labels with Raylib, in canvas pixels under a camera that letterboxes the canvas.</summary>
public sealed class RaylibRenderer(SpriteAtlas atlas, GameFonts fonts) : IRenderer
{
    private Letterbox _box;
    /// <summary>
    /// The scissor now in force, in the render target's pixels, or null when none is open; it must
    /// match Raylib's own state, since SetClip skips the call when the two agree.
    /// </summary>
    private (int X, int Y, int W, int H)? _scissor;
    private Texture2D? _hole;
    /// <summary>
    /// Outer clip bounds in window pixels while a picture is drawn; null means the canvas's screen
    /// bounds.
    /// </summary>
    private (int X0, int Y0, int X1, int Y1)? _picture;
    private (int X, int Y) _pictureOrigin;

    /// <summary>
    /// Zero stands for no known texture, so the next UseTexture with a real id counts as a switch.
    /// </summary>
    private uint _lastTexture;

    /// <summary>What the frames cost so far, for the render benchmark.</summary>
    public RenderStats Stats;

    public void BeginFrame(Letterbox box)
    {
        _box = box;
        Suspend();
    }

    public void EndFrame() => Suspend();

    /// <summary>Ends the scissor, before the caller switches the render target or draws outside the canvas's clip.</summary>
    public void Suspend()
    {
        // The caller may bind other textures in between, so the count starts afresh.
        _lastTexture = 0;
        if (_scissor != null)
        {
            Raylib.EndScissorMode();
            _scissor = null;
        }
    }

    /// <summary>Clips to a picture of this size instead of the canvas's area, while drawing into that picture.</summary>
    public void BeginPicture(int width, int height)
    {
        Suspend();
        _picture = (0, 0, width, height);
        _pictureOrigin = (0, 0);
    }

    /// <summary>
    /// Clips to the canvas within a picture of part of the window, its top-left corner at (x, y): clips are worked
    /// out in the window and moved into the picture.
    /// </summary>
    public void BeginPicture(int x, int y, int width, int height)
    {
        Suspend();
        var (x0, y0, x1, y1) = _box.CanvasScreenBounds();
        // Only the part of the picture that overlaps the canvas may be painted. These bounds stay
        // in window pixels; SetClip subtracts the origin last, so with a picture at x = 100 a clip
        // at window x 130 lands at 30.
        _picture = (Math.Max(x0, x), Math.Max(y0, y), Math.Min(x1, x + width), Math.Min(y1, y + height));
        _pictureOrigin = (x, y);
    }

    public void EndPicture()
    {
        Suspend();
        _picture = null;
        _pictureOrigin = (0, 0);
    }

    /// <summary>Clips what follows to the canvas, for draws made outside the renderer.</summary>
    public void ClipToCanvas() => SetClip(null);

    /// <summary>
    /// Paints one image by the first case that fits: a rectangle with a hole, a plain rectangle, a
    /// live shape, a missing sprite, then an atlas texture. Partial fill shrinks the rectangle
    /// before any of these, so it applies to each of them.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void DrawImage(EImage image, in DrawContext ctx)
    {
        SetClip(ctx.Clip);
        var local = ctx.Local;
        if (image.Filled && image.FillAmount < 1f)
        {
            var f = Math.Clamp(image.FillAmount, 0, 1);
            if (f <= 0)
            {
                return;
            }

            // X and Y stay put, so a horizontal fill grows from the left and any other from the
            // bottom, as Y is the lower edge in canvas space.
            local = image.FillMethod == FillMethod.Horizontal
                ? local with { Width = local.Width * f }
                : local with { Height = local.Height * f };
        }

        var tint = ToRl(ctx.Tint);
        if (image.Hole is { } hole)
        {
            DrawWithHole(ctx, hole, image.HoleRadius, tint);
            return;
        }

        var (dest, origin, rotation) = Place(ctx.World, local);
        var name = Alias(image.Sprite);
        Stats.Draws++;
        if (name == null || name == "rect")
        {
            UseTexture(Rlgl.GetTextureIdDefault());
            Raylib.DrawRectanglePro(dest, origin, rotation, tint);
            return;
        }

        if (ShapeSprites.Has(name))
        {
            Stats.Shapes++;
            // A shape is not drawn from a known atlas texture, so the next textured draw has to
            // count as a switch.
            _lastTexture = 0;
            ShapeSprites.TryDraw(name, dest, origin, rotation, tint);
            return;
        }

        if (!atlas.TryGet(name, out var tex))
        {
            // A sprite missing from the atlas shows as a faint block at a third of the tint's
            // alpha, 255 becoming 85.
            Raylib.DrawRectanglePro(dest, origin, rotation, tint.A > 0 ? new RlColor(tint.R, tint.G, tint.B, (byte)(tint.A / 3)) : tint);
            return;
        }

        var src = new Rectangle(0, 0, tex.Width, tex.Height);
        if (image.Filled && image.FillAmount < 1f)
        {
            var f = Math.Clamp(image.FillAmount, 0, 1);
            // The source is cut like the rectangle, so the picture is revealed, not squeezed.
            // Texture rows run downwards, so a vertical fill takes the lowest ones: at 0.25 of a
            // texture 100 high, rows 75 to 100.
            src = image.FillMethod == FillMethod.Horizontal
                ? src with { Width = tex.Width * f }
                : new Rectangle(0, tex.Height * (1 - f), tex.Width, tex.Height * f);
        }

        if (image.PreserveAspect)
        {
            var aspect = src.Width / src.Height;
            var w = dest.Width;
            var h = dest.Height;
            // Shrinks the longer side to fit: a square source in 200 x 100 gives 100 x 100. The
            // origin is then recomputed from the new size, which keeps the image centred, because
            // dest.X and dest.Y hold the centre.
            if (w / h > aspect)
            {
                dest.Width = h * aspect;
            }
            else
            {
                dest.Height = w / aspect;
            }

            origin = new Vector2(dest.Width / 2, dest.Height / 2);
        }

        UseTexture(tex.Id);
        Raylib.DrawTexturePro(tex, src, dest, origin, rotation, tint);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void DrawLabel(Label label, in DrawContext ctx)
    {
        SetClip(ctx.Clip);
        var layout = label.GetLayout();
        var m = ctx.World;
        var scale = new Vector2(m.M11, m.M12).Length();
        var rotation = -MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
        // The share of the label's own alpha that is left in the tint, so runs with their own
        // colour fade along with it: colour alpha 200 and tint alpha 100 give 0.5. The floor of 1
        // avoids dividing by zero.
        var alpha = ctx.Tint.A / MathF.Max(1, label.Color.A);
        foreach (var run in layout.Runs)
        {
            var font = run.Bold ? fonts.Bold : fonts.Regular;
            var pos = _box.CanvasToPixel(Vector2.Transform(new Vector2(run.X, run.Top), m));
            var size = run.Size * scale;
            var color = ToRl(run.Color.ScaleAlpha(MathF.Min(1, alpha)));
            Stats.Draws++;
            UseTexture(font.Texture.Id);
            if (label.Shadow)
            {
                var shadow = new RlColor((byte)0, (byte)0, (byte)0, (byte)(color.A * 0.55f));
                // Drawn before the text so that the glyphs cover it. The offset is 5% of the size
                // but at least 1.5: 2 at size 40, 1.5 at size 20.
                Raylib.DrawTextPro(font, run.Text, pos + new Vector2(0, MathF.Max(1.5f, size * 0.05f)), Vector2.Zero, rotation, size, 0, shadow);
            }

            Raylib.DrawTextPro(font, run.Text, pos, Vector2.Zero, rotation, size, RaylibTextMetrics.Spacing * size, color);
        }

        foreach (var sprite in layout.Sprites)
        {
            var name = InlineSprite(sprite.Sprite);
            if (!atlas.TryGet(name, out var tex))
            {
                continue;
            }

            var topLeft = _box.CanvasToPixel(Vector2.Transform(new Vector2(sprite.X, sprite.Top), m));
            var s = sprite.Size * scale;
            var dest = new Rectangle(topLeft.X, topLeft.Y, s, s);
            var tint = sprite.Tint.ScaleAlpha(MathF.Min(1, alpha) * ctx.Tint.A / 255f);
            Stats.Draws++;
            UseTexture(tex.Id);
            Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), dest, Vector2.Zero, rotation, ToRl(tint));
        }
    }

    /// <summary>Whether the item paints every pixel of the canvas opaquely, so nothing drawn before it can show.</summary>
    public bool CoversCanvas(in DrawItem item)
    {
        // Anything that could leave a pixel see-through or unpainted answers false. A wrong true
        // would lose visible content, while a wrong false only costs extra drawing.
        if (item.Graphic is not EImage image || item.Context.Tint.A != 255 || item.Context.Clip != null
            || image.Hole != null || image.PreserveAspect || (image.Filled && image.FillAmount < 1f))
        {
            return false;
        }

        var name = Alias(image.Sprite);
        if (!(name is null or "rect" || (name != null && !ShapeSprites.Has(name) && atlas.IsOpaque(name))))
        {
            return false;
        }

        var m = item.Context.World;
        // Two opposite corners describe the painted area only without rotation or shear.
        if (m.M12 != 0 || m.M21 != 0)
        {
            return false;
        }

        var r = item.Context.Local;
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.X + r.Width, r.Y + r.Height), m);
        var half = _box.Canvas / 2;
        // The canvas is centred on the origin, so it reaches from -half to +half; Min and Max keep
        // the test right when a negative scale swaps the corners.
        return MathF.Min(a.X, b.X) <= -half.X && MathF.Max(a.X, b.X) >= half.X
            && MathF.Min(a.Y, b.Y) <= -half.Y && MathF.Max(a.Y, b.Y) >= half.Y;
    }

    /// <summary>How far (canvas units) an image can paint outside its rectangle.</summary>
    public static float Overhang(EImage image) => Alias(image.Sprite) is { } name ? ShapeSprites.Overhang(name) : 2f;

    public void DrawPolyline(Polyline line, in DrawContext ctx)
    {
        var points = line.Points;
        if (points.Length < 2)
        {
            return;
        }

        SetClip(ctx.Clip);
        var m = ctx.World;
        var thick = line.Thickness * new Vector2(m.M11, m.M12).Length();
        var tint = ToRl(ctx.Tint);
        // Segments mode reads separate pairs (0-1, 2-3), skipping the join from 1 to 2, and a last
        // point without a partner is not drawn. Otherwise the points form one connected line.
        var step = line.Mode == PolylineMode.Segments ? 2 : 1;
        var previous = _box.CanvasToPixel(Vector2.Transform(points[0], m));
        for (var i = 1; i < points.Length; i += step)
        {
            var next = _box.CanvasToPixel(Vector2.Transform(points[i], m));
            Raylib.DrawLineEx(previous, next, thick, tint);
            if (step == 2 && i + 1 < points.Length)
            {
                next = _box.CanvasToPixel(Vector2.Transform(points[i + 1], m));
            }

            previous = next;
        }
    }

    /// <summary>Pictures the game names by role that are drawn with one of the live shapes.</summary>
    private static string? Alias(string? name) => name switch
    {
        "layout_eu" or "layout_us" => "panel",
        _ => name,
    };

    /// <summary>
    /// Maps a name used inside text to its atlas sprite: fixed names first, then the "icon_"
    /// version if the atlas has one, else the name unchanged.
    /// </summary>
    public static string InlineSprite(string name) => name switch
    {
        "#0" or "chip" => "icon_chip",
        "tourchip" => "icon_tourchip",
        "vip" => "icon_star",
        _ => SpriteAtlas.Has("icon_" + name) ? "icon_" + name : name,
    };

    /// <summary>
    /// Frees the one texture made here; clearing the field lets a later rounded hole build it
    /// again. The atlas and fonts are left alone.
    /// </summary>
    public void Unload()
    {
        if (_hole is { } hole)
        {
            Raylib.UnloadTexture(hole);
            _hole = null;
        }
    }

    /// <summary>
    /// Sizes come from the lengths of the matrix's axes. Raylib puts the origin point at dest.X,
    /// dest.Y and turns around it, so passing the centre with half the size rotates about the
    /// middle. The angle is negated because y points down in pixels.
    /// </summary>
    private (Rectangle Dest, Vector2 Origin, float Rotation) Place(Matrix3x2 m, Rect local)
    {
        var center = _box.CanvasToPixel(Vector2.Transform(local.Center, m));
        var ax = new Vector2(m.M11, m.M12);
        var ay = new Vector2(m.M21, m.M22);
        var w = local.Width * ax.Length();
        var h = local.Height * ay.Length();
        var rotation = -MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
        return (new Rectangle(center.X, center.Y, w, h), new Vector2(w / 2, h / 2), rotation);
    }

    // Darkens everything but a hole: four bands around it, and a soft round cut-out inside it when rounded.
    private void DrawWithHole(in DrawContext ctx, Rect hole, float radius, RlColor tint)
    {
        var (dest, origin, _) = Place(ctx.World, ctx.Local);
        var x0 = dest.X - origin.X;
        var y0 = dest.Y - origin.Y;
        var x1 = x0 + dest.Width;
        var y1 = y0 + dest.Height;
        // The hole is given in canvas coordinates, so the image's world matrix is not applied to
        // it. Its top edge is Y + Height, as canvas y points up.
        var hTopLeft = _box.CanvasToPixel(new Vector2(hole.X, hole.Y + hole.Height));
        // Clamping to the image keeps every band's width and height from going negative, even when
        // the hole lies partly or wholly outside.
        var hx0 = Math.Clamp(hTopLeft.X, x0, x1);
        var hy0 = Math.Clamp(hTopLeft.Y, y0, y1);
        var hx1 = Math.Clamp(hTopLeft.X + hole.Width, x0, x1);
        var hy1 = Math.Clamp(hTopLeft.Y + hole.Height, y0, y1);
        Raylib.DrawRectangleRec(new Rectangle(x0, y0, x1 - x0, hy0 - y0), tint);
        Raylib.DrawRectangleRec(new Rectangle(x0, hy1, x1 - x0, y1 - hy1), tint);
        Raylib.DrawRectangleRec(new Rectangle(x0, hy0, hx0 - x0, hy1 - hy0), tint);
        Raylib.DrawRectangleRec(new Rectangle(hx1, hy0, x1 - hx1, hy1 - hy0), tint);
        if (radius > 0 && hx1 > hx0 && hy1 > hy0)
        {
            var tex = HoleTexture();
            Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), new Rectangle(hx0, hy0, hx1 - hx0, hy1 - hy0), Vector2.Zero, 0, tint);
        }
    }

    /// <summary>
    /// Builds the cut-out on first use and keeps it until Unload. It is white, so the tint alone
    /// decides its colour.
    /// </summary>
    private Texture2D HoleTexture()
    {
        if (_hole is { } t)
        {
            return t;
        }

        const int size = 256;
        var img = Raylib.GenImageColor(size, size, new RlColor(0, 0, 0, 0));
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f) / size * 2 - 1;
                var dy = (y + 0.5f) / size * 2 - 1;
                var d = MathF.Sqrt(dx * dx + dy * dy);
                // Distance from the centre, where 1 touches the middle of each side: clear up to
                // 0.9, opaque from 1, so 0.95 gives about half alpha. The corners beyond the
                // circle are opaque and join the bands.
                var a = Math.Clamp((d - 0.9f) / 0.1f, 0, 1);
                Raylib.ImageDrawPixel(ref img, x, y, new RlColor((byte)255, (byte)255, (byte)255, (byte)(a * 255)));
            }
        }

        var tex = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        _hole = tex;
        return tex;
    }

    // Every draw is clipped to the canvas, so nothing slid off it shows in the letterbox bars.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SetClip(Rect? clip)
    {
        // Intersects the clip with the outer bounds in window pixels, rounding outwards so partly
        // covered edge pixels are kept. Clips that do not overlap give a size of 0, never a
        // negative one.
        var (x0, y0, x1, y1) = _picture ?? _box.CanvasScreenBounds();
        if (clip is { } c)
        {
            var tl = _box.CanvasToScreen(new Vector2(c.X, c.Y + c.Height));
            x0 = Math.Max(x0, (int)MathF.Floor(tl.X));
            y0 = Math.Max(y0, (int)MathF.Floor(tl.Y));
            x1 = Math.Min(x1, (int)MathF.Ceiling(tl.X + c.Width * _box.Scale));
            y1 = Math.Min(y1, (int)MathF.Ceiling(tl.Y + c.Height * _box.Scale));
        }

        var rect = (x0 - _pictureOrigin.X, y0 - _pictureOrigin.Y, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        // Changing the scissor makes Raylib flush its batch, so an unchanged rectangle is left in
        // force.
        if (_scissor == rect)
        {
            return;
        }

        if (_scissor != null)
        {
            Raylib.EndScissorMode();
        }

        _scissor = rect;
        Raylib.BeginScissorMode(rect.Item1, rect.Item2, rect.Item3, rect.Item4);
    }

    /// <summary>
    /// Only keeps count; Raylib binds the texture itself when it draws.
    /// </summary>
    private void UseTexture(uint id)
    {
        if (id != _lastTexture)
        {
            Stats.TextureSwitches++;
            _lastTexture = id;
        }
    }

    private static RlColor ToRl(EColor c) => new(c.R, c.G, c.B, c.A);
}
