namespace Roulette.Game.Table;

/// <summary>The spin, as the table's lower parts and the runs and rounds above it see it.</summary>
public interface ITableRound
{
    /// <summary>Between rounds: no spin, repeat, claim or waiting room holds the table.</summary>
    bool SpinButtonClickable { get; }

    bool IsAmerican { get; }

    /// <summary>The result of the spin under way, or of the last one.</summary>
    int RandomNumber { get; }

    /// <summary>Starts a spin when the table is ready; true when a betting system spins.</summary>
    void SpinStartButton(bool SpinByStrategy);

    /// <summary>A spin under way settles at once (the app is going to the background).</summary>
    void SettleNow();
}

/// <summary>A betting system's run, as the table and the spin see it.</summary>
public interface ITableRun
{
    /// <summary>A run is loaded (waiting or spinning).</summary>
    bool Running { get; }

    /// <summary>The areas the run's current spin covers.</summary>
    IReadOnlyList<Slot> SpinAreas { get; }

    void OpenStrategiesButton();

    /// <summary>The run's spin is decided: won when any of its areas won; win is what came back.</summary>
    void SpinDecided(bool won, long win);

    /// <summary>The run's spin has settled and its chips have gone.</summary>
    void SpinSettled();
}

/// <summary>A tournament's round, as the table sees it.</summary>
public interface ITournamentRound
{
    /// <summary>The round's bets are closed: no chip may go down.</summary>
    bool CloseBets { get; }

    void UpdateLeaderBoard();

    /// <summary>One more bot has joined in the waiting room.</summary>
    void FindBot();

    void WaitingRoomClosed();
}
