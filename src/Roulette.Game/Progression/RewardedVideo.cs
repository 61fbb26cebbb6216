using Roulette.Engine;
using Roulette.Game.Services;

namespace Roulette.Game.Progression;

/// <summary>Another source of rewarded adverts than the advert manager; <see cref="Show"/> is false when none could be shown.</summary>
public interface IRewardedAdverts
{
    /// <param name="onEnded">Runs once when the advert has gone, however it ended.</param>
    bool Show(Action onReward, Action onEnded);
}

/// <summary>
/// Shows a rewarded advert for a progression reward. The reward runs once, only when the advert was watched to the
/// end; false when no advert could be shown (the caller tells the player and pays nothing). When one was shown,
/// <paramref name="onEnded"/> runs once after it has gone (watched, closed early or failed to display).
/// </summary>
public static class RewardedVideo
{
    public static bool Show(World world, Action onReward, Action? onEnded = null)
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

        var ended = false;
        void EndedOnce()
        {
            if (!ended)
            {
                ended = true;
                onEnded?.Invoke();
            }
        }

        return world.Services.TryGet<IRewardedAdverts>() is { } adverts
            ? adverts.Show(Once, EndedOnce)
            : world.Services.TryGet<AdsManager>()?.ShowRewardedVideo(Once, EndedOnce) ?? false;
    }
}
