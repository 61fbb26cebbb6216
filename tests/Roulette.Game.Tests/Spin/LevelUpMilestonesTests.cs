/*
 * Pins the lookup from a total spin count to a level: a level is returned only when the count is
 * exactly a milestone.
 */
using Roulette.Game;

namespace Roulette.Game.Tests;

public class LevelUpMilestonesTests
{
    [Theory]
    [InlineData(10, 2)]
    [InlineData(50, 6)]
    [InlineData(100, 11)]
    [InlineData(150, 12)]
    [InlineData(200, 13)]
    [InlineData(500, 19)]
    [InlineData(600, 20)]
    [InlineData(1_000, 24)]
    [InlineData(1_500, 25)]
    [InlineData(2_000, 26)]
    [InlineData(10_000, 42)]
    public void MilestoneCountsGiveTheirLevel(int spins, int level) => Assert.Equal(level, LevelUpMilestones.LevelFor(spins));

    /// <summary>
    /// Counts between milestones give null rather than the level last reached: 10 gives 2, but 11
    /// gives null.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(9)]
    [InlineData(11)]
    [InlineData(110)]
    [InlineData(120)]
    [InlineData(550)]
    [InlineData(650)]
    [InlineData(1_100)]
    [InlineData(1_200)]
    [InlineData(1_250)]
    [InlineData(1_750)]
    public void OtherCountsSendNothing(int spins) => Assert.Null(LevelUpMilestones.LevelFor(spins));
}
