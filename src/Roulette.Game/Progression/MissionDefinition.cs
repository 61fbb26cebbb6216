namespace Roulette.Game.Progression;

/// <summary>What a mission counts.</summary>
public static class MissionKind
{
    public const int Spins = 0;
    public const int BetTotal = 1;
    public const int WinTotal = 2;
    public const int StrategySpins = 3;
    public const int PropertyPurchases = 4;
}

/// <summary>How a completed mission is claimed.</summary>
public static class MissionCondition
{
    public const int Free = 1;
    public const int Advert = 2;
}

/// <summary>One authored mission: what to do, how much of it, and what it pays.</summary>
public sealed record MissionDefinition(
    int Level,
    int WhatYouNeedToComplete,
    int AmountToComplete,
    int Reward,
    bool VipPoint = false,
    bool Property = false,
    int Condition = MissionCondition.Free)
{
    public bool PaysChips => !VipPoint && !Property;

    public bool ByAdvert => Condition == MissionCondition.Advert;
}
