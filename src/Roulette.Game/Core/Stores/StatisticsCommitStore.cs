using Roulette.Engine;

namespace Roulette.Game;

/// <summary>The statistics record as committed with the chips, from which a statistics file left behind is completed.</summary>
public sealed class StatisticsCommitStore : SavedStore
{
    private string _statisticsSnapshot = "";

    public string StatisticsSnapshot
    {
        get => _statisticsSnapshot;
        set => Set(ref _statisticsSnapshot, value);
    }

    protected override void Read(IPreferences prefs)
    {
        _statisticsSnapshot = prefs.GetString("StatisticsSnapshot", _statisticsSnapshot);
    }

    protected override void Write(IPreferences prefs)
    {
        prefs.SetString("StatisticsSnapshot", _statisticsSnapshot);
    }
}
