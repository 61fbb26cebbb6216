/*
 * Plays winning and losing spins on a hosted table and checks when the rating dialog opens, how it
 * closes and what it leaves behind. The save is seeded just below a multiple of twenty wins, so
 * one winning spin decides the outcome. After an answer, the tests read the chip selection, the
 * event log, the save file and the opened links. Two tests call OpenRateUs directly, which skips
 * the win count, the stand and the rated flag.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed class RateUsTests
{
    private static TableHost Table(int winCount, bool ownsStand, bool rated = false) => new(new TableSeat(Extra: p =>
    {
        p.SetInt("RateUsWinCount", winCount);
        p.SetInt("Property0", ownsStand ? 2 : 0);
        p.SetBool("RateUs", rated);
    }));

    private static RateUs Prompt(TableHost table) => table.Get<RateUs>();

    /// <summary>One spin of 100 on Red: 1 wins, 2 loses; run until the table takes bets again and the dialog has arrived.</summary>
    private static void Spin(TableHost table, bool win)
    {
        table.Bet(4, "Red");
        table.SpinToEnd(win ? 1 : 2);
        table.Run(1);
    }

    /// <summary>
    /// IsOpen alone is not enough: the container must also have come to rest at height 0 and the
    /// backdrop must catch taps, so a dialog still sliding in does not count.
    /// </summary>
    private static bool Shown(TableHost table) =>
        Prompt(table).IsOpen && table.Require("RateUsContainer").Rect.AnchoredY == 0 && table.Require("RateUsBackdrop").GetComponent<Image>()!.RaycastTarget;

    /// <summary>
    /// Closing has to remove the container from the world, not merely hide it.
    /// </summary>
    private static void NotNow(TableHost table)
    {
        table.Tap("NotNowButton");
        table.Run(1);
        Assert.False(Prompt(table).IsOpen);
        Assert.Null(table.World.Find("RateUsContainer"));
    }

    [Fact]
    public void TheTwentiethWinOpensThePromptNotNowWaitsForTheFortieth()
    {
        using var table = Table(19, ownsStand: true);
        table.Seat(5_000);
        Spin(table, win: true);
        Assert.Equal(20, table.Save.RateUsWinCount);
        Assert.True(Shown(table));
        // The open prompt takes the chip selection away; closing it below brings the selection
        // back.
        Assert.Null(table.Rack.SelectedChip);

        NotNow(table);
        Assert.NotNull(table.Rack.SelectedChip);
        // The count still stands at 20 after a loss, so this shows that the multiple alone does
        // not reopen the prompt. The next win makes it 21, which proves the loss added nothing.
        Spin(table, win: false);
        Assert.False(Prompt(table).IsOpen);
        Spin(table, win: true);
        Assert.Equal(21, table.Save.RateUsWinCount);
        Assert.False(Prompt(table).IsOpen);

        table.Save.RateUsWinCount = 39;
        Spin(table, win: true);
        Assert.True(Shown(table));
        Assert.Equal(["notNow"], EventLines.Read(table.DataFolder, Analytics.FileName).Named("Rate").Select(l => l.Params().GetProperty("Action").GetString()));
    }

    [Fact]
    public void AtACountOfZeroThePromptNeverOpens()
    {
        // Zero is a multiple of twenty too, so losing spins at zero must not open the prompt.
        using var table = Table(0, ownsStand: true);
        table.Seat(5_000);
        for (var i = 0; i < 3; i++)
        {
            Spin(table, win: false);
            Assert.False(Prompt(table).IsOpen);
        }

        Assert.Equal(0, table.Save.RateUsWinCount);
    }

    /// <summary>
    /// The first two rows reach 20 wins but lack the stand or are already rated; the last has the
    /// stand and no rating but reaches only 19.
    /// </summary>
    [Theory]
    [InlineData(19, false, false)]
    [InlineData(19, true, true)]
    [InlineData(18, true, false)]
    public void TheSpinOpensThePromptOnlyWithTheHotDogStandAndNeverAfterRating(int winsBefore, bool ownsStand, bool rated)
    {
        using var table = Table(winsBefore, ownsStand, rated);
        table.Seat(5_000);
        Spin(table, win: true);
        Assert.False(Prompt(table).IsOpen);
    }

    [Fact]
    public void RateOpensTheHttpsStorePageOnceAndThePromptNeverAsksAgain()
    {
        using var table = Table(19, ownsStand: true);
        table.Seat(5_000);
        Spin(table, win: true);
        Assert.True(Shown(table));

        table.Tap("RateButton");
        table.Run(1);
        var opened = Assert.Single(table.App.Opened);
        Assert.Equal(GameLinks.StorePage, opened);
        Assert.Equal(Uri.UriSchemeHttps, new Uri(opened).Scheme);
        Assert.True(table.SavedFile().GetBool("RateUs", false));
        Assert.False(Prompt(table).IsOpen);
        Assert.Equal(["rate"], EventLines.Read(table.DataFolder, Analytics.FileName).Named("Rate").Select(l => l.Params().GetProperty("Action").GetString()));

        // The next win makes 40, a count that would open the prompt had the player not rated.
        table.Save.RateUsWinCount = 39;
        Spin(table, win: true);
        Assert.False(Prompt(table).IsOpen);

        // This seat sets only Property0, so the rated flag has to come from what the first table
        // saved.
        using var later = table.Restart(new TableSeat(Extra: p => p.SetInt("Property0", 1)));
        later.Save.RateUsWinCount = 59;
        later.Seat(5_000);
        Spin(later, win: true);
        Assert.False(Prompt(later).IsOpen);
        Assert.Empty(later.App.Opened);
    }

    [Fact]
    public void TheTutorialsLastStepOpensItOverTheClubEvenAfterRatingAndClosingLeavesTheChipsBlocked()
    {
        // Three wins, no stand and an existing rating would each keep a spin from opening the
        // prompt.
        using var table = Table(3, ownsStand: false, rated: true);
        table.Seat(5_000);
        Prompt(table).OpenRateUs(true);
        table.Run(1);
        Assert.True(Shown(table));
        Assert.True(Prompt(table).OpenInMilClub);

        NotNow(table);
        Assert.Null(table.Rack.SelectedChip);
    }

    [Fact]
    public void EscapeAnswersNotNow()
    {
        using var table = Table(19, ownsStand: true);
        table.Seat(5_000);
        Spin(table, win: true);
        Assert.True(Shown(table));
        table.World.Keyboard.Press(Key.Escape);
        table.Run(1);
        Assert.False(Prompt(table).IsOpen);
        // Escape must be used up by the dialog and not also leave the table.
        Assert.Equal(SceneNames.GamePlay, table.World.ActiveScene);
    }

    [Fact]
    public void TheDialogReadsInBothLanguages()
    {
        using var table = Table(0, ownsStand: true);
        Prompt(table).OpenRateUs(false);
        table.Run(1);
        Assert.Equal(Texts.English["Rate.Title"], table.Require("RateUsTitle").GetComponent<Label>()!.Text);
        // The language changes while the dialog is open, so the button's caption has to be updated
        // in place.
        LanguageSwitch.Apply(table.World, 1);
        table.Frames(1);
        Assert.Equal(Texts.Slovak["Rate.Rate"], UiKit.Caption(table.Require("RateButton").GetComponent<Button>()!).Text);
    }
}
