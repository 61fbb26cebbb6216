using Raylib_cs;

namespace Roulette.Desktop;

/// <summary>
/// The named sprites, painted on the CPU into textures on first request and kept until <see cref="Unload"/>.
/// Textures carry mipmaps with trilinear filtering so they scale down cleanly. Use only while the window exists.
/// </summary>
public sealed class SpriteAtlas(GameFonts fonts)
{
    private readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);
    private readonly HashSet<string> _failed = new(StringComparer.Ordinal);
    private readonly HashSet<string> _opaque = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<Canvas>> _prepainted = new(StringComparer.Ordinal);

    /// <summary>
    /// Starts painting sprites that need no font on worker threads (the first screen's background and logo), so the
    /// painting overlaps opening the window and loading the fonts; <see cref="TryGet"/> then only uploads them.
    /// The atlas takes the dictionary itself and empties it as it uploads, so a caller's reference to it never keeps
    /// a canvas (tens of megabytes for a felt) alive.
    /// </summary>
    internal static Dictionary<string, Task<Canvas>> Prepaint(params string[] names) =>
        names.Where(SpriteCatalog.Has).ToDictionary(n => n, n => Task.Run(() => SpriteCatalog.Paint(n, null!)), StringComparer.Ordinal);

    internal SpriteAtlas(GameFonts fonts, Dictionary<string, Task<Canvas>> prepainted) : this(fonts) => _prepainted = prepainted;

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
        try
        {
            var canvas = _prepainted.Remove(name, out var pending) ? pending.GetAwaiter().GetResult() : SpriteCatalog.Paint(name, fonts);
            Painted++;
            var image = canvas.ToImage();
            if (IsOpaque(image))
            {
                _opaque.Add(name);
            }

            texture = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Console.Error.WriteLine($"Sprite {name} could not be painted: {e.Message}");
            _failed.Add(name);
            return false;
        }
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        _textures[name] = texture;
        return true;
    }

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

    public void Unload()
    {
        foreach (var texture in _textures.Values) Raylib.UnloadTexture(texture);
        _textures.Clear();
        _failed.Clear();
        _opaque.Clear();
    }
}
