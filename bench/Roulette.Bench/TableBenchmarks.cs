using System.Numerics;
using System.Reflection;
using BenchmarkDotNet.Attributes;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Bench;

/// <summary>
/// The table under load: one frame with 300 chips on the layout while another is dragged over it (trigger contacts
/// included), and the settlement of a spin with 300 chips (saving included).
/// </summary>
[MemoryDiagnoser]
public class TableBenchmarks
{
    private const int ChipCount = 300;
    private static readonly MethodInfo PayOutWin =
        typeof(Spin).GetMethod("PayOutWin", BindingFlags.Instance | BindingFlags.NonPublic)!;
    private static readonly FieldInfo RoundOpen =
        typeof(Spin).GetField("_roundOpen", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private HeadlessHost _host = null!;
    private string _folder = "";
    private ChipsScrollRect _rack = null!;
    private TotalBet _total = null!;
    private Spin _spin = null!;
    private Vector2 _a;
    private Vector2 _b;
    private int _frame;

    /// <summary>With the flush off, the settlement's figure shows what is left besides the two durable file replaces.</summary>
    [Params(true, false)]
    public bool FlushToDisk { get; set; }

    [GlobalSetup(Target = nameof(FrameWhileDragging))]
    public void SetupFrame()
    {
        Boot();
        LayChips();
        _rack.ChipButton2(0);
        _a = Centre("17");
        _b = Centre("20");
        _host.Press(_a);
        _host.MovePointer(_b);
    }

    [GlobalSetup(Target = nameof(SettleSpin))]
    public void SetupSettle() => Boot();

    [IterationSetup(Target = nameof(SettleSpin))]
    public void LayForSettlement() => LayChips();

    private byte[] _prefsBytes = [];
    private byte[] _statsBytes = [];

    [GlobalSetup(Target = nameof(TwoRawAtomicWrites))]
    public void SetupFloor()
    {
        Boot();
        LayChips();
        SettleSpin();
        _prefsBytes = File.ReadAllBytes(Path.Combine(_folder, PreferenceFile.FileName));
        _statsBytes = File.ReadAllBytes(Path.Combine(_folder, StatisticsGame.FileName));
    }

    /// <summary>The floor of a settlement: the two files it must replace, written raw (temporary file, flush, rename).</summary>
    [Benchmark]
    public void TwoRawAtomicWrites()
    {
        RawReplace(Path.Combine(_folder, "floor-" + PreferenceFile.FileName), _prefsBytes);
        RawReplace(Path.Combine(_folder, "floor-" + StatisticsGame.FileName), _statsBytes);
    }

    private void RawReplace(string path, byte[] bytes)
    {
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            stream.Write(bytes);
            stream.Flush(FlushToDisk);
        }

        File.Move(temp, path, overwrite: true);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.World.Shutdown();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public void FrameWhileDragging()
    {
        _host.World.Input.SetCanvasPosition(++_frame % 2 == 0 ? _a : _b);
        _host.Step();
    }

    [Benchmark]
    public void SettleSpin()
    {
        _spin.RandomNumber = 17;
        RoundOpen.SetValue(_spin, true);
        PayOutWin.Invoke(_spin, null);
    }

    private void Boot()
    {
        AtomicFile.FlushToDisk = FlushToDisk;
        _folder = Path.Combine(Path.GetTempPath(), "roulette-bench-" + Guid.NewGuid().ToString("N"));
        _host = new HeadlessHost();
        GameBootstrap.Install(_host.World, _folder, new SilentAudioBackend(), new HeadlessApp(_host.World));
        _host.World.LoadSceneNow(SceneNames.LoadingScreen);
        var save = SaveSystem.Instance!;
        save.GDPR = true;
        save.SoloPlayStakes = 3;
        save.Chips!.Transfer(ChipAccount.House, ChipAccount.Wallet, 100_000_000, ChipReason.Reward);
        save.Save();
        _host.World.LoadSceneNow(SceneNames.GamePlay);
        _host.Run(0.5);
        _host.World.Find("PopUpRebuy")?.SetActive(false);
        var manager = _host.World.FindWithTag(Tags.GamePlayManager)!;
        _rack = manager.GetComponent<ChipsScrollRect>()!;
        _total = manager.GetComponent<TotalBet>()!;
        _spin = manager.GetComponent<Spin>()!;
        save.Chips.Transfer(ChipAccount.Wallet, ChipAccount.Table, 10_000_000, ChipReason.BuyIn);
        _total.SetChipsAtTable();
    }

    // 300 chips spread over the numbers, as a busy player would leave them.
    private void LayChips()
    {
        foreach (var chip in _rack.ListOfOrderedChip)
        {
            Component.Destroy(chip.GameObject);
        }

        _rack.ListOfOrderedChip.Clear();
        _host.Step();
        var slots = _host.World.FindObjectsOfType<Slot>();
        for (var i = 0; i < ChipCount; i++)
        {
            var slot = slots[i % slots.Count];
            var chip = _rack.CreateChipOfValue(5, "Chip");
            chip.SlotsWhereIsChipPlaced = [slot];
            chip.Rect.CanvasPosition = slot.Rect.CanvasPosition + new Vector2(1.5f * (i / slots.Count), 3f * (i / slots.Count));
            if (chip.GetComponent<BoxCollider2D>() is { } collider)
            {
                collider.Enabled = false;
            }

            _rack.ListOfOrderedChip.Add(chip);
            _total.Stake(5);
        }
    }

    private Vector2 Centre(string name) => HeadlessHost.Center(_host.World.Find(name)!);
}
