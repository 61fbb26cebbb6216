using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Rounds;
using Roulette.Game.Stats.Bankroll;

namespace Roulette.Game.BettingSystems;

/// <summary>The run's own bankroll: the player's chips after each of the run's spins, for the result pop-up's chart.</summary>
public sealed partial class StrategyGamePlay
{
    private readonly List<BankrollPoint> _runChips = [];
    private IDisposable? _settled;
    private PopUpStrategyEnd? _resultPopUp;

    /// <summary>Wallet and table balance after each settled spin of the current (or just ended) run.</summary>
    public IReadOnlyList<BankrollPoint> RunChips => _runChips;

    protected override void Start() =>
        _settled = RoundFeed.Of(World).Subscribe(RoundOrder.StrategyChart, "strategy run chart", RecordRunChips);

    protected override void OnDestroy()
    {
        _settled?.Dispose();
        _strategySpin.Release();
        _runHold.Release();
    }

    private void RecordRunChips(RoundSettled round)
    {
        if (!round.ByStrategy || World.Services.TryGet<SaveSystem>()?.Chips is not { } ledger)
        {
            return;
        }

        _runChips.Add(BankrollPoint.After(round, ledger));
        // A losing last spin ends the run while its round is still being settled; its point arrives here, after.
        if (_resultPopUp is { IsDestroyed: false } popUp)
        {
            popUp.ShowRunChips([.. _runChips]);
        }
    }

    private void ShowRunChart(PopUpStrategyEnd popUp)
    {
        _resultPopUp = popUp;
        popUp.ShowRunChips([.. _runChips]);
    }
}
