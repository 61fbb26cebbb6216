/*
 * Cuts a failing step list into chunks, asks the predicate about the list without each chunk, and
 * restarts from the first shorter list that still fails. The caller's list is copied, not changed.
 * Reaching maxTries ends the search early, so the result may still hold steps that could go.
 */
namespace Roulette.Game.Tests;

/// <summary>
/// Delta debugging over a failing session: drops ever smaller runs of steps while the rest still fails, until no
/// single step can go.
/// </summary>
public static class MonkeyShrink
{
    public static List<MonkeyAction> Shrink(IReadOnlyList<MonkeyAction> failing, Func<IReadOnlyList<MonkeyAction>, bool> fails, int maxTries = 150)
    {
        var current = failing.ToList();
        var tries = 0;
        var chunks = 2;
        while (current.Count > 1 && tries < maxTries)
        {
            // Rounding up lets the chunks cover the whole list: 5 steps in 2 chunks drop steps
            // 0-2, then 3-4.
            var size = (int)Math.Ceiling(current.Count / (double)chunks);
            var reduced = false;
            for (var start = 0; start < current.Count && tries < maxTries; start += size)
            {
                var candidate = current.Take(start).Concat(current.Skip(start + size)).ToList();
                tries++;
                if (candidate.Count > 0 && fails(candidate))
                {
                    current = candidate;
                    chunks = Math.Max(chunks - 1, 2);
                    reduced = true;
                    break;
                }
            }

            if (!reduced)
            {
                if (size == 1)
                {
                    break;
                }

                chunks = Math.Min(chunks * 2, current.Count);
            }
        }

        return current;
    }
}
