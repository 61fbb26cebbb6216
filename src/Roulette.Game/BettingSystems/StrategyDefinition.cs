namespace Roulette.Game.BettingSystems;

/// <summary>The kinds of bet a betting system uses (descriptive only).</summary>
public enum Variants
{
    Red_Black = 0,
    Even_Odd = 1,
    NumbersFirst_SecondHalf = 2,
    StraightUp = 3,
    Zero = 4,
    Numbers13_14_15_16_17_18 = 5,
    SecondHalf = 6,
    Numbers19_20_21_22_23_24 = 7,
    FirstHalf = 8,
    AnyBet = 9,
    OneOf2to1 = 10,
    OneOf3to1 = 11,
    AllNumbers1_35 = 12,
}

/// <summary>What a betting system needs of the table (descriptive only).</summary>
public enum Needs
{
    None = 0,
    SmallMinHighMax = 1,
    Multiply5 = 2,
    Divisible5 = 3,
    MinBet = 4,
    Minx35 = 5,
}

/// <summary>One betting system as authored data; the engine and the catalog know it by its asset name.</summary>
public sealed record StrategyDefinition(
    string AssetName,
    string StrategyName,
    string Rarity,
    string Progress,
    int WinRate,
    bool LastTenBets,
    IReadOnlyList<Variants> Variant,
    Needs StrategyNeeds,
    string Advantage,
    string Disadvantage)
{
    public override string ToString() => AssetName;
}
