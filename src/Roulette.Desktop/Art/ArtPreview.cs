/*
 * Renders the game's sprites, shapes and fonts offscreen and saves them as PNG files, either
 * together on one sheet or one file per atlas sprite. Both public entry points hand their work to
 * a shared wrapper that opens a hidden window, loads the fonts and atlas, and releases everything
 * afterwards. The work therefore runs while the graphics context exists, and no texture may be
 * used after it returns. Pixels come back from the graphics card as images, which the save step
 * writes and then frees.
 */
using System.Numerics;
using Raylib_cs;
using Roulette.Game;
using Roulette.Game.Core;

namespace Roulette.Desktop;

/// <summary>Paints every sprite, shape and font onto one sheet and saves it as a PNG, for checking the art by eye.</summary>
public static class ArtPreview
{
    private const int SheetWidth = 2400;
    private const int SheetHeight = 3100;

    public static void Run(string outputPng) => WithWindow((atlas, fonts) =>
    {
        // The sheet is far larger than the 640 x 360 window, so it is drawn into a render texture
        // of its own size.
        var sheet = Raylib.LoadRenderTexture(SheetWidth, SheetHeight);
        Raylib.BeginTextureMode(sheet);
        DrawSheet(atlas, fonts);
        Raylib.EndTextureMode();
        Save(ReadTarget(sheet), outputPng);
        Raylib.UnloadRenderTexture(sheet);
    });

    /// <summary>Saves each atlas sprite at its painted resolution as &lt;name&gt;.png in the folder.</summary>
    public static void ExportSprites(string folder) => WithWindow((atlas, _) =>
    {
        Directory.CreateDirectory(folder);
        foreach (var name in SpriteAtlas.Names)
        {
            // A name the atlas has no texture for is skipped, so the folder can hold fewer files
            // than there are names.
            if (atlas.TryGet(name, out var texture)) Save(ReadPixels(texture), Path.Combine(folder, name + ".png"));
        }
    });

    private static void WithWindow(Action<SpriteAtlas, GameFonts> work)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib reads this flag when the window is created, so it has to be set before
        // InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(640, 360, GameName.Title + " art");
        var fonts = GameFonts.Load();
        var atlas = new SpriteAtlas(fonts);
        try
        {
            work(atlas, fonts);
        }
        finally
        {
            // Textures belong to the window's graphics context, so they are released before
            // CloseWindow destroys it, even when the work throws.
            atlas.Unload();
            ShapeSprites.Unload();
            fonts.Unload();
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// A texture's pixels, top row first. A compressed one (a backdrop) cannot be read back, so it is drawn at its own
    /// size into an offscreen target first.
    /// </summary>
    internal static Image ReadPixels(Texture2D texture)
    {
        if (texture.Format == PixelFormat.UncompressedR8G8B8A8) return Raylib.LoadImageFromTexture(texture);
        var target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Blank);
        Raylib.DrawTexture(texture, 0, 0, Color.White);
        Raylib.EndTextureMode();
        var image = ReadTarget(target);
        Raylib.UnloadRenderTexture(target);
        return image;
    }

    /// <summary>A render target's pixels, top row first (the target holds them bottom row first).</summary>
    private static Image ReadTarget(RenderTexture2D target)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        return image;
    }

    /// <summary>
    /// Takes ownership of the image: it is unloaded here, so callers must not use it afterwards.
    /// </summary>
    private static void Save(Image image, string path)
    {
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
    }

    private static void DrawSheet(SpriteAtlas atlas, GameFonts fonts)
    {
        Raylib.ClearBackground(new Color(8, 40, 24, 255));
        // The felt goes down first because later drawing covers earlier drawing.
        Sprite(atlas, "felt", new Rectangle(0, 0, SheetWidth, SheetHeight));
        var layout = new SheetLayout(atlas, fonts);
        layout.Row("Wheels", 640, ["wheel_eu", "wheel_us", "logo"]);
        layout.Row("Chips", 112, [.. SpriteAtlas.Names.Where(n => n.StartsWith("chip_", StringComparison.Ordinal))]);
        layout.Row("Small chips (40 px)", 40, [.. SpriteAtlas.Names.Where(n => n.StartsWith("chip_", StringComparison.Ordinal))]);
        layout.Row("Icons", 88, [.. SpriteAtlas.Names.Where(n => n.StartsWith("icon_", StringComparison.Ordinal))]);
        layout.Row("Avatars and frames", 150, [.. SpriteAtlas.Names.Where(n => n.StartsWith("avatar_", StringComparison.Ordinal))]);
        layout.FramedAvatars(150);
        layout.Row("Flags, effects", 128, ["flag_en", "flag_sk", "ball", "glow", "ring", "arrow", "shine", "felt_lobby"]);
        layout.Shapes();
        layout.Fonts();
    }

    /// <summary>
    /// Tries the atlas, then the drawn shapes; a name neither knows leaves a magenta outline, so a
    /// missing sprite shows up on the sheet instead of stopping it.
    /// </summary>
    internal static void Sprite(SpriteAtlas atlas, string name, Rectangle dest, Color? tint = null)
    {
        if (atlas.TryGet(name, out var t))
            Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), dest, Vector2.Zero, 0, tint ?? Color.White);
        else if (!ShapeSprites.TryDraw(name, dest, Vector2.Zero, 0, tint ?? Color.White))
            Raylib.DrawRectangleLinesEx(dest, 2, Color.Magenta);
    }
}
