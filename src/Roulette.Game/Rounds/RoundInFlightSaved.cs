using Roulette.Game.Core.Stores;

namespace Roulette.Game.Rounds;

/// <summary>The saved round in flight as a round: its store keeps the text, which only the rounds read and write.</summary>
public static class RoundInFlightSaved
{
    extension(RoundInFlightStore store)
    {
        /// <summary>The saved round, if a spin is under way (or was when the game stopped).</summary>
        public RoundSettled? Pending => RoundInFlight.Parse(store.Json);

        /// <summary>Saves the round at the launch, fixed by its drawn number.</summary>
        public void Launch(RoundSettled round) => store.Keep(RoundInFlight.ToJson(round));
    }
}
