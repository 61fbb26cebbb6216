using Roulette.Engine;

namespace Roulette.Game.Core;

/// <summary>
/// The statistics record in its own file beside the preference file, as the save system starts it: restored with the
/// snapshot committed with the chips, or, for a new player, read from a file kept from before or else seeded. The
/// statistics manager registers it when it wakes.
/// </summary>
public interface IStatisticsFile
{
    const string FileName = "Statistics.json";

    /// <summary>Reads the file, completed from the snapshot saved with the chips when it is behind.</summary>
    void Load(string? committed);

    /// <summary>As <see cref="Load(string?)"/> with the snapshot held now.</summary>
    void Load();

    /// <summary>Eight recent numbers for a new install.</summary>
    void SeedFirstRun(IRandomSource random);
}
