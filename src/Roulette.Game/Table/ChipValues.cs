namespace Roulette.Game.Table;

/// <summary>The rack's 18 chip templates by index, and the greedy breakdown of a merged stack.</summary>
public static class ChipValues
{
    /// <summary>The max chip's value: a marker meaning "the whole table balance", never a real stake.</summary>
    public const long MaxChipMarker = 8;

    public const int MaxChipIndex = 17;

    public static readonly IReadOnlyList<long> Values =
    [
        5, 10, 25, 50, 100, 250, 500, 1_000, 2_500, 5_000, 10_000, 25_000, 50_000,
        100_000, 250_000, 500_000, 1_000_000, MaxChipMarker,
    ];

    /// <summary>The fixed chip values from <paramref name="lowest"/> to <paramref name="highest"/>, both included.</summary>
    public static IReadOnlyList<long> Run(long lowest, long highest) =>
        [.. Values.Take(MaxChipIndex).Where(v => v >= lowest && v <= highest)];

    /// <summary>Template index of a fixed value; -1 when no template carries it (the max chip carries none).</summary>
    public static int TemplateIndexOf(long value)
    {
        for (var i = 0; i < MaxChipIndex; i++)
        {
            if (Values[i] == value)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Template indices that rebuild <paramref name="sum"/>, largest first, taking as many of each
    /// value from 1,000,000 down to 5 as fit. A remainder below 5 gets no chip.
    /// </summary>
    public static IReadOnlyList<int> Breakdown(long sum)
    {
        var chips = new List<int>();
        Greedy(sum, chips);
        return chips;
    }

    /// <summary>What the breakdown of <paramref name="sum"/> stakes: the sum less the remainder that gets no chip.</summary>
    public static long PlacedValue(long sum) => Greedy(sum, null);

    private static long Greedy(long sum, List<int>? chips)
    {
        var rest = Math.Max(0, sum);
        for (var index = MaxChipIndex - 1; index >= 0; index--)
        {
            var value = Values[index];
            var count = rest / value;
            for (var k = 0L; chips != null && k < count; k++)
            {
                chips.Add(index);
            }

            rest -= count * value;
        }

        return Math.Max(0, sum) - rest;
    }

    /// <summary>The amount a chip stakes: its value, or the whole balance for the max chip.</summary>
    public static long StakeOf(long chipValue, bool maxChip, long chipsAtTable) =>
        maxChip ? chipsAtTable : chipValue;
}
