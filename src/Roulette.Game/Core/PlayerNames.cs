using Roulette.Engine;

namespace Roulette.Game.Core;

/// <summary>The rule for names the player types (the profile's, a favourite's): at least 4 characters the font can show; the fields take 16.</summary>
public static class PlayerNames
{
    public const int MinLength = 4;
    public const int MaxLength = 16;

    /// <summary>The name as it is kept (at most <paramref name="limit"/> characters), or null when too short once cleaned.</summary>
    public static string? Clean(string typed, int limit = int.MaxValue)
    {
        var name = TypedText.Clean(typed.Trim(), limit).Trim();
        return TypedText.CodePoints(name) < MinLength ? null : name;
    }
}
