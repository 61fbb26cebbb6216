/*
 * Holds the limits, entry thresholds, prizes and spin settings of the low, mid and high tiers as
 * compile-time constants. Their values are copied into the code that uses them, so a changed
 * number reaches another assembly only when that is rebuilt too.
 */
namespace Roulette.Game.Core;

/// <summary>Every money rule of the game as a number; <see cref="TableMode"/> picks the tier's value.</summary>
public static class GameEconomy
{
    public const int LowStakesMinAmount = 5;
    public const int LowStakesMaxAmount = 5_000;
    public const int MidStakesMinAmount = 100;
    public const int MidStakesMaxAmount = 100_000;
    public const int HighStakesMinAmount = 10_000;
    public const int HighStakesMaxAmount = 10_000_000;

    public const int MinVipPointsMidStakesTable = 5_000;
    public const int MinVipPointsHighStakesTable = 45_000;

    /// <summary>
    /// At the solo tables the largest bet is twice the tier's maximum amount, as 10,000 to 5,000;
    /// at tournaments it is a tenth of the tier's token, as 1,000 to 10,000.
    /// </summary>
    public const int MaxBetLowTable = 10_000;
    public const int MaxBetMidTable = 200_000;
    public const int MaxBetHighTable = 20_000_000;
    public const int MaxBetTournamentLowTable = 1_000;
    public const int MaxBetTournamentMidTable = 20_000;
    public const int MaxBetTournamentHighTable = 2_000_000;

    public const int MinVipPointsLowStakesTournamnet = 1_500;
    public const int MinVipPointsMidStakesTournamnet = 15_000;
    public const int MinVipPointsHighStakesTournamnet = 100_000;

    public const int LowTournamentBuy = 2_500;
    public const int MidTournamentBuy = 50_000;
    public const int HighTournamentBuy = 5_000_000;

    /// <summary>
    /// Prizes are three, two and one times the tier's buy: for 2,500 they are 7,500, 5,000 and
    /// 2,500, so third place just gets its buy back. Change a buy and its three prizes together to
    /// keep this.
    /// </summary>
    public const int LowTournamentWinFirstPlace = 7_500;
    public const int LowTournamentWinSecondPlace = 5_000;
    public const int LowTournamentWinThirdPlace = 2_500;
    public const int MidTournamentWinFirstPlace = 150_000;
    public const int MidTournamentWinSecondPlace = 100_000;
    public const int MidTournamentWinThirdPlace = 50_000;
    public const int HighTournamentWinFirstPlace = 15_000_000;
    public const int HighTournamentWinSecondPlace = 10_000_000;
    public const int HighTournamentWinThirdPlace = 5_000_000;

    public const int LowTournamentToken = 10_000;
    public const int MidTournamentToken = 200_000;
    public const int HighTournamentToken = 20_000_000;

    public const float TournamnetSpinLow = 22.0f;
    public const float TournamnetSpinMid = 17.0f;
    public const float TournamnetSpinHigh = 17.0f;

    public const int TournamnetSpinCountLow = 10;
    public const int TournamnetSpinCountMid = 10;
    public const int TournamnetSpinCountHigh = 10;
}
