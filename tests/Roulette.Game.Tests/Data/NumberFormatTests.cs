/*
 * Checks how amounts are grouped, first in Format directly, then in the table's labels, the max
 * bet refusal and the win text. The table tests switch language through the world's ILocalization
 * service, while the win text takes its number format as an argument and needs no table.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>Amounts in the player's language: English groups with commas, Slovak with a (no-break) space.</summary>
public sealed class NumberFormatTests
{
    private const char Nbsp = '\u00A0';

    [Theory]
    [InlineData("English", 0, "0")]
    [InlineData("English", 999, "999")]
    [InlineData("English", 1_000, "1,000")]
    [InlineData("English", 20_000_000, "20,000,000")]
    [InlineData("English", -12_345, "-12,345")]
    [InlineData("Slovak", 999, "999")]
    [InlineData("Slovak", 1_000, "1 000")]
    [InlineData("Slovak", 20_000_000, "20 000 000")]
    [InlineData("Slovak", -12_345, "-12 345")]
    [InlineData("", 4_900, "4,900")]
    public void AmountsGroupInTheLanguagesOwnWay(string language, long value, string expected)
    {
        var text = Format.N0(value, Format.NumbersFor(language));
        // The rows are written with ordinary spaces, so the no-break ones are swapped before
        // comparing. The next check reads the unswapped text, or it would fail on each grouped
        // Slovak amount.
        Assert.Equal(expected, text.Replace(Nbsp, ' '));
        Assert.DoesNotContain(' ', text); // a Slovak amount never breaks over two lines
    }

    [Fact]
    public void AtTheTableTheBalanceFollowsTheLanguageAndTheBetStaysPlain()
    {
        using var table = new TableHost(new TableSeat());
        table.Seat(12_345);
        table.Place(4, "Red");
        // 12,345 seated less the 100 chip placed on Red.
        Assert.Equal("12,245", table.TotalBet.ChipsAtTableText!.Text);

        Assert.True(table.World.Services.Get<ILocalization>().SetLanguage(Texts.SlovakName));
        // The labels are read after one frame, which gives them time to redraw in the new
        // language.
        table.Frames(1);

        Assert.Equal("12" + Nbsp + "245", table.TotalBet.ChipsAtTableText.Text);
        Assert.Equal("Stávka 100 <sprite=\"chip\" name=\"chip\">", table.TotalBet.TotalBetText!.Text);
        // the wallet beside the avatar (the seat above left the wallet as it was)
        Assert.Equal("100" + Nbsp + "000", table.Require("ProfileChipsInGame").GetComponent<Label>()!.Text);
    }

    [Fact]
    public void TheMaxBetRefusalGroupsInSlovakToo()
    {
        using var table = new TableHost(new TableSeat());
        table.World.Services.Get<ILocalization>().SetLanguage(Texts.SlovakName);
        table.Rack.MaxBet(0, 20_000, 50_000);
        // The space after the amount is part of the match, so a longer number starting with the
        // same digits would not pass.
        Assert.StartsWith(Texts.Slovak["PopUp.MaxAllowedBet"] + " 10" + Nbsp + "000 ", table.Rack.MaxBetMessage());
    }

    [Fact]
    public void TheWinPopUpUsesTheGivenLanguage()
    {
        // Seven digits need two separators, so this also covers grouping beyond the first
        // thousand.
        Assert.Contains("1" + Nbsp + "234" + Nbsp + "567 ", SpinResult.WinAmountText(1_234_567, false, Format.Slovak));
        Assert.Contains("1,234,567 ", SpinResult.WinAmountText(1_234_567, false, Format.English));
    }
}
