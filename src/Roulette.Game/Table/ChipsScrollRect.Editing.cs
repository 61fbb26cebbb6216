/*
 * Runs the four editing buttons of the layout by flying chips to or from the rack. Each button
 * passes EditingAllowed, takes its gate hold, starts one flight per chip and releases the hold
 * when the last chip has arrived. Money moves only on arrival: ReturnChip gives a chip's value
 * back, and Land stakes a new one and merges it with its stack. The counters that find the last
 * arrival are fields shared between presses, so each must be back at zero before its button runs
 * again.
 */
using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Ui;

namespace Roulette.Game.Table;

// Undo, clear, double and repeat: chips fly between the rack and the layout.
public sealed partial class ChipsScrollRect
{
    /// <summary>
    /// One duration for every flight, so chips launched by the same press arrive together.
    /// </summary>
    public const float FlightSeconds = 0.4f;

    // While the last round's chips fly back the table takes no spin and no other bet.
    private readonly GateHandle _repeatHold = new(GateHolds.Repeat, TableActions.All);

    // While the chips of an undo, a clear or a double fly, no other edit starts.
    private readonly GateHandle _undoHold = new(GateHolds.Undo, TableActions.Edit);
    private readonly GateHandle _clearHold = new(GateHolds.Clear, TableActions.Edit);
    private readonly GateHandle _doubleHold = new(GateHolds.Double, TableActions.Edit);

    /// <summary>
    /// Arrival callbacks normally release the holds; a rack destroyed in mid-flight gives them up
    /// here, whether or not they were taken.
    /// </summary>
    protected override void OnDestroy()
    {
        foreach (var hold in new[] { _repeatHold, _undoHold, _clearHold, _doubleHold })
        {
            hold.Release();
        }
    }

    public void UndoButton()
    {
        // A group placed last is undone whole by UndoLastGroup, which then returns true and leaves
        // nothing to do. On false only the newest chip goes back.
        if (!EditingAllowed(ListOfOrderedChip.Count) || UndoLastGroup())
        {
            return;
        }

        World.Sound()?.Click();
        _undoHold.Take(this);
        var chip = ListOfOrderedChip[^1];
        // The chip leaves the list before its flight, so a second undo or a round cannot count it
        // again.
        ListOfOrderedChip.RemoveAt(ListOfOrderedChip.Count - 1);
        chip.GameObject.Tag = Tags.Delete;
        var rest = ChipsOnSameBet(chip).Sum(c => c.ValueOfChip);
        if (rest > 0)
        {
            PopUpValueForChips.Create(ChipParent, chip.Rect.Position).ShowValueOfStack(rest);
        }

        ReturnChip(chip, _undoHold.Release);
    }

    public void ClearBetsButton(bool ClearBeforeStrategy)
    {
        if (!EditingAllowed(ListOfOrderedChip.Count))
        {
            return;
        }

        World.Sound()?.Click();
        _clearHold.Take(this);
        var chips = ListOfOrderedChip.ToList();
        // The list is not emptied here. With every chip retagged, Update finds no object tagged as
        // a chip and clears it.
        foreach (var chip in chips)
        {
            chip.GameObject.Tag = Tags.Delete;
        }

        foreach (var chip in chips)
        {
            ReturnChip(chip, () =>
            {
                ClearClickerCounter++;
                // Counts arrivals against the snapshot, since the live list may be empty by now.
                // With three chips the first two return here, and the third releases the hold and
                // resets the counter.
                if (ClearClickerCounter != chips.Count)
                {
                    return;
                }

                _clearHold.Release();
                ClearClickerCounter = 0;
                if (ClearBeforeStrategy)
                {
                    _table?.Run.OpenStrategiesButton();
                }
            });
        }
    }

    public void DoubleBetsButton()
    {
        if (!EditingAllowed(ListOfOrderedChip.Count) || TotalBet is not { } total)
        {
            return;
        }

        World.Sound()?.Click();
        _doubleHold.Take(this);
        var originals = ListOfOrderedChip.ToList();
        var sum = originals.Sum(c => c.ValueOfChip);
        var limit = Mode.DoubleLimit;
        // The doubled layout must fit the limit: with 300 laid, a limit of 500 is refused and 600
        // is accepted.
        if (limit < 2 * sum)
        {
            Log.Line($"Double refused: layout {sum}, limit {limit}");
            total.ShowMessage(MaxBetMessage());
            _doubleHold.Release();
            return;
        }

        // Doubling costs the current total bet once more, so the balance must hold at least that
        // much.
        if (total.ChipsAtTable < total.TotalBetInGame)
        {
            total.ShowMessage(Loc.T(this, "PopUp.NotEnoughtBalance"));
            _doubleHold.Release();
            return;
        }

        var copies = new List<Chip>();
        for (var i = 0; i < originals.Count; i++)
        {
            var original = originals[i];
            var copy = CreateFlyingChip(original.ValueOfChip, "ChipDoubled", original.SlotsWhereIsChipPlaced);
            copies.Add(copy);
            // Only the last copy on a bet merges, when the others have landed. For bets A, A, B
            // the flags are false, true, true.
            var lastOfStack = IsLastOfItsStack(originals.Select(c => c.SlotsWhereIsChipPlaced).ToList(), i);
            copy.Rect.Move(original.Rect.Position, FlightSeconds).Then(() =>
            {
                DoubleClickerCounter++;
                Land(copy, lastOfStack);
                if (DoubleClickerCounter == copies.Count)
                {
                    World.Sound()?.ChipBet();
                    _doubleHold.Release();
                    DoubleClickerCounter = 0;
                }
            });
        }

        // Listed while still flying; InFlight keeps LayoutLines from counting the copies until
        // they land.
        ListOfOrderedChip.AddRange(copies);
    }

    public void RepeatBetsButton()
    {
        if (!EditingAllowed(ListOfChipsRoundBefore.Count) || TotalBet is not { } total)
        {
            return;
        }

        World.Sound()?.Click();
        // Clears the present bets first; on an empty layout its guard simply returns. It must run
        // before the repeat hold is taken, because that hold also blocks edits.
        ClearBetsButton(false);
        _repeatHold.Take(this);

        // Emptied at once, as the new chips join this list below and Update would clear it too
        // late or not at all.
        ListOfOrderedChip.Clear();
        var records = ListOfChipsRoundBefore.ToList();
        // All the chips fly or none do. Chips just cleared are still staked here, since their
        // values return on arrival.
        if (total.ChipsAtTable < records.Sum(r => r.Value))
        {
            total.ShowMessage(Loc.T(this, "PopUp.NotEnoughtBalance"));
            EndRepeat();
            return;
        }

        var areas = records.Select(r => r.SlotWhereIsChipPlaced).ToList();
        for (var i = 0; i < records.Count; i++)
        {
            var record = records[i];
            var chip = CreateFlyingChip(record.Value, "ChipReapeted", record.SlotWhereIsChipPlaced);
            var lastOfStack = IsLastOfItsStack(areas, i);
            chip.Rect.Move(new Vector2(record.Position.X, record.Position.Y), FlightSeconds).Then(() =>
            {
                RepeatClickerCounter++;
                Land(chip, lastOfStack);
                if (RepeatClickerCounter == records.Count)
                {
                    World.Sound()?.ChipBet();
                    EndRepeat();
                    RepeatClickerCounter = 0;
                }
            });
            ListOfOrderedChip.Add(chip);
        }
    }

    /// <summary>Brings every chip still flying to its end at once (the app is leaving the foreground).</summary>
    public void LandFlyingChips()
    {
        // Iterates over a copy, because completing a flight runs its callback, which can destroy
        // the chip or add new children.
        foreach (var child in ChipParent.Children.ToList())
        {
            if (child.GetComponent<Chip>() is { InFlight: true })
            {
                World.Tweens.KillTarget(child, complete: true);
            }
        }
    }

    /// <summary>The common guard of the four editing buttons.</summary>
    private bool EditingAllowed(int listCount) =>
        listCount > 0
        && TableGate.Of(World).Allows(TableActions.Edit | TableActions.Round)
        && (Mode.IsSolo || !BetsClosed);

    /// <summary>Flies a chip back to the rack; on arrival its value returns to the table balance.</summary>
    private void ReturnChip(Chip chip, Action arrived)
    {
        // The order on arrival matters: the value is returned while the chip still exists, and the
        // caller's callback comes last, so the balance is settled before any hold is released.
        chip.InFlight = true;
        chip.Rect.MoveTo(FlightPoint.Rect, FlightSeconds).Then(() =>
        {
            TotalBet?.Unstake(chip.ValueOfChip);

            Destroy(chip.GameObject);
            arrived();
        });
    }

    /// <summary>
    /// Starts at the rack with its collider off, so the chip does not touch areas on its way.
    /// Nothing is staked until Land.
    /// </summary>
    private Chip CreateFlyingChip(long value, string name, List<Slot> areas)
    {
        var chip = CreateChipOfValue(value, name);
        chip.SwitchColliderOff();
        chip.Rect.Position = FlightPoint.Rect.Position;
        chip.SlotsWhereIsChipPlaced = areas;
        chip.InFlight = true;
        return chip;
    }

    /// <summary>An arrived chip is debited and, when it ends its stack, merged with the chips on its bet.</summary>
    private static void Land(Chip chip, bool lastOfStack)
    {
        chip.InFlight = false;
        chip.PlusTotalBet();
        // Staking can discard the chip, so this is checked before merging.
        if (lastOfStack && !chip.Discarded)
        {
            chip.CheckIfStackOfChipsAtSelectedSlot();
        }
    }

    /// <summary>No later entry lies on the same bet as entry <paramref name="index"/>.</summary>
    private static bool IsLastOfItsStack(List<List<Slot>> bets, int index)
    {
        for (var j = index + 1; j < bets.Count; j++)
        {
            // Equal counts plus containment ignore order: {1, 2} matches {2, 1}, but {1} does not
            // match {1, 2}.
            if (bets[j].Count == bets[index].Count && bets[index].All(bets[j].Contains))
            {
                return false;
            }
        }

        return true;
    }

    private void EndRepeat() => _repeatHold.Release();

    /// <summary>The rack picture chips fly to and from; the rack itself before anything was selected.</summary>
    private GameObject FlightPoint => ChipForPosition ?? ScrollRect ?? GameObject;
}
