/*
 * Covers the table's chip bookkeeping as seen through TotalBet: its labels, the buy-in prompt, the
 * automatic top-up, and what is saved when the game pauses or restarts. Chips move between the
 * wallet, the table balance and the layout, and the tests check that the sum survives each move.
 * They read the live balances as well as the saved file, because the file is what a restart works
 * from. Tournament seats run through the same calls to show that their chips stay apart from the
 * wallet.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed class TotalBetTests
{
    /// <summary>
    /// A total of zero or less gives the prompt and a null strategy text, null meaning that the
    /// strategy bar is left alone. The tournament sprite goes into the table label, while the
    /// strategy bar keeps the normal chip. Amounts are written without a thousands separator.
    /// </summary>
    [Theory]
    [InlineData(0, false, "PLACE YOUR BETS", null)]
    [InlineData(-5, false, "PLACE YOUR BETS", null)]
    [InlineData(1_234, false, "Bet 1234 <sprite=\"chip\" name=\"chip\">", "Bet 1234 <sprite=\"chip\" name=\"chip\">")]
    [InlineData(20_000, true, "Bet 20000 <sprite=\"tourchip\" name=\"tourchip\">", "Bet 20000 <sprite=\"chip\" name=\"chip\">")]
    public void BetLabels(long total, bool tournament, string table, string? strategyBar)
    {
        var labels = TotalBetLabels.For(total, tournament, "PLACE YOUR BETS", "Bet {0}");
        Assert.Equal(table, labels.Table);
        Assert.Equal(strategyBar, labels.StrategyBar);
    }

    /// <summary>
    /// string.Format throws on a placeholder such as {x}, so the template has to be used
    /// unformatted, with the sprite still appended.
    /// </summary>
    [Fact]
    public void ABrokenTranslationShowsAsWrittenInsteadOfFailing() =>
        Assert.Equal("BET {x} <sprite=\"chip\" name=\"chip\">", TotalBetLabels.For(5, false, "", "BET {x}").Table);

    [Fact]
    public void TheLabelsFollowTheCountersAndTheStrategyBarKeepsItsTextWhenTheLayoutEmpties()
    {
        using var table = new TableHost(new TableSeat());
        var strategyBar = UiKit.Text(table.Manager, "StrategyBet", "before", 20, Color.White);
        table.TotalBet.TotalBetTextStrategySpin = strategyBar;
        table.Seat(12_345);
        Assert.Equal("12,345", table.TotalBet.ChipsAtTableText!.Text);
        Assert.Equal("PLACE YOUR BETS", table.TotalBet.TotalBetText!.Text);
        // With nothing staked the strategy text is null, so the label still holds the text it was
        // created with.
        Assert.Equal("before", strategyBar.Text);

        // Chip index 4 is worth 100 here, so 12,345 falls to 12,245 and both labels show the
        // stake.
        table.Place(4, "Red");
        Assert.Equal("12,245", table.TotalBet.ChipsAtTableText.Text);
        Assert.Equal("Bet 100 <sprite=\"chip\" name=\"chip\">", table.TotalBet.TotalBetText.Text);
        Assert.Equal("Bet 100 <sprite=\"chip\" name=\"chip\">", strategyBar.Text);
        Assert.Equal("icon_chip", table.TotalBet.ChipImageProfileAtTable!.Sprite);
    }

    [Fact]
    public void ATournamentShowsItsOwnChipBesideTheBalance()
    {
        using var table = new TableHost(new TableSeat(Stakes: 4, VipPoints: 2_000));
        Assert.Equal("icon_tourchip", table.TotalBet.ChipImageProfileAtTable!.Sprite);
        // Setting the balance directly bypasses the betting calls, so SetValueTotalBet has to be
        // called before the label is read.
        table.Save.Chips!.SetBalance(ChipAccount.Layout, 300);
        table.TotalBet.SetValueTotalBet();
        Assert.Equal("Bet 300 <sprite=\"tourchip\" name=\"tourchip\">", table.TotalBet.TotalBetText!.Text);
    }

    /// <summary>
    /// The prompt needs three things together: fewer than 5 chips at the table, nothing on the
    /// layout, and automatic buying switched off. The rows with 4 and 5 fix the limit, 5 being the
    /// smallest chip in play at low stakes.
    /// </summary>
    [Theory]
    [InlineData(3, 0, false, true)]
    [InlineData(4, 0, false, true)]
    [InlineData(5, 0, false, false)]
    [InlineData(3, 100, false, false)]
    [InlineData(3, 0, true, false)]
    public void ANearlyEmptyTableAsksForABuyIn(long balance, long onLayout, bool autoBuy, bool asked)
    {
        using var table = new TableHost(new TableSeat(AutoBuy: autoBuy, Wallet: 0));
        // Seating 1,000 first keeps the prompt closed, so that its opening later can be put down
        // to SetChipsAtTable. The layout balance is set before the table balance for the same call
        // to judge both.
        table.Seat(1_000);
        var rebuy = table.Get<PopUpRebuyChips>();
        Assert.False(rebuy.IsOpen);

        table.Save.Chips!.SetBalance(ChipAccount.Layout, onLayout);
        table.Save.Chips!.SetBalance(ChipAccount.Table, balance);
        table.TotalBet.SetChipsAtTable();
        Assert.Equal(asked, rebuy.IsOpen);
        Assert.Equal(balance, table.TotalBet.ChipsAtTable);
    }

    /// <summary>
    /// The maximum is 5,000, 100,000 or 10,000,000 for stakes 1, 2 and 3. In the first row 100,000
    /// - 20,000 = 80,000 leaves the wallet, so 120,000 remains. A wallet of 50,000 cannot fill that
    /// gap and is emptied, giving 70,000. With 3 chips at low stakes 4,997 is taken, leaving 5,003.
    /// </summary>
    [Theory]
    [InlineData(2, 200_000, 20_000, 100_000, 120_000)]
    [InlineData(2, 80_000, 20_000, 100_000, 0)]
    [InlineData(2, 50_000, 20_000, 70_000, 0)]
    [InlineData(2, 0, 20_000, 20_000, 0)]
    [InlineData(2, 10_000, 100_000, 100_000, 10_000)]
    [InlineData(1, 10_000, 3, 5_000, 5_003)]
    [InlineData(1, 0, 3, 3, 0)]
    [InlineData(3, 50_000_000, 0, 10_000_000, 40_000_000)]
    public void AutomaticTopUpBringsTheTableBackToItsMaximum(int stakes, long wallet, long balance, long after, long walletAfter)
    {
        using var table = new TableHost(new TableSeat(Stakes: stakes, Wallet: wallet, AutoBuy: true, VipPoints: 100_000));
        table.Seat(balance);
        table.TotalBet.CheckIfAutoRebuyOn();

        Assert.Equal(after, table.TotalBet.ChipsAtTable);
        Assert.Equal(walletAfter, table.Save.ChipsInGame);
        Assert.False(table.Get<PopUpRebuyChips>().IsOpen);
        // The file must agree with memory straight after the top-up; if just one side were
        // written, a restart would create or lose chips.
        var saved = table.SavedFile();
        Assert.Equal(walletAfter, saved.GetLong("ChipsInGame"));
        Assert.Equal(after, saved.GetLong("SeatedChips"));
    }

    [Fact]
    public void WithoutTheSwitchOrInATournamentNothingIsToppedUp()
    {
        using (var table = new TableHost(new TableSeat(Stakes: 2, Wallet: 200_000, VipPoints: 100_000)))
        {
            table.Seat(20_000);
            table.TotalBet.CheckIfAutoRebuyOn();
            Assert.Equal(20_000, table.TotalBet.ChipsAtTable);
        }

        using var tournament = new TableHost(new TableSeat(Stakes: 5, Wallet: 200_000, AutoBuy: true, VipPoints: 100_000));
        // The starting stack is read before the balance is overwritten with 10, so the last
        // assertion can still compare it with the mid tournament's token.
        var stack = tournament.TotalBet.ChipsAtTable;
        var walletBefore = tournament.Save.ChipsInGame;
        tournament.Save.Chips!.SetBalance(ChipAccount.Table, 10);
        tournament.TotalBet.CheckIfAutoRebuyOn();
        Assert.Equal(10, tournament.TotalBet.ChipsAtTable);
        Assert.Equal(walletBefore, tournament.Save.ChipsInGame);
        Assert.Equal(GameEconomy.MidTournamentToken, stack);
    }

    [Fact]
    public void PausingParksTheTablesChipsInTheWalletAndResumingBringsThemBack()
    {
        using var table = new TableHost(new TableSeat(Wallet: 100_000));
        table.Seat(5_000);
        table.Place(7, "Red");
        Assert.Equal(4_000, table.TotalBet.ChipsAtTable);

        // Pausing takes the 1,000 on Red back, adds the full 5,000 to the wallet and notes that
        // sum in TempChip. SeatedChips must drop to 0 in the file, since a restart pays that field
        // into the wallet and would otherwise credit the same chips twice.
        table.World.SetPaused(true);
        table.Frames(1);
        Assert.True(table.TotalBet.ApplicationPaused);
        Assert.Empty(table.ChipsOnLayout());
        Assert.Empty(table.Rack.ListOfOrderedChip);
        Assert.Equal(0, table.TotalBet.TotalBetInGame);
        Assert.Equal(105_000, table.Save.ChipsInGame);
        Assert.Equal(5_000, table.Save.TempChip);
        var parked = table.SavedFile();
        Assert.Equal(105_000, parked.GetLong("ChipsInGame"));
        Assert.Equal(5_000, parked.GetLong("TempChip"));
        Assert.Equal(0, parked.GetLong("SeatedChips"));

        // Resuming moves the TempChip amount from the wallet back to the table. The bet itself is
        // not put back, so the layout total stays 0.
        table.World.SetPaused(false);
        Assert.False(table.TotalBet.ApplicationPaused);
        Assert.Equal(5_000, table.TotalBet.ChipsAtTable);
        Assert.Equal(0, table.TotalBet.TotalBetInGame);
        Assert.Equal(100_000, table.Save.ChipsInGame);
        Assert.Equal(5_000, table.SavedFile().GetLong("SeatedChips"));
        Assert.Equal("5,000", table.TotalBet.ChipsAtTableText!.Text);
        Assert.False(table.Get<PopUpRebuyChips>().IsOpen);
    }

    [Fact]
    public void ChipsStillFlyingBackLandBeforeTheTableIsParked()
    {
        using var table = new TableHost(new TableSeat(Wallet: 100_000));
        table.Seat(5_000);
        table.Place(7, "Red");
        table.Place(4, "17");
        table.Tap("UndoButton");

        // No time passes between the undo and the pause, so the 100 chip is still on its way back.
        // It has to count towards the 105,000, and running a second after the resume shows that
        // its landing does not credit it again.
        table.World.SetPaused(true);
        Assert.Equal(105_000, table.Save.ChipsInGame);
        table.World.SetPaused(false);
        table.Run(1);
        Assert.Equal(5_000, table.TotalBet.ChipsAtTable);
        Assert.Equal(0, table.TotalBet.TotalBetInGame);
    }

    [Fact]
    public void PausingATournamentChangesNothing()
    {
        using var table = new TableHost(new TableSeat(Stakes: 4, Wallet: 100_000, VipPoints: 2_000));
        var stack = table.TotalBet.ChipsAtTable;
        var wallet = table.Save.ChipsInGame;
        table.World.SetPaused(true);
        table.World.SetPaused(false);
        Assert.Equal(stack, table.TotalBet.ChipsAtTable);
        Assert.Equal(wallet, table.Save.ChipsInGame);
        Assert.False(table.TotalBet.ApplicationPaused);
        // A tournament stack belongs to the tournament, so it is neither parked on a pause nor
        // recorded as seated.
        Assert.Equal(0, table.SavedFile().GetLong("SeatedChips"));
    }

    [Fact]
    public void TheSeatedChipsAreWrittenAtEveryChangeAndAFreshStartReturnsThem()
    {
        using var table = new TableHost(new TableSeat(Wallet: 100_000));
        // A fresh table has no chips and opens the buy-in by itself. Claiming it takes 2,500 from
        // the wallet of 100,000.
        Assert.True(table.Get<PopUpRebuyChips>().IsOpen);
        table.Run(0.5);
        table.Tap("RebuyClaimButton");
        table.Run(0.5);
        Assert.Equal(97_500, table.Save.ChipsInGame);
        Assert.Equal(2_500, table.SavedFile().GetLong("SeatedChips"));

        table.Place(4, "Red");
        table.Place(4, "17");
        Assert.Equal(2_300, table.TotalBet.ChipsAtTable);
        // The saved figure includes stakes on the layout: 2,300 at the table plus two bets of 100
        // is still 2,500. It drops when a bet is lost, not when it is placed.
        Assert.Equal(2_500, table.SavedFile().GetLong("SeatedChips"));
        table.Tap("UndoButton");
        table.Run(0.5);
        Assert.Equal(2_500, table.SavedFile().GetLong("SeatedChips"));
        // The undo removed the chip on 17, so 100 on Red is left. Number 2 is black, the bet
        // loses, and 2,400 remains.
        table.PressSpin(2);
        Assert.True(table.RunUntilReady());
        Assert.Equal(2_400, table.TotalBet.ChipsAtTable);
        Assert.Equal(2_400, table.SavedFile().GetLong("SeatedChips"));

        // The process dies at the table; the next start hands the seated chips back to the wallet.
        using var next = table.Restart();
        // The wallet gets the last recorded 2,400, and the record is cleared at once so that a
        // further start cannot pay it again.
        Assert.Equal(97_500 + 2_400, next.Save.ChipsInGame);
        Assert.Equal(0, next.SavedFile().GetLong("SeatedChips"));
    }

    [Fact]
    public void ATournamentsChipsAreNeverRecordedAsSeated()
    {
        using var table = new TableHost(new TableSeat(Stakes: 4, Wallet: 100_000, VipPoints: 2_000));
        Assert.True(table.TotalBet.Stake(500));
        table.TotalBet.SetValueTotalBet();
        table.TotalBet.SetChipsAtTable();
        Assert.Equal(0, table.SavedFile().GetLong("SeatedChips"));
    }
}
