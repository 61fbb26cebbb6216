namespace Roulette.Game.Core.Stores;

/// <summary>What the table remembers across a pause: the chips it parked in the wallet.</summary>
public sealed class TableStore : SavedStore
{
    private readonly SavedValue<long> _tempChip;

    public TableStore()
    {
        _tempChip = Long("TempChip");
    }

    public long TempChip { get => _tempChip.Value; set => Set(_tempChip, value); }
}
