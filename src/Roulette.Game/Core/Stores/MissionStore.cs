/*
 * Holds the same six counters three times, once without a suffix and once each with Mid and High,
 * as separate keys of the preference file. The constructor declares all eighteen with the base
 * store, which reads and writes them as one group. The store neither advances a mission nor picks
 * a tier: callers choose the property, and its setter marks the store dirty and raises Changed
 * when the value differs.
 */
namespace Roulette.Game.Core.Stores;

/// <summary>The missions' progress at each stake tier: the mission reached and its counters, strategy runs included.</summary>
public sealed class MissionStore : SavedStore
{
    /// <summary>
    /// Each field is the same object the base store keeps in its list, so a load that updates the
    /// list is seen at once through the properties.
    /// </summary>
    private readonly SavedValue<int> _missionCounter;
    private readonly SavedValue<int> _spinCounter;
    private readonly SavedValue<int> _missionCounterBet;
    private readonly SavedValue<int> _missionCounterWin;
    private readonly SavedValue<int> _missionCounterStrategy;
    private readonly SavedValue<int> _missionCounterBuyEstate;
    private readonly SavedValue<int> _missionCounterMid;
    private readonly SavedValue<int> _spinCounterMid;
    private readonly SavedValue<int> _missionCounterBetMid;
    private readonly SavedValue<int> _missionCounterWinMid;
    private readonly SavedValue<int> _missionCounterStrategyMid;
    private readonly SavedValue<int> _missionCounterBuyEstateMid;
    private readonly SavedValue<int> _missionCounterHigh;
    private readonly SavedValue<int> _spinCounterHigh;
    private readonly SavedValue<int> _missionCounterBetHigh;
    private readonly SavedValue<int> _missionCounterWinHigh;
    private readonly SavedValue<int> _missionCounterStrategyHigh;
    private readonly SavedValue<int> _missionCounterBuyEstateHigh;

    public MissionStore()
    {
        // Field and key must stay paired. All are of type int, so two swapped keys would still
        // compile and would load one counter's progress into another. A key the file lacks leaves
        // its counter at 0.
        _missionCounter = Int("MissionCounter");
        _spinCounter = Int("SpinCounter");
        _missionCounterBet = Int("MissionCounterBet");
        _missionCounterWin = Int("MissionCounterWin");
        _missionCounterStrategy = Int("MissionCounterStrategy");
        _missionCounterBuyEstate = Int("MissionCounterBuyEstate");
        // The suffix is part of the saved key, which is what keeps one tier's progress from
        // overwriting another's.
        _missionCounterMid = Int("MissionCounterMid");
        _spinCounterMid = Int("SpinCounterMid");
        _missionCounterBetMid = Int("MissionCounterBetMid");
        _missionCounterWinMid = Int("MissionCounterWinMid");
        _missionCounterStrategyMid = Int("MissionCounterStrategyMid");
        _missionCounterBuyEstateMid = Int("MissionCounterBuyEstateMid");
        _missionCounterHigh = Int("MissionCounterHigh");
        _spinCounterHigh = Int("SpinCounterHigh");
        _missionCounterBetHigh = Int("MissionCounterBetHigh");
        _missionCounterWinHigh = Int("MissionCounterWinHigh");
        _missionCounterStrategyHigh = Int("MissionCounterStrategyHigh");
        _missionCounterBuyEstateHigh = Int("MissionCounterBuyEstateHigh");
    }

    /// <summary>
    /// Moving this from 3 to 4 marks the store dirty and raises Changed; setting 4 again does
    /// neither. Changed is raised within each setter, so when a caller updates two counters in
    /// turn, a subscriber runs after the first while the second still has its old value.
    /// </summary>
    public int MissionCounter { get => _missionCounter.Value; set => Set(_missionCounter, value); }

    public int SpinCounter { get => _spinCounter.Value; set => Set(_spinCounter, value); }

    public int MissionCounterBet { get => _missionCounterBet.Value; set => Set(_missionCounterBet, value); }

    public int MissionCounterWin { get => _missionCounterWin.Value; set => Set(_missionCounterWin, value); }

    public int MissionCounterStrategy { get => _missionCounterStrategy.Value; set => Set(_missionCounterStrategy, value); }

    public int MissionCounterBuyEstate { get => _missionCounterBuyEstate.Value; set => Set(_missionCounterBuyEstate, value); }

    /// <summary>
    /// Changing one tier's counter leaves the other tiers' values alone, but the next flush
    /// rewrites the keys of all three, because dirtiness is tracked per store.
    /// </summary>
    public int MissionCounterMid { get => _missionCounterMid.Value; set => Set(_missionCounterMid, value); }

    public int SpinCounterMid { get => _spinCounterMid.Value; set => Set(_spinCounterMid, value); }

    public int MissionCounterBetMid { get => _missionCounterBetMid.Value; set => Set(_missionCounterBetMid, value); }

    public int MissionCounterWinMid { get => _missionCounterWinMid.Value; set => Set(_missionCounterWinMid, value); }

    public int MissionCounterStrategyMid { get => _missionCounterStrategyMid.Value; set => Set(_missionCounterStrategyMid, value); }

    public int MissionCounterBuyEstateMid { get => _missionCounterBuyEstateMid.Value; set => Set(_missionCounterBuyEstateMid, value); }

    public int MissionCounterHigh { get => _missionCounterHigh.Value; set => Set(_missionCounterHigh, value); }

    public int SpinCounterHigh { get => _spinCounterHigh.Value; set => Set(_spinCounterHigh, value); }

    public int MissionCounterBetHigh { get => _missionCounterBetHigh.Value; set => Set(_missionCounterBetHigh, value); }

    public int MissionCounterWinHigh { get => _missionCounterWinHigh.Value; set => Set(_missionCounterWinHigh, value); }

    public int MissionCounterStrategyHigh { get => _missionCounterStrategyHigh.Value; set => Set(_missionCounterStrategyHigh, value); }

    public int MissionCounterBuyEstateHigh { get => _missionCounterBuyEstateHigh.Value; set => Set(_missionCounterBuyEstateHigh, value); }
}
