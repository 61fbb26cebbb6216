/*
 * Turns a seed into a repeatable list of steps by weighted draws from one seeded generator.
 * Reordering or reweighting the table, or adding a draw, changes what the seeds kept in the fault
 * cases play.
 */
namespace Roulette.Game.Tests;

/// <summary>The random session a seed stands for: which steps, in which order.</summary>
public static class MonkeyPlan
{
    /// <summary>How often each step comes up, in parts of the whole.</summary>
    private static readonly (MonkeyMove Move, int Weight)[] Weights =
    [
        (MonkeyMove.Click, 430),
        (MonkeyMove.Key, 110),
        (MonkeyMove.DragToArea, 150),
        (MonkeyMove.DragOff, 40),
        (MonkeyMove.Wait, 90),
        (MonkeyMove.WatchAdvert, 30),
        (MonkeyMove.CloseAdvertEarly, 30),
        (MonkeyMove.AdvertsFail, 10),
        (MonkeyMove.AdvertsLoad, 15),
        (MonkeyMove.LoseClock, 10),
        (MonkeyMove.FindClock, 15),
        (MonkeyMove.Minimise, 25),
        (MonkeyMove.Kill, 10),
        (MonkeyMove.Probe, 15),
    ];

    /// <summary>
    /// Must stay below the table: static fields initialise in textual order. The weights sum to
    /// 980, so rolls run 0 to 979.
    /// </summary>
    private static readonly int Total = Weights.Sum(w => w.Weight);

    public static List<MonkeyAction> For(int seed, int count)
    {
        var random = new Random(seed);
        var plan = new List<MonkeyAction>(count);
        while (plan.Count < count)
        {
            var move = Draw(random.Next(Total));
            // A wait's pick is tenths of a second, 0.1 to 1.9.
            var pick = move == MonkeyMove.Wait ? random.Next(1, 20) : random.Next(1 << 20);
            plan.Add(new MonkeyAction(move, pick));
        }

        return plan;
    }

    private static MonkeyMove Draw(int roll)
    {
        foreach (var (move, weight) in Weights)
        {
            if (roll < weight)
            {
                return move;
            }

            // Roll 600 leaves 170 after Click, then 60 after Key, under DragToArea's 150.
            roll -= weight;
        }

        // Not reached while rolls stay below the total.
        return MonkeyMove.Wait;
    }
}
