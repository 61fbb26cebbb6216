/*
 * Takes a chip from touch to bet, one step per frame. SpawnChip creates the chip on a press, moves
 * it while the input is held and calls Release when it ends; a chip dropped by key goes through
 * the same TouchDown, rule and Release. Between them, ApplyCombinationRule edits
 * ListOfTrigerretSlot, the areas now touched, so that on release it holds what the chip bets on.
 * Areas taken off are kept in ListOfDeletedSlot, and dozens that serve only for aiming in
 * ListOfObjectDeleteAfterPlacing. Release snaps, checks balance and limit, then stakes or
 * discards.
 */
using System.Globalization;
using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Rounds;
using Roulette.Game.Tournament;
using Roulette.Game.Ui;

namespace Roulette.Game.Table;

// Placement of a chip from the rack, every frame: spawn on touch down, drag, the combination rule, release.
public sealed partial class ChipsScrollRect
{
    /// <summary>
    /// Argument 1, the label, is printed before argument 0, the amount; MaxBetMessage passes them
    /// in that numbering.
    /// </summary>
    public const string MaxBetFormat = "{1} {0} <sprite=\"chip\" name=\"chip\" color=#FFC200>";
    public const string TournamentMaxBetFormat = "{1} {0} <sprite=\"tourchip\" name=\"chip\">";

    /// <summary>Height of the dragged chip's collider while it is over a dozen, and how far it reaches up.</summary>
    public static readonly Vector2 DozenReachSize = new(Chip.ColliderSize, 300);
    /// <summary>
    /// Moves the tall box upwards: with height 300 and offset 120 it spans from 30 below the chip's
    /// centre to 270 above it.
    /// </summary>
    public static readonly Vector2 DozenReachOffset = new(0, 120);

    protected override void Update()
    {
        SpawnChip();
        // ClearBetsButton relies on this: it only retags its chips, and the list is emptied here
        // once no chip tag is left.
        if (ListOfOrderedChip.Count > 0 && !World.AnyWithTag(Tags.Chip))
        {
            ListOfOrderedChip.Clear();
        }
    }

    /// <summary>Bets are taken: no spin under way and, in a tournament, the round still open.</summary>
    public bool PlacementOpen =>
        (GetComponent<Spin>()?.SpinButtonClickable ?? true) && (Mode.IsSolo || !BetsClosed);

    private bool BetsClosed => GetComponent<Tournaments>()?.CloseBets ?? false;

    private void SpawnChip()
    {
        var input = World.Input;
        // A destroyed object is not null, so the reference is dropped before the null checks
        // below.
        if (SpawnedChip is { IsDestroyed: true })
        {
            SpawnedChip = null;
        }
        if (!PlacementOpen)
        {
            CancelKeyDrop();
            _rackPressIndex = null;
            // Applies outside solo play when a spin, not the closing of bets, shut placement. In
            // the other cases the chip stays until TouchDown replaces it.
            if (!Mode.IsSolo && !BetsClosed && SpawnedChip != null)
            {
                Destroy(SpawnedChip);
                SpawnedChip = null;
            }

            return;
        }

        // A pending keyed chip owns the hand, so the pointer is ignored for this frame.
        if (StepKeyDrop())
        {
            return;
        }

        if (input.PressedThisFrame && input.TouchCount > 0)
        {
            RackPressed(input.CanvasPosition);
            TouchDown(input.WorldPosition);
        }

        LiftFromRack(input);

        if (SpawnedChip != null && SpawnChipAllowed && input.Held)
        {
            SpawnedChip.Rect.Position = input.WorldPosition;
            ApplyCombinationRule();
        }

        if (input.ReleasedThisFrame && SpawnedChip?.GetComponent<Chip>() is { } chip)
        {
            SettleRackDrag();
            Release(chip);
        }
    }

    /// <summary>
    /// Creates the dragged chip if the point lies on something that may be bet on. It reports
    /// nothing: DropAt looks at SpawnedChip afterwards to learn whether a chip was made.
    /// </summary>
    private void TouchDown(Vector2 worldPoint)
    {
        ListOfTrigerretSlot.Clear();
        var hit = World.Physics.OverlapPoint(worldPoint);
        if (hit == null || hit.GameObject.Tag == Tags.ChipScroll || SelectedChip == null || ChipToSpawn == null || !SpawnChipAllowed
            || !TableGate.Of(World).Answers(hit.GameObject))
        {
            return;
        }

        if (SpawnedChip != null)
        {
            // a chip left hanging by a closed table is not carried into the new touch
            Destroy(SpawnedChip);
        }

        var chip = ChipToSpawn.Create(ChipParent);
        chip.Rect.Position = worldPoint;
        SpawnedChip = chip.GameObject;
    }

    /// <summary>Decides which of the touched areas the dragged chip bets on; runs every frame of a drag.</summary>
    private void ApplyCombinationRule()
    {
        var list = ListOfTrigerretSlot;
        // Off the layout, areas the rule had removed get their colliders switched off and on, so
        // that their contact starts afresh and they can be touched again.
        if (list.Count == 0)
        {
            foreach (var slot in ListOfDeletedSlot)
            {
                if (slot.Collider is { } c)
                {
                    c.Enabled = false;
                    c.Enabled = true;
                }
            }

            ListOfDeletedSlot.Clear();
            SlotWhichCantBeCombinated = null;
            return;
        }

        // A single area needs no rule. The dozen reach is skipped too, so the collider and the
        // list of dozens to drop stay as the last frame left them.
        if (list.Count == 1)
        {
            return;
        }

        // The latest touched area that refuses combination wins. With 17 touched first and such an
        // area second, 17 is taken off and only the second remains.
        SlotWhichCantBeCombinated = list.LastOrDefault(s => s.CantBeCombinate) ?? SlotWhichCantBeCombinated;
        if (list.Any(s => s.CantBeCombinate) && SlotWhichCantBeCombinated is { } exclusive)
        {
            foreach (var slot in list.Where(s => s != exclusive).ToList())
            {
                list.Remove(slot);
                ListOfDeletedSlot.Add(slot);
                slot.SetAlphaTo(0);
            }
        }

        ApplyDozenReach(list);
    }

    private void ApplyDozenReach(List<Slot> list)
    {
        var collider = SpawnedChip?.GetComponent<Chip>()?.Collider;
        if (collider == null)
        {
            return;
        }

        var dozens = list.Where(s => s.StTwelve).Distinct().ToList();
        if (dozens.Count == 0)
        {
            SetChipCollider(collider, false);
            ListOfObjectDeleteAfterPlacing.Clear();
            return;
        }

        SetChipCollider(collider, true);
        // The centre of the first dozen divides the two meanings of a dozen contact: at or below
        // it the chip bets on dozens, above it on the numbers.
        var centreLine = (OneStTwelve ?? dozens[0]).Rect.Position.Y;
        if (SpawnedChip!.Rect.Position.Y <= centreLine)
        {
            // a dozen bet
            SetChipCollider(collider, false);
            ListOfObjectDeleteAfterPlacing.Clear();
            foreach (var dozen in dozens)
            {
                dozen.SetAlphaTo(Slot.LitAlpha);
            }

            // The second dozen gives way when the first or third is touched as well, so {first,
            // second} becomes {first}.
            if (TwoStTwelve is { } second && list.Contains(second) &&
                ((OneStTwelve != null && list.Contains(OneStTwelve)) || (ThreeStTwelve != null && list.Contains(ThreeStTwelve))))
            {
                list.RemoveAll(s => s == second);
                ListOfDeletedSlot.Add(second);
                second.SetAlphaTo(0);
            }

            return;
        }

        // a street, six line or zero group on the numbers above; the dozens go when the chip is placed
        foreach (var dozen in dozens)
        {
            // Unlit but still listed, because snapping needs the dozen's position on release. The
            // check below stops repeated entries, as this runs every frame.
            dozen.SetAlphaTo(0);
            if (!ListOfObjectDeleteAfterPlacing.Contains(dozen))
            {
                ListOfObjectDeleteAfterPlacing.Add(dozen);
            }
        }
    }

    private static void SetChipCollider(BoxCollider2D collider, bool reachUp)
    {
        collider.Size = reachUp ? DozenReachSize : new Vector2(Chip.ColliderSize, Chip.ColliderSize);
        collider.Offset = reachUp ? DozenReachOffset : Vector2.Zero;
    }

    /// <summary>
    /// Ends a drag or a key drop. The chip must be snapped before the dozens are removed, and its
    /// areas set before it is staked or merged.
    /// </summary>
    private void Release(Chip chip)
    {
        var list = ListOfTrigerretSlot;
        if (list.Count == 0)
        {
            Destroy(chip.GameObject);
            SpawnedChip = null;
            return;
        }

        // Uses the full list, dozens included. For 1, 2, 3 and the first dozen, the chip settles
        // between 1 and the dozen, and the bet then becomes {1, 2, 3}.
        chip.Rect.Position = SnapPosition(list);
        // A lone area is kept even if it is still marked for removal from an earlier frame;
        // otherwise a plain dozen bet could end up with no area.
        if (list.Count > 1)
        {
            list.RemoveAll(ListOfObjectDeleteAfterPlacing.Contains);
        }

        // Copied, because the touched list is cleared and reused by the next touch.
        chip.SlotsWhereIsChipPlaced = [.. list];
        var total = TotalBet!;
        var single = chip.SlotsWhereIsChipPlaced.Count == 1 ? chip.SlotsWhereIsChipPlaced[0].Name : null;
        if (total.ChipsAtTable < chip.ValueOfChip)
        {
            total.ShowMessage(Loc.T(this, "PopUp.NotEnoughtBalance"));
            DiscardChip(chip);
        }
        else if (MaxBet(total.TotalBetInGame, chip.ValueOfChip, total.ChipsAtTable, chip.IsMaxChip))
        {
            chip.PlusTotalBet();
            if (!chip.Discarded)
            {
                chip.CheckIfStackOfChipsAtSelectedSlot();
            }

            ReportPlacementToTutorial(single);
        }
        else
        {
            total.ShowMessage(MaxBetMessage());
            DiscardChip(chip);
        }

        // Tested after staking and merging, so a chip discarded by any step above never enters the
        // list of placed chips.
        if (!chip.Discarded)
        {
            chip.SwitchColliderOff();
            ListOfOrderedChip.Add(chip);
        }

        SpawnedChip = null;
        foreach (var slot in ListOfTrigerretSlot.ToList())
        {
            slot.SetAlphaTo(0);
        }

        Table?.GetComponent<TableAlpha>()?.SetAlphaTo(255);
        World.Sound()?.ChipBet();
    }

    /// <summary>"Max bet 10,000 (chip)": the refusal when a chip would pass the table's limit, with the chip the table plays.</summary>
    public string MaxBetMessage() =>
        string.Format(CultureInfo.InvariantCulture, TableMode.Of(World).IsTournament ? TournamentMaxBetFormat : MaxBetFormat,
            Format.N0(MaxAllowedBet, this), Loc.T(this, "PopUp.MaxAllowedBet"));

    /// <summary>
    /// The list must not be empty, since the fallback divides by its count; Release returns earlier
    /// in that case.
    /// </summary>
    private Vector2 SnapPosition(List<Slot> list)
    {
        var areas = list.Select(s => new SnapArea(s.Name, s.Rect.Position)).ToList();
        // Lists no rule covers (three numbers of a corner) stay where they were dropped, at the middle of their areas.
        return ChipSnapping.Position(areas, ListOfNumbersBottomRow)
               ?? areas.Aggregate(Vector2.Zero, (sum, a) => sum + a.Position) / areas.Count;
    }

    /// <summary>
    /// Moves the first-play tutorial on only for a bet on a single area: black leads to the second
    /// chip choice, 17 to the spin.
    /// </summary>
    private void ReportPlacementToTutorial(string? singleArea)
    {
        if (World.Services.TryGet<SaveSystem>()?.FirstPlaySkipRebuy != true || singleArea == null || GetComponent<Tutorial>() is not { } tutorial)
        {
            return;
        }

        if (singleArea == RouletteRules.Black)
        {
            tutorial.HighLihgtChipSelection2();
        }
        else if (singleArea == "17")
        {
            tutorial.Spin();
        }
    }
}
