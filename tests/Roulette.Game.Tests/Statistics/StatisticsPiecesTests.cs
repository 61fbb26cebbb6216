using System.Numerics;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>The statistics screen's pure pieces: the captions' separators and the wheel's signed angle.</summary>
public sealed class StatisticsPiecesTests
{
    [Fact]
    public void TheCaptionsKeepTheirSeparatorsAndAlphaSteps()
    {
        // The translator cuts the first five characters off each key and adds brackets, so the
        // expected text shows the order of the keys. The blanks on the spacer lines count too.
        var captions = StatisticsTexts.Captions(key => "[" + key[5..] + "]");

        Assert.Equal(
            "[SoloPlay]\n<alpha=#AA>[TotalSpins]\n[WinRate]\n[HighestWin]\n[AverageWin]\n  \n[TotalEarned]\n[TotalSpend]\n[Profit]" +
            "\n\n<alpha=#FF>[Tournaments]\n<alpha=#AA>[TotalTour] \n[TourWins]\n[SecondPlaces]\n[ThirdPlaces]\n \n[TourTotalEarned]" +
            "\n[TourTotalSpend]\n[TourProfit]",
            captions);
    }

    /// <summary>
    /// Angles run from the positive x axis, up to 180 and down to negative values: (-2, -2) gives
    /// -135. Length does not matter, except that a zero or nearly zero vector gives 0 instead of a
    /// direction made of noise.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 1f, 90f)]
    [InlineData(0f, -1f, -90f)]
    [InlineData(-1f, 0f, 180f)]
    [InlineData(-2f, -2f, -135f)]
    [InlineData(3f, -3f, -45f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1e-16f, -1e-16f, 0f)]
    public void TheSignedAngleIsNegativeForVectorsPointingDown(float x, float y, float expected)
    {
        Assert.Equal(expected, StatisticsRouletteRotate.SignedAngle(new Vector2(x, y)), 0.001f);
    }
}
