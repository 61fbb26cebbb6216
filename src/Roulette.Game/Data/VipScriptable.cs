namespace Roulette.Game;

/// <summary>One VIP level: its name (also its text key), entry threshold and the points it takes from the level below.</summary>
public sealed record VipScriptable(string Name, int TotalPoints, int PointsToThisLevel);

public static class VipLevels
{
    public static readonly IReadOnlyList<VipScriptable> All =
    [
        new("Bronze", 0, 0),
        new("Silver", 1_500, 1_500),
        new("Gold", 5_000, 3_500),
        new("Platinum", 15_000, 10_000),
        new("Diamond", 45_000, 30_000),
        new("RedDiamond", 100_000, 55_000),
    ];
}
