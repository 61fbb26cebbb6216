using Roulette.Game.Core;
using Roulette.Game.Rounds;

namespace Roulette.Game.Progression;

/// <summary>The missions' part of a settled round: its progress towards the current mission of the solo tier played.</summary>
public sealed class MissionRoundCounter : ISettledRoundCounter
{
    public void CountRound(SaveSystem save, RoundSettled round)
    {
        if (round.Mode.SoloTier is { } tier)
        {
            MissionCounters.CountRound(save, tier, round);
        }
    }
}
