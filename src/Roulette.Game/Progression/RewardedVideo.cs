namespace Roulette.Game;

/// <summary>
/// Shows a rewarded advert for a progression reward. <paramref name="onReward"/> runs once, only when the advert was
/// watched to the end; false when no advert could be shown (the caller tells the player and pays nothing).
/// </summary>
public static class RewardedVideo
{
    public static bool Show(Action onReward)
    {
        // The advert facade has no rewarded adverts loaded yet.
        _ = onReward;
        return false;
    }
}
