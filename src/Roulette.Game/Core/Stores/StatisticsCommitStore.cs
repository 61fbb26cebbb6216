namespace Roulette.Game.Core.Stores;

/// <summary>The statistics record as committed with the chips, from which a statistics file left behind is completed.</summary>
public sealed class StatisticsCommitStore : SavedStore
{
    private readonly SavedValue<string> _statisticsSnapshot;

    public StatisticsCommitStore()
    {
        _statisticsSnapshot = Text("StatisticsSnapshot", "");
    }

    public string StatisticsSnapshot { get => _statisticsSnapshot.Value; set => Set(_statisticsSnapshot, value); }
}
