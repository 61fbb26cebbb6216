using Roulette.Engine;

namespace Roulette.Game.Core;

/// <summary>
/// The validated clock as every feature reads it: now, whether the time service has confirmed the computer's clock
/// (timed rewards and the VIP period wait for that), and what a timer shows instead while it has not; with the VIP
/// period, which runs on it. The clock manager registers it when it wakes.
/// </summary>
public interface IGameClock
{
    DateTime UtcNow { get; }

    bool SystemTimeEqualsServeTime { get; }

    string ErrorType { get; }

    /// <summary>Starts a new VIP period from now; only on a valid clock.</summary>
    void GetVipResetDate();

    /// <summary>Ends the VIP period once its end has passed, and starts the next one.</summary>
    void CheckIfVipDateValid();
}

public static class GameClock
{
    /// <summary>The validated now of the running game, or the computer's clock when there is no clock manager.</summary>
    public static DateTime NowFor(World world) => world.Services.TryGet<IGameClock>()?.UtcNow ?? world.Time.UtcNow;
}
