using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed class VipProgramTests
{
    private static readonly IReadOnlyList<VipScriptable> Levels = VipLevels.All;

    /// <summary>
    /// State 2 is the card of the current level, 1 a level already passed and 0 one not reached
    /// yet. The bar counts from the current level's own threshold: 4,999 points are Silver, which
    /// starts at 1,500, so 3,499 of the 3,500 needed for Gold at 5,000. The top level has no
    /// successor, so it is its own target and keeps the last step of 55,000 as its need; 250,000
    /// points then give 250,000 - 45,000 = 205,000, which is more than the need.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 2, 0, 0, 0, 0, 0 }, "Bronze", "Silver", 0, 1_500)]
    [InlineData(1_499, new[] { 2, 0, 0, 0, 0, 0 }, "Bronze", "Silver", 1_499, 1_500)]
    [InlineData(1_500, new[] { 1, 2, 0, 0, 0, 0 }, "Silver", "Gold", 0, 3_500)]
    [InlineData(4_999, new[] { 1, 2, 0, 0, 0, 0 }, "Silver", "Gold", 3_499, 3_500)]
    [InlineData(5_000, new[] { 1, 1, 2, 0, 0, 0 }, "Gold", "Platinum", 0, 10_000)]
    [InlineData(99_999, new[] { 1, 1, 1, 1, 2, 0 }, "Diamond", "RedDiamond", 54_999, 55_000)]
    [InlineData(100_000, new[] { 1, 1, 1, 1, 1, 2 }, "RedDiamond", "RedDiamond", 55_000, 55_000)]
    [InlineData(250_000, new[] { 1, 1, 1, 1, 1, 2 }, "RedDiamond", "RedDiamond", 205_000, 55_000)]
    public void CardStatesAndTheBar(int points, int[] states, string current, string target, double inLevel, int need)
    {
        Assert.Equal(states, VipRules.CardStates(Levels, points));
        // Progress finds the current level from the states passed in, so they have to belong to
        // the same points.
        var bar = VipRules.Progress(Levels, states, points);
        Assert.Equal(current, bar.Current.Name);
        Assert.Equal(target, bar.Target.Name);
        Assert.Equal(inLevel, bar.Points);
        Assert.Equal(need, bar.Need);
    }

    /// <summary>
    /// From one day up only whole days are shown and the rest is cut off, so 29 days 23:59:59 reads
    /// 29, and a single day takes the singular text. Below one day the text becomes a clock, and at
    /// zero or less the result is null instead of a text.
    /// </summary>
    [Theory]
    [InlineData(9, 23, 0, 0, "9 days left")]
    [InlineData(10, 0, 0, 0, "10 days left")]
    [InlineData(29, 23, 59, 59, "29 days left")]
    [InlineData(2, 0, 0, 0, "2 days left")]
    [InlineData(1, 5, 0, 0, "1 day left")]
    [InlineData(0, 23, 59, 59, "23:59:59 left")]
    [InlineData(0, 0, 0, 1, "00:00:01 left")]
    [InlineData(0, 0, 0, 0, null)]
    [InlineData(0, 0, 0, -5, null)]
    public void DaysLeftInItsThreeForms(int days, int hours, int minutes, int seconds, string? expected)
    {
        var left = new TimeSpan(days, hours, minutes, seconds);
        Assert.Equal(expected, VipRules.DaysLeftText(left, key => Texts.English[key]));
    }

    /// <summary>
    /// The trailing space is part of the expected text. Values are cut and not rounded: 999,999
    /// gives 999K, and M starts at exactly 1,000,000.
    /// </summary>
    [Theory]
    [InlineData(10_000, "10K ")]
    [InlineData(25_000, "25K ")]
    [InlineData(999_999, "999K ")]
    [InlineData(1_000_000, "1M ")]
    [InlineData(3_000_000, "3M ")]
    public void PiggyCapOnTheCard(int cap, string text) => Assert.Equal(text, VipRules.CapText(cap));

    [Fact]
    public void TheCardListsOnlyTheBonusesItsLevelHas()
    {
        // A key without an English text comes back unchanged, so a missing entry shows up in the
        // compared string instead of throwing.
        string T(string key) => Texts.English.TryGetValue(key, out var t) ? t : key;
        var bronze = RichText.Plain(VipRules.BonusText(Levels[0], T));
        Assert.Equal("Tables: low table\nPiggy bank up to 10K \nPiggy cash-back 10 %\n", bronze);
        var gold = RichText.Plain(VipRules.BonusText(Levels[2], T));
        Assert.EndsWith("Piggy cash-back 20 %\nNo interstitial ads", gold);
        // The with expression changes a copy, so the level in the shared list keeps its own
        // multiplier for the other tests.
        var faster = RichText.Plain(VipRules.BonusText(Levels[5] with { TimeRewardMultiplier = 1.5f }, T));
        Assert.Contains("\nTimed rewards x1.5\nNo interstitial ads", faster);
    }

    // The bar stays inside its frame whatever the figures say; the figures keep their values.
    [Theory]
    [InlineData(0, 1_500, 0)]
    [InlineData(750, 1_500, 100)]
    [InlineData(1_500, 1_500, 200)]
    [InlineData(205_000, 55_000, 200)]
    [InlineData(-10, 1_500, 0)]
    public void TheBarIsClampedToItsFrame(double points, int need, float width) =>
        Assert.Equal(width, VipRules.BarWidth(200, points, need), 0.01f);

    [Fact]
    public void AtTwoHundredFiftyThousandPointsTheBarIsFullButTheFiguresAreKept()
    {
        using var game = GameHost.Lobby(s => s.VipPoints = 250_000);
        var vip = Open(game);
        Assert.Equal(VipProgram.VipClubBarWidth, vip.ProgressBarInVipClub!.Rect.SizeDelta.X, 0.5);
        Assert.Equal(VipProgram.MenuBarWidth, vip.ProgressBarInMenu!.Rect.SizeDelta.X, 0.5);
        Assert.Equal("205,000/55,000", vip.InBarTextClub!.Text);
    }

    [Theory]
    [InlineData(0, "5,000 required")]
    [InlineData(1, "")]
    [InlineData(2, "CURRENT")]
    public void CardStatusByState(int state, string plain)
    {
        var text = VipRules.StatusText(state, Levels[2], key => Texts.English[key], Format.English);
        Assert.Equal(plain, System.Text.RegularExpressions.Regex.Replace(RichText.Plain(text), " +", " ").Trim());
        Assert.Equal(state == 1, text.Contains("sprite=\"check\"", StringComparison.Ordinal));
    }

    [Fact]
    public void EveryLevelsThresholdIsItsTierEntry()
    {
        Assert.Equal(VipTiers.Thresholds, Levels.Select(l => l.TotalPoints));
        Assert.Equal(["BronzeVip", "SilverVip", "GoldVip", "PlatinumVip", "DiamondVip", "RedDiamondVip"], Levels.Select(l => l.AssetName));
        // Starts at 1 because the first level has no level before it to subtract.
        for (var i = 1; i < Levels.Count; i++)
        {
            Assert.Equal(Levels[i].TotalPoints - Levels[i - 1].TotalPoints, Levels[i].PointsToThisLevel);
        }
    }

    /// <summary>
    /// Opens the screen the way a player does and lets the host run on before Open is checked, so
    /// callers receive a screen that is already showing.
    /// </summary>
    private static VipProgram Open(GameHost game)
    {
        game.Host.Tap("VipButton");
        game.Host.Run(1.2);
        var vip = game.World.FindWithTag(Tags.MenuManager)!.GetComponent<VipProgram>()!;
        Assert.True(vip.Open);
        return vip;
    }

    [Theory]
    [InlineData(1_499, 0, false)]
    [InlineData(1_500, 1, true)]
    [InlineData(100_000, 5, true)]
    public void TheScreenOpensFromTheLobbyButtonWithTheCurrentLevelMarked(int points, int current, bool timer)
    {
        using var game = GameHost.Lobby(s => s.VipPoints = points);
        var vip = Open(game);
        Assert.Equal(0, vip.VipContainer!.Rect.AnchoredX, 0.5);
        Assert.Equal(ScreenSlide.ShownY, vip.BackButton!.Rect.AnchoredY, 0.5);
        var states = vip.ListOfVipCards.Select(c => c.State).ToArray();
        Assert.Equal(2, states[current]);
        Assert.All(states.Take(current), s => Assert.Equal(1, s));
        Assert.All(states.Skip(current + 1), s => Assert.Equal(0, s));
        Assert.Equal("vip_card_active", vip.ListOfVipCards[current].GetComponent<Image>()!.Sprite);
        Assert.Equal(Loc.T(game.World, "VipC.Current"), RichText.Plain(vip.ListOfVipCards[current].StatusText!.Text));
        Assert.Equal(timer, vip.DaysLeftTimer!.ActiveSelf);

        var (_, _, inLevel, need) = VipRules.Progress(VipLevels.All, states, points);
        Assert.Equal(VipRules.BarWidth(VipProgram.VipClubBarWidth, inLevel, need), vip.ProgressBarInVipClub!.Rect.SizeDelta.X, 0.5);
        Assert.Equal(VipRules.BarWidth(VipProgram.MenuBarWidth, inLevel, need), vip.ProgressBarInMenu!.Rect.SizeDelta.X, 0.5);
        Assert.Equal($"{inLevel:N0}/{need:N0}", vip.InBarTextClub!.Text);
        Assert.StartsWith("VIP LEVEL - " + Loc.T(game.World, VipLevels.All[current].Name), vip.VipLevelTextClub!.Text);

        game.Host.Tap("VipBackButton");
        game.Host.Run(1.2);
        Assert.False(vip.Open);
        Assert.Equal(ScreenSlide.HiddenX, vip.VipContainer.Rect.AnchoredX, 0.5);
    }

    [Fact]
    public void WhileTheClockIsNotValidTheDaysLeftShowTheErrorInEitherLanguage()
    {
        using var game = GameHost.Lobby(s => s.VipPoints = 6_000);
        var vip = Open(game);
        Assert.False(game.WorldTime.SystemTimeEqualsServeTime);
        Assert.Equal(Texts.English["ErrorType.Connection"], vip.VipDaysLeftText!.Text);
        LanguageSwitch.Apply(game.World, 1);
        game.Host.Run(0.1);
        Assert.Equal(Texts.Slovak["ErrorType.Connection"], vip.VipDaysLeftText.Text);
        Assert.Equal(Texts.Slovak["Gold"], vip.ListOfVipCards[2].VipLevelText!.Text);
    }

    [Fact]
    public void EscapeClosesTheScreen()
    {
        using var game = GameHost.Lobby();
        var vip = Open(game);
        game.World.Keyboard.Press(Key.Escape);
        game.Host.Run(1.2);
        Assert.False(vip.Open);
        // The key press must be used up by closing the screen and must not bring up a pop-up as
        // well.
        Assert.Null(game.World.FindObjectOfType<PopUp>());
    }
}
