using Roulette.Game.Core;

namespace Roulette.Game.Services;

/// <summary>Paces the interstitials: the earliest instant of the next one is the saved "AdsIn".</summary>
public sealed class TimerIntertitialAds : PersistentManager<TimerIntertitialAds>
{
    public static readonly TimeSpan FirstSessionPause = AdvertPacing.FirstSessionPause;

    public DateTime AdsIn => World.Services.TryGet<SaveSystem>() is { } save ? new DateTime(save.AdsIn, DateTimeKind.Utc) : default;

    /// <summary>No interstitial during the first 15 minutes after consent.</summary>
    public void FirsSessionSetAdsTimer()
    {
        if (World.Services.TryGet<SaveSystem>() is { } save)
        {
            save.AdsIn = (GameClock.NowFor(World) + FirstSessionPause).Ticks;
            save.Save();
        }
    }

    /// <summary>Restarts the pause; an interstitial also counts towards shorter pauses.</summary>
    public void SetNewTimeForAds(bool interstitialAds)
    {
        if (World.Services.TryGet<SaveSystem>() is not { } save)
        {
            return;
        }

        if (interstitialAds)
        {
            save.IntertitialAdsCount++;
        }

        save.AdsIn = (GameClock.NowFor(World) + TimeSpan.FromSeconds(GetSecondsForNextAds(save.IntertitialAdsCount))).Ticks;
        save.Save();
    }

    public double GetSecondsForNextAds(int count) => AdvertPacing.SecondsForNextAds(count);
}
