/*
 * Drives the buy-in dialog through its on-screen buttons and checks where the chips end up. Arrive
 * seats a player with a given stake level and wallet and lets the dialog slide in; a test then
 * taps an amount button and RebuyClaimButton or RebuyCancelButton, runs the table again and reads
 * the results. The same dialog serves arrival, a top-up opened from ProfileAtTable and a table
 * that has run dry, and StartFromProfileTable tells a top-up from an arrival. Expected amounts
 * follow from two limits, the table's own maximum less what is already seated, and the wallet.
 * First-run and tournament seats build their TableHost directly, because there the dialog must
 * stay closed.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed class BuyInDialogTests
{
    /// <summary>
    /// Begins with a space because the dialog's texts put it straight after the formatted amount.
    /// </summary>
    private const string Chip = " <sprite=\"chip\" name=\"chip\">";
    /// <summary>
    /// Time handed to Run after opening or closing the dialog. Reading sooner could catch the
    /// window still moving, and the arrival test expects it at rest at AnchoredY 0.
    /// </summary>
    private const double Slide = 0.5;

    /// <summary>
    /// Returns with the dialog already slid in, so callers can tap at once. The caller owns the
    /// table and must dispose it.
    /// </summary>
    private static TableHost Arrive(int stakes, long wallet, bool autoBuy = false)
    {
        var table = new TableHost(new TableSeat(Stakes: stakes, Wallet: wallet, AutoBuy: autoBuy));
        table.Run(Slide);
        return table;
    }

    private static PopUpRebuyChips Dialog(TableHost table) => table.Get<PopUpRebuyChips>();

    /// <summary>
    /// Searches inside RebuyDialog first, so a label there wins over one of the same name
    /// elsewhere; names the dialog lacks are looked up in the whole table.
    /// </summary>
    private static string Text(TableHost table, string name) =>
        (table.Require("RebuyDialog").FindDeep(name) ?? table.Require(name)).GetComponent<Label>()!.Text;

    /// <summary>
    /// Goes through the button because its label is a child simply called "Text", a name too common
    /// to search for by itself.
    /// </summary>
    private static string Caption(TableHost table, string button) => table.Require(button).Find("Text")!.GetComponent<Label>()!.Text;

    /// <summary>The wallet as the preference file holds it, the way the next start would read it.</summary>
    private static long SavedWallet(TableHost table) => table.World.Services.Get<IPreferences>().GetLong("ChipsInGame", -1);

    /// <summary>
    /// Max is the smaller of the table's limit and the wallet: at stakes 2 the limit is 100,000,
    /// but a wallet of 40,000 brings it down to 40,000. The proposal is half of that in whole
    /// chips, so 7 gives 3 and 9 gives 4, even though both lie below the minimum of 5.
    /// </summary>
    [Theory]
    [InlineData(1, 100_000, 5, 5_000, 2_500, "Low stakes")]
    [InlineData(2, 1_000_000, 100, 100_000, 50_000, "Mid stakes")]
    [InlineData(2, 40_000, 100, 40_000, 20_000, "Mid stakes")]
    [InlineData(3, 50_000_000, 10_000, 10_000_000, 5_000_000, "High stakes")]
    [InlineData(1, 7, 5, 7, 3, "Low stakes")]
    [InlineData(1, 9, 5, 9, 4, "Low stakes")]
    public void ArrivalOpensTheDialogProposingHalfTheMaximum(int stakes, long wallet, long min, long max, long proposal, string stakeText)
    {
        using var table = Arrive(stakes, wallet);
        var dialog = Dialog(table);

        Assert.True(table.Require("PopUpRebuy").ActiveInHierarchy);
        Assert.Equal(0, table.Require("PopUpRebuyWindow").Rect.AnchoredY, 1);
        Assert.False(dialog.StartFromProfileTable);
        Assert.Equal((min, max, proposal), (dialog.MinimumAmount, dialog.MaximumAmount, dialog.ChipsAtTable));
        Assert.Equal(Format.N0(proposal), Text(table, "RebuyAmountText"));
        Assert.Equal("Max buy-in: " + Format.N0(max) + Chip, Text(table, "MaxAllowedBuyInText"));
        Assert.Equal("Your balance: " + Format.N0(wallet) + Chip, Text(table, "CurrentBalance"));
        Assert.Equal(stakeText, Text(table, "TableStakeText"));
        Assert.Equal("Buy chips", Text(table, "RebuyTitleText"));
        Assert.Equal("BUY IN", Caption(table, "RebuyClaimButton"));
        // Opening the dialog must neither leave a chip selected nor move money: the table holds 0
        // and the wallet is whole until a claim.
        Assert.Null(table.Rack.SelectedChip);
        Assert.Equal(0, table.TotalBet.ChipsAtTable);
        Assert.Equal(wallet, table.Save.ChipsInGame);
    }

    /// <summary>
    /// The odd wallets pin the rounding: from 7 chips 3 go to the table and 4 stay, so the two
    /// parts still add up to 7.
    /// </summary>
    [Theory]
    [InlineData(1, 100_000, 2_500)]
    [InlineData(1, 6, 3)]
    [InlineData(1, 7, 3)]
    [InlineData(1, 8, 4)]
    [InlineData(1, 9, 4)]
    [InlineData(2, 1_000_000, 50_000)]
    public void ClaimMovesTheProposalFromTheWalletToTheTable(int stakes, long wallet, long proposal)
    {
        using var table = Arrive(stakes, wallet);
        table.Tap("RebuyClaimButton");
        table.Run(Slide);

        Assert.Equal(proposal, table.TotalBet.ChipsAtTable);
        Assert.Equal(wallet - proposal, table.Save.ChipsInGame);
        // The saved figure is checked beside the one in memory, since a claim that was not written
        // would be undone by a restart.
        Assert.Equal(wallet - proposal, SavedWallet(table));
        Assert.Equal(Format.N0(wallet - proposal), Text(table, "ProfileChipsInGame"));
    }

    [Fact]
    public void AClaimedBuyInClosesTheDialogAndSelectsTheTablesChip()
    {
        using var table = Arrive(2, 1_000_000);
        // MAX lifts the amount from the proposed 50,000 to the table limit of 100,000, which
        // leaves 900,000 of the million.
        table.Tap("RebuyMAXButton");
        table.Tap("RebuyClaimButton");
        table.Run(Slide);

        Assert.False(table.Require("RebuyDialog").Find("PopUpRebuy")!.ActiveSelf);
        Assert.Equal(100_000, table.TotalBet.ChipsAtTable);
        Assert.Equal(900_000, table.Save.ChipsInGame);
        Assert.Equal(7, table.Rack.IndexOfSelectedChip);
        Assert.NotNull(table.Rack.SelectedChip);
    }

    [Fact]
    public void TopUpAtTheTableMaximumOffersNothingAndClaimingMovesNothing()
    {
        // Fills the table to its limit first, so that the top-up below has no room left.
        using var table = Arrive(1, 100_000);
        table.Tap("RebuyMAXButton");
        table.Tap("RebuyClaimButton");
        table.Run(Slide);
        Assert.Equal(5_000, table.TotalBet.ChipsAtTable);

        table.Tap("ProfileAtTable");
        table.Run(Slide);
        var dialog = Dialog(table);
        Assert.True(dialog.StartFromProfileTable);
        Assert.True(table.Require("PopUpRebuy").ActiveInHierarchy);
        Assert.Equal("Top up chips", Text(table, "RebuyTitleText"));
        Assert.Equal("TOP UP", Caption(table, "RebuyClaimButton"));
        // Room is the limit less the seated chips, 5,000 - 5,000 = 0, and the minimum and the
        // proposal fall to 0 with it despite the 95,000 in the wallet.
        Assert.Equal((0L, 0L, 0L), (dialog.MinimumAmount, dialog.MaximumAmount, dialog.ChipsAtTable));

        foreach (var button in new[] { "RebuyPlusButton", "Rebuy2XButton", "RebuyMAXButton", "RebuyMinusButton" })
        {
            table.Tap(button);
            Assert.Equal(0, dialog.ChipsAtTable);
        }

        // Claiming an amount of 0 must be harmless: balances stay as they were and the player
        // stays in the GamePlay scene.
        table.Tap("RebuyClaimButton");
        table.Run(Slide);
        Assert.Equal(5_000, table.TotalBet.ChipsAtTable);
        Assert.Equal(95_000, table.Save.ChipsInGame);
        Assert.Equal(SceneNames.GamePlay, table.World.ActiveScene);
    }

    [Fact]
    public void ATopUpIsCappedByWhatTheTableAlreadyHolds()
    {
        using var table = Arrive(1, 100_000);
        // The smallest buy-in leaves almost the whole limit open for the top-up.
        table.Tap("RebuyMINButton");
        table.Tap("RebuyClaimButton");
        table.Run(Slide);
        Assert.Equal(5, table.TotalBet.ChipsAtTable);

        table.Tap("ProfileAtTable");
        table.Run(Slide);
        var dialog = Dialog(table);
        // With 5 chips seated the room is 5,000 - 5 = 4,995, and half of it in whole chips is
        // 2,497. The minimum stays at 5.
        Assert.Equal((5L, 4_995L, 2_497L), (dialog.MinimumAmount, dialog.MaximumAmount, dialog.ChipsAtTable));
        table.Tap("RebuyMAXButton");
        table.Tap("RebuyClaimButton");
        table.Run(Slide);
        Assert.Equal(5_000, table.TotalBet.ChipsAtTable);
        // Both purchases together cost 5 + 4,995 = 5,000, so the wallet ends where a single
        // maximum buy-in would have left it.
        Assert.Equal(95_000, table.Save.ChipsInGame);
        Assert.NotNull(table.Rack.SelectedChip);
    }

    [Fact]
    public void MinusNeverReachesTheMinimumButMinDoes()
    {
        // Mid table, wallet 1,000: range 100..1,000, step 100, proposal 500.
        using var table = Arrive(2, 1_000);
        var dialog = Dialog(table);
        var seen = new List<long>();
        // Six taps are more than the range allows, so the list also shows that further taps at the
        // lower end change nothing.
        for (var i = 0; i < 6; i++)
        {
            table.Tap("RebuyMinusButton");
            seen.Add(dialog.ChipsAtTable);
        }

        // Minus works only while the result stays above the minimum: 500 goes to 400, 300 and 200,
        // but 200 - 100 would equal the minimum of 100 and is refused.
        Assert.Equal([400, 300, 200, 200, 200, 200], seen);
        table.Tap("RebuyMINButton");
        Assert.Equal(100, dialog.ChipsAtTable);
        Assert.Equal("100", Text(table, "RebuyAmountText"));
        table.Tap("RebuyMinusButton");
        Assert.Equal(100, dialog.ChipsAtTable);
        // From 100, doubling gives 200 and one step of 100 gives 300. After MAX, plus would reach
        // 1,100 and doubling 2,000, so both are held at 1,000.
        table.Tap("Rebuy2XButton");
        Assert.Equal(200, dialog.ChipsAtTable);
        table.Tap("RebuyPlusButton");
        Assert.Equal(300, dialog.ChipsAtTable);
        table.Tap("RebuyMAXButton");
        table.Tap("RebuyPlusButton");
        table.Tap("Rebuy2XButton");
        Assert.Equal(1_000, dialog.ChipsAtTable);
        Assert.Equal("1,000", Text(table, "RebuyAmountText"));
    }

    [Fact]
    public void ThreeChipsLeftWhenTheTableRunsDryCollapseTheRangeAndTheWalletNeverGoesNegative()
    {
        // Three more than the table limit, so a maximum buy-in leaves exactly 3 in the wallet,
        // fewer than the usual minimum of 5.
        using var table = Arrive(1, 5_003);
        table.Tap("RebuyMAXButton");
        table.Tap("RebuyClaimButton");
        table.Run(Slide);
        Assert.Equal(3, table.Save.ChipsInGame);

        // The table's chips run out: the low-balance test opens the dialog.
        table.Save.Chips!.SetBalance(ChipAccount.Table, 0);
        // Writing the balance directly takes 5,000 chips out of play, so wallet and table are not
        // expected to add up to the starting 5,003 from here on.
        table.TotalBet.SetChipsAtTable();
        table.Run(Slide);
        var dialog = Dialog(table);
        Assert.True(table.Require("PopUpRebuy").ActiveInHierarchy);
        // The wallet caps the maximum at 3 and pulls the minimum down from 5 to 3, as a minimum
        // above the maximum could not be met. Half of 3 in whole chips is 1.
        Assert.Equal((3L, 3L, 1L), (dialog.MinimumAmount, dialog.MaximumAmount, dialog.ChipsAtTable));
        // MIN raises the amount here, from the proposed 1 to 3, because the proposal lies below
        // the minimum.
        table.Tap("RebuyMINButton");
        Assert.Equal(3, dialog.ChipsAtTable);
        table.Tap("RebuyMAXButton");
        Assert.Equal(3, dialog.ChipsAtTable);
        table.Tap("RebuyClaimButton");
        table.Run(Slide);
        Assert.Equal(0, table.Save.ChipsInGame);
        Assert.Equal(3, table.TotalBet.ChipsAtTable);

        // The three chips are still too few, so the dialog is back, now with an empty wallet.
        Assert.True(table.Require("PopUpRebuy").ActiveInHierarchy);
        // The table has room for 4,997 more, but the empty wallet decides and the whole range
        // becomes 0.
        Assert.Equal((0L, 0L, 0L), (dialog.MinimumAmount, dialog.MaximumAmount, dialog.ChipsAtTable));
        table.Tap("RebuyClaimButton");
        table.Run(Slide);
        Assert.Equal(0, table.Save.ChipsInGame);
        // SavedWallet answers -1 for a missing entry, so 0 proves that the emptied wallet was
        // really written.
        Assert.Equal(0, SavedWallet(table));
        Assert.Equal(3, table.TotalBet.ChipsAtTable);
    }

    [Fact]
    public void AutoBuyProposesTheMaximumAndTheSwitchIsSaved()
    {
        using var table = Arrive(1, 100_000, autoBuy: true);
        var dialog = Dialog(table);
        var tick = table.Require("RebuyDialog").FindDeep("CheckImageAutoRebuy")!;
        Assert.True(tick.ActiveSelf);
        // With auto-buy on, the proposal is the full 5,000 instead of the usual half, 2,500.
        Assert.Equal(5_000, dialog.ChipsAtTable);
        Assert.Equal("5,000", Text(table, "RebuyAmountText"));

        table.Tap("RebuyAutoBuyButton");
        Assert.False(tick.ActiveSelf);
        // The fallback is the opposite of the expected value, here and in the later read, so a
        // setting that was never saved fails the test.
        Assert.False(table.World.Services.Get<IPreferences>().GetBool("SoloPlayAutoBuy", true));
        // Switching auto-buy off leaves the amount alone; it does not go back to 2,500.
        Assert.Equal(5_000, dialog.ChipsAtTable);

        // Lowers the amount to 5 first. Otherwise it would already be 5,000 and the test could not
        // show that switching on sets the maximum.
        table.Tap("RebuyMINButton");
        table.Tap("RebuyAutoBuyButton");
        Assert.True(tick.ActiveSelf);
        Assert.Equal(5_000, dialog.ChipsAtTable);
        Assert.Equal("5,000", Text(table, "RebuyAmountText"));
        Assert.True(table.World.Services.Get<IPreferences>().GetBool("SoloPlayAutoBuy", false));
    }

    [Fact]
    public void CancellingTheArrivalReturnsToTheLobbyWithTheWalletUntouched()
    {
        using var table = Arrive(2, 250_000);
        // Changes the proposed amount before cancelling, to show that adjusting it takes nothing
        // from the wallet.
        table.Tap("RebuyPlusButton");
        table.Tap("RebuyCancelButton");
        table.Run(0.2);

        Assert.Equal(SceneNames.Menu, table.World.ActiveScene);
        Assert.Equal(250_000, table.Save.ChipsInGame);
        Assert.Equal(250_000, SavedWallet(table));
    }

    [Fact]
    public void CancellingATopUpKeepsThePlayerAtTheTable()
    {
        using var table = Arrive(1, 100_000);
        table.Tap("RebuyClaimButton");
        table.Run(Slide);
        table.Tap("ProfileAtTable");
        table.Run(Slide);
        // The open dialog clears the chip selection; cancelling has to bring one back, or the
        // player could not go on betting.
        Assert.Null(table.Rack.SelectedChip);

        table.Tap("RebuyCancelButton");
        table.Run(Slide);
        // Unlike a cancelled arrival, which leads to the Menu scene, this one leaves the scene,
        // the 2,500 seated chips and the wallet as they were.
        Assert.Equal(SceneNames.GamePlay, table.World.ActiveScene);
        Assert.False(table.Require("RebuyDialog").Find("PopUpRebuy")!.ActiveSelf);
        Assert.Equal(2_500, table.TotalBet.ChipsAtTable);
        Assert.Equal(97_500, table.Save.ChipsInGame);
        Assert.NotNull(table.Rack.SelectedChip);
    }

    [Fact]
    public void TheFirstRunIsSeatedWithFiveThousandWithoutTheDialog()
    {
        using var table = new TableHost(new TableSeat(Wallet: 10_000, FirstPlay: true));
        var dialog = table.Require("RebuyDialog").Find("PopUpRebuy")!;
        var shown = dialog.ActiveSelf;
        // Looks after each single frame and keeps any sighting in shown, so a dialog that opens
        // and closes again within the 60 frames is still caught.
        for (var i = 0; i < 60; i++)
        {
            table.Frames(1);
            shown |= dialog.ActiveSelf;
        }

        Assert.False(shown);
        // The starting 10,000 is split evenly, 5,000 to the table and 5,000 left in the wallet,
        // with no claim tapped.
        Assert.Equal(5_000, table.TotalBet.ChipsAtTable);
        Assert.Equal(5_000, table.Save.ChipsInGame);
        Assert.Equal(5_000, SavedWallet(table));
        Assert.Equal(2, table.Rack.IndexOfSelectedChip);
        Assert.True(table.Require("TutorialLayer").Find("Highlight")!.ActiveSelf);
    }

    /// <summary>
    /// The stack is handed out, not bought: at stakes 4 the wallet falls by the fee of 2,500 to
    /// 997,500 while the table receives 10,000.
    /// </summary>
    [Theory]
    [InlineData(4, 2_500, 10_000)]
    [InlineData(5, 50_000, 200_000)]
    public void ATournamentEntryTakesTheFeeOnceAndHandsOutTheStack(int stakes, long fee, long stack)
    {
        using var table = new TableHost(new TableSeat(Stakes: stakes, Wallet: 1_000_000, VipPoints: 200_000));
        table.Run(Slide);
        var record = table.Statistics.Record;

        Assert.False(table.Require("RebuyDialog").Find("PopUpRebuy")!.ActiveSelf);
        Assert.Equal(1_000_000 - fee, table.Save.ChipsInGame);
        Assert.Equal(1_000_000 - fee, SavedWallet(table));
        Assert.Equal(stack, table.TotalBet.ChipsAtTable);
        Assert.Equal(1, stakes == 4 ? record.TotalTournamentsLow : record.TotalTournamentsMid);
        // The fee is already booked as lost on entry, in the record that belongs to the stake
        // level: stakes 4 to the Low fields, stakes 5 to the Mid ones.
        Assert.Equal(fee, stakes == 4 ? record.TotalLostTournamnetsLow : record.TotalLostTournamnetsMid);
    }
}
