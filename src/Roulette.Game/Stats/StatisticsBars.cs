using System.Globalization;

namespace Roulette.Game.Stats;

/// <summary>Geometry and label texts of the statistics screen's bars and wheel markers.</summary>
public static class StatisticsBars
{
    /// <summary>Bar width of one percent: a full bar is 514 units.</summary>
    public const float UnitsPerPercent = 5.14f;

    public const float Gap = 4f;

    /// <summary>Extra shift of the third label when the middle segment is empty, so it does not sit on the second.</summary>
    public const float EmptyMiddleShift = 20f;

    public const float MarkerFillOfMostFrequent = 0.007f;

    /// <summary>Shares in percent (single precision); when every count is 0 each counts as 1.</summary>
    public static float[] Shares(params int[] counts)
    {
        var allZero = counts.All(c => c == 0);
        var sum = allZero ? counts.Length : counts.Sum(c => (long)c);
        return [.. counts.Select(c => (allZero ? 1 : c) / (float)sum * 100f)];
    }

    public static float SegmentWidth(float share) => share * UnitsPerPercent;

    /// <summary>Colour bar (red, black, green) or dozen bar (first, second, third).</summary>
    public static ThreePartBar ThreePart(int first, int second, int third)
    {
        var shares = Shares(first, second, third);
        var w1 = SegmentWidth(shares[0]);
        var w2 = SegmentWidth(shares[1]);
        var w3 = SegmentWidth(shares[2]);
        var label3 = Math.Clamp(w1 + w2, 200f, 414f) + Gap + (w2 == 0f ? EmptyMiddleShift : 0f);
        return new ThreePartBar(
            shares[0], shares[1], shares[2],
            w1, w2, w3,
            Segment2X: w1 + Gap,
            Segment3X: w1 + w2 + Gap,
            Label2X: Math.Clamp(w1, 100f, 314f) + Gap,
            Label3X: label3);
    }

    /// <summary>Parity bar (even, odd) or half bar (first, second).</summary>
    public static TwoPartBar TwoPart(int first, int second)
    {
        var shares = Shares(first, second);
        var w1 = SegmentWidth(shares[0]);
        var w2 = SegmentWidth(shares[1]);
        return new TwoPartBar(
            shares[0], shares[1],
            w1, w2,
            Segment2X: w1 + Gap,
            Label2X: Math.Clamp(w1, 100f, 414f) + Gap);
    }

    /// <summary>A share with one decimal, period as separator whatever the player's language.</summary>
    public static string ShareText(float share) => share.ToString("F1", CultureInfo.InvariantCulture);

    /// <summary>Colour and parity labels: "{1} {0} %" with the localized word and the share.</summary>
    public static string NamedShareLabel(string localizedWord, float share) =>
        string.Format(CultureInfo.InvariantCulture, "{1} {0} %", ShareText(share), localizedWord);

    public static string FirstHalfLabel(float share) => "1-18 " + ShareText(share) + "%";

    public static string SecondHalfLabel(float share) => "19-36 " + ShareText(share) + "%";

    public static string FirstThirdLabel(float share) => "1-12 " + ShareText(share) + "%";

    public static string SecondThirdLabel(float share) => "13-24 " + ShareText(share) + "%";

    public static string ThirdThirdLabel(float share) => "25-36 " + ShareText(share) + "%";

    /// <summary>Per-number counts of a scope: one tier's list, or the three summed for all.</summary>
    public static int[] ScopeCounts(StatisticsRecord r, StatisticsScope scope)
    {
        var counts = new int[StatisticData.CountListLength];
        for (var i = 0; i < counts.Length; i++)
        {
            counts[i] = scope switch
            {
                StatisticsScope.Low => r.ListOfNumbersAndTheirCountLow[i],
                StatisticsScope.Mid => r.ListOfNumbersAndTheirCountMid[i],
                StatisticsScope.High => r.ListOfNumbersAndTheirCountHigh[i],
                _ => r.ListOfNumbersAndTheirCountLow[i] + r.ListOfNumbersAndTheirCountMid[i] + r.ListOfNumbersAndTheirCountHigh[i],
            };
        }

        return counts;
    }

    /// <summary>"" when nothing was spun or the number never came, else the share rounded to a whole percent.</summary>
    public static string MarkerLabel(int count, long totalSpins)
    {
        if (totalSpins == 0)
        {
            return "";
        }

        var share = count / (float)totalSpins * 100f;
        return share == 0f ? "" : MathF.Round(share).ToString(CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>Fill target of a marker: the most frequent number fills 70 %.</summary>
    public static float MarkerFill(int count, int largestCount, long totalSpins) =>
        totalSpins == 0 || largestCount == 0 ? 0f : count / (float)largestCount * 100f * MarkerFillOfMostFrequent;

    /// <summary>
    /// Label and fill of each wheel marker, numbers 0 up to <paramref name="markerCount"/> - 1
    /// (37 on the European wheel, whose picture has no 00, 38 on the American).
    /// </summary>
    public static IReadOnlyList<NumberMarker> Markers(IReadOnlyList<int> counts, long totalSpins, int markerCount)
    {
        var n = Math.Min(markerCount, counts.Count);
        var largest = 0;
        for (var i = 0; i < n; i++)
        {
            largest = Math.Max(largest, counts[i]);
        }

        var markers = new NumberMarker[n];
        for (var i = 0; i < n; i++)
        {
            markers[i] = new NumberMarker(MarkerLabel(counts[i], totalSpins), MarkerFill(counts[i], largest, totalSpins));
        }

        return markers;
    }
}

/// <summary>Where a bar's share label goes: on the row just above the bar or the row above that, and at what size.</summary>
public readonly record struct BarLabelPlace(int Row, float FontSize, float Room);

/// <summary>
/// Keeps a bar's share labels readable: a label squeezed by the next one moves up a row where it has room; only
/// when neither row fits does it shrink, never below the minimum size.
/// </summary>
public static class BarLabelRows
{
    public const float Spacing = 6f;

    /// <param name="xs">Left ends of the labels, in bar order.</param>
    /// <param name="widthAt">Text width of label i at a font size.</param>
    /// <param name="rightEnd">How far the last label may run.</param>
    public static BarLabelPlace[] Arrange(IReadOnlyList<float> xs, Func<int, float, float> widthAt, float fontSize, float minSize, float rightEnd)
    {
        var n = xs.Count;
        var places = new BarLabelPlace[n];
        // The nearest label to the right on each row, worked from the last label back.
        var limits = new[] { rightEnd, rightEnd };
        for (var i = n - 1; i >= 0; i--)
        {
            var room0 = limits[0] - Spacing - xs[i];
            var room1 = limits[1] - Spacing - xs[i];
            var full = widthAt(i, fontSize);
            var small = widthAt(i, minSize);
            places[i] = full <= room0 ? new(0, fontSize, room0)
                : full <= room1 ? new(1, fontSize, room1)
                : small <= room0 ? new(0, minSize, room0)
                : new(1, minSize, MathF.Max(room1, small));
            limits[places[i].Row] = xs[i];
        }

        return places;
    }
}
