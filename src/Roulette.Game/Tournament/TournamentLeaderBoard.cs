using System.Globalization;
using Roulette.Game.Core;

namespace Roulette.Game.Tournament;

/// <summary>One standings entry; the name is the key ("You" is the player).</summary>
public sealed class TournamentLeaderBoard(string name, long chips)
{
    public const string PlayerName = "You";
    public const string PlayerColour = "#E00202";
    public const string OthersColour = "#ffffff";

    public string Name { get; } = name;
    public long Chips { get; set; } = chips;

    public bool IsPlayer => Name == PlayerName;

    public string Colour => IsPlayer ? PlayerColour : OthersColour;

    /// <summary>Highest chips first; equal chips keep the order they had, so the one ahead stays ahead.</summary>
    public static List<TournamentLeaderBoard> Ranked(IEnumerable<TournamentLeaderBoard> entries) =>
        [.. entries.OrderByDescending(e => e.Chips)];

    /// <summary>The name as the player reads it: "You" in English (the entry's key), its translation in Slovak.</summary>
    public string ShownName(Func<string, string> t) => IsPlayer ? PlayerEntryName(t) : Name;

    public static string PlayerEntryName(Func<string, string> t) => t("Mp.You");

    /// <summary>The live leaderboard's line of a place (1-based).</summary>
    public static string Line(int place, TournamentLeaderBoard entry, Func<string, string> t) =>
        string.Format(CultureInfo.InvariantCulture, "<color={3}>{0}. {1}", place, entry.ShownName(t), null, entry.Colour);

    /// <summary>The round label: the round never shows above the total of 10.</summary>
    public static string RoundLine(string roundsText, int round) =>
        string.Format(CultureInfo.InvariantCulture, "{0} {1} / {2}", roundsText, Math.Min(round, Tournaments.RoundsShown), Tournaments.RoundsShown);

    public static string ResultName(int place, TournamentLeaderBoard entry, Func<string, string> t) =>
        string.Format(CultureInfo.InvariantCulture, "<color={2}>{0}.{1}", place, entry.ShownName(t), entry.Colour);

    public static string ResultChips(TournamentLeaderBoard entry, NumberFormatInfo numbers) =>
        string.Format(CultureInfo.InvariantCulture, "<color={1}>{0}<sprite=\"tourchip\" name=\"chip\" color={1}><space=13em>", Format.N0(entry.Chips, numbers), entry.Colour);

    public static string ResultPrize(long prize, TournamentLeaderBoard entry) =>
        // Prizes are paid into the wallet: the wallet's chip.
        string.Format(CultureInfo.InvariantCulture, "<color={1}>{0}<sprite=\"chip\" name=\"chip\" color={1}>", prize.ToString(CultureInfo.InvariantCulture), entry.Colour);

    /// <summary>The countdown on the spin button: whole seconds until bets close (not until the spin).</summary>
    public static string Countdown(string spinText, float timeLeft) =>
        string.Format(CultureInfo.InvariantCulture, "<size=25>{1}\n{0}", Format.N0((long)Math.Round(timeLeft - TournamentSpin.CloseBetsAt, MidpointRounding.AwayFromZero)), spinText);

    public static string ClosingBets(string closingText) => "<size=23>" + closingText;
}
