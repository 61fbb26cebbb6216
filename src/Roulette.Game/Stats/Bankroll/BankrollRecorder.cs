using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Rounds;

namespace Roulette.Game.Stats.Bankroll;

/// <summary>
/// At a solo table, reads the ledger's wallet and table balance once every effect of a settled round has run and adds
/// them to the session's bankroll. Tournament chips are not the player's, so a tournament round adds nothing.
/// </summary>
public sealed class BankrollRecorder : Component
{
    private IDisposable? _settled;

    protected override void Start() =>
        _settled = RoundFeed.Of(World).Subscribe(RoundOrder.Bankroll, "bankroll", Record);

    protected override void OnDestroy() => _settled?.Dispose();

    private void Record(RoundSettled round)
    {
        if (!round.Mode.IsSolo || World.Services.TryGet<SaveSystem>()?.Chips is not { } ledger)
        {
            return;
        }

        BankrollSession.Of(World).Add(BankrollPoint.After(round, ledger));
    }
}
