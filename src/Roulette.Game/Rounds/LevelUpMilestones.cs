namespace Roulette.Game.Rounds;

/// <summary>The player level reported after the n-th paid-out spin, at the milestone counts only.</summary>
public static class LevelUpMilestones
{
    /// <summary>The level for a spin count, or null when the count is no milestone.</summary>
    public static int? LevelFor(int spins) => spins switch
    {
        >= 10 and <= 100 when spins % 10 == 0 => spins / 10 + 1,
        >= 150 and <= 500 when spins % 50 == 0 => spins / 50 + 9,
        >= 600 and <= 1_000 when spins % 100 == 0 => spins / 100 + 14,
        >= 1_500 when spins % 500 == 0 => spins / 500 + 22,
        _ => null,
    };
}
