using Roulette.Engine;

namespace Roulette.Game.Core;

/// <summary>Every text the player reads, by key, in each language the game ships.</summary>
public static partial class Texts
{
    public const string EnglishName = "English";
    public const string SlovakName = "Slovak";

    /// <summary>Adds both languages; English is added first and so is current until the settings choose.</summary>
    public static void Register(LocalizationTable table)
    {
        table.Add(EnglishName, English);
        table.Add(SlovakName, Slovak);
    }
}
