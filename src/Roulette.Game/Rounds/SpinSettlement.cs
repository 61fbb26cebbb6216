using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Services;
using Roulette.Game.Stats;
using Roulette.Game.Table;
using Roulette.Game.Ui;

namespace Roulette.Game.Rounds;

/// <summary>
/// The settlement of a spin: every chip's return is decided once, at the launch, into a <see cref="RoundSettled"/>
/// that is saved as the round in flight; the settlement pays and records it in one save (<see cref="RoundSettlement"/>)
/// and then publishes it to the round feed, whose table steps (piggy pulse, bet report, balance, milestones, repeat
/// memory) are here too. The outcome step goes back to the spin, which shows it once the wheel has revealed it.
/// </summary>
public sealed class SpinSettlement(Spin spin, TableSession table) : IDisposable
{
    private readonly List<IDisposable> _roundSteps = [];

    // A result is chosen and its chips are not settled yet.
    private bool _open;

    // The round evaluated at the launch; the settlement reuses it while the layout holds the same chips.
    private Evaluation? _launched;

    private List<Chip> _roundChips = [];
    private List<Slot> _strategyAreas = [];

    /// <summary>The win of the last settled spin (the sum of its chips' returns).</summary>
    public long LastWin { get; private set; }

    /// <summary>The last settled round.</summary>
    public RoundSettled? LastRound { get; private set; }

    /// <summary>The settled round's chips that won and that lost, until they have flown off the layout.</summary>
    public List<Chip> ListOfWiningChips { get; } = [];

    public List<Chip> ListOfLoseChips { get; } = [];

    /// <summary>A result is chosen and its chips are not settled yet.</summary>
    public bool Open => _open;

    private World World => table.World;
    private SaveSystem? Save => World.Services.TryGet<SaveSystem>();
    private Analytics? Analytics => World.Services.TryGet<Analytics>();

    /// <summary>Subscribes the table's steps of a settled round, in their place among the other listeners.</summary>
    public void Subscribe(Action<RoundSettled> outcome)
    {
        var feed = RoundFeed.Of(World);
        _roundSteps.Add(feed.Subscribe(RoundOrder.Piggy, "piggy", FeedPiggy));
        _roundSteps.Add(feed.Subscribe(RoundOrder.BetReport, "bet report", r => Analytics?.Bet(r.ChipCount, r.Won > 0, r.Net)));
        _roundSteps.Add(feed.Subscribe(RoundOrder.Outcome, "outcome", outcome));
        _roundSteps.Add(feed.Subscribe(RoundOrder.Balance, "balance", _ => ShowBalance()));
        _roundSteps.Add(feed.Subscribe(RoundOrder.Milestones, "milestones", _ => CountSpin()));
        _roundSteps.Add(feed.Subscribe(RoundOrder.RepeatMemory, "repeat memory", _ => RememberForRepeat()));
    }

    public void Dispose()
    {
        foreach (var subscription in _roundSteps)
        {
            subscription.Dispose();
        }

        _roundSteps.Clear();
    }

    /// <summary>At the launch: the round is fixed by its drawn number, so it is saved before the ball moves.</summary>
    public void Launch(IReadOnlyList<Slot> strategyAreas)
    {
        _strategyAreas = [.. strategyAreas];
        _launched = Evaluate();
        _open = true;
        if (Save is not { } save)
        {
            return;
        }

        save.RoundInFlight.Launch(_launched.Round);
        save.Save();
    }

    /// <summary>Pays, records and saves the open round, then tells the round feed.</summary>
    public void Settle()
    {
        _open = false;
        var round = BuildRound();
        LastWin = round.Won;
        LastRound = round;
        if (Save is not { Chips: { } ledger } save)
        {
            RoundFeed.Of(World).Publish(round);
            return;
        }

        // Paid, recorded and saved first; the side effects follow (a change one of them makes is saved after them).
        if (!RoundSettlement.Apply(round, save, ledger, World.Services.TryGet<IRoundRecorder>()))
        {
            return;
        }

        using (save.Batch())
        {
            RoundFeed.Of(World).Publish(round);
            save.Save();
        }
    }

    /// <summary>Exactly one outcome per strategy spin: a win when any of the strategy's areas won.</summary>
    public void ReportToRun(long win)
    {
        if (!spin.RouletteIsSpinByStrategy)
        {
            return;
        }

        var winning = RouletteRules.WinningAreas(spin.RandomNumber);
        table.Run.SpinDecided(_strategyAreas.Any(s => winning.Contains(s.GameObject.Name)), win);
    }

    /// <summary>The settled chips have gone: the next round starts with empty lists.</summary>
    public void Cleared()
    {
        ListOfWiningChips.Clear();
        ListOfLoseChips.Clear();
    }

    private sealed record Evaluation(List<Chip> Chips, List<bool> Wins, RoundSettled Round);

    private RoundSettled BuildRound()
    {
        var launched = _launched;
        _launched = null;
        var evaluation = launched is { } l && l.Round.Number == spin.RandomNumber && LayoutChips().SequenceEqual(l.Chips) ? l : Evaluate();
        _roundChips = evaluation.Chips;
        for (var i = 0; i < evaluation.Chips.Count; i++)
        {
            (evaluation.Wins[i] ? ListOfWiningChips : ListOfLoseChips).Add(evaluation.Chips[i]);
        }

        return evaluation.Round;
    }

    private List<Chip> LayoutChips() => [.. table.Rack.ListOfOrderedChip.Where(c => c != null && !c.IsDestroyed)];

    private Evaluation Evaluate()
    {
        var number = spin.RandomNumber;
        var chips = LayoutChips();
        var wins = new List<bool>(chips.Count);
        var bets = new List<RoundBet>();
        var stacks = new Dictionary<string, int>();
        // The chips of one stack share one area list: its names and its key are worked out once per list.
        var known = new Dictionary<List<Slot>, (List<string> Names, bool Wins, string Key)>(ReferenceEqualityComparer.Instance);
        foreach (var chip in chips)
        {
            if (!known.TryGetValue(chip.SlotsWhereIsChipPlaced, out var bet))
            {
                var names = chip.SlotsWhereIsChipPlaced.Select(s => s.GameObject.Name).ToList();
                bet = (names, RouletteRules.IsWinning(names, number), string.Join('|', names.Order(StringComparer.Ordinal)));
                known[chip.SlotsWhereIsChipPlaced] = bet;
            }

            var back = bet.Wins ? RouletteRules.ChipReturn(chip.ValueOfChip, bet.Names, number) : 0;
            wins.Add(back > 0);
            if (stacks.TryGetValue(bet.Key, out var at))
            {
                bets[at] = bets[at] with { Stake = bets[at].Stake + chip.ValueOfChip, Return = bets[at].Return + back };
            }
            else
            {
                stacks[bet.Key] = bets.Count;
                bets.Add(new RoundBet(bet.Names, chip.ValueOfChip, back));
            }
        }

        var round = new RoundSettled(number, TableMode.Of(World), spin.IsAmerican, spin.RouletteIsSpinByStrategy, chips.Count, bets)
        {
            Draw = spin.LastDraw,
            Calls = table.Rack.GroupsOnLayout(),
        };
        return new Evaluation(chips, wins, round);
    }

    private void FeedPiggy(RoundSettled round)
    {
        if (!round.Mode.IsSolo)
        {
            return;
        }

        if (round.Lost > 0 && table.PiggyFull() && spin.PiggyBtn?.GetComponent<TransformScaleAnim>() is { } pulse)
        {
            pulse.AnimationScaleInOut(Spin.PiggyPulseId);
        }
    }

    // The settlement has already paid the table; its labels and the automatic buy-in follow.
    private void ShowBalance()
    {
        var balance = table.Balance;
        balance.SetValueTotalBet();
        balance.SetChipsAtTable();
        balance.CheckIfAutoRebuyOn();
    }

    private void RememberForRepeat()
    {
        var rack = table.Rack;
        rack.ListOfChipsRoundBefore = [.. _roundChips.Select(c => new ChipRoundBefore
        {
            Value = c.ValueOfChip,
            Position = new System.Numerics.Vector3(c.Rect.Position, 0),
            SlotWhereIsChipPlaced = c.SlotsWhereIsChipPlaced,
        })];
        rack.ListOfOrderedChip.Clear();
    }

    private void CountSpin()
    {
        if (Save is not { } save)
        {
            return;
        }

        World.Services.TryGet<AttributionManager>()?.ReportGameCount(save.GameCounterAdjust);
        if (LevelUpMilestones.LevelFor(save.AllSpinCount) is { } level)
        {
            Analytics?.LevelUp(level, table.Balance.ChipsAtTable + save.ChipsInGame, save.VipPoints);
        }
    }
}
