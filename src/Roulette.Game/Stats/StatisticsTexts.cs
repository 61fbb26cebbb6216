/*
 * Produces the text of two labels that stand side by side, one with captions and one with values.
 * Nothing but the line breaks ties a caption to its value: both strings have 19 lines, and a row
 * added, removed or moved in one needs the same change in the other.
 */
using System.Globalization;
using Roulette.Game.Core;

namespace Roulette.Game.Stats;

/// <summary>The two side-by-side labels of the figures: captions and values, line for line.</summary>
public static class StatisticsTexts
{
    public const string ChipSprite = "<sprite=\"chip\" name=\"chip\">";

    /// <summary>The captions, every key looked up through <paramref name="t"/>.</summary>
    public static string Captions(Func<string, string> t) =>
        t("Stat.SoloPlay") + "\n<alpha=#AA>" + t("Stat.TotalSpins") + "\n" + t("Stat.WinRate") + "\n" +
        t("Stat.HighestWin") + "\n" + t("Stat.AverageWin") + "\n  \n" + t("Stat.TotalEarned") + "\n" +
        t("Stat.TotalSpend") + "\n" + t("Stat.Profit") + "\n\n<alpha=#FF>" + t("Stat.Tournaments") + "\n<alpha=#AA>" +
        t("Stat.TotalTour") + " \n" + t("Stat.TourWins") + "\n" + t("Stat.SecondPlaces") + "\n" + t("Stat.ThirdPlaces") +
        "\n \n" + t("Stat.TourTotalEarned") + "\n" + t("Stat.TourTotalSpend") + "\n" + t("Stat.TourProfit");

    public static string Values(StatisticsFigures f, NumberFormatInfo n) =>
        "\n" + Format.N0(f.TotalSpins, n) + "\n" + f.WinRate.ToString(CultureInfo.InvariantCulture) + "% \n" +
        Format.N0(f.HighestWin, n) + " " + ChipSprite + " \n" + Format.N0(f.AverageWin, n) + " " + ChipSprite + " \n \n" +
        Format.N0(f.TotalEarned, n) + " " + ChipSprite + "\n" + Format.N0(f.TotalSpend, n) + " " + ChipSprite + "\n" +
        Format.N0(f.Profit, n) + " " + ChipSprite + "\n \n \n" + Format.N0(f.Tournaments, n) + "\n" + Format.N0(f.FirstPlaces, n) +
        "\n" + Format.N0(f.SecondPlaces, n) + "\n" + Format.N0(f.ThirdPlaces, n) + "\n \n" + Format.N0(f.TournamentEarned, n) + " " +
        ChipSprite + "\n" + Format.N0(f.TournamentSpend, n) + " " + ChipSprite + "\n" + Format.N0(f.TournamentProfit, n) + " " +
        ChipSprite;
}
