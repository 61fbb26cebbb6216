/*
 * Defines the named looks for live shapes as immutable records of colours, border, light and
 * shadow settings. ShapeSprites finds a style in Styled by name, then passes it to ShapeShader, or
 * to its plain fallback, which uses only the corner rule, the averaged fill, the border and the
 * shadow. Lengths are in the same units as the destination rectangle and do not grow with it.
 */
using System.Numerics;

namespace Roulette.Desktop;

internal enum CornerRule
{
    /// <summary>
    /// Corner radius 0.
    /// </summary>
    Square,
    /// <summary>Radius min(w, h) / 4, at most 28.</summary>
    Round,
    /// <summary>Radius min(w, h) / 5, at most 24.</summary>
    Panel,
    /// <summary>
    /// Radius is half the shorter side, so the short ends become semicircles.
    /// </summary>
    Pill,
    /// <summary>
    /// Fills the rectangle with an ellipse, which is a circle when the sides are equal.
    /// </summary>
    Ellipse,
}

/// <summary>
/// The look of a live shape. Colours are straight RGBA in 0..1; <see cref="Gloss"/> and <see cref="InnerLight"/>
/// carry their strength in W.
/// </summary>
internal sealed record ShapeStyle(CornerRule Corner, Vector4 Top, Vector4 Bottom)
{
    public Vector4 Border { get; init; }
    /// <summary>
    /// Measured inwards from the edge, so a border does not enlarge the shape; 0 leaves it out.
    /// </summary>
    public float BorderWidth { get; init; }
    /// <summary>
    /// Strongest at the top edge and faded out by 55 percent of the height.
    /// </summary>
    public Vector4 Gloss { get; init; }
    /// <summary>
    /// A thin line just inside the border, fading out by half the height; W = 0 skips it.
    /// </summary>
    public Vector4 InnerLight { get; init; }
    /// <summary>
    /// Opacity of the black drop shadow; 0 switches it off whatever the blur and offset say.
    /// </summary>
    public float ShadowAlpha { get; init; }
    /// <summary>
    /// The shadow fades from full strength this far inside its edge to nothing this far outside it.
    /// </summary>
    public float ShadowBlur { get; init; }
    /// <summary>
    /// Positive values move the shadow down.
    /// </summary>
    public float ShadowOffsetY { get; init; }

    /// <summary>
    /// Multiplies the parsed alpha by the given one, which is how gloss and inner light get their
    /// strength into W.
    /// </summary>
    public static Vector4 Rgba(string hex, float alpha = 1f)
    {
        var c = ColorF.Hex(hex);
        return new Vector4(c.R, c.G, c.B, c.A * alpha);
    }

    /// <summary>
    /// Must stay above Styled: static initialisers run in textual order, and below it the plain
    /// shapes would be built from a zero vector and draw as nothing.
    /// </summary>
    private static readonly Vector4 White = Vector4.One;

    /// <summary>
    /// Lookup is case-sensitive. The first three styles are pure white so that the caller's tint
    /// becomes their colour; the others carry their own colours and are normally tinted white.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, ShapeStyle> Styled = new Dictionary<string, ShapeStyle>(StringComparer.Ordinal)
    {
        ["round"] = new(CornerRule.Round, White, White),
        ["pill"] = new(CornerRule.Pill, White, White),
        ["circle"] = new(CornerRule.Ellipse, White, White),
        ["panel"] = new(CornerRule.Panel, Rgba("#123B2A"), Rgba("#06140E"))
        {
            Border = Rgba("#D4A64A"), BorderWidth = 2f,
            InnerLight = Rgba("#FFE7A6", 0.35f),
            ShadowAlpha = 0.55f, ShadowBlur = 16f, ShadowOffsetY = 8f,
        },
        ["panel_light"] = new(CornerRule.Panel, Rgba("#24654A"), Rgba("#123B2B"))
        {
            Border = Rgba("#E2B95E"), BorderWidth = 2f,
            Gloss = Rgba("#FFFFFF", 0.06f), InnerLight = Rgba("#FFF0C0", 0.4f),
            ShadowAlpha = 0.45f, ShadowBlur = 12f, ShadowOffsetY = 6f,
        },
        ["vip_card"] = new(CornerRule.Panel, Rgba("#143424"), Rgba("#07150E"))
        {
            Border = Rgba("#8C7440"), BorderWidth = 2f,
            InnerLight = Rgba("#FFE7A6", 0.2f),
            ShadowAlpha = 0.5f, ShadowBlur = 14f, ShadowOffsetY = 6f,
        },
        ["vip_card_active"] = new(CornerRule.Panel, Rgba("#2D6446"), Rgba("#0E2C1D"))
        {
            Border = Rgba("#FFD56A"), BorderWidth = 4f,
            Gloss = Rgba("#FFFFFF", 0.07f), InnerLight = Rgba("#FFF0C0", 0.55f),
            ShadowAlpha = 0.6f, ShadowBlur = 18f, ShadowOffsetY = 8f,
        },
        ["button_gold"] = new(CornerRule.Pill, Rgba("#FBE08A"), Rgba("#C68A26"))
        {
            Border = Rgba("#7E5210"), BorderWidth = 2.5f,
            Gloss = Rgba("#FFFBEA", 0.35f), InnerLight = Rgba("#FFFFFF", 0.7f),
            ShadowAlpha = 0.5f, ShadowBlur = 6f, ShadowOffsetY = 4f,
        },
        ["button_green"] = new(CornerRule.Pill, Rgba("#3DBE6A"), Rgba("#13713A"))
        {
            Border = Rgba("#0A4322"), BorderWidth = 2.5f,
            Gloss = Rgba("#E8FFF0", 0.22f), InnerLight = Rgba("#D8FFE6", 0.6f),
            ShadowAlpha = 0.5f, ShadowBlur = 6f, ShadowOffsetY = 4f,
        },
        ["button_red"] = new(CornerRule.Pill, Rgba("#E5484F"), Rgba("#961218"))
        {
            Border = Rgba("#560A0E"), BorderWidth = 2.5f,
            Gloss = Rgba("#FFE8E8", 0.22f), InnerLight = Rgba("#FFD8D8", 0.6f),
            ShadowAlpha = 0.5f, ShadowBlur = 6f, ShadowOffsetY = 4f,
        },
        ["button_dark"] = new(CornerRule.Pill, Rgba("#1C3A2D"), Rgba("#08160F"))
        {
            Border = Rgba("#D4A64A"), BorderWidth = 2f,
            Gloss = Rgba("#FFFFFF", 0.05f), InnerLight = Rgba("#FFE7A6", 0.3f),
            ShadowAlpha = 0.45f, ShadowBlur = 6f, ShadowOffsetY = 4f,
        },
    };
}
