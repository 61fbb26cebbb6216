using System.Globalization;

namespace Roulette.Game.Table;

/// <summary>The short amount shown over a chip stack: 999, 1K, 12.35K, 1.25M.</summary>
public static class StackValueText
{
    public static string Format(long value)
    {
        if (value >= 1_000_000)
        {
            return Shortened(value / 1_000_000f) + "M";
        }

        if (value >= 1_000)
        {
            return Shortened(value / 1_000f) + "K";
        }

        return value.ToString(CultureInfo.InvariantCulture);
    }

    // The quotient is single precision on purpose: 12,345 / 1,000 as a float lies just above
    // 12.345, so it rounds to 12.35. The rounding itself runs in double, where scaling by
    // 100 keeps that excess instead of collapsing it onto the half.
    private static string Shortened(float quotient) =>
        Math.Round((double)quotient, 2, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);
}
