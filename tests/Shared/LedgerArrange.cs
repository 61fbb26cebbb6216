using Roulette.Game;

namespace Roulette.TestSupport;

/// <summary>Arranges a test's chips through the ledger: the difference comes from (or goes to) the house.</summary>
public static class LedgerArrange
{
    public static void SetBalance(this ChipLedger ledger, ChipAccount account, long amount)
    {
        var delta = amount - ledger.Balance(account);
        var moved = delta >= 0
            ? ledger.Transfer(ChipAccount.House, account, delta, ChipReason.Reward)
            : ledger.Transfer(account, ChipAccount.House, -delta, ChipReason.Fee);
        if (!moved)
        {
            throw new InvalidOperationException($"Could not set {account} to {amount}.");
        }
    }

    public static void SetWallet(this SaveSystem save, long amount) => save.Chips!.SetBalance(ChipAccount.Wallet, amount);
}
