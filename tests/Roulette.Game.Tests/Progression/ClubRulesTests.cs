/*
 * Checks the club's rules as plain calculations, with no world, save or clock behind them. Most
 * tests build small properties with Flat, pass the owned levels as a list in the same index order,
 * and compare what ClubRules returns; the first test checks the real property table instead. Text
 * lookups go in as functions, T or Slovak, so a test can tell which key was chosen as well as
 * which language was shown.
 */
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed class ClubRulesTests
{
    // The texts the game writes in English as they stand come through the table too; the rest show their key.
    private static readonly string[] FixedEnglish = ["Mission.Level", "Mission.HotDogStand", "MilC.Level", "MilC.Vip.Bronze", "Mp.You"];

    /// <summary>
    /// Returning the key itself lets a test see which text was picked: RankName gives "BRONZE" for
    /// 0 points, but "MilC.Vip.Silver" for 1,500.
    /// </summary>
    private static string T(string key) => FixedEnglish.Contains(key) ? Texts.English[key] : key;

    private static string Slovak(string key) => Texts.Slovak[key];

    /// <summary>
    /// Builds a property that earns the same at levels 1 to 10, so an expected income does not
    /// depend on the level chosen. The list index is the level, and entry 0 stands for an unowned
    /// property; unownedChips gives that entry an income.
    /// </summary>
    private static MilionairesClubScriptable Flat(int minVip, int chipsAtLevel, int vipAtLevel, int unownedChips = 0) => new(
        "P", "property_0", "badge_vip_0", minVip,
        [0, 100, 200, 300, 400, 500, 600, 700, 800, 900, 1_000],
        [unownedChips, .. Enumerable.Repeat(chipsAtLevel, 10)],
        [0, .. Enumerable.Repeat(vipAtLevel, 10)]);

    [Fact]
    public void TheFourteenPropertiesHaveElevenEntriesPerListAndRisingPrices()
    {
        Assert.Equal(14, ClubProperties.All.Count);
        Assert.All(ClubProperties.All, p =>
        {
            Assert.Equal(11, p.CostPerLevel.Count);
            Assert.Equal(11, p.ChipIncomePerDay.Count);
            Assert.Equal(11, p.VipPointsIncomePerDay.Count);
            Assert.Equal(0, p.ChipIncomePerDay[0]);
            // Starts at 2 because each level is compared with the one before. Prices and chips
            // must rise strictly, while VIP points may stay level.
            for (var level = 2; level <= 10; level++)
            {
                Assert.True(p.CostPerLevel[level] > p.CostPerLevel[level - 1]);
                Assert.True(p.ChipIncomePerDay[level] > p.ChipIncomePerDay[level - 1]);
                Assert.True(p.VipPointsIncomePerDay[level] >= p.VipPointsIncomePerDay[level - 1]);
            }
        });
        // Comparing the list with its sorted self proves that the rank needed never falls from one
        // property to the next.
        Assert.Equal(ClubProperties.All.Select(p => p.MinVip).Order(), ClubProperties.All.Select(p => p.MinVip));
        Assert.Equal("Property.HotDog", ClubProperties.All[0].Name);
    }

    [Fact]
    public void IncomeWithAndWithoutTaxes()
    {
        IReadOnlyList<MilionairesClubScriptable> club = [Flat(0, 1_234, 7)];
        var (chips, vip) = ClubRules.DailyIncome(club, [3], 0);
        Assert.Equal((1_234L, 7L), (chips, vip));
        // The amounts match 1.2 times the taxed income, rounded to the nearest whole: 1,480.8
        // gives 1,481 and 8.4 gives 8, so one case rounds up and the other down.
        Assert.Equal((1_481L, 8L), (ClubRules.WithoutTaxes(chips), ClubRules.WithoutTaxes(vip)));
    }

    [Fact]
    public void APropertyAboveTheRankEarnsNothingButCountsInTheTotal()
    {
        IReadOnlyList<MilionairesClubScriptable> club = [Flat(0, 500, 10), Flat(5_000, 9_000, 90)];
        // 4,999 points is one short of the second property's 5,000, so only the first pays.
        // OwnedIncome takes no points and therefore counts both: 500 + 9,000 chips.
        Assert.Equal((500L, 10L), ClubRules.DailyIncome(club, [1, 1], 4_999));
        Assert.Equal((9_500L, 100L), ClubRules.DailyIncome(club, [1, 1], 5_000));
        Assert.Equal((9_500L, 100L), ClubRules.OwnedIncome(club, [1, 1]));
    }

    [Theory]
    [InlineData(24, 0, 0, "00:00:00")]
    [InlineData(23, 59, 59, "23:59:59")]
    [InlineData(1, 2, 3, "01:02:03")]
    [InlineData(25, 0, 5, "01:00:05")]
    public void TheTimerShowsTheHoursComponentOnly(int hours, int minutes, int seconds, string label)
    {
        // A span of 25:00:05 is one day, one hour and five seconds; the day is dropped, which
        // leaves 01:00:05. A full 24 hours reads as zero for the same reason.
        Assert.Equal(label, ClubRules.TimerLabel(new TimeSpan(hours, minutes, seconds)));
    }

    [Theory]
    [InlineData(1_500_000, "1.50M")]
    [InlineData(2_500, "2.50K")]
    [InlineData(999, "999")]
    [InlineData(1_000, "1.00K")]
    [InlineData(999_999, "1,000.00K")]
    [InlineData(1_000_000, "1.00M")]
    public void TheWalletInShortForm(long wallet, string text)
    {
        // The unit is settled before rounding: 999,999 is below a million, so it stays in K and
        // 999.999 rounds to 1,000.00.
        Assert.Equal(text, ClubRules.ChipCalculationMk(wallet));
    }

    [Theory]
    [InlineData(0, "BRONZE")]
    [InlineData(1_499, "BRONZE")]
    [InlineData(1_500, "MilC.Vip.Silver")]
    [InlineData(5_000, "MilC.Vip.Gold")]
    [InlineData(15_000, "MilC.Vip.Platinum")]
    [InlineData(45_000, "MilC.Vip.Diamond")]
    [InlineData(100_000, "MilC.Vip.RedDiamond")]
    public void RankNames(int points, string name)
    {
        Assert.Equal(name, ClubRules.RankName(points, T));
    }

    [Fact]
    public void TheBestEarnerNamesAnUnownedPropertyOnlyWhenItsLevelZeroIncomeIsAboveZero()
    {
        IReadOnlyList<MilionairesClubScriptable> plain = [Flat(0, 500, 1), Flat(0, 900, 1)];
        // The result is an index into the list, and -1 means that no property qualifies.
        Assert.Equal(-1, ClubRules.BestEarner(plain, [0, 0]));
        Assert.Equal(0, ClubRules.BestEarner(plain, [1, 0]));
        Assert.Equal(1, ClubRules.BestEarner(plain, [1, 1]));

        IReadOnlyList<MilionairesClubScriptable> paysUnowned = [Flat(0, 500, 1), Flat(0, 900, 1, unownedChips: 700)];
        // The unowned second property has 700 chips at level 0, which beats the 500 of the owned
        // first one.
        Assert.Equal(1, ClubRules.BestEarner(paysUnowned, [1, 0]));

        // Ties go to the first in index order; the worst earner looks at owned properties only.
        IReadOnlyList<MilionairesClubScriptable> tie = [Flat(0, 500, 1), Flat(0, 500, 1), Flat(0, 900, 1)];
        Assert.Equal(0, ClubRules.BestEarner(tie, [1, 1, 0]));
        Assert.Equal(0, ClubRules.WorstEarner(tie, [1, 1, 1]));
        Assert.Equal(2, ClubRules.WorstEarner(tie, [0, 0, 1]));
        Assert.Equal(-1, ClubRules.WorstEarner(tie, [0, 0, 0]));
    }

    [Fact]
    public void TheCardDetailShowsLevelOneForAnUnownedProperty()
    {
        var p = Flat(0, 500, 10);
        // Level 0 is shown as level 1 with that level's income, here 500, so the card previews
        // what a purchase brings.
        Assert.StartsWith("<size=15><uppercase>Level 1</uppercase></size><size=12> \n <line-height=60%><alpha=#AA>500 <sprite", ClubRules.Detail(p, 0, T, Format.English));
        Assert.Contains("MilC.CurrentIncome", ClubRules.Detail(p, 4, T, Format.English));
        Assert.StartsWith("<size=15><uppercase>Level 4</uppercase>", ClubRules.Detail(p, 4, T, Format.English));
    }

    [Fact]
    public void InSlovakTheCardReadsSlovakWithSlovakAmounts()
    {
        var p = Flat(0, 12_500, 10);
        var detail = ClubRules.Detail(p, 0, Slovak, Format.Slovak);
        Assert.StartsWith("<size=15><uppercase>Úroveň 1</uppercase>", detail);
        // Slovak amounts group thousands with a non-breaking space (U+00A0), so an ordinary space
        // here would not match.
        Assert.Contains("12\u00A0500 <sprite", detail);
        Assert.Equal("2\u00A0500 <sprite=\"chip\" name=\"chip\">", ClubRules.PriceText(2_500, Format.Slovak));
        Assert.Equal("2,500 <sprite=\"chip\" name=\"chip\">", ClubRules.PriceText(2_500, Format.English));
        Assert.Equal(Texts.Slovak["MilC.Vip.Bronze"], ClubRules.RankName(0, Slovak));
        Assert.NotEqual("BRONZE", ClubRules.RankName(0, Slovak));
    }
}
