using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Services;
using Roulette.Game.Ui;

namespace Roulette.Game.Table;

/// <summary>
/// One table's parts, put together once by the scene's builder and handed to every part that works with another, so
/// that no part looks another up on the table's manager object. It holds this feature's types and lower ones; the
/// parts above the table (the spin, a strategy run, a tournament round) are here through the small interfaces they
/// implement, set by the builder that sees them all.
/// </summary>
public sealed class TableSession(World world, ChipsScrollRect rack, TotalBet balance, TableAreas layout)
{
    private readonly List<Func<bool>> _covers = [];

    public World World { get; } = world;

    /// <summary>Who may place, spin, claim, leave or open a panel.</summary>
    public TableGate Gate { get; } = TableGate.Of(world);

    /// <summary>The chips' one owner; null only in a world without a save.</summary>
    public ChipLedger? Ledger => World.Services.TryGet<SaveSystem>()?.Chips;

    public ChipsScrollRect Rack { get; } = rack;

    /// <summary>The table balance and the stake, with their labels.</summary>
    public TotalBet Balance { get; } = balance;

    public TableAreas Layout { get; } = layout;

    public required ITableRound Round { get; init; }

    public required ITableRun Run { get; init; }

    public required ITournamentRound Tournament { get; init; }

    public Profile? Profile { get; init; }

    public Tutorial? Tutorial { get; init; }

    public PopUpRebuyChips? BuyIn { get; init; }

    /// <summary>The rate prompt, asked after a settled spin.</summary>
    public RateUs? RateUs { get; init; }

    /// <summary>The piggy bank is full (lost chips fly to its full picture); the shop above the table knows.</summary>
    public Func<bool> PiggyFull { get; init; } = static () => false;

    /// <summary>A tournament's bets have closed: the settings panel must not stay open over the round.</summary>
    public Action BetsClosing { get; set; } = static () => { };

    /// <summary>Some panel of a feature above the table covers the layout (the settlement slip, say).</summary>
    public bool LayoutCovered => _covers.Exists(open => open());

    /// <summary>Adds a panel that, while open, covers the layout.</summary>
    public void AddCover(Func<bool> open) => _covers.Add(open);

    /// <summary>A part woken without its session: named, so a partly built table says what it lacks.</summary>
    public static TableSession Required(Component part, TableSession? session) =>
        session ?? throw new InvalidOperationException(
            $"{part.GetType().Name} on '{part.GameObject.Name}' has no TableSession: the table's builder hands one to each part (GamePlaySceneBuilder.Compose).");
}
