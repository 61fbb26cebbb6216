using System.Numerics;
using Roulette.Engine;

namespace Roulette.Game.Table;

// A chip dragged straight from the rack: pressed on a rack chip, it becomes the selection and follows the pointer
// once the pointer has moved; from then on the ordinary drag and release decide the bet.
public sealed partial class ChipsScrollRect
{
    /// <summary>How far (canvas units) the pointer moves off a pressed rack chip before it counts as a drag, not a click.</summary>
    public const float RackDragThreshold = 12f;

    /// <summary>Drawn above the rack, so a chip lifted out of it is not hidden by the rack's panel.</summary>
    public GameObject? DragLayer;

    private int? _rackPressIndex;
    private Vector2 _rackPressAt;

    /// <summary>True while the dragged chip came from the rack rather than from a press on the layout.</summary>
    public bool DraggingFromRack { get; private set; }

    private void RackPressed(Vector2 canvasPoint)
    {
        _rackPressIndex = SpawnChipAllowed ? RackSlotAt(canvasPoint) : null;
        _rackPressAt = canvasPoint;
    }

    private void LiftFromRack(PointerInput input)
    {
        if (_rackPressIndex is not { } index)
        {
            return;
        }

        if (!input.Held)
        {
            _rackPressIndex = null;
            return;
        }

        if (SpawnedChip != null || Vector2.Distance(_rackPressAt, input.CanvasPosition) < RackDragThreshold)
        {
            return;
        }

        _rackPressIndex = null;
        ChipButton(index);
        if (ChipToSpawn == null || !SpawnChipAllowed)
        {
            return;
        }

        ListOfTrigerretSlot.Clear();
        var chip = Own(ChipToSpawn.Create(DragLayer ?? ChipParent));
        chip.Rect.Position = input.WorldPosition;
        SpawnedChip = chip.GameObject;
        DraggingFromRack = true;
    }

    // Back among the layout's chips before the release decides, so a placed chip slides with the table.
    private void SettleRackDrag()
    {
        if (DraggingFromRack && SpawnedChip is { IsDestroyed: false } chip)
        {
            chip.SetParent(ChipParent, keepWorldPosition: true);
        }

        DraggingFromRack = false;
    }

    private int? RackSlotAt(Vector2 canvasPoint)
    {
        for (var o = World.Events.RaycastAt(canvasPoint); o != null; o = o.Parent)
        {
            var index = AllSelection.IndexOf(o);
            if (index >= 0)
            {
                return o.GetComponent<Button>() is { IsInteractable: true } ? index : null;
            }
        }

        return null;
    }
}
