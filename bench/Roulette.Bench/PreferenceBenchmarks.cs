using BenchmarkDotNet.Attributes;
using Roulette.Engine;

namespace Roulette.Bench;

/// <summary>
/// The preference file as the saved state uses it: about 70 keys, rewritten several times around every spin.
/// </summary>
[MemoryDiagnoser]
public class PreferenceBenchmarks
{
    private const int KeyCount = 70;

    private string folder = string.Empty;
    private PreferenceFile prefs = null!;
    private long chips;

    [Params(true, false)]
    public bool FlushToDisk { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        AtomicFile.FlushToDisk = FlushToDisk;
        folder = Path.Combine(Path.GetTempPath(), "roulette-bench-prefs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        prefs = new PreferenceFile(folder);
        prefs.Initialise();
        FillLikeSavedGame(prefs, chips: 10_000);
        prefs.Save();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        AtomicFile.FlushToDisk = true;
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>One value changed, then the whole file rewritten: the cost of a save after a bet.</summary>
    [Benchmark]
    public void SaveAfterOneChange()
    {
        prefs.SetLong("ChipsInGame", ++chips);
        prefs.Save();
    }

    /// <summary>Every key set to the value it already holds, then saved: a save with nothing new.</summary>
    [Benchmark]
    public void SaveUnchanged()
    {
        FillLikeSavedGame(prefs, chips);
        prefs.Save();
    }

    [Benchmark]
    public int Load()
    {
        var fresh = new PreferenceFile(folder);
        fresh.Initialise();
        return fresh.GetInt("Avatar");
    }

    private static void FillLikeSavedGame(PreferenceFile target, long chips)
    {
        target.SetLong("ChipsInGame", chips);
        target.SetString("Name", "Player 4821");
        target.SetString("VipChange", "Bronze");
        target.SetLong("resetVipDateTicks", 638_712_345_678_901_234);
        target.SetLong("PropertyClaimTicks", 638_712_345_678_901_234);
        target.SetLong("FreeChipsTicks", 638_712_345_678_901_234);
        target.SetLong("FreeChipsAdPromoteTicks", 638_712_345_678_901_234);
        target.SetLong("AdsIn", 638_712_345_678_901_234);
        target.SetLong("Piggy", 4_250);
        target.SetLong("TempChip", 0);
        for (var i = 0; i < 14; i++)
        {
            target.SetInt("Property" + i, i % 3);
        }

        for (var i = 0; i < 12; i++)
        {
            target.SetBool("Switch" + i, i % 2 == 0);
        }

        var counters = KeyCount - 10 - 14 - 12;
        for (var i = 0; i < counters; i++)
        {
            target.SetInt("Counter" + i, i * 7);
        }
    }
}
