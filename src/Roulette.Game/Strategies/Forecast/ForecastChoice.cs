using Roulette.Engine;

namespace Roulette.Game;

/// <summary>
/// The forecast's settings for what the catalog shows: in the lobby the run goes to the low table with at most its
/// buy-in; at a solo table it plays with the table balance and the table's maximum bet.
/// </summary>
public static class ForecastChoice
{
    public static ForecastSettings? OnShow(Component owner)
    {
        if (owner.GetComponent<StrategiesVariants>() is not { Strategy: { } strategy } chooser)
        {
            return null;
        }

        var inLobby = owner.World.ActiveScene == SceneNames.Menu;
        var mode = inLobby ? TableMode.LowSolo : TableMode.Of(owner.World);
        var balance = inLobby
            ? Math.Min(owner.World.Services.TryGet<SaveSystem>()?.ChipsInGame ?? 0, mode.BuyInMax ?? long.MaxValue)
            : owner.GetComponent<TotalBet>()?.ChipsAtTable ?? 0;
        return For(strategy, chooser.VariantOfStrategy?.Name, [.. chooser.Fields.Select(f => f.Name)], chooser.Bet, chooser.Spins, balance,
            owner.World.Services.TryGet<SaveSystem>()?.TableType ?? false, mode);
    }

    public static ForecastSettings For(StrategyDefinition strategy, string? variant, IReadOnlyList<string> fields, int bet, int spins,
        long balance, bool american, TableMode mode) =>
        new(strategy.AssetName, variant, fields, bet, spins, balance, american, mode.MaxBetLimit.Limit);
}
