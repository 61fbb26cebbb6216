using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Table.RacetrackBets;
using Roulette.Game.Ui;

namespace Roulette.Game.Table;

// Groups of chips placed at once (the racetrack's call bets, a favourite): whole or not at all, undone as one step.
public sealed partial class ChipsScrollRect
{
    private sealed record PlacedGroup(CalledBet Bet, IReadOnlyList<(List<Slot> Slots, long Amount)> Lines, IReadOnlyList<Chip> Chips);

    private readonly List<PlacedGroup> _groups = [];

    /// <summary>The call bets and favourites whose chips are on the layout now, oldest first.</summary>
    public IReadOnlyList<CalledBet> GroupsOnLayout()
    {
        DropStaleGroups();
        return [.. _groups.Select(g => g.Bet)];
    }

    /// <summary>The layout as positions and the chips on each, oldest position first: what a favourite keeps.</summary>
    public IReadOnlyList<GroupLine> LayoutLines()
    {
        var lines = new List<(List<Slot> Slots, long Amount)>();
        foreach (var chip in ListOfOrderedChip.Where(c => !c.Discarded && !c.IsDestroyed && !c.InFlight))
        {
            var at = lines.FindIndex(l => chip.MatchesBet(l.Slots));
            if (at < 0)
            {
                lines.Add((chip.SlotsWhereIsChipPlaced, chip.ValueOfChip));
            }
            else
            {
                lines[at] = (lines[at].Slots, lines[at].Amount + chip.ValueOfChip);
            }
        }

        return [.. lines.Select(l => new GroupLine([.. l.Slots.Select(s => s.GameObject.Name)], l.Amount))];
    }

    /// <summary>
    /// Places every line of <paramref name="bet"/> as chips on its areas, merged with what lies there, in one save;
    /// or nothing, with the reason as the layout gives it. Returns the refusal shown, or null when placed.
    /// </summary>
    public string? PlaceGroup(CalledBet bet, TableAreas areas)
    {
        var refusal = GroupRefusal(bet, areas, out var lines);
        if (refusal != null)
        {
            TotalBet?.ShowMessage(refusal);
            return refusal;
        }

        var before = new HashSet<Chip>(ListOfOrderedChip);
        using (World.Services.TryGet<SaveSystem>()?.Chips?.Batch())
        {
            foreach (var (slots, amount) in lines)
            {
                PlaceLine(slots, amount, TotalBet!);
            }
        }

        _groups.Add(new PlacedGroup(bet, lines, [.. ListOfOrderedChip.Where(c => !before.Contains(c))]));
        World.Sound()?.ChipBet();
        return null;
    }

    /// <summary>Why <paramref name="bet"/> cannot be placed whole now; null when it can.</summary>
    public string? GroupRefusal(CalledBet bet, TableAreas areas, out List<(List<Slot> Slots, long Amount)> lines)
    {
        lines = [];
        if (!PlacementOpen || !EditingAllowed(1) || TotalBet is not { } total)
        {
            return Loc.T(this, "Racetrack.BetsClosed");
        }

        foreach (var line in bet.Lines)
        {
            var slots = line.Areas.Select(areas.Area).ToList();
            if (slots.Any(s => s == null) || line.Amount <= 0 || ChipValues.PlacedValue(line.Amount) != line.Amount)
            {
                return Loc.T(this, "Racetrack.NotHere");
            }

            lines.Add(([.. slots.OfType<Slot>()], line.Amount));
        }

        var sum = lines.Sum(l => l.Amount);
        if (total.ChipsAtTable < sum)
        {
            return Loc.T(this, "PopUp.NotEnoughtBalance");
        }

        return MaxBet(total.TotalBetInGame, sum, total.ChipsAtTable) ? null : MaxBetMessage();
    }

    // A line's chips land where a hand-placed chip would and join the stack there as one stack of the largest
    // chips, as the layout's merge makes it; the line's amount is staked in one move.
    private void PlaceLine(List<Slot> slots, long amount, TotalBet total)
    {
        if (!total.Stake(amount))
        {
            return;
        }

        var stack = ListOfOrderedChip.Where(c => !c.Discarded && c.MatchesBet(slots)).ToList();
        var position = stack.Count > 0 ? stack[0].Rect.Position : SnapPosition(slots);
        var sum = amount + stack.Sum(c => c.ValueOfChip);
        foreach (var chip in stack)
        {
            DiscardChip(chip);
        }

        LayStack(slots, position, sum);
    }

    /// <summary>A stack of <paramref name="sum"/> in the largest chips, each a little right of and above the one below.</summary>
    private void LayStack(List<Slot> slots, System.Numerics.Vector2 position, long sum)
    {
        var i = 0;
        foreach (var index in ChipValues.Breakdown(sum))
        {
            var chip = Own(ChipTemplates[index].Create(ChipParent, "ChipCalled"));
            chip.SwitchColliderOff();
            chip.Rect.Position = position;
            chip.Rect.AnchoredPosition += new System.Numerics.Vector2(1.5f * i, 3f * i);
            chip.SlotsWhereIsChipPlaced = slots;
            ListOfOrderedChip.Add(chip);
            i++;
        }

        if (sum > 0)
        {
            PopUpValueForChips.Create(ChipParent, position).ShowValueOfStack(sum);
        }
    }

    /// <summary>Undo of a group placed last: each of its stacks gives back exactly what the group put on it.</summary>
    private bool UndoLastGroup()
    {
        DropStaleGroups();
        if (_groups.Count == 0 || TotalBet is not { } total)
        {
            return false;
        }

        var group = _groups[^1];
        var tail = ListOfOrderedChip.Skip(ListOfOrderedChip.Count - group.Chips.Count).ToHashSet();
        if (group.Chips.Count == 0 || !group.Chips.All(tail.Contains))
        {
            return false;
        }

        _groups.RemoveAt(_groups.Count - 1);
        World.Sound()?.Click();
        using (World.Services.TryGet<SaveSystem>()?.Chips?.Batch())
        {
            foreach (var (slots, amount) in group.Lines)
            {
                TakeBack(slots, amount, total);
            }
        }

        return true;
    }

    private void TakeBack(List<Slot> slots, long amount, TotalBet total)
    {
        var stack = ListOfOrderedChip.Where(c => !c.Discarded && c.MatchesBet(slots)).ToList();
        if (stack.Count == 0)
        {
            return;
        }

        var position = stack[0].Rect.Position;
        var held = stack.Sum(c => c.ValueOfChip);
        var back = Math.Min(amount, held);
        foreach (var chip in stack)
        {
            DiscardChip(chip);
        }

        total.Unstake(back);
        LayStack(slots, position, held - back);
    }

    // A group whose chips have left the layout (settled, cleared, undone chip by chip) is no longer one.
    private void DropStaleGroups() =>
        _groups.RemoveAll(g => g.Chips.Any(c => c.Discarded || c.IsDestroyed || !ListOfOrderedChip.Contains(c)));
}
