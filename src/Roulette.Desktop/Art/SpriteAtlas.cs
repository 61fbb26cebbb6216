using Raylib_cs;

namespace Roulette.Desktop;

/// <summary>
/// The named sprites, painted on the CPU into textures on first request and kept until <see cref="Unload"/>; a texture
/// keeps no CPU copy of its pixels. Textures carry mipmaps with trilinear filtering so they scale down cleanly, except
/// the backdrops (<see cref="SpriteCatalog.IsBackdrop"/>), which are stored DXT1-compressed without mipmaps where the
/// driver can sample that. Use only while the window exists.
/// </summary>
public sealed class SpriteAtlas(GameFonts fonts)
{
    private readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);
    private readonly HashSet<string> _failed = new(StringComparer.Ordinal);
    private readonly HashSet<string> _opaque = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<ReadySprite>> _prepainted = new(StringComparer.Ordinal);

    /// <summary>
    /// Starts painting sprites that need no font on worker threads (the first screen's background and logo), so the
    /// painting, and the compression of a backdrop, overlap opening the window and loading the fonts; <see cref="TryGet"/>
    /// then only uploads them. The atlas takes the dictionary itself and empties it as it uploads, so a caller's
    /// reference to it never keeps a painted picture alive.
    /// </summary>
    internal static Dictionary<string, Task<ReadySprite>> Prepaint(params string[] names) =>
        names.Where(SpriteCatalog.Has).ToDictionary(n => n, n => Task.Run(() => Paint(n, null!, levelsHere: true)), StringComparer.Ordinal);

    internal SpriteAtlas(GameFonts fonts, Dictionary<string, Task<ReadySprite>> prepainted) : this(fonts) => _prepainted = prepainted;

    /// <summary>Every sprite name the atlas can paint.</summary>
    public static IReadOnlyList<string> Names => SpriteCatalog.Names;

    public static bool Has(string name) => SpriteCatalog.Has(name);

    /// <summary>The characters painted into sprites, whose glyphs keep their own image in the fonts.</summary>
    public static IReadOnlySet<int> PaintedCodepoints => SpriteCatalog.PaintedCodepoints;

    /// <summary>How many sprites have been painted so far.</summary>
    public int Painted { get; private set; }

    public bool TryGet(string name, out Texture2D texture)
    {
        if (_textures.TryGetValue(name, out texture)) return true;
        if (!SpriteCatalog.Has(name) || _failed.Contains(name) || !Raylib.IsWindowReady()) return false;
        ReadySprite ready;
        try
        {
            ready = _prepainted.Remove(name, out var pending) ? pending.GetAwaiter().GetResult() : Paint(name, fonts);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Console.Error.WriteLine($"Sprite {name} could not be painted: {e.Message}");
            _failed.Add(name);
            return false;
        }
        Painted++;
        if (ready.Opaque) _opaque.Add(name);
        texture = ready.Upload();
        Raylib.SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        _textures[name] = texture;
        return true;
    }

    /// <param name="levelsHere">
    /// Makes the mipmaps on this thread: the first frame's sprites, since the GPU's first generation of mipmaps costs
    /// some 50 ms under a software renderer. Later sprites leave them to the GPU, whose levels take less memory there.
    /// </param>
    private static ReadySprite Paint(string name, GameFonts fonts, bool levelsHere = false)
    {
        var image = SpriteCatalog.Paint(name, fonts).ToImage();
        var opaque = IsOpaque(image);
        var blocks = opaque && SpriteCatalog.IsBackdrop(name) ? Compress(image) : null;
        return new ReadySprite(blocks == null && levelsHere ? MipChain.WithLevels(image) : image, opaque, blocks);
    }

    private static unsafe byte[] Compress(Image image) =>
        Dxt1.Encode(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4), image.Width, image.Height);

    /// <summary>Whether a painted sprite covers every pixel of its rectangle fully (nothing under it shows).</summary>
    public bool IsOpaque(string name) => _opaque.Contains(name);

    private static unsafe bool IsOpaque(Image image)
    {
        var px = (byte*)image.Data;
        var count = image.Width * image.Height;
        for (var i = 0; i < count; i++)
        {
            if (px[i * 4 + 3] != 255)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Lets go of one sprite's texture, for art that will not show again for a long while (the loading screen's
    /// logo); a later request paints it again.
    /// </summary>
    public void Release(string name)
    {
        if (_textures.Remove(name, out var texture))
        {
            Raylib.UnloadTexture(texture);
        }
    }

    public void Unload()
    {
        foreach (var pending in _prepainted.Values)
            pending.ContinueWith(t => Raylib.UnloadImage(t.Result.Pixels), TaskContinuationOptions.OnlyOnRanToCompletion);
        _prepainted.Clear();
        foreach (var texture in _textures.Values) Raylib.UnloadTexture(texture);
        _textures.Clear();
        _failed.Clear();
        _opaque.Clear();
    }

    /// <summary>
    /// A sprite painted and made ready on the CPU (any thread): its RGBA pixels and, for a backdrop, its DXT1 blocks.
    /// </summary>
    internal sealed record ReadySprite(Image Pixels, bool Opaque, byte[]? Blocks)
    {
        /// <summary>Uploads the blocks if the driver takes them, else the pixels with mipmaps; frees the pixels either way.</summary>
        public Texture2D Upload()
        {
            try
            {
                if (Blocks is not null && TryUploadBlocks(out var compressed)) return compressed;
                var texture = Raylib.LoadTextureFromImage(Pixels);
                if (texture.Mipmaps <= 1)
                {
                    Raylib.GenTextureMipmaps(ref texture);
                }

                return texture;
            }
            finally
            {
                Raylib.UnloadImage(Pixels);
            }
        }

        private unsafe bool TryUploadBlocks(out Texture2D texture)
        {
            fixed (byte* data = Blocks)
            {
                var image = new Image { Data = data, Width = Pixels.Width, Height = Pixels.Height, Mipmaps = 1, Format = PixelFormat.CompressedDxt1Rgb };
                texture = Raylib.LoadTextureFromImage(image);
            }
            if (Raylib.IsTextureValid(texture)) return true;
            if (texture.Id != 0) Raylib.UnloadTexture(texture);
            return false;
        }
    }
}
