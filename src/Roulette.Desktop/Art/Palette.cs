/*
 * Holds the shared colours as ColorF constants, parsed from hex strings once when the class is
 * first used, for code such as the gold paints to read. PocketColor turns a wheel number into a
 * fill by asking RouletteRules for its colour, so the art follows the game's rules and keeps no
 * number table of its own.
 */
using Roulette.Game;

namespace Roulette.Desktop;

/// <summary>The colours the whole look is built from.</summary>
internal static class Palette
{
    public static readonly ColorF GoldHighlight = ColorF.Hex("#FFF3C4");
    public static readonly ColorF GoldLight = ColorF.Hex("#F7D77C");
    public static readonly ColorF Gold = ColorF.Hex("#DDA93F");
    public static readonly ColorF GoldDark = ColorF.Hex("#9A6519");
    public static readonly ColorF GoldDeep = ColorF.Hex("#5E3A0C");

    public static readonly ColorF PocketRed = ColorF.Hex("#B3121B");
    public static readonly ColorF PocketBlack = ColorF.Hex("#151515");
    public static readonly ColorF PocketGreen = ColorF.Hex("#0B7A3B");

    public static readonly ColorF Felt = ColorF.Hex("#0F6138");
    public static readonly ColorF FeltEdge = ColorF.Hex("#052A17");

    public static readonly ColorF Ivory = ColorF.Hex("#F4EDDC");
    /// <summary>
    /// Black at 0.45 alpha, so it darkens what lies beneath instead of covering it.
    /// </summary>
    public static readonly ColorF Shadow = new(0, 0, 0, 0.45f);

    public static readonly ColorF WoodDark = ColorF.Hex("#3A1A0C");
    public static readonly ColorF Wood = ColorF.Hex("#6B3318");
    public static readonly ColorF WoodLight = ColorF.Hex("#9A5428");

    /// <summary>A pocket's colour, as the game's rules colour the number.</summary>
    public static ColorF PocketColor(int number) => RouletteRules.ResultColour(number) switch
    {
        NumberColour.Red => PocketRed,
        NumberColour.Green => PocketGreen,
        _ => PocketBlack,
    };
}
