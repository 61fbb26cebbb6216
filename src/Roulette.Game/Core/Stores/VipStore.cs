/*
 * Keeps three saved VIP values, each tied to a text key in the constructor and written through the
 * inherited Set.
 */
namespace Roulette.Game.Core.Stores;

/// <summary>The VIP standing: points, the period's reset instant and the tier last announced.</summary>
public sealed class VipStore : SavedStore
{
    private readonly SavedValue<int> _vipPoints;
    private readonly SavedValue<long> _resetVipDateTicks;
    private readonly SavedValue<string> _vipChange;

    public VipStore()
    {
        _vipPoints = Int("VipPoints");
        // This key begins in lower case, unlike its neighbours; keep the spelling exactly.
        _resetVipDateTicks = Long("resetVipDateTicks");
        // Bronze matches the first level's name in VipLevels, so rename both together.
        _vipChange = Text("VipChange", "Bronze");
    }

    public int VipPoints { get => _vipPoints.Value; set => Set(_vipPoints, value); }

    public long resetVipDateTicks { get => _resetVipDateTicks.Value; set => Set(_resetVipDateTicks, value); }

    public string VipChange { get => _vipChange.Value; set => Set(_vipChange, value); }
}
