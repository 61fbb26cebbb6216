namespace Roulette.Game.BettingSystems.Forecast;

/// <summary>How one simulated run ended.</summary>
public enum ForecastEnd
{
    /// <summary>Every spin was played.</summary>
    Completed,

    /// <summary>The next bet was more than the chips left.</summary>
    Ruined,

    /// <summary>The system placed nothing (a bet too small for its shares); the run stalls as it would at the table.</summary>
    Stalled,
}

/// <summary>One simulated run: where it ended, what it staked, its worst fall from a high, and whether a bet went past the table's maximum.</summary>
public readonly record struct ForecastRun(long FinalBalance, long Staked, int SpinsPlayed, ForecastEnd End, bool PastMaxBet, long WorstDrawdown);
