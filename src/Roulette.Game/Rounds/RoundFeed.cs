using Roulette.Engine;
using Roulette.Game.Rounds.Slip;

namespace Roulette.Game.Rounds;

/// <summary>
/// Where the settlement publishes each <see cref="RoundSettled"/>, once the round is paid, recorded and saved: the
/// listeners carry only its side effects. They run in the order of their <see cref="RoundOrder"/>, listeners of one
/// order by their names (never by when they subscribed); one that throws is logged and the others still run.
/// </summary>
public sealed class RoundFeed
{
    private readonly List<Listener> _listeners = [];

    /// <summary>The last round published, if any.</summary>
    public RoundSettled? Last { get; private set; }

    public IDisposable Subscribe(int order, string name, Action<RoundSettled> handler)
    {
        var listener = new Listener(order, name, handler);
        var at = _listeners.FindIndex(l => l.Order > order || (l.Order == order && string.CompareOrdinal(l.Name, name) > 0));
        _listeners.Insert(at < 0 ? _listeners.Count : at, listener);
        return new Subscription(this, listener);
    }

    public void Publish(RoundSettled round)
    {
        Last = round;
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                listener.Handler(round);
            }
            catch (Exception e)
            {
                Log.Line($"Round listener {listener.Name} failed: {e.GetType().Name}: {e.Message}");
            }
        }
    }

    /// <summary>The feed of a world, made on first use.</summary>
    public static RoundFeed Of(World world)
    {
        if (world.Services.TryGet<RoundFeed>() is { } feed)
        {
            return feed;
        }

        feed = new RoundFeed();
        world.Services.Set(feed);
        return feed;
    }

    private sealed record Listener(int Order, string Name, Action<RoundSettled> Handler);

    private sealed class Subscription(RoundFeed feed, Listener listener) : IDisposable
    {
        public void Dispose() => feed._listeners.Remove(listener);
    }
}

/// <summary>
/// The fixed order of a settled round's side effects, one place per listener. The payout, the statistics and the
/// saved counters are not here: they are the settlement itself, applied and saved before the feed runs.
/// </summary>
public static class RoundOrder
{
    public const int Piggy = 20;
    public const int BetReport = 30;
    public const int Outcome = 40;
    public const int RecentNumbers = 55;
    public const int Balance = 70;
    public const int Missions = 80;
    public const int Tournament = 85;
    public const int Milestones = 90;
    public const int RepeatMemory = 100;
    public const int SettlementSlip = 120;
    public const int Bankroll = 122;
    public const int StrategyChart = 124;

    /// <summary>After every listener of the game (tests listen here).</summary>
    public const int History = 130;
}
