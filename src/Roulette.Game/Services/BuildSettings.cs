using System.Reflection;

namespace Roulette.Game;

/// <summary>Values fixed when the game is built (keys and ad units); they are secrets of the build and never logged.</summary>
public static class BuildSettings
{
    public static string Get(string name) =>
        typeof(BuildSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == name)?.Value ?? "";
}
