using Roulette.Game.Core;
using Roulette.Game.Fairness;

namespace Roulette.Game.Rounds;

/// <summary>
/// Picks the result of a spin before the ball is launched. <c>rand(a, b)</c> is a uniform
/// integer in [a, b).
/// </summary>
public static class ResultChooser
{
    public const int TutorialResult = 17;

    /// <summary>
    /// winRate 0 (or any unknown value): a fair draw over the wheel's pockets.
    /// winRate 1: a number that makes the first area of the first chip win.
    /// winRate 2: a number 0-36 that no chip covers; 00 is never drawn.
    /// Either forced mode falls back to a fair draw when it has nothing to work with
    /// (no chip, or every number covered), so a spin always has a result.
    /// </summary>
    /// <param name="segments">37 on the European wheel, 38 on the American.</param>
    /// <param name="chipAreas">Area lists of the chips on the layout, in scene search order.</param>
    /// <param name="log">Receives each candidate of the losing mode.</param>
    public static int Choose(
        int segments,
        int winRate,
        IReadOnlyList<IReadOnlyList<string>> chipAreas,
        Func<int, int, int> rand,
        bool tutorial = false,
        Action<string>? log = null) =>
        ChooseDraw(segments, winRate, chipAreas, rand, seeded: null, tutorial, log).Number;

    /// <summary>
    /// As <see cref="Choose"/>, telling where the number came from. The uniform draw comes from
    /// <paramref name="seeded"/> (the committed seed of a solo table) when given, else from <paramref name="rand"/>.
    /// </summary>
    public static SpinDraw ChooseDraw(
        int segments,
        int winRate,
        IReadOnlyList<IReadOnlyList<string>> chipAreas,
        Func<int, int, int> rand,
        Func<SpinDraw>? seeded,
        bool tutorial = false,
        Action<string>? log = null)
    {
        if (tutorial)
        {
            return SpinDraw.Tutorial(TutorialResult);
        }

        var forced = winRate switch
        {
            1 => WinningDraw(chipAreas, rand),
            2 => LosingDraw(chipAreas, rand, log),
            _ => null,
        };

        if (forced is { } number)
        {
            return SpinDraw.Forced(number);
        }

        return seeded?.Invoke() ?? SpinDraw.Unseeded(FairDraw(segments, rand));
    }

    public static int FairDraw(int segments, Func<int, int, int> rand) => rand(0, segments);

    /// <summary>A number on which the first area of the first chip wins; null without one.</summary>
    public static int? WinningDraw(IReadOnlyList<IReadOnlyList<string>> chipAreas, Func<int, int, int> rand)
    {
        if (chipAreas.Count == 0 || chipAreas[0].Count == 0)
        {
            return null;
        }

        var candidates = RouletteRules.NumbersCovered(chipAreas[0][0]);
        return candidates.Count == 0 ? null : candidates[rand(0, candidates.Count)];
    }

    /// <summary>A number 0-36 that no chip covers; null when the chips cover them all.</summary>
    public static int? LosingDraw(
        IReadOnlyList<IReadOnlyList<string>> chipAreas,
        Func<int, int, int> rand,
        Action<string>? log = null)
    {
        var covered = new bool[RouletteRules.DoubleZeroNumber];
        foreach (var areas in chipAreas)
        {
            foreach (var area in areas)
            {
                foreach (var number in RouletteRules.NumbersCovered(area))
                {
                    // A chip on 00 blocks nothing here: 00 is never a candidate.
                    if (number < covered.Length)
                    {
                        covered[number] = true;
                    }
                }
            }
        }

        var candidates = new List<int>();
        for (var number = 0; number < covered.Length; number++)
        {
            if (!covered[number])
            {
                candidates.Add(number);
                log?.Invoke(number.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
        }

        return candidates.Count == 0 ? null : candidates[rand(0, candidates.Count)];
    }
}
