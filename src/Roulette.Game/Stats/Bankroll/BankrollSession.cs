using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Rounds;

namespace Roulette.Game.Stats.Bankroll;

/// <summary>The player's chips (wallet and table) after one settled spin, its net result and the stakes it was played at.</summary>
public readonly record struct BankrollPoint(long Chips, long Net, StakeTier Tier)
{
    /// <summary>The point a settled round leaves: the ledger's wallet and table balance once every effect has run.</summary>
    public static BankrollPoint After(RoundSettled round, ChipLedger ledger) =>
        new(Saturating.Add(ledger.Wallet, ledger.Table), round.Net, round.Mode.Tier ?? StakeTier.Low);
}

/// <summary>
/// The chips after each settled spin of this session, kept exactly, for the bankroll chart. One per world, made on
/// first use; it lives as long as the game runs and is not saved.
/// </summary>
public sealed class BankrollSession
{
    private readonly List<BankrollPoint> _points = [];

    public IReadOnlyList<BankrollPoint> Points => _points;

    /// <summary>Raised after a point is added.</summary>
    public event Action? Changed;

    public void Add(BankrollPoint point)
    {
        _points.Add(point);
        Changed?.Invoke();
    }

    public static BankrollSession Of(World world)
    {
        if (world.Services.TryGet<BankrollSession>() is { } session)
        {
            return session;
        }

        session = new BankrollSession();
        world.Services.Set(session);
        return session;
    }
}
