using System.Numerics;
using System.Reflection;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Bench;

/// <summary>A solo table on the headless host with 10,000,000 chips seated, and 300 chips laid for a settlement.</summary>
public sealed class BenchTable : IDisposable
{
    public const int ChipCount = 300;

    /// <summary>
    /// Looked up by name because the member is not public. Renaming it in Spin still compiles, but
    /// leaves null here and fails only when a benchmark first uses it.
    /// </summary>
    private static readonly MethodInfo PayOutWin =
        typeof(Spin).GetMethod("PayOutWin", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static readonly FieldInfo RoundOpen =
        typeof(SpinSettlement).GetField("_open", BindingFlags.Instance | BindingFlags.NonPublic)!;


    /// <param name="prepare">Changes the saved state before the table loads.</param>
    public BenchTable(bool flushToDisk, int stakes, Action<SaveSystem, HeadlessHost>? prepare = null)
    {
        AtomicFile.FlushToDisk = flushToDisk;
        Folder = Path.Combine(Path.GetTempPath(), "roulette-bench-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost();
        GameBootstrap.Install(Host.World, Folder, new SilentAudioBackend(), new HeadlessApp(Host.World));
        Host.World.LoadSceneNow(SceneNames.LoadingScreen);
        var save = Host.World.Services.Get<SaveSystem>();
        save.GDPR = true;
        save.SoloPlayStakes = stakes;
        save.Chips!.Transfer(ChipAccount.House, ChipAccount.Wallet, 100_000_000, ChipReason.Reward);
        prepare?.Invoke(save, Host);
        save.Save();
        Host.World.LoadSceneNow(SceneNames.GamePlay);
        Host.Run(0.5);
        Host.World.Find("PopUpRebuy")?.SetActive(false);
        Manager = Host.World.FindWithTag(Tags.GamePlayManager)!;
        Rack = Manager.GetComponent<ChipsScrollRect>()!;
        Total = Manager.GetComponent<TotalBet>()!;
        Spin = Manager.GetComponent<Spin>()!;
        save.Chips.Transfer(ChipAccount.Wallet, ChipAccount.Table, 10_000_000, ChipReason.BuyIn);
        Total.SetChipsAtTable();
    }

    public string Folder { get; }
    public HeadlessHost Host { get; }
    public GameObject Manager { get; }
    public ChipsScrollRect Rack { get; }
    public TotalBet Total { get; }
    public Spin Spin { get; }

    /// <summary>300 chips spread over the numbers, as a busy player would leave them, and a round under way.</summary>
    public void LayChips()
    {
        foreach (var chip in Rack.ListOfOrderedChip)
        {
            Component.Destroy(chip.GameObject);
        }

        Rack.ListOfOrderedChip.Clear();
        Host.Step();
        var slots = Host.World.FindObjectsOfType<Slot>();
        for (var i = 0; i < ChipCount; i++)
        {
            var slot = slots[i % slots.Count];
            var chip = Rack.CreateChipOfValue(5, "Chip");
            chip.SlotsWhereIsChipPlaced = [slot];
            chip.Rect.CanvasPosition = slot.Rect.CanvasPosition + new Vector2(1.5f * (i / slots.Count), 3f * (i / slots.Count));
            if (chip.GetComponent<BoxCollider2D>() is { } collider)
            {
                collider.Enabled = false;
            }

            Rack.ListOfOrderedChip.Add(chip);
            Total.Stake(5);
        }

        // Settlement runs only for a spin that chose a result.
        RoundOpen.SetValue(Spin.Settlement, true);
    }

    /// <summary>Settles the laid chips against 17.</summary>
    public void Settle()
    {
        Spin.RandomNumber = 17;
        PayOutWin.Invoke(Spin, null);
    }

    /// <summary>The launch's save of the round in flight (the laid chips against 17).</summary>
    public void Launch()
    {
        Spin.RandomNumber = 17;
        Spin.Settlement.Launch([]);
    }

    /// <summary>Forgets the round in flight in memory, so that the next launch has something to save.</summary>
    public void ForgetLaunch() => Host.World.Services.Get<SaveSystem>().RoundInFlight.Clear();

    public Vector2 Centre(string name) => HeadlessHost.Center(Host.World.Find(name)!);

    public void Dispose()
    {
        Host.World.Shutdown();
        Directory.Delete(Folder, recursive: true);
    }
}
