using BenchmarkDotNet.Attributes;
using Roulette.Game;

namespace Roulette.Bench;

/// <summary>
/// The settlement of a spin with 300 chips at the low table while a bet-total mission counts (its counters saved with
/// the round) and the club checks its income timer, saving included.
/// </summary>
[MemoryDiagnoser]
public class ProgressionBenchmarks
{
    private BenchTable _table = null!;
    private Missions _missions = null!;
    private MilionairesClub _club = null!;

    [Params(true, false)]
    public bool FlushToDisk { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _table = new BenchTable(FlushToDisk, stakes: 1, (save, host) =>
        {
            // A bet-total mission far from its target; an earning stand whose next collect is hours away.
            save.MissionCounter = 16;
            save.ListOfProperties[0] = 3;
            save.PropertyClaimTicks = (host.World.Time.UtcNow + TimeSpan.FromHours(5)).Ticks;
            host.World.Services.Get<WorldTime>().SystemTimeEqualsServeTime = true;
        });
        _missions = _table.Manager.GetComponent<Missions>()!;
        _club = _table.Manager.GetComponent<MilionairesClub>()!;
    }

    [IterationSetup(Target = nameof(SettleWithMissionsAndClub))]
    public void LayForSettlement()
    {
        _missions.TempAmountCounter = 0;
        _table.LayChips();
    }

    [GlobalCleanup]
    public void Cleanup() => _table.Dispose();

    /// <summary>What the missions and the club add to a round: one spin counted and one timer check (the round's save is the settlement's).</summary>
    [Benchmark]
    public void MissionCountAndClubCheck()
    {
        _missions.TempAmountCounter = 0;
        _missions.SpinCounterPlusOne(1, 1_500, 0, false, 0);
        _club.ClaimInTime();
    }

    [Benchmark]
    public void SettleWithMissionsAndClub()
    {
        _table.Settle();
        _club.ClaimInTime();
    }
}
