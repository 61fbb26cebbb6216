using Roulette.Game.Core;

namespace Roulette.Game.Services;

/// <summary>How adverts are paced: the retry pause after failed loads and the pause between interstitials.</summary>
public static class AdvertPacing
{
    public static readonly int NoInterstitialsFromVipPoints = VipLevels.NoInterstitialsFrom;
    public static readonly TimeSpan FirstSessionPause = TimeSpan.FromMinutes(15);

    /// <summary>Seconds before loading again after <paramref name="failuresInRow"/> failed loads: 2, 4, ... 64.</summary>
    public static double RetryDelaySeconds(int failuresInRow) => Math.Pow(2, Math.Min(6, failuresInRow));

    /// <summary>The pause after <paramref name="interstitialsShown"/> interstitials: 300 s, 30 s less each, 120 s from the sixth on.</summary>
    public static double SecondsForNextAds(int interstitialsShown) =>
        interstitialsShown is >= 0 and <= 5 ? 300 - 30 * interstitialsShown : 120;

    public static bool InterstitialAllowed(bool loaded, long adsInTicks, DateTime now, int vipPoints) =>
        loaded && (new DateTime(adsInTicks, DateTimeKind.Utc) - now).TotalSeconds <= 0 && vipPoints < NoInterstitialsFromVipPoints;
}
