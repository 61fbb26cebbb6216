using System.Numerics;
using Roulette.Engine;

namespace Roulette.Game;

/// <summary>
/// With a mouse, a faint copy of the selected chip follows the pointer over the layout, showing what a click would
/// place. It is only a picture: no tag, no collider, no bet.
/// </summary>
public sealed class ChipHoverGhost : Component
{
    public const byte GhostAlpha = 110;

    public ChipsScrollRect? Rack;
    public Image? Ghost;

    protected override void LateUpdate()
    {
        if (Ghost == null)
        {
            return;
        }

        var show = Rack is { SelectedChip: not null, ChipToSpawn: not null, SpawnedChip: null, SpawnChipAllowed: true, PlacementOpen: true }
                   && !World.Input.Held
                   && OverLayout(World.Input.WorldPosition);
        if (show != Ghost.GameObject.ActiveSelf)
        {
            Ghost.GameObject.SetActive(show);
        }

        if (!show)
        {
            return;
        }

        Ghost.Sprite = Rack!.ChipToSpawn!.Sprite;
        Ghost.Color = Color.White.WithAlpha(GhostAlpha);
        Ghost.Rect.Position = World.Input.WorldPosition;
        if (Ghost.GameObject.SiblingIndex != Ghost.GameObject.Parent!.ChildCount - 1)
        {
            Ghost.GameObject.SetAsLastSibling();
        }
    }

    private bool OverLayout(Vector2 worldPoint)
    {
        var hit = World.Physics.OverlapPoint(worldPoint);
        return hit != null && (hit.GameObject == Rack!.Table || hit.GetComponent<Slot>() != null);
    }
}
