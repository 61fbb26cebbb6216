/*
 * Exercises the ledger that moves chips between wallet, table, layout and house, with an in-memory
 * record in place of the save file. The ledger gets a persist callback taking the wallet and the
 * seated chips, and the tests compare its balances with what that callback last received. Table
 * and layout together count as seated when the table was opened with wallet chips, so a restart
 * can give them back. Batches join several moves into one write, and listeners are told only after
 * it.
 */
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed class ChipLedgerTests
{
    /// <summary>
    /// Keeps the last pair written and the number of writes, so tests can check both what was saved
    /// and how often.
    /// </summary>
    private sealed class Disk
    {
        public long Wallet;
        public long Seated;
        public int Writes;

        public void Persist(long wallet, long seated)
        {
            Wallet = wallet;
            Seated = seated;
            Writes++;
        }
    }

    /// <summary>
    /// Includes the house, which is a source and sink of chips and has no balance checked here.
    /// </summary>
    private static readonly ChipAccount[] Accounts = Enum.GetValues<ChipAccount>();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void RandomTransfersConserveChipsAndEverySaveAddsUp(int seed)
    {
        var random = new Random(seed);
        var disk = new Disk { Wallet = 10_000 };
        var ledger = new ChipLedger(10_000, 0, disk.Persist);
        ledger.OpenTable(walletChips: true);
        long fromHouse = 0;
        var refused = 0;
        for (var step = 0; step < 5_000; step++)
        {
            var from = Accounts[random.Next(Accounts.Length)];
            var to = Accounts[random.Next(Accounts.Length)];
            // About one amount in ten is negative, from -49 to -1, and the rest run from 0 to
            // 2,999. Together with equal accounts and short balances this gives plenty of
            // transfers to refuse.
            var amount = random.Next(10) == 0 ? -random.Next(1, 50) : random.Next(0, 3_000);
            var before = (ledger.Wallet, ledger.Table, ledger.Layout);
            var moved = ledger.Transfer(from, to, amount, ChipReason.Stake);
            if (!moved)
            {
                refused++;
                Assert.Equal(before, (ledger.Wallet, ledger.Table, ledger.Layout));
                continue;
            }

            // Tracks the net chips the house has paid in. The player's three balances must always
            // equal the starting 10,000 plus this sum.
            fromHouse += from == ChipAccount.House ? amount : 0;
            fromHouse -= to == ChipAccount.House ? amount : 0;
            Assert.True(ledger.Wallet >= 0 && ledger.Table >= 0 && ledger.Layout >= 0);
            Assert.Equal(10_000 + fromHouse, ledger.Wallet + ledger.Table + ledger.Layout);

            // What reached the disk is what a restart would hand back: all the player's chips, never more.
            Assert.Equal(ledger.Wallet + ledger.Table + ledger.Layout, disk.Wallet + disk.Seated);
        }

        // Guards the test itself: at least one transfer was refused and at least one went through.
        Assert.InRange(refused, 1, 4_999);
    }

    [Fact]
    public void AStakeNeedsNoSaveButAWalletMoveDoes()
    {
        var disk = new Disk();
        var ledger = new ChipLedger(1_000, 0, disk.Persist);
        ledger.OpenTable(walletChips: true);
        Assert.True(ledger.Transfer(ChipAccount.Wallet, ChipAccount.Table, 500, ChipReason.BuyIn));
        Assert.Equal(1, disk.Writes);
        Assert.Equal((500L, 500L), (disk.Wallet, disk.Seated));

        Assert.True(ledger.Transfer(ChipAccount.Table, ChipAccount.Layout, 100, ChipReason.Stake));
        // A stake moves chips from table to layout, and both count as seated. The saved pair of
        // 500 and 500 is still right, so no write is needed.
        Assert.Equal(1, disk.Writes);

        using (ledger.Batch())
        {
            ledger.TransferAll(ChipAccount.Layout, ChipAccount.House, ChipReason.StakeLost);
            ledger.Transfer(ChipAccount.House, ChipAccount.Table, 3_600, ChipReason.Payout);
            Assert.Equal(1, disk.Writes);
        }

        Assert.Equal(2, disk.Writes);
        // The table held 400 after the stake and gains 3,600, while the lost 100 leaves the
        // layout. That makes 4,000 seated, written once when the batch closes.
        Assert.Equal((500L, 4_000L), (disk.Wallet, disk.Seated));
    }

    /// <summary>
    /// One row for each reason to refuse: more than the balance, an empty account, a negative
    /// amount, and the same account on both sides.
    /// </summary>
    [Theory]
    [InlineData(ChipAccount.Wallet, ChipAccount.Table, 1_001)]
    [InlineData(ChipAccount.Table, ChipAccount.Layout, 1)]
    [InlineData(ChipAccount.Wallet, ChipAccount.House, -5)]
    [InlineData(ChipAccount.Wallet, ChipAccount.Wallet, 10)]
    public void ARefusedTransferChangesNothing(ChipAccount from, ChipAccount to, long amount)
    {
        var disk = new Disk();
        var ledger = new ChipLedger(1_000, 0, disk.Persist);
        var moves = 0;
        ledger.Moved += _ => moves++;
        Assert.False(ledger.Transfer(from, to, amount, ChipReason.Fee));
        Assert.Equal((1_000L, 0L, 0L), (ledger.Wallet, ledger.Table, ledger.Layout));
        Assert.Equal((0, 0), (disk.Writes, moves));
    }

    [Fact]
    public void ATransferThatWouldOverflowIsRefused()
    {
        var ledger = new ChipLedger(long.MaxValue - 5, 0, (_, _) => { });
        // One chip over the largest long is refused as a whole, not cut down to fit. The transfer
        // of 5 that follows fits exactly.
        Assert.False(ledger.Transfer(ChipAccount.House, ChipAccount.Wallet, 6, ChipReason.Reward));
        Assert.True(ledger.Transfer(ChipAccount.House, ChipAccount.Wallet, 5, ChipReason.Reward));
        Assert.Equal(long.MaxValue, ledger.Wallet);
    }

    [Fact]
    public void TournamentChipsAreNeverSeatedAndGoBackToTheHouse()
    {
        var disk = new Disk();
        var ledger = new ChipLedger(100_000, 0, disk.Persist);
        ledger.OpenTable(walletChips: false);
        ledger.Transfer(ChipAccount.Wallet, ChipAccount.House, 2_500, ChipReason.Fee);
        ledger.Transfer(ChipAccount.House, ChipAccount.Table, 10_000, ChipReason.TournamentStack);
        ledger.Transfer(ChipAccount.Table, ChipAccount.Layout, 400, ChipReason.Stake);
        // The table was opened without wallet chips, so the 10,000 in play are not seated. If they
        // were, a restart would turn tournament chips into wallet chips.
        Assert.Equal(0, ledger.Seated);
        Assert.Equal((97_500L, 0L), (disk.Wallet, disk.Seated));

        // Nothing returns to the wallet, which stays at 100,000 less the fee of 2,500, and both
        // table balances are emptied.
        Assert.Equal(0, ledger.CloseTable());
        Assert.Equal((97_500L, 0L, 0L), (ledger.Wallet, ledger.Table, ledger.Layout));
    }

    [Fact]
    public void ClosingASoloTableReturnsTableAndLayoutInOneSave()
    {
        var disk = new Disk();
        var ledger = new ChipLedger(1_000, 0, disk.Persist);
        ledger.OpenTable(walletChips: true);
        ledger.Transfer(ChipAccount.Wallet, ChipAccount.Table, 800, ChipReason.BuyIn);
        ledger.Transfer(ChipAccount.Table, ChipAccount.Layout, 300, ChipReason.Stake);
        var writes = disk.Writes;

        // The 500 left on the table and the 300 on the layout come back together. A single write
        // means no saved state shows only part of the return.
        Assert.Equal(800, ledger.CloseTable());
        Assert.Equal(writes + 1, disk.Writes);
        Assert.Equal((1_000L, 0L), (disk.Wallet, disk.Seated));
    }

    /// <summary>
    /// Unlike a transfer, recovery does not refuse an overflow but stops at the largest long. The
    /// second call must add nothing, because the first one set the seated chips to 0.
    /// </summary>
    [Theory]
    [InlineData(0L, 2_400L, 2_400L)]
    [InlineData(long.MaxValue - 10, 2_400L, long.MaxValue)]
    public void SeatedChipsOnFileReturnToTheWalletOnceAndSaturate(long wallet, long seated, long expected)
    {
        var disk = new Disk();
        var ledger = new ChipLedger(wallet, seated, disk.Persist);
        ledger.RecoverSeated();
        Assert.Equal(expected, ledger.Wallet);
        Assert.Equal((expected, 0L), (disk.Wallet, disk.Seated));

        ledger.RecoverSeated();
        Assert.Equal(expected, ledger.Wallet);
    }

    [Fact]
    public void AMoveIsAnnouncedOnlyOnceTheSaveThatMadeItDurableIsDone()
    {
        var disk = new Disk { Wallet = 1_000 };
        var ledger = new ChipLedger(1_000, 0, disk.Persist);
        ledger.OpenTable(walletChips: true);
        // Each entry is the disk as it stood when a listener was called, so an announcement made
        // before the write would show old values.
        var onDisk = new List<(long Wallet, long Seated, int Writes)>();
        ledger.Moved += _ => onDisk.Add((disk.Wallet, disk.Seated, disk.Writes));

        ledger.Transfer(ChipAccount.Wallet, ChipAccount.Table, 100, ChipReason.BuyIn);
        Assert.Equal([(900L, 100L, 1)], onDisk);

        onDisk.Clear();
        var scopes = 0;
        // The scope adds a marker of -1 when it closes, which puts its end in the same list as the
        // announcements. The disk is shared with the first ledger, so its write count goes on from
        // 1.
        var batched = new ChipLedger(1_000, 0, disk.Persist, () => { scopes++; return new Scope(() => onDisk.Add((-1, -1, disk.Writes))); });
        batched.Moved += _ => onDisk.Add((disk.Wallet, disk.Seated, disk.Writes));
        using (batched.Batch())
        {
            batched.Transfer(ChipAccount.Wallet, ChipAccount.House, 10, ChipReason.Fee);
            batched.Transfer(ChipAccount.House, ChipAccount.Wallet, 30, ChipReason.Prize);
            Assert.Empty(onDisk);
        }

        // The saved state's scope closes (its one flush) before either move is heard.
        Assert.Equal(1, scopes);
        // The marker already shows write 2, so the write comes first, then the end of the scope,
        // then both moves. Both see the final wallet of 1,020 (1,000 - 10 + 30), not a state in
        // between.
        Assert.Equal([(-1L, -1L, 2), (1_020L, 0L, 2), (1_020L, 0L, 2)], onDisk);
    }

    private sealed class Scope(Action end) : IDisposable
    {
        public void Dispose() => end();
    }

    [Fact]
    public void ListenersHearEveryMoveAndChange()
    {
        var ledger = new ChipLedger(1_000, 0, (_, _) => { });
        var moves = new List<ChipTransfer>();
        var changes = 0;
        ledger.Moved += moves.Add;
        ledger.Changed += () => changes++;
        using (ledger.Batch())
        {
            ledger.Transfer(ChipAccount.Wallet, ChipAccount.Table, 100, ChipReason.BuyIn);
            ledger.Transfer(ChipAccount.Table, ChipAccount.Layout, 50, ChipReason.Stake);
        }

        Assert.Equal(
            [new ChipTransfer(ChipAccount.Wallet, ChipAccount.Table, 100, ChipReason.BuyIn), new ChipTransfer(ChipAccount.Table, ChipAccount.Layout, 50, ChipReason.Stake)],
            moves);
        // Two moves were heard one by one and in order, but the whole batch counts as a single
        // change.
        Assert.Equal(1, changes);
    }
}
