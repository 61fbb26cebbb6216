using Roulette.Engine;
using Roulette.Game.Table;

namespace Roulette.Game.BettingSystems;

/// <summary>
/// A run chosen in the lobby, carried to the solo table it fits (<see cref="Mode"/>): it starts once the player is seated
/// there. It is dropped when the table is not reached (the entry was refused) or another table opens. <see cref="Fitted"/>
/// says the bet or spins were lowered to what that table holds.
/// </summary>
public sealed record PendingStrategyRun(string Asset, string? Variant, IReadOnlyList<string> Fields, int Bet, int Spins, long HandedAtFrame,
    int Mode = 1, bool Fitted = false)
{
    public PendingStrategyRun(StrategyDefinition strategy, string? variant, IReadOnlyList<string> fields, int bet, int spins, long frame,
        int mode = 1, bool fitted = false)
        : this(strategy.AssetName, variant, fields, bet, spins, frame, mode, fitted)
    {
    }

    /// <summary>What the whole run stakes: the buy-in it needs.</summary>
    public long Cost => StrategyCatalogMath.EstimatedCost(Asset, Spins, Bet);

    // The buy-in dialog reads the run's table and stake through the table's own question.
    private sealed class Holder : IBuyInAsked
    {
        public PendingStrategyRun? Run;

        public (int Mode, long Cost)? Asked => Run is { } run ? (run.Mode, run.Cost) : null;
    }

    public static void Hand(World world, PendingStrategyRun run) => HolderOf(world).Run = run;

    public static PendingStrategyRun? Peek(World world) => world.Services.TryGet<Holder>()?.Run;

    public static PendingStrategyRun? Take(World world)
    {
        var holder = HolderOf(world);
        var run = holder.Run;
        holder.Run = null;
        return run;
    }

    private static Holder HolderOf(World world)
    {
        if (world.Services.TryGet<Holder>() is { } holder)
        {
            return holder;
        }

        holder = new Holder();
        world.Services.Set(holder);
        world.Services.Set<IBuyInAsked>(holder);
        return holder;
    }
}
