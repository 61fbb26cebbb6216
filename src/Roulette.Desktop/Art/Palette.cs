using Roulette.Game;
using Roulette.Game.Ui;

namespace Roulette.Desktop;

/// <summary>
/// The colours the art is built from. The golds and the pocket colours are the game's own (<see cref="Theme"/>), so the
/// drawn metal and the tinted texts and icons are one gold; the rest is the art's alone.
/// </summary>
internal static class Palette
{
    public static readonly ColorF GoldHighlight = ColorF.Hex("#FFF3C4");
    public static readonly ColorF GoldLight = Of(Theme.GoldLight);
    public static readonly ColorF Gold = Of(Theme.Gold);
    public static readonly ColorF GoldDark = Of(Theme.GoldDark);
    public static readonly ColorF GoldDeep = ColorF.Hex("#5E3A0C");

    public static readonly ColorF PocketRed = Of(Theme.NumberRed);
    public static readonly ColorF PocketBlack = Of(Theme.NumberBlack);
    public static readonly ColorF PocketGreen = Of(Theme.NumberGreen);

    public static readonly ColorF Ivory = ColorF.Hex("#F4EDDC");
    /// <summary>
    /// Black at 0.45 alpha, so it darkens what lies beneath instead of covering it.
    /// </summary>
    public static readonly ColorF Shadow = new(0, 0, 0, 0.45f);

    public static readonly ColorF WoodDark = ColorF.Hex("#3A1A0C");
    public static readonly ColorF Wood = ColorF.Hex("#6B3318");
    public static readonly ColorF WoodLight = ColorF.Hex("#9A5428");

    /// <summary>A pocket's colour, as the game's rules colour the number.</summary>
    public static ColorF PocketColor(int number) => Of(Theme.ForNumber(number));

    private static ColorF Of(Roulette.Engine.Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);
}
