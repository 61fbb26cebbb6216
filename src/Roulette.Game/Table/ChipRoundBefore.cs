using System.Numerics;

namespace Roulette.Game.Table;

/// <summary>One chip of the last settled spin, for the repeat button.</summary>
public sealed class ChipRoundBefore
{
    public long Value;
    public Vector3 Position;
    public List<Slot> SlotWhereIsChipPlaced = [];
}
