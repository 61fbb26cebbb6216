namespace Roulette.Game;

/// <summary>
/// Every money rule of the game as a number, plus lookups from the table mode
/// (<c>SoloPlayStakes</c>: 1-3 solo low/mid/high, 4-6 tournament low/mid/high) to the tier's value.
/// </summary>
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

    /// <summary>Modes up to 3 are solo tables.</summary>
    public static bool IsSolo(int mode) => mode <= 3;

    public static bool IsTournament(int mode) => mode is >= 4 and <= 6;

    /// <summary>Solo tier of a mode; 1 or less counts as low; null for anything above 3.</summary>
    public static StakeTier? SoloTier(int mode) => mode switch
    {
        <= 1 => StakeTier.Low,
        2 => StakeTier.Mid,
        3 => StakeTier.High,
        _ => null,
    };

    /// <summary>Tournament tier of a mode; null outside 4..6.</summary>
    public static StakeTier? TournamentTier(int mode) => mode switch
    {
        4 => StakeTier.Low,
        5 => StakeTier.Mid,
        6 => StakeTier.High,
        _ => null,
    };

    /// <summary>Least buy-in of a solo table; null for tournaments.</summary>
    public static int? BuyInMin(int mode) => SoloTier(mode) switch
    {
        StakeTier.Low => LowStakesMinAmount,
        StakeTier.Mid => MidStakesMinAmount,
        StakeTier.High => HighStakesMinAmount,
        _ => null,
    };

    /// <summary>Most chips brought to a solo table, also the automatic top-up target; null for tournaments.</summary>
    public static int? BuyInMax(int mode) => SoloTier(mode) switch
    {
        StakeTier.Low => LowStakesMaxAmount,
        StakeTier.Mid => MidStakesMaxAmount,
        StakeTier.High => HighStakesMaxAmount,
        _ => null,
    };

    /// <summary>VIP points needed to sit at a table; null for modes that are no table.</summary>
    public static int? MinVipPoints(int mode) => mode switch
    {
        1 => 0,
        2 => MinVipPointsMidStakesTable,
        3 => MinVipPointsHighStakesTable,
        4 => MinVipPointsLowStakesTournamnet,
        5 => MinVipPointsMidStakesTournamnet,
        6 => MinVipPointsHighStakesTournamnet,
        _ => null,
    };

    /// <summary>The limit of chips on the layout used when a chip is placed.</summary>
    public static BetLimit MaxBetLimit(int mode) => mode switch
    {
        <= 1 => BetLimit.Of(MaxBetLowTable),
        2 => BetLimit.Of(MaxBetMidTable),
        3 => BetLimit.Unlimited,
        4 => BetLimit.Of(MaxBetTournamentLowTable),
        5 => BetLimit.Of(MaxBetTournamentMidTable),
        6 => BetLimit.Unlimited,
        _ => BetLimit.AlwaysRefused,
    };

    /// <summary>
    /// The limit the double button checks the doubled layout against. Unlike placement,
    /// a mode of 0 or 7+ gets 0 and the unlimited tables the int32 maximum.
    /// </summary>
    public static long DoubleLimit(int mode) => mode switch
    {
        1 => MaxBetLowTable,
        2 => MaxBetMidTable,
        3 => int.MaxValue,
        4 => MaxBetTournamentLowTable,
        5 => MaxBetTournamentMidTable,
        6 => int.MaxValue,
        _ => 0,
    };

    /// <summary>Maximum-bet constant of a solo tier; 1 or less is low; null for tournaments.</summary>
    public static int? MaxBetConstant(int mode) => SoloTier(mode) switch
    {
        StakeTier.Low => MaxBetLowTable,
        StakeTier.Mid => MaxBetMidTable,
        StakeTier.High => MaxBetHighTable,
        _ => null,
    };

    /// <summary>
    /// Least solo win that asks for an interstitial: the whole part of 30 % of the tier's
    /// maximum bet. Null in a tournament, where no advert follows a win.
    /// </summary>
    public static long? BigWinThreshold(int mode) =>
        MaxBetConstant(mode) is int maxBet ? (long)maxBet * 3 / 10 : null;

    /// <summary>Entry fee of a tournament; 0 outside 4..6.</summary>
    public static int TournamentBuy(int mode) => TournamentTier(mode) switch
    {
        StakeTier.Low => LowTournamentBuy,
        StakeTier.Mid => MidTournamentBuy,
        StakeTier.High => HighTournamentBuy,
        _ => 0,
    };

    /// <summary>Tournament chips every participant starts with; 0 outside 4..6.</summary>
    public static int TournamentToken(int mode) => TournamentTier(mode) switch
    {
        StakeTier.Low => LowTournamentToken,
        StakeTier.Mid => MidTournamentToken,
        StakeTier.High => HighTournamentToken,
        _ => 0,
    };

    /// <summary>Bot bet cap of a tournament tier; 0 outside 4..6.</summary>
    public static int TournamentMaxBet(int mode) => TournamentTier(mode) switch
    {
        StakeTier.Low => MaxBetTournamentLowTable,
        StakeTier.Mid => MaxBetTournamentMidTable,
        StakeTier.High => MaxBetTournamentHighTable,
        _ => 0,
    };

    /// <summary>Prize for places 1-3; 0 for any other place or mode.</summary>
    public static int TournamentPrize(int mode, int place) => (TournamentTier(mode), place) switch
    {
        (StakeTier.Low, 1) => LowTournamentWinFirstPlace,
        (StakeTier.Low, 2) => LowTournamentWinSecondPlace,
        (StakeTier.Low, 3) => LowTournamentWinThirdPlace,
        (StakeTier.Mid, 1) => MidTournamentWinFirstPlace,
        (StakeTier.Mid, 2) => MidTournamentWinSecondPlace,
        (StakeTier.Mid, 3) => MidTournamentWinThirdPlace,
        (StakeTier.High, 1) => HighTournamentWinFirstPlace,
        (StakeTier.High, 2) => HighTournamentWinSecondPlace,
        (StakeTier.High, 3) => HighTournamentWinThirdPlace,
        _ => 0,
    };

    /// <summary>Seconds of betting per round; 0 outside 4..6.</summary>
    public static float TournamentRoundSeconds(int mode) => TournamentTier(mode) switch
    {
        StakeTier.Low => TournamnetSpinLow,
        StakeTier.Mid => TournamnetSpinMid,
        StakeTier.High => TournamnetSpinHigh,
        _ => 0f,
    };

    /// <summary>Rounds per tournament; 0 outside 4..6.</summary>
    public static int TournamentRoundCount(int mode) => TournamentTier(mode) switch
    {
        StakeTier.Low => TournamnetSpinCountLow,
        StakeTier.Mid => TournamnetSpinCountMid,
        StakeTier.High => TournamnetSpinCountHigh,
        _ => 0,
    };
}
