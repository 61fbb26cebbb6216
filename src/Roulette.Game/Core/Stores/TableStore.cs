using Roulette.Engine;

namespace Roulette.Game;

/// <summary>What the table remembers across a pause: the chips it parked in the wallet.</summary>
public sealed class TableStore : SavedStore
{
    private long _tempChip;

    public long TempChip
    {
        get => _tempChip;
        set => Set(ref _tempChip, value);
    }

    protected override void Read(IPreferences prefs)
    {
        _tempChip = prefs.GetLong("TempChip", _tempChip);
    }

    protected override void Write(IPreferences prefs)
    {
        prefs.SetLong("TempChip", _tempChip);
    }
}
