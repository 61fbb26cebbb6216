using System.Globalization;

namespace Roulette.Game;

/// <summary>Amounts as the game writes them: thousands separators, no decimals.</summary>
public static class Format
{
    private static readonly NumberFormatInfo Numbers = new() { NumberGroupSeparator = ",", NumberDecimalSeparator = "." };

    public static string N0(long value) => value.ToString("N0", Numbers);

    public static string Plain(long value) => value.ToString(CultureInfo.InvariantCulture);
}
