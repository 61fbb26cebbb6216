using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Roulette.Desktop;

/// <summary>A window-sized colour target without a depth buffer (2D drawing needs none), for kept pictures.</summary>
internal static unsafe class Picture
{
    private const int GL_ONE = 1, GL_SRC_ALPHA = 0x0302, GL_ONE_MINUS_SRC_ALPHA = 0x0303, GL_FUNC_ADD = 0x8006;

    public static RenderTexture2D Create(int width, int height)
    {
        var fbo = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(fbo);
        var texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(fbo, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.DisableFramebuffer();
        return new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
    }

    /// <summary>
    /// Starts drawing into a transparent picture. Colour blends as usual while alpha accumulates, so the picture
    /// holds premultiplied colour, ready to lay over the frame with <see cref="BlitOver"/>.
    /// </summary>
    public static void BeginTransparent(RenderTexture2D target)
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new RlColor(0, 0, 0, 0));
        Rlgl.SetBlendFactorsSeparate(GL_SRC_ALPHA, GL_ONE_MINUS_SRC_ALPHA, GL_ONE, GL_ONE_MINUS_SRC_ALPHA, GL_FUNC_ADD, GL_FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public static void EndTransparent()
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    /// <summary>Copies a window rectangle of the picture onto the frame, replacing what is there (no blending).</summary>
    public static void BlitOpaque(RenderTexture2D target, Rectangle area)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Draw(target, area);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>
    /// Lays a window rectangle of a premultiplied picture over the frame; the picture's top-left corner lies at
    /// <paramref name="origin"/> in the window.
    /// </summary>
    public static void BlitOver(RenderTexture2D target, Rectangle area, (int X, int Y) origin = default)
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Draw(target, area, origin);
        Raylib.EndBlendMode();
    }

    /// <summary>
    /// Lays a whole premultiplied picture over the frame as one quad with the given window corners (top-left,
    /// bottom-left, bottom-right, top-right), smoothly sampled, so it may be moved, scaled or turned.
    /// </summary>
    public static void DrawQuad(RenderTexture2D target, Vector2 topLeft, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight)
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.SetTexture(target.Texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        // Stored bottom-up: the picture's top row is at v = 1.
        Rlgl.TexCoord2f(0, 1);
        Rlgl.Vertex2f(topLeft.X, topLeft.Y);
        Rlgl.TexCoord2f(0, 0);
        Rlgl.Vertex2f(bottomLeft.X, bottomLeft.Y);
        Rlgl.TexCoord2f(1, 0);
        Rlgl.Vertex2f(bottomRight.X, bottomRight.Y);
        Rlgl.TexCoord2f(1, 1);
        Rlgl.Vertex2f(topRight.X, topRight.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
    }

    // Render textures are stored bottom-up: the source rectangle is flipped.
    private static void Draw(RenderTexture2D target, Rectangle area, (int X, int Y) origin = default)
    {
        if (area.Width <= 0 || area.Height <= 0)
        {
            return;
        }

        var source = new Rectangle(area.X - origin.X, target.Texture.Height - (area.Y - origin.Y) - area.Height, area.Width, -area.Height);
        Raylib.DrawTextureRec(target.Texture, source, new Vector2(area.X, area.Y), RlColor.White);
    }
}
