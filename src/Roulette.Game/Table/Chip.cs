using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Ui;

namespace Roulette.Game.Table;

/// <summary>One chip on the layout (its object is tagged "Chip"); chips of one stack share one area list.</summary>
public sealed class Chip : Component
{
    public const float ColliderSize = 60f;

    /// <summary>How far above its chip a value pop-up appears.</summary>
    public const float PopUpRaise = 65f;

    public List<Slot> SlotsWhereIsChipPlaced = [];
    public long ValueOfChip;
    public BoxCollider2D? Collider;

    /// <summary>Flying between the rack and the layout and not yet debited: no stack counts it until it lands.</summary>
    public bool InFlight;

    /// <summary>Refused or merged away; its object goes at the end of the frame.</summary>
    public bool Discarded { get; internal set; }

    /// <summary>The rack that made the chip; every chip of the table is made by it.</summary>
    public ChipsScrollRect? Rack;

    private TotalBet? Balance => Rack?.Session.Balance;

    /// <summary>Taken from the rack as the max chip and not yet placed: it stakes the whole table balance.</summary>
    public bool IsMaxChip;

    /// <summary>The debit: moves the chip's value from the table balance to the layout.</summary>
    public void PlusTotalBet()
    {
        if (Balance is not { } total)
        {
            return;
        }

        if (SlotsWhereIsChipPlaced.Count > 0 && total.ChipsAtTable >= ValueOfChip)
        {
            if (IsMaxChip)
            {
                ValueOfChip = total.ChipsAtTable;
                IsMaxChip = false;
            }

            total.Stake(ValueOfChip);
        }
        else if (total.ChipsAtTable < ValueOfChip)
        {
            total.ShowMessage(Loc.T(this, "PopUp.NotEnoughtBalance"));
            Rack?.DiscardChip(this);
        }
    }

    /// <summary>The merge: this chip and the chips on the same bet become one stack of the largest denominations.</summary>
    public void CheckIfStackOfChipsAtSelectedSlot()
    {
        if (Rack is not { } rack)
        {
            return;
        }

        var matches = rack.ChipsOnSameBet(this);
        if (matches.Count == 0)
        {
            PopUpValueOfStack(ValueOfChip, true);
            return;
        }

        var sum = ValueOfChip + matches.Sum(c => c.ValueOfChip);
        var first = matches[0];
        var basePosition = first.Rect.Position;
        var areas = first.SlotsWhereIsChipPlaced;
        foreach (var chip in matches)
        {
            rack.DiscardChip(chip);
        }

        rack.DiscardChip(this);
        // Only the chip merged here stops being the one in hand: a doubled or repeated chip landing on its stack must
        // not let go of another the player is dragging meanwhile.
        if (rack.SpawnedChip == GameObject)
        {
            rack.SpawnedChip = null;
        }

        var parent = rack.ChipParent;
        var i = 0;
        foreach (var index in ChipValues.Breakdown(sum))
        {
            var chip = rack.Own(rack.ChipTemplates[index].Create(parent));
            chip.SwitchColliderOff();
            chip.Rect.Position = basePosition;
            chip.Rect.AnchoredPosition += new Vector2(1.5f * i, 3f * i);
            chip.SlotsWhereIsChipPlaced = areas;
            rack.ListOfOrderedChip.Add(chip);
            i++;
        }

        ShowValuePopUp(rack, basePosition, sum);
    }

    /// <summary>Shows a stack value above the chip; the second argument has no effect.</summary>
    public void PopUpValueOfStack(long ValueOfStackToShow, bool StartFromZero)
    {
        if (Rack is { } rack)
        {
            ShowValuePopUp(rack, Rect.Position, ValueOfStackToShow);
        }
    }

    public void SwitchColliderOff()
    {
        if (Collider != null)
        {
            Collider.Enabled = false;
        }
    }

    /// <summary>This chip's list has as many areas as <paramref name="areas"/> and holds each of them.</summary>
    public bool MatchesBet(IReadOnlyList<Slot> areas) =>
        SlotsWhereIsChipPlaced.Count == areas.Count && areas.All(SlotsWhereIsChipPlaced.Contains);

    private static void ShowValuePopUp(ChipsScrollRect rack, Vector2 chipPosition, long value)
    {
        var popUp = PopUpValueForChips.Create(rack.ChipParent, chipPosition);
        popUp.ShowValueOfStack(value);
    }
}
