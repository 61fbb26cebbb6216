using System.Globalization;
using Roulette.Engine;

namespace Roulette.Game.Core;

/// <summary>
/// Amounts as the game writes them: thousands separators in the player's language, no decimals.
/// Texts whose pattern is fixed (invariant digits, plain numbers) do not come through here.
/// </summary>
public static class Format
{
    public static readonly NumberFormatInfo English = new() { NumberGroupSeparator = ",", NumberDecimalSeparator = "." };

    // Slovak groups with a space; a no-break one, so an amount never splits over two lines.
    public static readonly NumberFormatInfo Slovak = new() { NumberGroupSeparator = "\u00A0", NumberDecimalSeparator = ",", NegativeSign = "-" };

    public static NumberFormatInfo NumbersFor(string? language) => language == Texts.SlovakName ? Slovak : English;

    /// <summary>The number format of the world's current language.</summary>
    public static NumberFormatInfo NumbersOf(World world) =>
        NumbersFor(world.Services.TryGet<ILocalization>()?.CurrentLanguage);

    public static string N0(long value, NumberFormatInfo numbers) => value.ToString("N0", numbers);

    /// <summary>An amount in the language of the component's world.</summary>
    public static string N0(long value, Component owner) => N0(value, NumbersOf(owner.World));

    /// <summary>With English grouping: for texts that are no player's language (logs, fixed formats).</summary>
    public static string N0(long value) => N0(value, English);

    public static string Plain(long value) => value.ToString(CultureInfo.InvariantCulture);
}
