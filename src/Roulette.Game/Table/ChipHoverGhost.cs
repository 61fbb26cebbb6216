using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Core;

namespace Roulette.Game.Table;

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
                   && OverLayout(World.Input.CanvasPosition);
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

    // The layout's own collider, asked directly: a ray query every frame would sort the whole scene.
    private bool OverLayout(Vector2 canvasPoint) =>
        Rack!.Table?.GetComponent<BoxCollider2D>() is { IsLive: true } layout && layout.ContainsCanvasPoint(canvasPoint) && Answers(layout);

    // While the touches are narrowed (the tutorial leads), only over an area that still takes a chip.
    private bool Answers(BoxCollider2D layout)
    {
        var gate = TableGate.Of(World);
        return gate.Answers(layout.GameObject)
               || World.Physics.OverlapPoint(World.Input.WorldPosition) is { } area && area != layout && gate.Answers(area.GameObject);
    }
}
