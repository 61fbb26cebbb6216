using Roulette.Game.Core;

namespace Roulette.Game.Rounds.Slip;

/// <summary>The kind of a bet by the areas its chips cover.</summary>
public enum BetKind
{
    Straight,
    Split,
    Street,
    Corner,
    FiveNumbers,
    SixLine,
    Dozen,
    Column,
    Red,
    Black,
    Even,
    Odd,
    Low,
    High,
    Other,
}

/// <summary>One bet on a settlement slip: what it covered, what it staked, what it pays to one and what it returned.</summary>
public sealed record SlipLine(BetKind Kind, IReadOnlyList<string> Areas, IReadOnlyList<int> Covers, long Stake, int Ratio, long Return)
{
    public bool Won => Return > 0;

    public long Net => Return - Stake;
}

/// <summary>
/// A settled round as its slip shows it, taken from the round's record alone: the number and its colour, every bet,
/// the totals, and whether the number was drawn from the session seed (null when the round does not say) with the
/// nonce that reproduces it.
/// </summary>
public sealed record SlipSheet(
    int Number,
    NumberColour Colour,
    bool Tournament,
    bool American,
    bool? DrawnFromSeed,
    long? SeedNonce,
    IReadOnlyList<SlipLine> Lines,
    long Staked,
    long Returned,
    long Net)
{
    /// <summary>Call bets and favourites, each with its own lines; <see cref="Lines"/> then holds the rest of the stakes.</summary>
    public IReadOnlyList<SlipGroup> Groups { get; init; } = [];
}

/// <summary>A call bet or favourite on the slip: its name (a text key when <paramref name="NameIsKey"/>), its lines and totals.</summary>
public sealed record SlipGroup(string Name, bool NameIsKey, IReadOnlyList<SlipLine> Lines)
{
    public long Stake => Lines.Sum(l => l.Stake);

    public long Return => Lines.Sum(l => l.Return);
}
