using Raylib_cs;

namespace Roulette.Desktop;

/// <summary>The game's fonts. Create after the window exists; faces that cannot be found use Raylib's own font.</summary>
public sealed class GameFonts
{
    /// <summary>
    /// Holds only fonts loaded from files, each once, so neither a borrowed face nor Raylib's
    /// default font is unloaded through it.
    /// </summary>
    private readonly List<Font> _owned = [];

    private GameFonts(Font regular, Font bold, Font heading, string? regularPath, string? boldPath, string? headingPath)
    {
        Regular = regular;
        Bold = bold;
        Heading = heading;
        RegularPath = regularPath;
        BoldPath = boldPath;
        HeadingPath = headingPath;
    }

    public Font Regular { get; }
    public Font Bold { get; }
    public Font Heading { get; }

    /// <summary>The files in use; null where Raylib's font stands in.</summary>
    public string? RegularPath { get; }
    public string? BoldPath { get; }
    public string? HeadingPath { get; }

    public Font For(FontFace face) => face switch
    {
        FontFace.Bold => Bold,
        FontFace.Heading => Heading,
        _ => Regular,
    };

    public static GameFonts Load() => Load(Prepare());

    /// <summary>
    /// Finds and renders the three faces on workers, which needs no window: started before the window opens, the
    /// fonts are ready about when it is, and <see cref="Load(Task{Located})"/> only uploads them.
    /// </summary>
    public static Task<Located> Prepare() => Task.Run(() =>
    {
        var faces = new[] { FontFace.Regular, FontFace.Bold, FontFace.Heading }
            .Select(face => Task.Run(() => FontLocator.Find(face) is { } path ? (path, FontLoader.Rasterize(path)) : (null, null)))
            .ToArray();
        return new Located(faces[0].Result, faces[1].Result, faces[2].Result);
    });

    /// <summary>Each face's file and its rendered glyphs; nulls where none was found or it could not be read.</summary>
    public sealed record Located((string? Path, FontAtlas.Raster? Raster) Regular, (string? Path, FontAtlas.Raster? Raster) Bold,
        (string? Path, FontAtlas.Raster? Raster) Heading);

    /// <summary>Uploads the prepared faces. Needs the window.</summary>
    public static GameFonts Load(Task<Located> prepared)
    {
        var located = prepared.GetAwaiter().GetResult();
        var owned = new List<Font>();
        (Font? font, string? path) Upload((string? Path, FontAtlas.Raster? Raster) face)
        {
            var font = face.Raster is { } raster ? FontLoader.Upload(raster) : null;
            if (font is { } f) owned.Add(f);
            return font is null ? (null, null) : (font, face.Path);
        }

        var fallback = Raylib.GetFontDefault();
        var regular = Upload(located.Regular);
        var bold = Upload(located.Bold);
        var heading = Upload(located.Heading);
        var regularFont = regular.font ?? bold.font ?? fallback;
        var boldFont = bold.font ?? regularFont;
        var fonts = new GameFonts(regularFont, boldFont, heading.font ?? boldFont,
            regular.path ?? bold.path, bold.path ?? regular.path, heading.path ?? bold.path ?? regular.path);
        fonts._owned.AddRange(owned);
        return fonts;
    }

    public void Unload()
    {
        foreach (var font in _owned) Raylib.UnloadFont(font);
        // Clearing makes a second call harmless, though the properties still hold the unloaded
        // fonts.
        _owned.Clear();
    }
}
