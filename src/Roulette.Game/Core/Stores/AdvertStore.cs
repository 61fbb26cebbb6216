
/*
 * Binds each advert and prompt figure to one key of the preference file. The constructor declares
 * the keys with the base store, which then reads and writes them in that order. A setter passes
 * through Set, which marks the store dirty and raises Changed only when the value differs; the
 * file is written at the next flush.
 */
namespace Roulette.Game.Core.Stores;

/// <summary>The pacing of adverts and prompts: interstitials, the attribution counters and the rate prompt.</summary>
public sealed class AdvertStore : SavedStore
{
    private readonly SavedValue<long> _adsIn;
    private readonly SavedValue<int> _intertitialAdsCount;
    private readonly SavedValue<int> _watchedAdCounterAdjust;
    private readonly SavedValue<int> _gameCounterAdjust;
    private readonly SavedValue<int> _rateUsWinCount;
    private readonly SavedValue<bool> _rateUs;

    public AdvertStore()
    {
        // Each string is the name in players' saved files, so respelling one makes the stored
        // figure unreachable and play restarts from 0 or false.
        _adsIn = Long("AdsIn");
        _intertitialAdsCount = Int("IntertitialAdsCount");
        _watchedAdCounterAdjust = Int("WatchedAdCounterAdjust");
        _gameCounterAdjust = Int("GameCounterAdjust");
        _rateUsWinCount = Int("RateUsWinCount");
        _rateUs = Bool("RateUs");
    }

    public long AdsIn { get => _adsIn.Value; set => Set(_adsIn, value); }

    public int IntertitialAdsCount { get => _intertitialAdsCount.Value; set => Set(_intertitialAdsCount, value); }

    public int WatchedAdCounterAdjust { get => _watchedAdCounterAdjust.Value; set => Set(_watchedAdCounterAdjust, value); }

    public int GameCounterAdjust { get => _gameCounterAdjust.Value; set => Set(_gameCounterAdjust, value); }

    public int RateUsWinCount { get => _rateUsWinCount.Value; set => Set(_rateUsWinCount, value); }

    public bool RateUs { get => _rateUs.Value; set => Set(_rateUs, value); }
}
