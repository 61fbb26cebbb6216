using System.Collections.Frozen;
using System.Globalization;

namespace Roulette.Game.Core;

/// <summary>
/// Numbers, colours, bet areas and payouts shared by the table, the bots, the strategies
/// and the statistics. A result is 0-36; 37 is the American double zero, written "00".
/// </summary>
public static class RouletteRules
{
    public const int DoubleZeroNumber = 37;

    public const string Zero = "0";
    public const string DoubleZero = "00";
    public const string Red = "Red";
    public const string Black = "Black";
    public const string Even = "Even";
    public const string Odd = "Odd";
    public const string OneToEighteen = "1_18";
    public const string NineteenToThirtysix = "19_36";
    public const string OneStTwelve = "1ST12";
    public const string TwoStTwelve = "2ST12";
    public const string ThreeStTwelve = "3ST12";
    public const string TwoToOneTop = "TwoToOneTop";
    public const string TwoToOneMiddle = "TwoToOneMiddle";
    public const string TwoToOneBottom = "TwoToOneBottom";

    public static readonly IReadOnlyList<int> RedSlotsOfPlayingTable =
        [1, 3, 5, 7, 9, 12, 14, 16, 18, 19, 21, 23, 25, 27, 30, 32, 34, 36];

    public static readonly IReadOnlyList<int> ListOfNumbersBottomRow = Row(1);
    public static readonly IReadOnlyList<int> TwoToOneNumbersMiddle = Row(2);
    public static readonly IReadOnlyList<int> TwoToOneNumbersTop = Row(3);

    /// <summary>The six even-money areas, in layout order.</summary>
    public static readonly IReadOnlyList<string> EvenMoneyAreas =
        [Red, Black, Even, Odd, OneToEighteen, NineteenToThirtysix];

    /// <summary>The three dozens and the three columns.</summary>
    public static readonly IReadOnlyList<string> DozenAndColumnAreas =
        [OneStTwelve, TwoStTwelve, ThreeStTwelve, TwoToOneTop, TwoToOneMiddle, TwoToOneBottom];

    private static readonly FrozenSet<int> RedSet = RedSlotsOfPlayingTable.ToFrozenSet();

    private static readonly FrozenDictionary<string, int[]> OutsideCoverage = new Dictionary<string, int[]>
    {
        [Red] = [.. RedSlotsOfPlayingTable],
        [Black] = [.. Enumerable.Range(1, 36).Where(n => !RedSet.Contains(n))],
        [Even] = [.. Enumerable.Range(1, 18).Select(i => 2 * i)],
        [Odd] = [.. Enumerable.Range(0, 18).Select(i => 2 * i + 1)],
        [OneToEighteen] = [.. Enumerable.Range(1, 18)],
        [NineteenToThirtysix] = [.. Enumerable.Range(19, 18)],
        [OneStTwelve] = [.. Enumerable.Range(1, 12)],
        [TwoStTwelve] = [.. Enumerable.Range(13, 12)],
        [ThreeStTwelve] = [.. Enumerable.Range(25, 12)],
        [TwoToOneTop] = [.. TwoToOneNumbersTop],
        [TwoToOneMiddle] = [.. TwoToOneNumbersMiddle],
        [TwoToOneBottom] = [.. ListOfNumbersBottomRow],
    }.ToFrozenDictionary();

    private static readonly FrozenSet<string>[] WinningByNumber =
        [.. Enumerable.Range(0, 38).Select(BuildWinningAreas)];

    private static readonly int[] NumberMultipliers = [36, 18, 12, 9, 7, 6];

    public static bool IsRed(int number) => RedSet.Contains(number);

    public static bool IsGreen(int number) => number is 0 or DoubleZeroNumber;

    public static bool IsBlack(int number) => number is >= 1 and <= 36 && !IsRed(number);

    public static NumberColour ResultColour(int number) =>
        IsRed(number) ? NumberColour.Red : IsGreen(number) ? NumberColour.Green : NumberColour.Black;

    /// <summary>How a result is written: "00" for 37, else the number.</summary>
    public static string ResultText(int number) =>
        number == DoubleZeroNumber ? DoubleZero : number.ToString(CultureInfo.InvariantCulture);

    /// <summary>Name of the number area (and wheel pocket) of a result; the same as its text.</summary>
    public static string NumberAreaName(int number) => ResultText(number);

    /// <summary>The number an area name stands for ("00" is 37), if it is a number area.</summary>
    public static bool TryParseNumberArea(string area, out int number)
    {
        if (area == DoubleZero)
        {
            number = DoubleZeroNumber;
            return true;
        }

        if (area.Length is >= 1 and <= 2
            && int.TryParse(area, NumberStyles.None, CultureInfo.InvariantCulture, out number)
            && number <= 36 && area == number.ToString(CultureInfo.InvariantCulture))
        {
            return true;
        }

        number = -1;
        return false;
    }

    /// <summary>A name of an area of the layout: a number ("00" included) or an outside bet.</summary>
    public static bool IsBetArea(string? area) => area != null && (OutsideCoverage.ContainsKey(area) || TryParseNumberArea(area, out _));

    public static bool IsEvenMoneyArea(string area) => area is Red or Black or Even or Odd or OneToEighteen or NineteenToThirtysix;

    public static bool IsDozenArea(string area) => area is OneStTwelve or TwoStTwelve or ThreeStTwelve;

    public static bool IsColumnArea(string area) => area is TwoToOneTop or TwoToOneMiddle or TwoToOneBottom;

    /// <summary>Numbers an area covers; empty for a name that is no bet area.</summary>
    public static IReadOnlyList<int> NumbersCovered(string area)
    {
        if (OutsideCoverage.TryGetValue(area, out var numbers))
        {
            return numbers;
        }

        return TryParseNumberArea(area, out var number) ? [number] : [];
    }

    /// <summary>Areas that win on a result; 0 and 00 win only their own area. Empty outside 0..37.</summary>
    public static IReadOnlySet<string> WinningAreas(int number) =>
        number is >= 0 and <= DoubleZeroNumber ? WinningByNumber[number] : FrozenSet<string>.Empty;

    /// <summary>A chip wins when any of its areas is among the result's winning areas.</summary>
    public static bool IsWinning(IReadOnlyList<string> areas, int result)
    {
        var winning = WinningAreas(result);
        for (var i = 0; i < areas.Count; i++)
        {
            if (winning.Contains(areas[i]))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// What a chip pays back, stake included. The first of its areas that wins decides;
    /// a number area pays by how many areas the chip covers, and nothing past six
    /// although the chip still counts as winning.
    /// </summary>
    public static long ChipReturn(long value, IReadOnlyList<string> areas, int result)
    {
        var winning = WinningAreas(result);
        for (var i = 0; i < areas.Count; i++)
        {
            var area = areas[i];
            if (!winning.Contains(area))
            {
                continue;
            }

            if (IsEvenMoneyArea(area))
            {
                return 2 * value;
            }

            if (IsDozenArea(area) || IsColumnArea(area))
            {
                return 3 * value;
            }

            return value * NumberMultiplier(areas.Count);
        }

        return 0;
    }

    /// <summary>Payout multiplier of a number bet covering <paramref name="areaCount"/> areas; 0 outside 1..6.</summary>
    public static int NumberMultiplier(int areaCount) =>
        areaCount is >= 1 and <= 6 ? NumberMultipliers[areaCount - 1] : 0;

    private static int[] Row(int first) => [.. Enumerable.Range(0, 12).Select(i => first + 3 * i)];

    private static FrozenSet<string> BuildWinningAreas(int number)
    {
        var areas = new List<string> { NumberAreaName(number) };
        foreach (var (area, covered) in OutsideCoverage)
        {
            if (covered.Contains(number))
            {
                areas.Add(area);
            }
        }

        return areas.ToFrozenSet();
    }
}
