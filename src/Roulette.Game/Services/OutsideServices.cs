namespace Roulette.Game;

/// <summary>The advert facade. Interstitial requests are counted; the house adverts arrive with the advert rules.</summary>
public sealed class AdsManager : PersistentManager<AdsManager>
{
    public bool Initialised { get; private set; }
    public int InterstitialRequests { get; private set; }

    public void Init() => Initialised = true;

    /// <summary>Asks for an interstitial; the pacing decides whether one shows. <paramref name="onComplete"/> runs after one has shown.</summary>
    public void ShowInterstitial(Action? onComplete = null) => InterstitialRequests++;
}

/// <summary>The pause before the first interstitial of a new player.</summary>
public sealed class TimerIntertitialAds : PersistentManager<TimerIntertitialAds>
{
    public static readonly TimeSpan FirstSessionPause = TimeSpan.FromMinutes(15);

    public void FirsSessionSetAdsTimer()
    {
        if (SaveSystem.Instance is { } save)
        {
            save.AdsIn = (World.Time.UtcNow + FirstSessionPause).Ticks;
            save.Save();
        }
    }
}

public sealed class AttributionManager : PersistentManager<AttributionManager>
{
    public bool Initialised { get; private set; }
    public int GamesTracked { get; private set; }

    public void Initialize() => Initialised = true;

    public void TrackGameCount(int games) => GamesTracked += games;
}

public sealed class SocialSdkManager : PersistentManager<SocialSdkManager>
{
    public bool Initialised { get; private set; }

    public void Init() => Initialised = true;
}

public sealed class NotificationManager : PersistentManager<NotificationManager>
{
    public void RemoveAllNotifications() { }
}

/// <summary>The validated clock. Until it is checked against the time service, timed rewards and tournaments wait.</summary>
public sealed class WorldTime : PersistentManager<WorldTime>
{
    public bool SystemTimeEqualsServeTime;

    /// <summary>Starts a VIP period; does nothing while the clock is not validated.</summary>
    public void GetVipResetDate()
    {
        if (!SystemTimeEqualsServeTime)
        {
            return;
        }
    }
}
