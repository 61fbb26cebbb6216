namespace Roulette.Desktop;

/// <summary>How one denomination's chip looks.</summary>
internal sealed record ChipStyle(string Sprite, string Label, ColorF Body, ColorF Insert, ColorF Text, ColorF Ring)
{
    private static ChipStyle Make(string value, string label, string body, string insert = "#F4F1EA", string text = "#FFFFFF", string? ring = null) =>
        new("chip_" + value, label, ColorF.Hex(body), ColorF.Hex(insert), ColorF.Hex(text), ColorF.Hex(ring ?? insert));

    /// <summary>In denomination order, the max chip last.</summary>
    public static readonly IReadOnlyList<ChipStyle> All =
    [
        Make("5", "5", "#C8202A"),
        Make("10", "10", "#1F5FC8"),
        Make("25", "25", "#23894A"),
        Make("50", "50", "#E4731B"),
        Make("100", "100", "#232326", ring: "#D9B35A"),
        Make("250", "250", "#D9478E"),
        Make("500", "500", "#6B2FA6"),
        Make("1000", "1K", "#E8BE1F", insert: "#FFFFFF", text: "#4A3200", ring: "#FFF6D0"),
        Make("2500", "2.5K", "#0F9A97"),
        Make("5000", "5K", "#7A4A25", insert: "#F0DDBE"),
        Make("10000", "10K", "#172A66", insert: "#E9C66A"),
        Make("25000", "25K", "#7DB52F", insert: "#FFFFFF", text: "#FFFFFF"),
        Make("50000", "50K", "#7C1230", insert: "#F2D38A"),
        Make("100000", "100K", "#A9B3BE", insert: "#3A4654", text: "#22303E", ring: "#FFFFFF"),
        Make("250000", "250K", "#2AA4E8", insert: "#FFFFFF"),
        Make("500000", "500K", "#A3238F", insert: "#FFD6F4"),
        Make("1000000", "1M", "#F1EBDD", insert: "#C2922E", text: "#7A5410", ring: "#C2922E"),
        Make("max", "MAX", "#141414", insert: "#E2B04A", text: "#F7D77C", ring: "#E2B04A"),
    ];
}
