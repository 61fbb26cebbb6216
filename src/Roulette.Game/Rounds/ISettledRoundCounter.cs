using Roulette.Game.Core;

namespace Roulette.Game.Rounds;

/// <summary>
/// A saved counter of a later feature that every settled round moves inside the settlement's one save (the missions'
/// progress at the tier played). The host installs it.
/// </summary>
public interface ISettledRoundCounter
{
    void CountRound(SaveSystem save, RoundSettled round);
}
