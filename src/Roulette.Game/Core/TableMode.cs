using Roulette.Engine;

namespace Roulette.Game.Core;

/// <summary>
/// The table mode as the saved "SoloPlayStakes" holds it: 1-3 a low, mid or high solo table, 4-6 a low, mid or
/// high tournament, 0 before the first choice (played as the low table). Every rule that depends on the
/// mode asks this value instead of comparing integers.
/// </summary>
public readonly record struct TableMode(int Value)
{
    public static TableMode LowSolo => new(1);

    /// <summary>The mode of the world's saved state; 0 when there is none yet.</summary>
    public static TableMode Of(World world) => new(world.Services.TryGet<SaveSystem>()?.SoloPlayStakes ?? 0);

    public static TableMode Solo(StakeTier tier) => new(1 + (int)tier);

    public static TableMode Tournament(StakeTier tier) => new(4 + (int)tier);

    /// <summary>Up to 3 is a solo table; 1 or less plays as the low one.</summary>
    public bool IsSolo => Value <= 3;

    public bool IsTournament => Value is >= 4 and <= 6;

    /// <summary>One of the three solo tables proper (not the 0 of a state that never chose one).</summary>
    public bool IsSoloTable => Value is >= 1 and <= 3;

    /// <summary>A mode that names a table at all (0 and 7+ do not).</summary>
    public bool IsTable => Value is >= 1 and <= 6;

    /// <summary>The stakes of a solo table or a tournament; null for 7 and above.</summary>
    public StakeTier? Tier => Value switch
    {
        <= 1 => StakeTier.Low,
        2 or 5 => StakeTier.Mid,
        3 or 6 => StakeTier.High,
        4 => StakeTier.Low,
        _ => null,
    };

    public StakeTier? SoloTier => IsSolo ? Tier : null;

    public StakeTier? TournamentTier => IsTournament ? Tier : null;

    /// <summary>The tier's name as the texts and reports use it: "Low", "Mid" or "High".</summary>
    public string TierName => Tier switch
    {
        StakeTier.Mid => "Mid",
        StakeTier.High => "High",
        _ => "Low",
    };

    /// <summary>Least buy-in of a solo table; null for tournaments.</summary>
    public long? BuyInMin => SoloTier switch
    {
        StakeTier.Low => GameEconomy.LowStakesMinAmount,
        StakeTier.Mid => GameEconomy.MidStakesMinAmount,
        StakeTier.High => GameEconomy.HighStakesMinAmount,
        _ => null,
    };

    /// <summary>Most chips brought to a solo table, also the automatic top-up target; null for tournaments.</summary>
    public long? BuyInMax => SoloTier switch
    {
        StakeTier.Low => GameEconomy.LowStakesMaxAmount,
        StakeTier.Mid => GameEconomy.MidStakesMaxAmount,
        StakeTier.High => GameEconomy.HighStakesMaxAmount,
        _ => null,
    };

    /// <summary>VIP points needed to sit down; null for modes that are no table.</summary>
    public int? MinVipPoints => Value switch
    {
        1 => 0,
        2 => GameEconomy.MinVipPointsMidStakesTable,
        3 => GameEconomy.MinVipPointsHighStakesTable,
        4 => GameEconomy.MinVipPointsLowStakesTournamnet,
        5 => GameEconomy.MinVipPointsMidStakesTournamnet,
        6 => GameEconomy.MinVipPointsHighStakesTournamnet,
        _ => null,
    };

    /// <summary>The limit of chips on the layout used when a chip is placed.</summary>
    public BetLimit MaxBetLimit => TierMaxBet is not long max ? BetLimit.AlwaysRefused
        : Tier == StakeTier.High ? BetLimit.Unlimited
        : BetLimit.Of(max);

    /// <summary>
    /// The limit the double button checks the doubled layout against. Unlike placement, a mode of 0 or 7+
    /// gets 0 and the unlimited tables the int32 maximum.
    /// </summary>
    public long DoubleLimit => !IsTable ? 0
        : Tier == StakeTier.High ? int.MaxValue
        : TierMaxBet ?? 0;

    /// <summary>The maximum-bet constant of a solo tier (what the table card shows); null for tournaments.</summary>
    public long? MaxBet => IsSolo ? TierMaxBet : null;

    // The one table of maximum bets, solo and tournament; null for 7+. The player meets none at the high tables
    // (placement and doubling let any amount pass there), the bots and the card still use the high figure.
    private long? TierMaxBet => (IsSolo, Tier) switch
    {
        (true, StakeTier.Low) => GameEconomy.MaxBetLowTable,
        (true, StakeTier.Mid) => GameEconomy.MaxBetMidTable,
        (true, StakeTier.High) => GameEconomy.MaxBetHighTable,
        (false, StakeTier.Low) => GameEconomy.MaxBetTournamentLowTable,
        (false, StakeTier.Mid) => GameEconomy.MaxBetTournamentMidTable,
        (false, StakeTier.High) => GameEconomy.MaxBetTournamentHighTable,
        _ => null,
    };

    /// <summary>Least solo win that asks for an interstitial: the whole part of 30 % of the maximum bet; null in a tournament.</summary>
    public long? BigWinThreshold => MaxBet is long maxBet ? maxBet * 3 / 10 : null;

    /// <summary>Entry fee of a tournament; 0 elsewhere.</summary>
    public long Fee => TournamentTier switch
    {
        StakeTier.Low => GameEconomy.LowTournamentBuy,
        StakeTier.Mid => GameEconomy.MidTournamentBuy,
        StakeTier.High => GameEconomy.HighTournamentBuy,
        _ => 0,
    };

    /// <summary>Tournament chips every participant starts with; 0 elsewhere.</summary>
    public long Stack => TournamentTier switch
    {
        StakeTier.Low => GameEconomy.LowTournamentToken,
        StakeTier.Mid => GameEconomy.MidTournamentToken,
        StakeTier.High => GameEconomy.HighTournamentToken,
        _ => 0,
    };

    /// <summary>The bots' bet cap in a tournament; 0 elsewhere.</summary>
    public long TournamentMaxBet => IsTournament ? TierMaxBet ?? 0 : 0;

    /// <summary>Prize for places 1-3 of a tournament; 0 for any other place or mode.</summary>
    public long Prize(int place) => (TournamentTier, place) switch
    {
        (StakeTier.Low, 1) => GameEconomy.LowTournamentWinFirstPlace,
        (StakeTier.Low, 2) => GameEconomy.LowTournamentWinSecondPlace,
        (StakeTier.Low, 3) => GameEconomy.LowTournamentWinThirdPlace,
        (StakeTier.Mid, 1) => GameEconomy.MidTournamentWinFirstPlace,
        (StakeTier.Mid, 2) => GameEconomy.MidTournamentWinSecondPlace,
        (StakeTier.Mid, 3) => GameEconomy.MidTournamentWinThirdPlace,
        (StakeTier.High, 1) => GameEconomy.HighTournamentWinFirstPlace,
        (StakeTier.High, 2) => GameEconomy.HighTournamentWinSecondPlace,
        (StakeTier.High, 3) => GameEconomy.HighTournamentWinThirdPlace,
        _ => 0,
    };

    /// <summary>Seconds of betting per tournament round; 0 elsewhere.</summary>
    public float RoundSeconds => TournamentTier switch
    {
        StakeTier.Low => GameEconomy.TournamnetSpinLow,
        StakeTier.Mid => GameEconomy.TournamnetSpinMid,
        StakeTier.High => GameEconomy.TournamnetSpinHigh,
        _ => 0f,
    };

    /// <summary>Rounds per tournament; 0 elsewhere.</summary>
    public int RoundCount => TournamentTier switch
    {
        StakeTier.Low => GameEconomy.TournamnetSpinCountLow,
        StakeTier.Mid => GameEconomy.TournamnetSpinCountMid,
        StakeTier.High => GameEconomy.TournamnetSpinCountHigh,
        _ => 0,
    };
}
