using Roulette.Engine;

namespace Roulette.Game.Tournament;

/// <summary>The unique pick of the next bot: never the list's last entry, never a seated definition or system.</summary>
public static class BotPick
{
    /// <summary>Random draws before the pick falls back to a scan of what is left.</summary>
    public const int Draws = 64;

    /// <summary>
    /// Draws like the table always has (uniform over all but the last entry, until one fits); after
    /// <see cref="Draws"/> misses it takes a uniform choice among the fitting entries, and null when none fits,
    /// so a short list can never hold the waiting room for ever.
    /// </summary>
    public static BotScriptable? Unique(IReadOnlyList<BotScriptable> definitions, IReadOnlyCollection<BotScriptable> seated, IRandomSource random)
    {
        var drawable = definitions.Count - 1;
        if (drawable <= 0)
        {
            return null;
        }

        bool Fits(BotScriptable d) => !seated.Any(s => ReferenceEquals(s, d) || s == d || s.BotStrategy == d.BotStrategy);

        for (var i = 0; i < Draws; i++)
        {
            var candidate = definitions[random.Range(0, drawable)];
            if (Fits(candidate))
            {
                return candidate;
            }
        }

        var left = definitions.Take(drawable).Where(Fits).ToList();
        return left.Count == 0 ? null : left[random.Range(0, left.Count)];
    }
}
