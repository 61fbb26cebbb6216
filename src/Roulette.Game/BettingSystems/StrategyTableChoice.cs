using Roulette.Game.Core;
using Roulette.Game.Table;

namespace Roulette.Game.BettingSystems;

/// <summary>
/// Where a run chosen in the lobby is played: the first solo table the player may sit at that holds the run's whole
/// cost and bet. When none does, the highest table the player may sit at, with the run fitted to the chips it holds:
/// the same spins at a lower bet, or, when even the least bet is too dear for them, the most spins of the least bet.
/// </summary>
public readonly record struct StrategyTableChoice(int Mode, int Bet, int Spins, bool Fitted)
{
    public static StrategyTableChoice For(string asset, int bet, int spins, long wallet, int vipPoints)
    {
        var cost = StrategyCatalogMath.EstimatedCost(asset, spins, bet);
        var best = 0;
        for (var mode = 1; mode <= 3; mode++)
        {
            if (!TableEntryRules.CanSit(mode, wallet, vipPoints, serverTimeConfirmed: true))
            {
                continue;
            }

            best = mode;
            var table = new TableMode(mode);
            if (cost <= Math.Min(wallet, table.BuyInMax ?? 0) && bet <= (table.MaxBet ?? 0))
            {
                return new StrategyTableChoice(mode, bet, spins, false);
            }
        }

        if (best == 0)
        {
            // No table will seat the player: the entry refuses with its own message.
            return new StrategyTableChoice(TableMode.LowSolo.Value, bet, spins, false);
        }

        var chips = Math.Min(wallet, new TableMode(best).BuyInMax ?? 0);
        var step = StrategyCatalogMath.BetStep(asset);
        // Every system's cost grows in proportion to its bet.
        var perChip = StrategyCatalogMath.EstimatedCost(asset, spins, 1);
        var sameSpins = perChip <= 0 ? 0 : chips / perChip / step * step;
        if (sameSpins >= StrategyCatalogMath.MinimumBet(asset, 0))
        {
            return new StrategyTableChoice(best, (int)Math.Min(sameSpins, bet), spins, true);
        }

        var least = StrategyCatalogMath.MinimumBet(asset, chips);
        return new StrategyTableChoice(best, least, StrategyCatalogMath.SpinsMaximum(asset, least, chips), true);
    }

    public long Cost(string asset) => StrategyCatalogMath.EstimatedCost(asset, Spins, Bet);

    /// <summary>The chips the run sits down with: the buy-in proposes its cost, or the most with the automatic buy-in.</summary>
    public long BuyIn(string asset, long wallet, bool autoBuy)
    {
        var range = BuyInRange.For(new TableMode(Mode), wallet, topUp: false, chipsAtTable: 0, onLayout: 0);
        return autoBuy ? range.Maximum : range.ProposalFor(Cost(asset));
    }
}
