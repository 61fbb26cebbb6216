using System.Reflection;

namespace Roulette.Game.Services;

/// <summary>
/// Values fixed when the game is built (the outside services' keys, tokens and ad units; see Roulette.Game.csproj);
/// they are secrets of the build and never logged or written.
/// </summary>
public static class BuildSettings
{
    private static readonly Dictionary<string, string> Values = typeof(BuildSettings).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>()
        .Where(a => a.Value != null)
        .GroupBy(a => a.Key)
        .ToDictionary(g => g.Key, g => g.First().Value!);

    public static string AnalyticsAppKey => Get(nameof(AnalyticsAppKey));
    public static string AttributionAppToken => Get(nameof(AttributionAppToken));

    /// <summary>A setting's value, or "" when the build has none.</summary>
    public static string Get(string name) => Values.GetValueOrDefault(name, "");
}
