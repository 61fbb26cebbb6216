namespace Roulette.Game.Table.RacetrackBets;

/// <summary>One position of a group placed at once: the areas by name and the chips on them.</summary>
public sealed record GroupLine(IReadOnlyList<string> Areas, long Amount);

/// <summary>A call bet or favourite on the layout: its name (a text key, or a favourite's own name) and its positions.</summary>
public sealed record CalledBet(string Name, bool NameIsKey, IReadOnlyList<GroupLine> Lines)
{
    public long Total => Lines.Sum(l => l.Amount);

    /// <summary>The lines of a call bet with each unit worth <paramref name="unit"/> chips.</summary>
    public static CalledBet Of(CallBet bet, long unit) =>
        new(bet.Key, true, [.. bet.Lines.Select(l => new GroupLine(l.Areas, l.Units * unit))]);
}
