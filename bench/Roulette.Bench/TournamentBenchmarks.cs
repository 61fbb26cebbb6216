/*
 * Times one step of a headless game while a chip is being dragged over a table full of bot chips.
 * Setup builds the world on a throwaway save folder, lets the bots bet, stops the round timer and
 * leaves the pointer pressed. The benchmark method then only moves the pointer and steps, reusing
 * the host and the two drag points, so Setup must have finished first. Cleanup shuts the world
 * down before deleting its folder.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Bench;

/// <summary>
/// One frame at a low tournament table while the player drags a chip, with the five bots' chips on the layout
/// (a Strategy 666 bot among them with its 35 stacks) and the standings and seats shown.
/// </summary>
[MemoryDiagnoser]
public class TournamentBenchmarks
{
    private static readonly BotScriptable[] Opponents =
    [
        new("Bench666a", true, BotFirstBet.thirdMinBet, 2, false, BotStrategy.Strategy666),
        new("BenchBond", false, BotFirstBet.thirdMinBet, 1, false, BotStrategy.JamesBond),
        new("BenchRed", true, BotFirstBet.minBet, 1, false, BotStrategy.RedAndRandomRedNumber),
        new("BenchThree", false, BotFirstBet.minBet, 3, false, BotStrategy.Random3Numbers),
        new("Bench32", true, BotFirstBet.secondMinBet, 1, false, BotStrategy.Strategy32),
        new("BenchLast", true, BotFirstBet.minBet, 1, false, BotStrategy.Number7),
    ];

    private HeadlessHost _host = null!;
    private string _folder = "";
    private Vector2 _a;
    private Vector2 _b;
    private int _frame;

    /// <summary>Chips of the bots lying on the layout during the measured frames.</summary>
    public int BotChips { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "roulette-bench-" + Guid.NewGuid().ToString("N"));
        _host = new HeadlessHost();
        GameBootstrap.Install(_host.World, _folder, new SilentAudioBackend(), new HeadlessApp(_host.World));
        _host.World.LoadSceneNow(SceneNames.LoadingScreen);
        var save = _host.World.Services.Get<SaveSystem>();
        save.GDPR = true;
        save.SoloPlayStakes = 4;
        save.VipPoints = 2_000;
        save.Save();
        _host.World.Services.Get<WorldTime>().SystemTimeEqualsServeTime = true;
        _host.World.LoadSceneNow(SceneNames.GamePlay);
        var manager = _host.World.FindWithTag(Tags.GamePlayManager)!;
        var session = manager.GetComponent<Tournaments>()!;
        // Set before the first step, so the bots that join come from the fixed list above.
        session.ListOfBotsScriptable = Opponents;
        var rebuy = manager.GetComponent<PopUpRebuyChips>()!;
        var spin = manager.GetComponent<Spin>()!;
        _host.Step();
        _host.RunUntil(() => !rebuy.WaitingRoomOpen && spin.SpinButtonClickable, 15);
        // Every bot bets within its delay of at most 9 s; the round spins after 22.
        _host.RunUntil(() => session.ListOfBots.Count == Tournaments.MaxBots && session.ListOfBots.All(b => b.HasChipsOnLayout), 15);
        // A running timer would spin the round partway through the measurement and change the
        // layout being timed.
        session.Timer!.Enabled = false;
        BotChips = _host.World.FindGameObjectsWithTag(TournamentChip.Tag).Count;
        // A thin layout would give a misleadingly low time, so fewer than 50 chips aborts the run
        // with each bot's state in the message; exactly 50 passes.
        if (BotChips < 50)
        {
            throw new InvalidOperationException($"Only {BotChips} bot chips on the layout; bots {session.ListOfBots.Count}: " + string.Join(", ", session.ListOfBots.Select(b => b.BotBehavior?.Name + " " + b.Chips + " " + b.ListOfSpawnedChips.Count + " " + b.AlreadyPlaced + " d" + b.StartBettingIn)) + $" time {session.Timer.TimeTemp} wallet {save.ChipsInGame} open {rebuy.WaitingRoomOpen} clickable {spin.SpinButtonClickable}");
        }

        manager.GetComponent<ChipsScrollRect>()!.ChipButton2(0);
        _a = Centre("17");
        _b = Centre("20");
        // No release follows, so the drag from 17 to 20 is still open when the measured frames
        // begin.
        _host.Press(_a);
        _host.MovePointer(_b);
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.World.Shutdown();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public void TournamentFrameWhileDragging()
    {
        // The counter rises first: call 1 is odd and points at 20, where Setup left the pointer;
        // call 2 goes to 17, call 3 back to 20. From the second call on, each frame has a pointer
        // move to handle.
        _host.World.Input.SetCanvasPosition(++_frame % 2 == 0 ? _a : _b);
        _host.Step();
    }

    private Vector2 Centre(string name) => HeadlessHost.Center(_host.World.Find(name)!);
}
