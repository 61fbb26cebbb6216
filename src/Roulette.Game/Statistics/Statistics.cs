using Roulette.Engine;

namespace Roulette.Game;

/// <summary>The statistics panel of the lobby and the solo table, and the strip of recent numbers.</summary>
public sealed class Statistics : Component
{
    public bool Open;

    public void OpenStatisticsButton()
    {
    }

    public void BackBtnStatistic()
    {
    }

    public void AddNumberToStatistic(int NumberToAdd)
    {
    }
}
