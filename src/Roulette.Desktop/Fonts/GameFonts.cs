/*
 * Loads a font for each face and lets a missing face borrow another's, so drawing code can ask for
 * a face without checking for null. Load builds the set, For picks from it while frames are drawn,
 * and Unload releases it before the window closes.
 */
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

    public static GameFonts Load()
    {
        var owned = new List<Font>();
        (Font? font, string? path) Try(FontFace face)
        {
            var path = FontLocator.Find(face);
            var font = path is null ? null : FontLoader.Load(path);
            if (font is { } f) owned.Add(f);
            return font is null ? (null, null) : (font, path);
        }

        var fallback = Raylib.GetFontDefault();
        var regular = Try(FontFace.Regular);
        var bold = Try(FontFace.Bold);
        var heading = Try(FontFace.Heading);
        // Regular and bold stand in for each other, but heading is never borrowed: if only heading
        // loads, both use Raylib's font.
        var regularFont = regular.font ?? bold.font ?? fallback;
        var boldFont = bold.font ?? regularFont;
        // The path chains mirror the font chains, so each path names the file its face really
        // uses.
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
