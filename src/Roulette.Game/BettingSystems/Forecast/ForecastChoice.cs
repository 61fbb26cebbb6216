using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Table;

namespace Roulette.Game.BettingSystems.Forecast;

/// <summary>
/// The forecast's settings for what the catalog shows: in the lobby the run is forecast at the table it is taken to
/// (<see cref="StrategyTableChoice"/>), at the bet and spins fitted there and with the buy-in proposed for it; at a solo
/// table it plays with the table balance and the table's maximum bet.
/// </summary>
public static class ForecastChoice
{
    public static ForecastSettings? OnShow(Component owner) => Choose(owner)?.Settings;

    /// <summary>The table the forecast on show is played at.</summary>
    public static TableMode? TableOnShow(Component owner) => Choose(owner)?.Table;

    public static ForecastSettings For(StrategyDefinition strategy, string? variant, IReadOnlyList<string> fields, int bet, int spins,
        long balance, bool american, TableMode mode) =>
        new(strategy.AssetName, variant, fields, bet, spins, balance, american, mode.MaxBetLimit.Limit);

    private static (ForecastSettings Settings, TableMode Table)? Choose(Component owner)
    {
        if (owner.GetComponent<StrategiesVariants>() is not { Strategy: { } strategy } chooser)
        {
            return null;
        }

        var save = owner.World.Services.TryGet<SaveSystem>();
        var american = save?.TableType ?? false;
        IReadOnlyList<string> fields = [.. chooser.Fields.Select(f => f.Name)];
        if (owner.World.ActiveScene != SceneNames.Menu)
        {
            var current = TableMode.Of(owner.World);
            return (For(strategy, chooser.VariantOfStrategy?.Name, fields, chooser.Bet, chooser.Spins,
                owner.GetComponent<TotalBet>()?.ChipsAtTable ?? 0, american, current), current);
        }

        var wallet = save?.ChipsInGame ?? 0;
        var table = StrategyTableChoice.For(strategy.AssetName, chooser.Bet, chooser.Spins, wallet, save?.VipPoints ?? 0);
        var mode = new TableMode(table.Mode);
        return (For(strategy, chooser.VariantOfStrategy?.Name, fields, table.Bet, table.Spins,
            table.BuyIn(strategy.AssetName, wallet, save?.SoloPlayAutoBuy ?? false), american, mode), mode);
    }
}
