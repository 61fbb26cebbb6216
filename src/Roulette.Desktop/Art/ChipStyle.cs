using System.Globalization;
using Roulette.Game;
using Roulette.Game.Table;

namespace Roulette.Desktop;

/// <summary>How one denomination's chip looks. The denominations and sprite names come from the game's chip values.</summary>
internal sealed record ChipStyle(string Sprite, string Label, ColorF Body, ColorF Insert, ColorF Text, ColorF Ring)
{
    private sealed record Look(string Body, string Insert = "#F4F1EA", string Text = "#FFFFFF", string? Ring = null);

    // One look per rack position, in denomination order; the max chip's last.
    private static readonly Look[] Looks =
    [
        new("#C8202A"),
        new("#1F5FC8"),
        new("#23894A"),
        new("#E4731B"),
        new("#232326", Ring: "#D9B35A"),
        new("#D9478E"),
        new("#6B2FA6"),
        new("#E8BE1F", Insert: "#FFFFFF", Text: "#4A3200", Ring: "#FFF6D0"),
        new("#0F9A97"),
        new("#7A4A25", Insert: "#F0DDBE"),
        new("#172A66", Insert: "#E9C66A"),
        new("#7DB52F", Insert: "#FFFFFF", Text: "#FFFFFF"),
        new("#7C1230", Insert: "#F2D38A"),
        new("#A9B3BE", Insert: "#3A4654", Text: "#22303E", Ring: "#FFFFFF"),
        new("#2AA4E8", Insert: "#FFFFFF"),
        new("#A3238F", Insert: "#FFD6F4"),
        new("#F1EBDD", Insert: "#C2922E", Text: "#7A5410", Ring: "#C2922E"),
        new("#141414", Insert: "#E2B04A", Text: "#F7D77C", Ring: "#E2B04A"),
    ];

    /// <summary>In denomination order, the max chip last.</summary>
    public static readonly IReadOnlyList<ChipStyle> All =
        [.. ChipValues.Values.Select((value, i) => Make(i, value))];

    /// <summary>The value as printed on a chip: 5, 250, 1K, 2.5K, 1M; "MAX" on the max chip.</summary>
    public static string FaceLabel(long value, bool maxChip)
    {
        if (maxChip)
        {
            return "MAX";
        }

        var inv = CultureInfo.InvariantCulture;
        return value switch
        {
            >= 1_000_000 => (value / 1_000_000m).ToString("0.#", inv) + "M",
            >= 1_000 => (value / 1_000m).ToString("0.#", inv) + "K",
            _ => value.ToString(inv),
        };
    }

    private static ChipStyle Make(int index, long value)
    {
        var look = Looks[Math.Min(index, Looks.Length - 1)];
        var maxChip = index == ChipValues.MaxChipIndex;
        if (maxChip)
        {
            look = Looks[^1];
        }

        return new ChipStyle(ChipTemplate.SpriteFor(index), FaceLabel(value, maxChip), ColorF.Hex(look.Body),
            ColorF.Hex(look.Insert), ColorF.Hex(look.Text), ColorF.Hex(look.Ring ?? look.Insert));
    }
}
