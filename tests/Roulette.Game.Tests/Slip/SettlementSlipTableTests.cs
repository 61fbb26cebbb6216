/*
 * Plays whole rounds at a test table and compares the settlement slip with the money that really
 * moved. A test places chips at layout points found by Spot or by area, spins to a chosen or drawn
 * number, waits until the table is ready and opens the slip, mostly through OpenFromBadge. It then
 * checks the sheet's data, and in the five-bet test also the text of the visible rows, which Rows
 * collects and Plain strips of markup. The slip's button is hidden until a round has been settled,
 * so opening it has to come after a spin.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>The slip at the table: bets placed through the real layout, spun, settled and opened from the badge.</summary>
public sealed class SettlementSlipTableTests
{
    // A straight, a split, a corner, a column and red, 100 each, on 17 (black, middle column).
    public static TheoryData<string, BetKind, string, int, long> FiveBetsOn17 => new()
    {
        { "straight", BetKind.Straight, "17", 35, 3_600 },
        { "split", BetKind.Split, "17, 20", 17, 1_800 },
        { "corner", BetKind.Corner, "17, 18, 20, 21", 8, 900 },
        { "column", BetKind.Column, "2, 5, 8 \u2026 35", 2, 300 },
        { "red", BetKind.Red, "1 3 5 7 9 12 14 16 18 19 21 23 25 27 30 32 34 36", 1, 0 },
    };

    [Fact]
    public void TheSlipOfFiveBetsMatchesThePayoutLineByLine()
    {
        using var table = new TableHost(new TableSeat(Wallet: 50_000));
        table.Seat(5_000);
        foreach (var bet in new[] { "straight", "split", "corner", "column", "red" })
        {
            // The first argument picks the chip; chip 4 is worth 100 here, as five bets take the
            // 5,000 down to 4,500.
            table.Place(4, Spot(table, bet) + LayoutPoints.Aim);
        }

        Assert.Equal(4_500, table.TotalBet.ChipsAtTable);
        var paid = new List<ChipTransfer>();
        // Subscribed after the bets and before the spin, so the list holds the transfers of the
        // round's settlement; the sum then keeps only payouts.
        table.Save.Chips!.Moved += t => paid.Add(t);
        table.PressSpin(17);
        Assert.True(table.RunUntilReady());
        var payout = paid.Where(t => t.Reason == ChipReason.Payout).Sum(t => t.Amount);

        var slip = OpenFromBadge(table);
        var sheet = slip.ShownSheet!;
        Assert.Equal((17, NumberColour.Black, false), (sheet.Number, sheet.Colour, sheet.Tournament));
        Assert.Equal(FiveBetsOn17.Count, sheet.Lines.Count);
        var rows = Rows(slip);
        foreach (var row in FiveBetsOn17)
        {
            var (kind, covers, ratio, back) = ((BetKind)row[1], (string)row[2], (int)row[3], (long)row[4]);
            // Lines are found by kind, so the test does not depend on their order. The same index
            // is then used for the settled bets and the visible rows, which must follow the order
            // of the sheet. A missing kind gives -1 and the next line throws.
            var at = sheet.Lines.ToList().FindIndex(l => l.Kind == kind);
            var line = sheet.Lines[at];
            Assert.Equal((100L, ratio, back), (line.Stake, line.Ratio, line.Return));
            // The return is checked against three sources: the fixed table, the payout rule and
            // the settled round. A winning 100 returns stake plus winnings, so 35 to 1 gives 100 ×
            // 36 = 3,600.
            Assert.Equal(RouletteRules.ChipReturn(100, line.Areas, 17), line.Return);
            Assert.Equal(table.Spin.Settlement.LastRound!.Bets[at].Return, line.Return);
            // What the player reads on the line.
            Assert.Equal([Loc.T(table.World, "Slip.Kind." + kind), covers, "100", ratio + ":1", back.ToString("N0", Format.English)],
                rows[at].Select(Plain));
        }

        // The returns are 3,600 + 1,800 + 900 + 300 + 0 = 6,600. Returned includes the winning
        // stakes, so net is 6,600 - 500 = 6,100.
        Assert.Equal((500L, 6_600L, 6_100L), (sheet.Staked, sheet.Returned, sheet.Net));
        Assert.Equal(payout, sheet.Returned);
        Assert.Equal(4_500 + sheet.Returned, table.TotalBet.ChipsAtTable);
        Assert.Contains("6,600", Plain(slip.TotalsText!));
        Assert.Contains("+6,100", Plain(slip.TotalsText!));
    }

    [Fact]
    public void TheSlipOfALostRoundShowsNothingReturned()
    {
        using var table = new TableHost(new TableSeat(Wallet: 50_000));
        table.Seat(5_000);
        table.Place(4, table.Area(RouletteRules.Red) + LayoutPoints.Aim);
        table.Place(4, table.Area("3") + LayoutPoints.Aim);
        // Zero is neither red nor 3, so both bets lose: 5,000 less two chips of 100 leaves 4,800.
        table.PressSpin(0);
        Assert.True(table.RunUntilReady());

        var sheet = OpenFromBadge(table).ShownSheet!;
        Assert.Equal((0, NumberColour.Green), (sheet.Number, sheet.Colour));
        // Here the order counts: red was placed first and comes first.
        Assert.Equal([(BetKind.Red, 0L), (BetKind.Straight, 0L)], sheet.Lines.Select(l => (l.Kind, l.Return)));
        Assert.Equal((200L, 0L, -200L), (sheet.Staked, sheet.Returned, sheet.Net));
        Assert.Equal(4_800, table.TotalBet.ChipsAtTable);
    }

    [Fact]
    public void ATournamentRoundHasItsSlipInTournamentChipsAndNoBankrollPoint()
    {
        using var table = TournamentTable.Seat(wallet: 100_000);
        table.PassWaitingRoom();
        var stack = table.TotalBet.ChipsAtTable;
        table.Place(4, table.Area(RouletteRules.Black) + LayoutPoints.Aim);
        // The chip's worth is measured from the drop in the stack, so the test does not rely on
        // tournament chip values.
        var staked = stack - table.TotalBet.ChipsAtTable;
        Assert.True(staked > 0);
        // The number is fixed before the table's own run to the spin, with no press on the spin
        // button. 17 is black, so the even-money bet returns twice its stake.
        table.Force(17);
        table.RunToSpin();
        table.RunToSettled();
        Assert.True(table.RunUntilReady());

        var slip = OpenFromBadge(table);
        var sheet = slip.ShownSheet!;
        Assert.True(sheet.Tournament);
        Assert.Equal([(BetKind.Black, staked, 1, 2 * staked)], sheet.Lines.Select(l => (l.Kind, l.Stake, l.Ratio, l.Return)));
        // Read without Plain, so that markup in the text counts too.
        Assert.Contains("tourchip", slip.TotalsText!.Text);
        Assert.Contains(Loc.T(table.World, "Slip.Tournament"), slip.PositionText!.Text);
        // Tournament chips are not bankroll, so the round must leave no point in that session.
        Assert.Empty(BankrollSession.Of(table.World).Points);
    }

    [Fact]
    public void TheSessionsSlipsAreBrowsedWithTheButtonsAndTheKeys()
    {
        using var table = new TableHost(new TableSeat(Wallet: 50_000));
        table.Seat(5_000);
        var slip = table.Get<SettlementSlip>();
        Assert.False(slip.OpenButton!.ActiveSelf);
        // Slips are numbered from 0 in the order played: 0 is number 3, 1 is number 17 and 2 is
        // number 0.
        foreach (var number in new[] { 3, 17, 0 })
        {
            table.Place(4, table.Area(RouletteRules.Red) + LayoutPoints.Aim);
            table.SpinToEnd(number);
        }

        table.World.Keyboard.Press(Key.S);
        table.Frames(1);
        Assert.True(slip.Open);
        // Opening shows the newest slip, so there is nothing further on and the next button is
        // off; at index 0 the previous button is off in the same way.
        Assert.Equal((2, 0), (slip.Shown, slip.ShownSheet!.Number));
        Assert.False(slip.NextButton!.Interactable);
        table.Tap("SlipPreviousButton");
        Assert.Equal((1, 17), (slip.Shown, slip.ShownSheet!.Number));
        table.World.Keyboard.Press(Key.Left);
        table.Frames(1);
        Assert.Equal((0, 3), (slip.Shown, slip.ShownSheet!.Number));
        Assert.False(slip.PreviousButton!.Interactable);
        // 3 is red, so the 100 on red came back doubled.
        Assert.Equal(200, slip.ShownSheet.Returned);
        table.World.Keyboard.Press(Key.Right);
        table.Frames(1);
        Assert.Equal(1, slip.Shown);
        table.World.Keyboard.Press(Key.Escape);
        table.Frames(1);
        Assert.False(slip.Open);
        Assert.True(slip.OpenButton.ActiveSelf);
        // The badge shows the last number spun, even though the slip was closed while showing the
        // one for 17.
        Assert.Equal("0", slip.OpenButtonNumber!.Text);
    }

    [Fact]
    public void TheSlipSaysWhetherTheNumberCameFromTheSeed()
    {
        using var table = new TableHost(new TableSeat(Wallet: 50_000));
        table.Seat(5_000);
        table.Place(4, table.Area(RouletteRules.Red) + LayoutPoints.Aim);
        // The button is tapped without fixing a number, so that the draw really comes from the
        // seed.
        table.Tap("SpinButton");
        Assert.True(table.RunUntilReady());
        var slip = OpenFromBadge(table);
        var draw = table.Spin.Settlement.LastRound!.Draw!;
        Assert.True(draw.FromSeed);
        Assert.True(slip.DrawText!.GameObject.ActiveSelf);
        Assert.Equal($"Drawn from the seed (nonce {draw.Nonce})", slip.DrawText.Text);
        table.Tap("SlipCloseButton");

        // A number fixed in advance (here the test's own) is marked as not drawn from the seed.
        table.Place(4, table.Area(RouletteRules.Red) + LayoutPoints.Aim);
        table.SpinToEnd(3);
        OpenFromBadge(table);
        Assert.Equal("Not drawn from the seed", slip.DrawText.Text);
    }

    /// <summary>
    /// Opens the slip as a player would, and fails early if the badge is hidden. The extra frame
    /// lets the tap take effect.
    /// </summary>
    private static SettlementSlip OpenFromBadge(TableHost table)
    {
        var slip = table.Get<SettlementSlip>();
        Assert.True(slip.OpenButton!.ActiveInHierarchy);
        table.Tap("SlipButton");
        table.Frames(1);
        Assert.True(slip.Open);
        return slip;
    }

    /// <summary>
    /// Inactive rows are skipped, so the index of a row matches the index of its line. Cells 0 to 4
    /// hold kind, numbers covered, stake, ratio and return.
    /// </summary>
    private static List<Label[]> Rows(SettlementSlip slip) =>
        [.. slip.Rows!.Children.Where(r => r.ActiveSelf).Select(r => Enumerable.Range(0, 5).Select(c => r.Find("Cell" + c)!.GetComponent<Label>()!).ToArray())];

    private static string Plain(Label label) => RichText.Plain(label.Text).Trim();

    /// <summary>
    /// Split and corner bets lie between areas, so their points come from all the numbers they
    /// touch. Red is the default case and takes every name not listed.
    /// </summary>
    private static System.Numerics.Vector2 Spot(TableHost t, string bet) => bet switch
    {
        "straight" => t.Area("17"),
        "split" => t.Between("17", "20"),
        "corner" => t.Between("17", "18", "20", "21"),
        "column" => t.Area(RouletteRules.TwoToOneMiddle),
        _ => t.Area(RouletteRules.Red),
    };
}
