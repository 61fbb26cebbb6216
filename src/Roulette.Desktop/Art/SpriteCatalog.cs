/*
 * Maps sprite names to the functions that paint them. The map is built once, when the type is
 * first used, and setting an entry here draws nothing: the atlas checks Has, then calls Paint, and
 * only then does the painter run. Results are not kept here, so a second Paint of the same name
 * does all the work again. Fonts come in with the Paint call, which lets the font loader read
 * PaintedCodepoints before a font exists.
 */
using Roulette.Game;
using Roulette.Game.Core;
using Roulette.Game.Rounds;
using Roulette.Game.Table;
using Roulette.Game.Tournament;
using Roulette.Game.Ui;

namespace Roulette.Desktop;

/// <summary>Which painter makes which sprite.</summary>
internal static class SpriteCatalog
{
    /// <summary>
    /// Must stay above Names: static initialisers run in textual order, and Names reads
    /// Painters.Keys, which would be null if this came later.
    /// </summary>
    private static readonly Dictionary<string, Func<GameFonts, Canvas>> Painters = Build();

    public static IReadOnlyList<string> Names { get; } = [.. Painters.Keys];

    public static bool Has(string name) => Painters.ContainsKey(name);

    /// <summary>
    /// Opaque full-screen backgrounds, never drawn much smaller than painted: the atlas keeps them block-compressed
    /// without mipmaps, a tenth of the memory of RGBA with a mipmap chain.
    /// </summary>
    public static bool IsBackdrop(string name) => name is "felt" or "felt_lobby";

    /// <summary>
    /// Throws KeyNotFoundException for an unknown name, so check Has first, as the atlas does. A
    /// null fonts works only for painters that ignore the argument, such as felt and logo; wheel_eu
    /// would fail on f.Heading.
    /// </summary>
    public static Canvas Paint(string name, GameFonts fonts) => Painters[name](fonts);

    /// <summary>
    /// Every character the painters draw into sprites (chip values, wheel numbers, the double icon's 2): the fonts keep
    /// a glyph image, which drawing into an image needs, for these alone.
    /// </summary>
    public static IReadOnlySet<int> PaintedCodepoints { get; } =
        string.Concat(ChipStyle.All.Select(c => c.Label)).Concat("0123456789").Select(c => (int)c).ToHashSet();

    /// <summary>
    /// Entries are set through the indexer, so a repeated name silently replaces the earlier
    /// painter instead of throwing.
    /// </summary>
    private static Dictionary<string, Func<GameFonts, Canvas>> Build()
    {
        var painters = new Dictionary<string, Func<GameFonts, Canvas>>(StringComparer.Ordinal)
        {
            ["wheel_eu"] = f => WheelArt.Paint(WheelOrder.European, f.Heading),
            ["wheel_us"] = f => WheelArt.Paint(WheelOrder.American, f.Heading),
            ["ball"] = _ => EffectArt.Ball(),
        };
        foreach (var chip in ChipStyle.All) painters[chip.Sprite] = f => ChipArt.Paint(chip, f.Bold, f.Heading);

        painters["felt"] = _ => FeltArt.Table();
        painters["felt_lobby"] = _ => FeltArt.Lobby();
        painters["glow"] = _ => EffectArt.Glow();
        painters["ring"] = _ => EffectArt.Ring();
        painters["arrow"] = _ => EffectArt.Arrow();
        painters["shine"] = _ => EffectArt.Shine();

        painters["icon_chip"] = _ => EmblemArt.Chip();
        painters["icon_tourchip"] = _ => EmblemArt.TournamentChip();
        AddIcon(painters, "icon_back", IconArt.Back);
        AddIcon(painters, "icon_info", IconArt.Info);
        AddIcon(painters, "icon_quit", IconArt.Quit);
        AddIcon(painters, "icon_settings", IconArt.Settings);
        AddIcon(painters, "icon_stats", IconArt.Stats);
        AddIcon(painters, "icon_sound", IconArt.Sound);
        AddIcon(painters, "icon_music", IconArt.Music);
        AddIcon(painters, "icon_vibration", IconArt.Vibration);
        AddIcon(painters, "icon_notification", IconArt.Notification);
        AddIcon(painters, "icon_piggy", EmblemArt.Piggy);
        AddIcon(painters, "icon_undo", IconArt.Undo);
        AddIcon(painters, "icon_clear", IconArt.Clear);
        AddIcon(painters, "icon_check", IconArt.Check);
        AddIcon(painters, "icon_clock", IconArt.Clock);
        // Bypasses AddIcon, whose shape functions receive no font.
        painters["icon_double"] = f => IconArt.Double(f.Bold);
        AddIcon(painters, "icon_repeat", IconArt.Repeat);
        AddIcon(painters, "icon_star", EmblemArt.Star);
        AddIcon(painters, "icon_trophy", EmblemArt.Trophy);
        AddIcon(painters, "icon_lock", EmblemArt.Lock);
        AddIcon(painters, "icon_shop", EmblemArt.Shop);
        AddIcon(painters, "icon_gift", EmblemArt.Gift);
        AddIcon(painters, "icon_user", EmblemArt.User);
        AddIcon(painters, "icon_crown", EmblemArt.Crown);
        AddIcon(painters, "icon_hammer", EmblemArt.Hammer);
        AddIcon(painters, "icon_ads", EmblemArt.Ads);

        for (var i = 0; i < AvatarStyle.All.Count; i++)
        {
            // Copied because the painter runs after the loop has ended, when a captured i would
            // equal All.Count and index past the end. Names count from 1: All[0] becomes avatar_1.
            var style = AvatarStyle.All[i];
            painters[$"avatar_{i + 1}"] = _ => AvatarArt.Paint(style);
        }
        for (var tier = 0; tier < FrameArt.Count; tier++)
        {
            // Without this copy all frames would share the loop variable and paint tier Count.
            // Frame names count from 0, unlike the avatars.
            var t = tier;
            painters[$"frame_{t}"] = _ => FrameArt.Paint(t);
        }
        painters["flag_en"] = _ => FlagArt.English();
        painters["flag_sk"] = _ => FlagArt.Slovak();
        painters["logo"] = _ => LogoArt.Paint();
        ClubArt.Register(painters);
        return painters;
    }

    /// <summary>
    /// Calls shape inside the lambda, so an icon's geometry is built when it is painted and not
    /// while the catalog loads.
    /// </summary>
    private static void AddIcon(Dictionary<string, Func<GameFonts, Canvas>> painters, string name, Func<Shape> shape) =>
        painters[name] = _ => IconArt.Paint(shape());
}
