using Roulette.Engine;
using Roulette.Game.Core;

namespace Roulette.Game.Services;

/// <summary>
/// A long-lived facade of an outside service. It starts its service as soon as its manager starts, so a returning
/// player who consented in an earlier run is reported again (the service itself still waits for consent), and it
/// closes its line file when the game ends.
/// </summary>
public abstract class OutsideServiceManager<T> : PersistentManager<T> where T : OutsideServiceManager<T>
{
    protected abstract JsonLineSink? Sink { get; }

    /// <summary>Starts the service when consent is recorded; does nothing otherwise or when it already runs.</summary>
    protected abstract void StartService();

    protected override void Start() => StartService();

    protected override void OnDestroy()
    {
        if (IsPrimary)
        {
            Sink?.Dispose();
        }

        base.OnDestroy();
    }
}
