using Roulette.Game.Core;
using Roulette.Game.Fairness;
using Roulette.Game.Table.RacetrackBets;

namespace Roulette.Game.Rounds;

/// <summary>One bet of a settled round: the areas it covered, what it staked and what came back (stake included).</summary>
public sealed record RoundBet(IReadOnlyList<string> Areas, long Stake, long Return)
{
    public bool Won => Return > 0;
}

/// <summary>
/// Everything a settled round decided, computed once by the settlement and handed to every listener, so that
/// the statistics, the piggy, the missions and the rest can never disagree with the payout.
/// </summary>
public sealed record RoundSettled(
    int Number,
    TableMode Mode,
    bool American,
    bool ByStrategy,
    int ChipCount,
    IReadOnlyList<RoundBet> Bets)
{
    public long Staked { get; } = Bets.Sum(b => b.Stake);

    /// <summary>The round's win W: the sum of the returns.</summary>
    public long Won { get; } = Bets.Sum(b => b.Return);

    /// <summary>The stakes of the bets that lost.</summary>
    public long Lost { get; } = Bets.Where(b => !b.Won).Sum(b => b.Stake);

    public long Net => Won - Staked;

    /// <summary>Where the number came from (the committed seed, the tutorial, the marketing switch or neither); null when unknown.</summary>
    public SpinDraw? Draw { get; init; }

    /// <summary>The call bets and favourites on the layout when the round was settled; their chips are among the bets.</summary>
    public IReadOnlyList<CalledBet> Calls { get; init; } = [];
}
