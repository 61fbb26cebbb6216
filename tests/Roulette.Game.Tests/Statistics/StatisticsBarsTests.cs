/*
 * Checks the pure arithmetic behind the statistics bars: shares in percent, segment widths and
 * positions, label positions and texts, and the markers for single numbers. A bar is 514 wide in
 * total, with an offset of 4 before the later segments, and expected values follow from that.
 * Labels follow their segments but are held within limits, which the theories probe at both ends.
 * The last test covers ScopeCounts, which picks or sums the counts of a StatisticsRecord.
 */
using System.Globalization;

namespace Roulette.Game.Tests;

public class StatisticsBarsTests
{
    private const float Tolerance = 0.001f;

    [Fact]
    public void EmptyBarsShareEvenly()
    {
        // With no counts there is no total to divide by, so the shares fall back to equal parts
        // instead of becoming NaN.
        var three = StatisticsBars.ThreePart(0, 0, 0);
        var two = StatisticsBars.TwoPart(0, 0);

        Assert.Equal(
            ["33.3", "33.3", "33.3"],
            new[] { three.Share1, three.Share2, three.Share3 }.Select(StatisticsBars.ShareText));
        Assert.Equal(["50.0", "50.0"], new[] { two.Share1, two.Share2 }.Select(StatisticsBars.ShareText));
    }

    [Fact]
    public void ThreePartBarGeometry()
    {
        // One count in four is 25 percent, or 128.5 of 514. The second segment starts at 128.5 + 4
        // = 132.5 and the third at 128.5 + 128.5 + 4 = 261, so the offset is added once, not once
        // per segment.
        var bar = StatisticsBars.ThreePart(1, 1, 2);

        Assert.Equal(25f, bar.Share1, Tolerance);
        Assert.Equal(50f, bar.Share3, Tolerance);
        Assert.Equal(128.5f, bar.Width1, Tolerance);
        Assert.Equal(128.5f, bar.Width2, Tolerance);
        Assert.Equal(257f, bar.Width3, Tolerance);
        Assert.Equal(132.5f, bar.Segment2X, Tolerance);
        Assert.Equal(261f, bar.Segment3X, Tolerance);
        Assert.Equal(132.5f, bar.Label2X, Tolerance);
        Assert.Equal(261f, bar.Label3X, Tolerance);
    }

    /// <summary>
    /// The second label stays within 104 and 318 and the third within 204 and 418, before the extra
    /// 20 for an empty black part. In the last row red is 5/11 of 514, or 233.636, so the label
    /// sits at 237.636 and nothing is clamped.
    /// </summary>
    [Theory]
    // red, black, green counts -> second and third label x
    [InlineData(1, 0, 0, 318f, 438f)] // both clamps at their top; black empty adds 20
    [InlineData(0, 0, 1, 104f, 224f)] // both clamps at their bottom; black empty adds 20
    [InlineData(0, 1, 0, 104f, 418f)]
    [InlineData(5, 0, 5, 261f, 281f)] // the green label moves 20 further when black is 0
    [InlineData(5, 1, 5, 237.636f, 284.364f)]
    public void ThreePartLabelsAreClamped(int red, int black, int green, float label2, float label3)
    {
        var bar = StatisticsBars.ThreePart(red, black, green);

        Assert.Equal(label2, bar.Label2X, 0.01f);
        Assert.Equal(label3, bar.Label3X, 0.01f);
    }

    [Fact]
    public void GreenLabelMovesTwentyWhenBlackShareIsZero()
    {
        // A black share of 1 in 41 is small but not zero, so the label stays at its limit of 418.
        // Only an exact zero adds 20, and it is added after the clamp, which is how 438 passes the
        // limit.
        var withBlack = StatisticsBars.ThreePart(40, 1, 0);
        var withoutBlack = StatisticsBars.ThreePart(41, 0, 0);

        Assert.Equal(418f, withBlack.Label3X, Tolerance);
        Assert.Equal(438f, withoutBlack.Label3X, Tolerance);
    }

    /// <summary>
    /// The segment starts 4 past the first width, while its label is kept between 104 and 418. With
    /// everything in the first part the segment is at 518 and the label at 418.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 257f, 261f, 261f)]
    [InlineData(1, 0, 514f, 518f, 418f)]
    [InlineData(0, 1, 0f, 4f, 104f)]
    public void TwoPartBarGeometry(int first, int second, float width1, float segment2, float label2)
    {
        var bar = StatisticsBars.TwoPart(first, second);

        Assert.Equal(width1, bar.Width1, Tolerance);
        Assert.Equal(514f - width1, bar.Width2, Tolerance);
        Assert.Equal(segment2, bar.Segment2X, Tolerance);
        Assert.Equal(label2, bar.Label2X, Tolerance);
    }

    [Fact]
    public void LabelTexts()
    {
        // Named labels put a space before the percent sign and the range labels below do not; both
        // round to one decimal.
        Assert.Equal("Red 33.3 %", StatisticsBars.NamedShareLabel("Red", 100f / 3));
        Assert.Equal("Sudé 0.0 %", StatisticsBars.NamedShareLabel("Sudé", 0f));
        Assert.Equal("1-18 50.0%", StatisticsBars.FirstHalfLabel(50f));
        Assert.Equal("19-36 100.0%", StatisticsBars.SecondHalfLabel(100f));
        Assert.Equal("1-12 12.5%", StatisticsBars.FirstThirdLabel(12.5f));
        Assert.Equal("13-24 66.7%", StatisticsBars.SecondThirdLabel(200f / 3));
        Assert.Equal("25-36 33.3%", StatisticsBars.ThirdThirdLabel(100f / 3));
    }

    [Fact]
    public void LabelsUseAPeriodWhateverTheCulture()
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            // Slovak writes a decimal comma, so a label formatted with the current culture would
            // read 33,3. The finally block restores the old culture, so a failing assert does not
            // leave it set for later code on this thread.
            CultureInfo.CurrentCulture = new CultureInfo("sk-SK");
            Assert.Equal("1-18 33.3%", StatisticsBars.FirstHalfLabel(100f / 3));
            Assert.Equal("Red 33.3 %", StatisticsBars.NamedShareLabel("Red", 100f / 3));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void MarkersAreEmptyWithoutSpins()
    {
        // The last argument is the number of markers: 37 leaves out the double zero, which is held
        // at index 37. Zero spins must give blank markers, not a division by zero.
        var markers = StatisticsBars.Markers(new int[38], 0, 37);

        Assert.Equal(37, markers.Count);
        Assert.All(markers, m => Assert.Equal(new NumberMarker("", 0f), m));
    }

    [Fact]
    public void MarkerLabelsAndFills()
    {
        var counts = new int[38];
        counts[1] = 10;
        counts[2] = 5;
        counts[3] = 1;

        var markers = StatisticsBars.Markers(counts, 16, 38);

        // 62.5 % is an exact half and rounds to the even neighbour.
        Assert.Equal(["62%", "31%", "6%"], markers.Skip(1).Take(3).Select(m => m.Label));
        Assert.Equal("", markers[0].Label);
        // The fill is relative to the largest count, not to the spins: the leader gets 0.7, and 5
        // against 10 gets 0.35.
        Assert.Equal(0.7f, markers[1].Fill, Tolerance);
        Assert.Equal(0.35f, markers[2].Fill, Tolerance);
        Assert.Equal(0.07f, markers[3].Fill, Tolerance);
        Assert.Equal(0f, markers[0].Fill);
    }

    [Fact]
    public void EuropeanMarkersIgnoreDoubleZero()
    {
        var counts = new int[38];
        // The double zero has the highest count but no marker among the 37, so it must not set the
        // scale either. Number 1 becomes the leader with 0.7, while its label still divides by all
        // spins passed in: 5 of 15 is 33 percent.
        counts[37] = 10;
        counts[1] = 5;

        var markers = StatisticsBars.Markers(counts, 15, 37);

        Assert.Equal(37, markers.Count);
        Assert.Equal(0.7f, markers[1].Fill, Tolerance);
        Assert.Equal("33%", markers[1].Label);
    }

    [Fact]
    public void ScopeCountsSumForAll()
    {
        var r = new StatisticsRecord();
        // The first argument decides which stakes a spin is counted under. Number 7 comes up under
        // two different ones, so All sums to 2 while Mid sees 1, and the single 8 is missing from
        // Low.
        r.AddToStatistics(1, 7, 0, 5);
        r.AddToStatistics(2, 7, 0, 5);
        r.AddToStatistics(3, 8, 0, 5);

        Assert.Equal(2, StatisticsBars.ScopeCounts(r, StatisticsScope.All)[7]);
        Assert.Equal(1, StatisticsBars.ScopeCounts(r, StatisticsScope.All)[8]);
        Assert.Equal(0, StatisticsBars.ScopeCounts(r, StatisticsScope.Low)[8]);
        Assert.Equal(1, StatisticsBars.ScopeCounts(r, StatisticsScope.Mid)[7]);
    }
}
