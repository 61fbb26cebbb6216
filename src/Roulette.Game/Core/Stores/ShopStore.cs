using Roulette.Engine;

namespace Roulette.Game;

/// <summary>The piggy bank and the shop's timers: free chips, the advert promotion and the buy-in's advert count.</summary>
public sealed class ShopStore : SavedStore
{
    private long _piggy;
    private int _piggyPayOutCounter;
    private int _freeChipsCounter;
    private long _freeChipsTicks;
    private long _freeChipsAdPromoteTicks;
    private int _rebuyAdCount;

    public long Piggy
    {
        get => _piggy;
        set => Set(ref _piggy, value);
    }

    public int PiggyPayOutCounter
    {
        get => _piggyPayOutCounter;
        set => Set(ref _piggyPayOutCounter, value);
    }

    public int FreeChipsCounter
    {
        get => _freeChipsCounter;
        set => Set(ref _freeChipsCounter, value);
    }

    public long FreeChipsTicks
    {
        get => _freeChipsTicks;
        set => Set(ref _freeChipsTicks, value);
    }

    public long FreeChipsAdPromoteTicks
    {
        get => _freeChipsAdPromoteTicks;
        set => Set(ref _freeChipsAdPromoteTicks, value);
    }

    public int RebuyAdCount
    {
        get => _rebuyAdCount;
        set => Set(ref _rebuyAdCount, value);
    }

    protected override void Read(IPreferences prefs)
    {
        _piggy = prefs.GetLong("Piggy", _piggy);
        _piggyPayOutCounter = prefs.GetInt("PiggyPayOutCounter", _piggyPayOutCounter);
        _freeChipsCounter = prefs.GetInt("FreeChipsCounter", _freeChipsCounter);
        _freeChipsTicks = prefs.GetLong("FreeChipsTicks", _freeChipsTicks);
        _freeChipsAdPromoteTicks = prefs.GetLong("FreeChipsAdPromoteTicks", _freeChipsAdPromoteTicks);
        _rebuyAdCount = prefs.GetInt("RebuyAdCount", _rebuyAdCount);
    }

    protected override void Write(IPreferences prefs)
    {
        prefs.SetLong("Piggy", _piggy);
        prefs.SetInt("PiggyPayOutCounter", _piggyPayOutCounter);
        prefs.SetInt("FreeChipsCounter", _freeChipsCounter);
        prefs.SetLong("FreeChipsTicks", _freeChipsTicks);
        prefs.SetLong("FreeChipsAdPromoteTicks", _freeChipsAdPromoteTicks);
        prefs.SetInt("RebuyAdCount", _rebuyAdCount);
    }
}
