using Roulette.Engine;

namespace Roulette.Game;

/// <summary>The VIP standing: points, the period's reset instant and the tier last announced.</summary>
public sealed class VipStore : SavedStore
{
    private int _vipPoints;
    private long _resetVipDateTicks;
    private string _vipChange = "Bronze";

    public int VipPoints
    {
        get => _vipPoints;
        set => Set(ref _vipPoints, value);
    }

    public long resetVipDateTicks
    {
        get => _resetVipDateTicks;
        set => Set(ref _resetVipDateTicks, value);
    }

    public string VipChange
    {
        get => _vipChange;
        set => Set(ref _vipChange, value);
    }

    protected override void Read(IPreferences prefs)
    {
        _vipPoints = prefs.GetInt("VipPoints", _vipPoints);
        _resetVipDateTicks = prefs.GetLong("resetVipDateTicks", _resetVipDateTicks);
        _vipChange = prefs.GetString("VipChange", _vipChange);
    }

    protected override void Write(IPreferences prefs)
    {
        prefs.SetInt("VipPoints", _vipPoints);
        prefs.SetLong("resetVipDateTicks", _resetVipDateTicks);
        prefs.SetString("VipChange", _vipChange);
    }
}
