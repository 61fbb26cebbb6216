using Roulette.Engine;

namespace Roulette.Game;

/// <summary>Asks the advert service for a rewarded advert; false when none can be shown (nothing will be paid).</summary>
public static class RewardedAdverts
{
    public static bool Show(World world, Action onReward)
    {
        // No rewarded advert is loaded until the advert service offers one.
        _ = world;
        _ = onReward;
        return false;
    }
}
