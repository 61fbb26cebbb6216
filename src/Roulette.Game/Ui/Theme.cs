/*
 * Holds the colours and text sizes the screen builders draw from, so a change here reaches each
 * element that uses the constant. ForNumber maps a roulette number to its tint by asking
 * RouletteRules for the colour.
 */
using Roulette.Engine;
using Roulette.Game.Core;

namespace Roulette.Game.Ui;

/// <summary>The casino palette and type scale shared by every screen.</summary>
public static class Theme
{
    public static readonly Color Gold = Color.Hex("#E9B949");
    public static readonly Color GoldLight = Color.Hex("#FFE08A");
    public static readonly Color GoldDark = Color.Hex("#A77B22");
    public static readonly Color Cream = Color.Hex("#FFF4D6");
    public static readonly Color Muted = Color.Hex("#CDBF9A");
    public static readonly Color Felt = Color.Hex("#0E5A37");
    public static readonly Color FeltDark = Color.Hex("#083A24");
    public static readonly Color Ink = Color.Hex("#08140F");
    public static readonly Color PanelTint = Color.Hex("#FFFFFF");
    /// <summary>
    /// RedNumberMark.WhileTintedRed compares a tile's R, G and B with this value exactly, so a tile
    /// tinted with a slightly different red would get no mark.
    /// </summary>
    public static readonly Color NumberRed = Color.Hex("#B3121B");
    public static readonly Color NumberBlack = Color.Hex("#151515");
    public static readonly Color NumberGreen = Color.Hex("#0B7A3B");
    public static readonly Color Backdrop = new(0, 0, 0, 0);
    public static readonly Color Danger = Color.Hex("#E2533F");
    public static readonly Color Success = Color.Hex("#5BD17C");

    public const float TitleSize = 64;
    public const float HeadingSize = 44;
    public const float BodySize = 34;
    public const float SmallSize = 26;
    public const float ButtonTextSize = 34;

    /// <summary>
    /// A result that is neither red nor black falls through to green.
    /// </summary>
    public static Color ForNumber(int n) => RouletteRules.ResultColour(n) switch
    {
        NumberColour.Red => NumberRed,
        NumberColour.Black => NumberBlack,
        _ => NumberGreen,
    };
}
