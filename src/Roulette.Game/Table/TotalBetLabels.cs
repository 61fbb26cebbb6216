using System.Globalization;
using Roulette.Game.Core;

namespace Roulette.Game.Table;

/// <summary>The texts of the bet labels: the table's and the strategy bar's (null when that one stays as it is).</summary>
public readonly record struct TotalBetLabels(string Table, string? StrategyBar)
{
    public const string ChipSprite = " <sprite=\"chip\" name=\"chip\">";
    public const string TournamentChipSprite = " <sprite=\"tourchip\" name=\"tourchip\">";

    public static TotalBetLabels For(long totalBet, bool tournament, string placeAnyBet, string bet)
    {
        if (totalBet <= 0)
        {
            return new TotalBetLabels(SafeFormat(placeAnyBet), null);
        }

        var value = Format.Plain(totalBet);
        return new TotalBetLabels(
            SafeFormat(bet + (tournament ? TournamentChipSprite : ChipSprite), value),
            SafeFormat(bet + ChipSprite, value));
    }

    // A translation with stray braces shows as written instead of failing.
    private static string SafeFormat(string format, params object[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            return format;
        }
    }
}
