using Roulette.Engine;

namespace Roulette.Game.BettingSystems;

/// <summary>The colour and badge of a rarity key; keys compare without regard to case.</summary>
public static class StrategyRarity
{
    public static string? ColourHex(string rarity) => rarity.ToLowerInvariant() switch
    {
        StrategyDefinitions.Common => "#FF0000",
        StrategyDefinitions.Uncommon => "#CD3789",
        StrategyDefinitions.Rare => "#2F2FFF",
        StrategyDefinitions.Secret => "#3B226A",
        _ => null,
    };

    public static Color Colour(string rarity) => ColourHex(rarity) is { } hex ? Color.Hex(hex) : Color.White;

    /// <summary>
    /// The rarity line as drawn on the dark panels: the two darkest rarity colours are lifted so that the line
    /// stays readable; the badges keep the rarity colour itself.
    /// </summary>
    public static string? TextHex(string rarity) => rarity.ToLowerInvariant() switch
    {
        StrategyDefinitions.Rare => "#8A8AFF",
        StrategyDefinitions.Secret => "#A88BE6",
        _ => ColourHex(rarity),
    };

    public static Color TextColour(string rarity) => TextHex(rarity) is { } hex ? Color.Hex(hex) : Color.White;

    /// <summary>The badge: a disc in the rarity's colour; null (an unknown rarity) leaves the badge as it is.</summary>
    public static (string Sprite, Color Tint)? Badge(string rarity) =>
        ColourHex(rarity) is { } hex ? ("circle", Color.Hex(hex)) : null;
}
