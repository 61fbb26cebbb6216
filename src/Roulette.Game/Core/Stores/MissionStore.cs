using Roulette.Engine;

namespace Roulette.Game;

/// <summary>The missions' progress at each stake tier: the mission reached and its counters, strategy runs included.</summary>
public sealed class MissionStore : SavedStore
{
    private int _missionCounter;
    private int _spinCounter;
    private int _missionCounterBet;
    private int _missionCounterWin;
    private int _missionCounterStrategy;
    private int _missionCounterBuyEstate;
    private int _missionCounterMid;
    private int _spinCounterMid;
    private int _missionCounterBetMid;
    private int _missionCounterWinMid;
    private int _missionCounterStrategyMid;
    private int _missionCounterBuyEstateMid;
    private int _missionCounterHigh;
    private int _spinCounterHigh;
    private int _missionCounterBetHigh;
    private int _missionCounterWinHigh;
    private int _missionCounterStrategyHigh;
    private int _missionCounterBuyEstateHigh;

    public int MissionCounter
    {
        get => _missionCounter;
        set => Set(ref _missionCounter, value);
    }

    public int SpinCounter
    {
        get => _spinCounter;
        set => Set(ref _spinCounter, value);
    }

    public int MissionCounterBet
    {
        get => _missionCounterBet;
        set => Set(ref _missionCounterBet, value);
    }

    public int MissionCounterWin
    {
        get => _missionCounterWin;
        set => Set(ref _missionCounterWin, value);
    }

    public int MissionCounterStrategy
    {
        get => _missionCounterStrategy;
        set => Set(ref _missionCounterStrategy, value);
    }

    public int MissionCounterBuyEstate
    {
        get => _missionCounterBuyEstate;
        set => Set(ref _missionCounterBuyEstate, value);
    }

    public int MissionCounterMid
    {
        get => _missionCounterMid;
        set => Set(ref _missionCounterMid, value);
    }

    public int SpinCounterMid
    {
        get => _spinCounterMid;
        set => Set(ref _spinCounterMid, value);
    }

    public int MissionCounterBetMid
    {
        get => _missionCounterBetMid;
        set => Set(ref _missionCounterBetMid, value);
    }

    public int MissionCounterWinMid
    {
        get => _missionCounterWinMid;
        set => Set(ref _missionCounterWinMid, value);
    }

    public int MissionCounterStrategyMid
    {
        get => _missionCounterStrategyMid;
        set => Set(ref _missionCounterStrategyMid, value);
    }

    public int MissionCounterBuyEstateMid
    {
        get => _missionCounterBuyEstateMid;
        set => Set(ref _missionCounterBuyEstateMid, value);
    }

    public int MissionCounterHigh
    {
        get => _missionCounterHigh;
        set => Set(ref _missionCounterHigh, value);
    }

    public int SpinCounterHigh
    {
        get => _spinCounterHigh;
        set => Set(ref _spinCounterHigh, value);
    }

    public int MissionCounterBetHigh
    {
        get => _missionCounterBetHigh;
        set => Set(ref _missionCounterBetHigh, value);
    }

    public int MissionCounterWinHigh
    {
        get => _missionCounterWinHigh;
        set => Set(ref _missionCounterWinHigh, value);
    }

    public int MissionCounterStrategyHigh
    {
        get => _missionCounterStrategyHigh;
        set => Set(ref _missionCounterStrategyHigh, value);
    }

    public int MissionCounterBuyEstateHigh
    {
        get => _missionCounterBuyEstateHigh;
        set => Set(ref _missionCounterBuyEstateHigh, value);
    }

    protected override void Read(IPreferences prefs)
    {
        _missionCounter = prefs.GetInt("MissionCounter", _missionCounter);
        _spinCounter = prefs.GetInt("SpinCounter", _spinCounter);
        _missionCounterBet = prefs.GetInt("MissionCounterBet", _missionCounterBet);
        _missionCounterWin = prefs.GetInt("MissionCounterWin", _missionCounterWin);
        _missionCounterStrategy = prefs.GetInt("MissionCounterStrategy", _missionCounterStrategy);
        _missionCounterBuyEstate = prefs.GetInt("MissionCounterBuyEstate", _missionCounterBuyEstate);
        _missionCounterMid = prefs.GetInt("MissionCounterMid", _missionCounterMid);
        _spinCounterMid = prefs.GetInt("SpinCounterMid", _spinCounterMid);
        _missionCounterBetMid = prefs.GetInt("MissionCounterBetMid", _missionCounterBetMid);
        _missionCounterWinMid = prefs.GetInt("MissionCounterWinMid", _missionCounterWinMid);
        _missionCounterStrategyMid = prefs.GetInt("MissionCounterStrategyMid", _missionCounterStrategyMid);
        _missionCounterBuyEstateMid = prefs.GetInt("MissionCounterBuyEstateMid", _missionCounterBuyEstateMid);
        _missionCounterHigh = prefs.GetInt("MissionCounterHigh", _missionCounterHigh);
        _spinCounterHigh = prefs.GetInt("SpinCounterHigh", _spinCounterHigh);
        _missionCounterBetHigh = prefs.GetInt("MissionCounterBetHigh", _missionCounterBetHigh);
        _missionCounterWinHigh = prefs.GetInt("MissionCounterWinHigh", _missionCounterWinHigh);
        _missionCounterStrategyHigh = prefs.GetInt("MissionCounterStrategyHigh", _missionCounterStrategyHigh);
        _missionCounterBuyEstateHigh = prefs.GetInt("MissionCounterBuyEstateHigh", _missionCounterBuyEstateHigh);
    }

    protected override void Write(IPreferences prefs)
    {
        prefs.SetInt("MissionCounter", _missionCounter);
        prefs.SetInt("SpinCounter", _spinCounter);
        prefs.SetInt("MissionCounterBet", _missionCounterBet);
        prefs.SetInt("MissionCounterWin", _missionCounterWin);
        prefs.SetInt("MissionCounterStrategy", _missionCounterStrategy);
        prefs.SetInt("MissionCounterBuyEstate", _missionCounterBuyEstate);
        prefs.SetInt("MissionCounterMid", _missionCounterMid);
        prefs.SetInt("SpinCounterMid", _spinCounterMid);
        prefs.SetInt("MissionCounterBetMid", _missionCounterBetMid);
        prefs.SetInt("MissionCounterWinMid", _missionCounterWinMid);
        prefs.SetInt("MissionCounterStrategyMid", _missionCounterStrategyMid);
        prefs.SetInt("MissionCounterBuyEstateMid", _missionCounterBuyEstateMid);
        prefs.SetInt("MissionCounterHigh", _missionCounterHigh);
        prefs.SetInt("SpinCounterHigh", _spinCounterHigh);
        prefs.SetInt("MissionCounterBetHigh", _missionCounterBetHigh);
        prefs.SetInt("MissionCounterWinHigh", _missionCounterWinHigh);
        prefs.SetInt("MissionCounterStrategyHigh", _missionCounterStrategyHigh);
        prefs.SetInt("MissionCounterBuyEstateHigh", _missionCounterBuyEstateHigh);
    }
}
