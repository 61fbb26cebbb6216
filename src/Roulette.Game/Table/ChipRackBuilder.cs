using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Ui;

namespace Roulette.Game.Table;

/// <summary>The chip rack at the bottom ("ChipScrollrect"): the 18 chip slots and the four editing buttons.</summary>
public static class ChipRackBuilder
{
    /// <summary>Anchored y of the rack at rest; the spin slides it to <see cref="HiddenY"/>.</summary>
    public const float RestY = 15f;
    public const float HiddenY = -300f;

    public static readonly Vector2 RackSize = new(1520, 190);

    /// <summary>Left of centre, so the spin button at the bottom right stays clear.</summary>
    public const float RackX = -110f;

    /// <summary>The chips are laid out 140 apart and drawn at this scale.</summary>
    public const float ContainerScale = 0.8f;

    public const float ChipPictureSize = 112f;

    public static GameObject Build(GameObject main, ChipsScrollRect rack)
    {
        var panel = UiKit.Image(main, "ChipScrollrect", "panel", Color.White.WithAlpha(235), RackX, RestY, RackSize.X, RackSize.Y, UiKit.Bottom);
        var go = panel.GameObject;
        go.Rect.Pivot = new Vector2(0.5f, 0f);

        // Touches on the rack never start a chip: the placement ray stops at this collider.
        var blocker = UiKit.Fill(go, "ChipScrollCollider");
        blocker.Tag = Tags.ChipScroll;
        var collider = blocker.AddComponent<BoxCollider2D>();
        collider.Size = RackSize;

        var container = UiKit.Node(go, "ChipContainer", 0, 8, RackTable.ChipSpacing * ChipValues.Values.Count, RackTable.ContainerHeight);
        container.Rect.UniformScale = ContainerScale;
        var slots = new List<GameObject>();
        for (var i = 0; i < ChipValues.Values.Count; i++)
        {
            slots.Add(ChipSlot(container, rack, i));
        }

        var allowed = container.AddComponent<JustAllowedChipsScrollRect>();
        allowed.ListOfChipsInBar = slots;
        allowed.ChipContainer = container.Rect;

        var edge = RackSize.X / 2 - 70;
        EditButton(go, "UndoButton", "icon_undo", "Game.Undo", -edge, rack.UndoButton);
        EditButton(go, "ClearButton", "icon_clear", "Game.Clear", -edge + 112, () => rack.ClearBetsButton(false));
        EditButton(go, "DoubleButton", "icon_double", "Game.Double", edge - 112, rack.DoubleBetsButton);
        EditButton(go, "RepeatButton", "icon_repeat", "Game.Repeat", edge, rack.RepeatBetsButton);

        rack.ScrollRect = container;
        rack.AllSelector = [.. slots.Select(s => s.Find("Selector")!)];
        return go;
    }

    // A slot is the selection frame; its first child is the chip picture, its second the selection marker.
    private static GameObject ChipSlot(GameObject container, ChipsScrollRect rack, int index)
    {
        var frame = UiKit.Image(container, "ChipSlot" + index, "glow", Color.White.WithAlpha(0), RackTable.ChipSpacing * index, 0,
            RackTable.ChipSpacing, RackTable.ContainerHeight, UiKit.Left);
        var slot = frame.GameObject;
        slot.Rect.Pivot = new Vector2(0f, 0.5f);
        var picture = UiKit.Image(slot, "Chip", ChipTemplate.SpriteFor(index), Color.White.WithAlpha(ChipsScrollRect.DimmedChipAlpha),
            0, 0, ChipPictureSize, ChipPictureSize);
        var marker = UiKit.Image(slot, "Selector", "ring", Color.White.WithAlpha(0), 0, 0, ChipPictureSize + 18, ChipPictureSize + 18);
        marker.RaycastTarget = false;
        var button = slot.AddComponent<Button>();
        button.AddListener(() => rack.ChipButton(index));
        return slot;
    }

    private static void EditButton(GameObject rack, string name, string icon, string key, float x, Action onClick)
    {
        // Not a kit button: each operation plays the click itself, only when it runs.
        var image = UiKit.Image(rack, name, "button_dark", Color.White, x, 18, 92, 92);
        image.GameObject.AddComponent<Button>().AddListener(onClick);
        UiKit.Image(image.GameObject, "Icon", icon, Theme.GoldLight, 0, 0, 52, 52).RaycastTarget = false;
        var caption = UiKit.Text(rack, name + "Text", key, 22, Theme.Muted, x, -52, 120, 30, bold: true);
        caption.WordWrap = false;
        LocalizedLabel.On(caption, key);
    }
}
