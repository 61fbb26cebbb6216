using Roulette.Engine;

namespace Roulette.Game;

/// <summary>The pacing of adverts and prompts: interstitials, the attribution counters and the rate prompt.</summary>
public sealed class AdvertStore : SavedStore
{
    private long _adsIn;
    private int _intertitialAdsCount;
    private int _watchedAdCounterAdjust;
    private int _gameCounterAdjust;
    private int _rateUsWinCount;
    private bool _rateUs;

    public long AdsIn
    {
        get => _adsIn;
        set => Set(ref _adsIn, value);
    }

    public int IntertitialAdsCount
    {
        get => _intertitialAdsCount;
        set => Set(ref _intertitialAdsCount, value);
    }

    public int WatchedAdCounterAdjust
    {
        get => _watchedAdCounterAdjust;
        set => Set(ref _watchedAdCounterAdjust, value);
    }

    public int GameCounterAdjust
    {
        get => _gameCounterAdjust;
        set => Set(ref _gameCounterAdjust, value);
    }

    public int RateUsWinCount
    {
        get => _rateUsWinCount;
        set => Set(ref _rateUsWinCount, value);
    }

    public bool RateUs
    {
        get => _rateUs;
        set => Set(ref _rateUs, value);
    }

    protected override void Read(IPreferences prefs)
    {
        _adsIn = prefs.GetLong("AdsIn", _adsIn);
        _intertitialAdsCount = prefs.GetInt("IntertitialAdsCount", _intertitialAdsCount);
        _watchedAdCounterAdjust = prefs.GetInt("WatchedAdCounterAdjust", _watchedAdCounterAdjust);
        _gameCounterAdjust = prefs.GetInt("GameCounterAdjust", _gameCounterAdjust);
        _rateUsWinCount = prefs.GetInt("RateUsWinCount", _rateUsWinCount);
        _rateUs = prefs.GetBool("RateUs", _rateUs);
    }

    protected override void Write(IPreferences prefs)
    {
        prefs.SetLong("AdsIn", _adsIn);
        prefs.SetInt("IntertitialAdsCount", _intertitialAdsCount);
        prefs.SetInt("WatchedAdCounterAdjust", _watchedAdCounterAdjust);
        prefs.SetInt("GameCounterAdjust", _gameCounterAdjust);
        prefs.SetInt("RateUsWinCount", _rateUsWinCount);
        prefs.SetBool("RateUs", _rateUs);
    }
}
