/*
 * Looks up the chip indices shown for a mode, then switches each slot on or off, packs the visible
 * ones from x = 0 and sizes the container to match.
 */
using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Core;

namespace Roulette.Game.Table;

/// <summary>Shows only the rack chips of the table mode, side by side, and fits the container around them.</summary>
public sealed class JustAllowedChipsScrollRect : Component
{
    /// <summary>The 18 chip slots in template order.</summary>
    public List<GameObject> ListOfChipsInBar = [];
    public RectTransform? ChipContainer;

    protected override void Awake() => Apply(World.Services.TryGet<SaveSystem>()?.SoloPlayStakes ?? 0);

    public void Apply(int mode)
    {
        // A mode with no chip list leaves slots and container as they are.
        if (RackTable.ShownChips(mode) is not { } shown)
        {
            return;
        }

        for (var i = 0; i < ListOfChipsInBar.Count; i++)
        {
            // The place in the shown list, not the slot index, sets x: with shown 2, 5, slot 5
            // sits one spacing along.
            var position = IndexOf(shown, i);
            var slot = ListOfChipsInBar[i];
            slot.SetActive(position >= 0);
            if (position >= 0)
            {
                slot.Rect.AnchoredPosition = new Vector2(RackTable.ChipSpacing * position, 0);
            }
        }

        if (ChipContainer != null)
        {
            ChipContainer.SizeDelta = new Vector2(RackTable.ChipSpacing * shown.Count, RackTable.ContainerHeight);
        }
    }

    /// <summary>
    /// IReadOnlyList has no IndexOf; -1 marks a chip to hide.
    /// </summary>
    private static int IndexOf(IReadOnlyList<int> list, int value)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] == value)
            {
                return i;
            }
        }

        return -1;
    }
}
