using Roulette.Engine;

namespace Roulette.Game;

/// <summary>Another source of rewarded adverts than the advert manager; <see cref="Show"/> is false when none could be shown.</summary>
public interface IRewardedAdverts
{
    bool Show(Action onReward);
}

/// <summary>
/// Shows a rewarded advert for a progression reward. The reward runs once, only when the advert was watched to the
/// end; false when no advert could be shown (the caller tells the player and pays nothing).
/// </summary>
public static class RewardedVideo
{
    public static bool Show(World world, Action onReward)
    {
        var once = false;
        void Once()
        {
            if (!once)
            {
                once = true;
                onReward();
            }
        }

        return world.Services.TryGet<IRewardedAdverts>() is { } adverts
            ? adverts.Show(Once)
            : AdsManager.Instance?.ShowRewardedVideo(Once) ?? false;
    }
}
