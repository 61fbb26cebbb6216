using System.Diagnostics;

namespace Roulette.Game.Core;

/// <summary>Where chips can be: the house (everything outside the player's reach), the wallet, a table's balance and its layout.</summary>
public enum ChipAccount
{
    House,
    Wallet,
    Table,
    Layout,
}

/// <summary>Why chips moved; kept with every transfer for the listeners and the log.</summary>
public enum ChipReason
{
    BuyIn,
    TopUp,
    Stake,
    Unstake,
    StakeLost,
    Payout,
    Park,
    Unpark,
    Leave,
    Fee,
    Prize,
    Reward,
    TournamentStack,
    TournamentClose,
    Recovery,
    /// <summary>The video panel's top-up and reset of the wallet (only with "--marketing").</summary>
    Marketing,
}

public readonly record struct ChipTransfer(ChipAccount From, ChipAccount To, long Amount, ChipReason Reason);

/// <summary>
/// The one owner of the player's chips: the wallet, the table balance and the stake on the layout. Chips move only
/// by <see cref="Transfer"/>; a change that the saved state must show (the wallet, or the chips seated at a solo
/// table) is written in the same step, so every save holds a state in which the chips add up.
/// </summary>
public sealed class ChipLedger
{
    private readonly Action<long, long> _persist;
    private readonly Func<IDisposable>? _saveScope;
    private readonly List<ChipTransfer> _unannounced = [];
    private IDisposable? _openScope;
    private readonly long _total;
    private long _savedWallet;
    private long _savedSeated;
    private int _batchDepth;
    private bool _changedInBatch;

    /// <param name="wallet">The wallet as the saved state holds it.</param>
    /// <param name="seatedOnFile">The seated chips the saved state still records (see <see cref="RecoverSeated"/>).</param>
    /// <param name="persist">Writes the wallet and the seated chips into the saved state and flushes it.</param>
    /// <param name="saveScope">Opens a scope in which the saved state's flushes wait for its end: a batch of transfers
    /// and whatever else changed in it then reach the disk in one save.</param>
    public ChipLedger(long wallet, long seatedOnFile, Action<long, long> persist, Func<IDisposable>? saveScope = null)
    {
        _saveScope = saveScope;
        Wallet = Math.Max(0, wallet);
        _savedWallet = wallet;
        _savedSeated = seatedOnFile;
        _total = Wallet;
        _persist = persist;
    }

    public long Wallet { get; private set; }
    public long Table { get; private set; }
    public long Layout { get; private set; }

    /// <summary>Net chips the house has received (negative when it has paid out more than it took).</summary>
    public long House { get; private set; }

    /// <summary>The table holds wallet chips (a solo table); false at a tournament, whose chips never reach the wallet.</summary>
    public bool SeatedWithWalletChips { get; private set; }

    /// <summary>What a crash must hand back to the wallet: a solo table's balance plus its layout.</summary>
    public long Seated => SeatedWithWalletChips ? Saturating.Add(Table, Layout) : 0;

    /// <summary>How many times the ledger has written the saved state.</summary>
    public int Saves { get; private set; }

    /// <summary>Raised after every accepted transfer, once the save that made it durable is done (at a batch's end).</summary>
    public event Action<ChipTransfer>? Moved;

    /// <summary>Raised after every change of a balance (labels subscribe to this).</summary>
    public event Action? Changed;

    public long Balance(ChipAccount account) => account switch
    {
        ChipAccount.Wallet => Wallet,
        ChipAccount.Table => Table,
        ChipAccount.Layout => Layout,
        _ => long.MaxValue,
    };

    /// <summary>
    /// Moves <paramref name="amount"/> chips. Refused (false, nothing changes) when the amount is negative, the source
    /// holds less, or the target would overflow. Zero is an accepted no-op.
    /// </summary>
    public bool Transfer(ChipAccount from, ChipAccount to, long amount, ChipReason reason)
    {
        if (amount < 0 || from == to || Balance(from) < amount || (to != ChipAccount.House && Balance(to) > long.MaxValue - amount))
        {
            return false;
        }

        if (amount == 0)
        {
            return true;
        }

        Add(from, -amount);
        Add(to, amount);
        _unannounced.Add(new ChipTransfer(from, to, amount, reason));
        Commit();
        return true;
    }

    /// <summary>Moves everything an account holds; returns the amount moved.</summary>
    public long TransferAll(ChipAccount from, ChipAccount to, ChipReason reason)
    {
        var amount = Balance(from);
        return Transfer(from, to, amount, reason) ? amount : 0;
    }

    /// <summary>Several transfers that reach the disk together, in one save at the end of the scope.</summary>
    public IDisposable Batch()
    {
        if (_batchDepth++ == 0 && _saveScope != null)
        {
            _openScope = _saveScope();
        }

        return new BatchScope(this);
    }

    /// <summary>A table opens with an empty balance and layout; a solo table's chips count as seated.</summary>
    public void OpenTable(bool walletChips)
    {
        Debug.Assert(Table == 0 && Layout == 0, "A table opened while another still held chips.");
        SeatedWithWalletChips = walletChips;
        Commit();
    }

    /// <summary>
    /// The table closes: a solo table's chips go back to the wallet, a tournament's to the house. Returns the
    /// chips that went back to the wallet.
    /// </summary>
    public long CloseTable()
    {
        long returned = 0;
        using (Batch())
        {
            if (SeatedWithWalletChips)
            {
                returned += TransferAll(ChipAccount.Layout, ChipAccount.Wallet, ChipReason.Leave);
                returned += TransferAll(ChipAccount.Table, ChipAccount.Wallet, ChipReason.Leave);
            }
            else
            {
                TransferAll(ChipAccount.Layout, ChipAccount.House, ChipReason.TournamentClose);
                TransferAll(ChipAccount.Table, ChipAccount.House, ChipReason.TournamentClose);
            }

            SeatedWithWalletChips = false;
            _changedInBatch = true;
        }

        return returned;
    }

    /// <summary>
    /// At start-up: chips still recorded as seated never made it back to the wallet; they return now. A round left in
    /// flight is settled on the way: its <paramref name="stake"/> goes to the house and its <paramref name="payout"/>
    /// comes back with the rest.
    /// </summary>
    public void RecoverSeated(long stake = 0, long payout = 0)
    {
        if (_savedSeated <= 0)
        {
            return;
        }

        // The wallet is credited and the seated record cleared in one save.
        using (Batch())
        {
            Transfer(ChipAccount.House, ChipAccount.Wallet, Math.Min(_savedSeated, long.MaxValue - Wallet), ChipReason.Recovery);
            Transfer(ChipAccount.Wallet, ChipAccount.House, Math.Clamp(stake, 0, Wallet), ChipReason.StakeLost);
            Transfer(ChipAccount.House, ChipAccount.Wallet, Math.Clamp(payout, 0, long.MaxValue - Wallet), ChipReason.Payout);
            _changedInBatch = true;
        }
    }

    private void Add(ChipAccount account, long delta)
    {
        switch (account)
        {
            case ChipAccount.Wallet:
                Wallet += delta;
                break;
            case ChipAccount.Table:
                Table += delta;
                break;
            case ChipAccount.Layout:
                Layout += delta;
                break;
            default:
                House += delta;
                break;
        }
    }

    private void Commit(bool force = false, bool announce = true)
    {
        if (_batchDepth > 0)
        {
            _changedInBatch = true;
            return;
        }

        Debug.Assert(Wallet >= 0 && Table >= 0 && Layout >= 0, "A chip balance went negative.");
        Debug.Assert(unchecked(Wallet + Table + Layout + House) == _total, "Chips were created or lost outside a transfer.");
        var seated = Seated;
        if (force || seated != _savedSeated || Wallet != _savedWallet)
        {
            _persist(Wallet, seated);
            Saves++;
            _savedWallet = Wallet;
            _savedSeated = seated;
        }

        if (announce)
        {
            Announce();
        }
    }

    private void Announce()
    {
        if (_unannounced.Count > 0)
        {
            var moves = _unannounced.ToArray();
            _unannounced.Clear();
            foreach (var move in moves)
            {
                Moved?.Invoke(move);
            }
        }

        Changed?.Invoke();
    }

    private sealed class BatchScope(ChipLedger ledger) : IDisposable
    {
        private bool _open = true;

        public void Dispose()
        {
            if (!_open)
            {
                return;
            }

            _open = false;
            if (--ledger._batchDepth > 0)
            {
                return;
            }

            var changed = ledger._changedInBatch;
            if (changed)
            {
                ledger._changedInBatch = false;
                ledger.Commit(announce: false);
            }

            // The saved state's own scope ends after the ledger's write, so the one save holds both; only then is
            // the move announced.
            var scope = ledger._openScope;
            ledger._openScope = null;
            scope?.Dispose();
            if (changed)
            {
                ledger.Announce();
            }
        }
    }
}

/// <summary>Additions that stop at the int64 limits instead of wrapping.</summary>
public static class Saturating
{
    public static long Add(long a, long b)
    {
        var sum = unchecked(a + b);
        if (((a ^ sum) & (b ^ sum)) < 0)
        {
            return a < 0 ? long.MinValue : long.MaxValue;
        }

        return sum;
    }
}
