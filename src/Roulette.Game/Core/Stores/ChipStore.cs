using Roulette.Engine;

namespace Roulette.Game.Core.Stores;

/// <summary>
/// The two chip keys ("ChipsInGame", "SeatedChips"). Only the chip ledger's saves write them: the ledger reads them
/// once when it is made and hands every change back through <see cref="Record"/>.
/// </summary>
public sealed class ChipStore : SavedStore
{
    public long Wallet { get; private set; } = SaveSystem.StartWallet;

    public long Seated { get; private set; }

    internal void Record(long wallet, long seated)
    {
        Wallet = wallet;
        Seated = seated;
        Touch();
    }

    /// <summary>A wallet entry that could not be read is replaced by the one rebuilt from the other saved records.</summary>
    internal void Repair(long wallet) => Wallet = wallet;

    /// <summary>Puts a loaded chip value that no play can produce back within its range.</summary>
    internal void Clamp()
    {
        Wallet = SavedValueLimits.AtLeastZero("ChipsInGame", Wallet);
        Seated = SavedValueLimits.AtLeastZero("SeatedChips", Seated);
    }

    public override IEnumerable<string> Keys => ["ChipsInGame", "SeatedChips"];

    protected override void Read(IPreferences prefs)
    {
        Wallet = prefs.GetLong("ChipsInGame", Wallet);
        Seated = prefs.GetLong("SeatedChips", Seated);
    }

    protected override void Write(IPreferences prefs)
    {
        prefs.SetLong("ChipsInGame", Wallet);
        prefs.SetLong("SeatedChips", Seated);
    }
}
