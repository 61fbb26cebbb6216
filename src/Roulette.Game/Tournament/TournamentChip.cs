using Roulette.Engine;
using Roulette.Game.Table;
using Roulette.Game.Ui;

namespace Roulette.Game.Tournament;

/// <summary>A bot's chip on the layout; not tagged "Chip", so the player's rack, the spin's chip search and its clearing never see it.</summary>
public sealed class TournamentChip : Component
{
    public const string Tag = "TournamentChip";

    public List<string> SlotsWhereIsChipPlaced = [];
    public long ValueOfChip;
    public bool WinningChip;

    /// <summary>
    /// A bot's chip of a value: the rack's chip of that value, smaller than the player's and ringed in the colour of the
    /// bot's seat, so the player tells whose chips lie where.
    /// </summary>
    public static TournamentChip Create(GameObject parent, long value, Color seatColour)
    {
        var go = parent.World.CreateObject("TournamentChip", parent);
        go.Tag = Tag;
        go.Rect.SizeDelta = new System.Numerics.Vector2(TournamentBot.ChipSize, TournamentBot.ChipSize);
        var image = go.AddComponent<Image>();
        var index = ChipValues.TemplateIndexOf(value);
        image.Sprite = ChipTemplate.SpriteFor(index < 0 ? 0 : index);
        image.RaycastTarget = false;
        var ring = UiKit.Image(go, "SeatRing", "ring", seatColour, 0, 0, TournamentBot.ChipSize + 8, TournamentBot.ChipSize + 8);
        ring.RaycastTarget = false;
        var chip = go.AddComponent<TournamentChip>();
        chip.ValueOfChip = value;
        return chip;
    }
}
