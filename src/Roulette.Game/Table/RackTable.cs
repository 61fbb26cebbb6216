namespace Roulette.Game.Table;

/// <summary>Which rack chips a table mode shows and which one it selects by default (template indices).</summary>
public static class RackTable
{
    public const float ChipSpacing = 140f;
    public const float ContainerHeight = 200f;

    private static readonly int[] Low = [0, 1, 2, 3, 4, 5, 6, 7, ChipValues.MaxChipIndex];
    private static readonly int[] Mid = [4, 5, 6, 7, 8, 9, 10, ChipValues.MaxChipIndex];
    private static readonly int[] High = [10, 11, 12, 13, 14, 15, 16, ChipValues.MaxChipIndex];

    /// <summary>The chips shown, in rack order; null for a mode that leaves the rack as it is.</summary>
    public static IReadOnlyList<int>? ShownChips(int mode) => mode switch
    {
        1 or 4 => Low,
        2 or 5 => Mid,
        3 or 6 => High,
        _ => null,
    };

    /// <summary>The chip selected on arrival; null for a mode that has none.</summary>
    public static int? DefaultChip(int mode) => mode switch
    {
        1 or 4 => 4,
        2 or 5 => 7,
        3 or 6 => 13,
        _ => null,
    };
}
