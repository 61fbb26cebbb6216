using System.Diagnostics;
using System.Numerics;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>Where and why a monkey session went wrong.</summary>
public sealed record MonkeyFailure(int Step, string Problem, IReadOnlyList<string> Trace)
{
    public override string ToString() => $"after step {Step}: {Problem}";
}

/// <summary>
/// One monkey session: a returning player with a full wallet, on the headless host with a scripted time service,
/// driven through the real input path. After every step the chips must add up (wallet, table and layout against
/// what the house gave and took), nothing may have thrown or logged an error, and a probe step (and the end of
/// the session) closes everything with Esc and asks the table for a chip and a spin.
/// </summary>
public sealed partial class MonkeySession : IDisposable
{
    public const long StartWallet = 1_000_000;

    /// <summary>Frames every step ends with, so what it started gets to run.</summary>
    public const int SettleFrames = 1;

    private static readonly string[] ErrorMarks = ["failed", "exception", "could not", "missing text", "impossible", "cannot"];

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "roulette-monkey-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _log = [];
    private readonly IDisposable _logCapture;
    private readonly List<string> _trace = [];
    private readonly List<MonkeyAction> _resolved = [];
    private int _seed;
    private int _loggedChecked;
    private long _playerChips = StartWallet;
    private int _rounds;
    private bool _advertsFail;
    private bool _clockAnswers = true;
    private ChipLedger? _watched;
    private IDisposable? _roundWatch;

    /// <param name="missionsClaimed">The low table's missions the player has claimed before the session.</param>
    /// <param name="prepare">Changes the saved state further before the session starts.</param>
    public MonkeySession(int seed, int missionsClaimed = 0, Action<SaveSystem>? prepare = null)
    {
        _seed = seed;
        _logCapture = Log.Capture(new Lines(_log));
        // A broken promise inside the game (a ledger assertion) fails the session instead of ending the process.
        ProcessWide.Enter();

        using (var first = new GameHost(_folder, seed))
        {
            first.Boot();
            first.Save.GDPR = true;
            first.Save.AdsIn = 0;
            first.Save.MissionCounter = missionsClaimed;
            prepare?.Invoke(first.Save);
            first.Save.Chips!.Transfer(ChipAccount.House, ChipAccount.Wallet, StartWallet - first.Save.ChipsInGame, ChipReason.Reward);
            first.Save.Save();
        }

        Game = Start();
    }

    public GameHost Game { get; private set; }
    public World World => Game.World;
    public HeadlessHost Host => Game.Host;
    public ChipLedger Ledger => Game.Save.Chips!;
    public IReadOnlyList<string> Steps => _trace;

    /// <summary>
    /// The steps played so far, each naming the object it touched instead of picking among what was on screen: the
    /// same session, but one whose steps keep their meaning when others are dropped (what shrinking needs).
    /// </summary>
    public IReadOnlyList<MonkeyAction> Resolved => _resolved;

    /// <summary>Plays one step and checks the rules; null when they all hold.</summary>
    public MonkeyFailure? Step(MonkeyAction action) => Attempt(_trace.Count + 1, action.ToString(), () => Do(action));

    /// <summary>Plays the steps in order; the first broken rule ends the session.</summary>
    public MonkeyFailure? Play(IReadOnlyList<MonkeyAction> actions, bool probeAtEnd = true)
    {
        for (var i = 0; i < actions.Count; i++)
        {
            if (Attempt(i + 1, actions[i].ToString(), () => Do(actions[i])) is { } failure)
            {
                return failure;
            }
        }

        return probeAtEnd ? Attempt(actions.Count + 1, "final probe", () => Probe(settle: true)) : null;
    }

    private MonkeyFailure? Attempt(int step, string what, Func<string?> act)
    {
        string? problem;
        try
        {
            var note = act();
            _trace.Add($"{step}. {what}{(note != null ? " → " + note : "")} [{World.ActiveScene}]");
            problem = Broken();
        }
        catch (Exception e)
        {
            _trace.Add($"{step}. {what} [{World.ActiveScene}]");
            problem = e is SoftLock or ChipsDoNotAddUp ? e.Message : $"{e.GetType().Name}: {e.Message}\n{e.StackTrace}";
        }

        return problem == null ? null : new MonkeyFailure(step, problem, _trace.ToList());
    }

    /// <summary>Runs one step; returns what it touched, for the trace.</summary>
    private string? Do(MonkeyAction action)
    {
        _resolved.Add(action);
        string? note = null;
        switch (action.Move)
        {
            case MonkeyMove.Click:
                note = Click(action);
                break;
            case MonkeyMove.Key:
                World.Keyboard.Press(action.KeyPressed);
                Host.Step();
                break;
            case MonkeyMove.DragToArea:
                note = DragToArea(action);
                break;
            case MonkeyMove.DragOff:
                note = DragOff(action);
                break;
            case MonkeyMove.Wait:
                Host.Run(action.WaitSeconds);
                break;
            case MonkeyMove.WatchAdvert when World.Services.TryGet<HouseAdverts>() is { Showing: not null } advert:
                Host.Run(advert.Countdown + 0.1);
                Tap("AdCloseButton");
                note = "watched";
                break;
            case MonkeyMove.CloseAdvertEarly when World.Services.TryGet<HouseAdverts>() is { Showing: not null }:
                Tap("AdCloseButton");
                note = "closed";
                break;
            case MonkeyMove.AdvertsFail or MonkeyMove.AdvertsLoad:
                _advertsFail = action.Move == MonkeyMove.AdvertsFail;
                if (World.Services.TryGet<HouseAdverts>() is { } house)
                {
                    house.FailLoads = _advertsFail;
                }

                break;
            case MonkeyMove.LoseClock or MonkeyMove.FindClock:
                _clockAnswers = action.Move == MonkeyMove.FindClock;
                TimeService.Answering = _clockAnswers;
                // The clock is checked again when the game comes back to the front.
                World.SetPaused(true);
                World.SetPaused(false);
                break;
            case MonkeyMove.Minimise:
                World.SetPaused(true);
                Host.Clock.Advance(TimeSpan.FromSeconds(1 + Math.Abs(action.Pick) % 900));
                Host.Step();
                World.SetPaused(false);
                break;
            case MonkeyMove.Kill:
                note = Relaunch(kill: true);
                break;
            case MonkeyMove.Probe:
                note = Probe();
                break;
            default:
                note = "nothing to do";
                break;
        }

        Settle();
        return note;
    }

    private void Settle()
    {
        for (var i = 0; i < SettleFrames; i++)
        {
            Host.Step();
        }

        if (World.QuitRequested)
        {
            // The player quit from the lobby: the window closes as the desktop closes it, and the game is started again.
            Relaunch(kill: false);
        }
    }

    private ScriptedTimeService TimeService => (ScriptedTimeService)World.Services.Get<IWebRequest>();

    private string? Click(MonkeyAction action)
    {
        var targets = MonkeyTargets.OnScreen(World);
        var target = action.Target != null
            ? targets.FirstOrDefault(t => t.Name == action.Target) ?? World.Find(action.Target)
            : targets.Count > 0 ? targets[Math.Abs(action.Pick) % targets.Count] : null;
        if (target == null)
        {
            return "nothing there";
        }

        _resolved[^1] = MonkeyAction.Click(target.Name);
        Host.Press(HeadlessHost.Center(target));
        Host.Step();
        Host.Release();
        return target.Name;
    }

    private string? DragToArea(MonkeyAction action)
    {
        if (Rack is not { } rack || rack.AllSelection.Count == 0)
        {
            return "no rack";
        }

        var chips = rack.AllSelection.Where(c => c.ActiveInHierarchy).ToList();
        var areas = World.FindObjectsOfType<Slot>().Select(s => s.GameObject).ToList();
        if (chips.Count == 0 || areas.Count == 0)
        {
            return "no rack";
        }

        var pick = Math.Abs(action.Pick);
        var chip = chips[pick % chips.Count];
        var area = action.Target != null ? areas.FirstOrDefault(a => a.Name == action.Target) : areas[pick / chips.Count % areas.Count];
        if (area == null)
        {
            return "no such area";
        }

        _resolved[^1] = new MonkeyAction(MonkeyMove.DragToArea, pick % chips.Count, area.Name);
        Drag(HeadlessHost.Center(chip), HeadlessHost.Center(area));
        return $"{chip.Name} to {area.Name}";
    }

    private string? DragOff(MonkeyAction action)
    {
        var chips = World.FindGameObjectsWithTag(Tags.Chip);
        if (chips.Count == 0)
        {
            return "no chip on the layout";
        }

        var pick = Math.Abs(action.Pick);
        var chip = chips[pick % chips.Count];
        var half = World.CanvasSize / 2;
        var off = (pick / chips.Count % 3) switch
        {
            0 => new Vector2(0, half.Y - 20),
            1 => new Vector2(-half.X + 20, 0),
            _ => new Vector2(half.X - 20, -half.Y + 20),
        };
        Drag(HeadlessHost.Center(chip), off);
        return chip.Name;
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        Host.Press(from);
        for (var i = 1; i <= 4; i++)
        {
            Host.MovePointer(Vector2.Lerp(from, to, i / 4f));
        }

        Host.Step();
        Host.Step();
        Host.Release();
    }

    private void Tap(string name)
    {
        if (World.Find(name) is { } target)
        {
            Host.Press(HeadlessHost.Center(target));
            Host.Step();
            Host.Release();
        }
    }

    private ChipsScrollRect? Rack => World.FindWithTag(Tags.GamePlayManager)?.GetComponent<ChipsScrollRect>();

    /// <summary>Starts the game again on the same folder: after a kill the old world is simply dropped.</summary>
    private string Relaunch(bool kill)
    {
        if (!kill)
        {
            // Closing settles a spin under way and hands the table's chips back before the process ends.
            World.SetPaused(true);
            World.Shutdown();
        }

        var expected = Saturating.Add(_watched!.Wallet, _watched.Seated);
        // A spin killed under way is settled by the new start: its stake goes, its return comes back.
        if (kill && World.Services.TryGet<SaveSystem>()?.RoundInFlight.Pending is { Mode.IsSolo: true } left)
        {
            expected = Saturating.Add(expected, left.Won - left.Staked);
        }

        GameBootstrap.Uninstall(World);
        _roundWatch?.Dispose();
        _seed++;
        Game = Start();
        var held = Ledger.Wallet + Ledger.Table + Ledger.Layout;
        if (held != expected)
        {
            throw new ChipsDoNotAddUp($"the new start holds {held}, the last one left {expected}");
        }

        _playerChips = held;
        return kill ? "killed and started again" : "quit and started again";
    }

    private GameHost Start()
    {
        var game = new GameHost(_folder, _seed, adverts: new AdvertSwitches { FailLoads = _advertsFail });
        ScriptedTimeService.Install(game.World, _clockAnswers);
        game.Boot();
        _watched = game.Save.Chips!;
        _watched.Moved += OnMoved;
        _roundWatch = RoundFeed.Of(game.World).Subscribe(int.MaxValue, "monkey", _ => _rounds++);
        return game;
    }

    private void OnMoved(ChipTransfer t)
    {
        if (t.From == ChipAccount.House)
        {
            _playerChips += t.Amount;
        }
        else if (t.To == ChipAccount.House)
        {
            _playerChips -= t.Amount;
        }
    }

    /// <summary>The first rule the game breaks right now, or null.</summary>
    private string? Broken()
    {
        if (!ReferenceEquals(Game.Save.Chips, _watched))
        {
            return "the chip ledger was replaced mid-game";
        }

        var held = Ledger.Wallet + Ledger.Table + Ledger.Layout;
        if (held != _playerChips || Ledger.Wallet < 0 || Ledger.Table < 0 || Ledger.Layout < 0)
        {
            return $"chips do not add up: wallet {Ledger.Wallet} + table {Ledger.Table} + layout {Ledger.Layout} = {held}, house moves leave {_playerChips}";
        }

        for (; _loggedChecked < _log.Count; _loggedChecked++)
        {
            var line = _log[_loggedChecked];
            if (ErrorMarks.Any(m => line.Contains(m, StringComparison.OrdinalIgnoreCase)))
            {
                return "error logged: " + line;
            }
        }

        return null;
    }

    public void Dispose()
    {
        _roundWatch?.Dispose();
        Game.Dispose();
        _logCapture.Dispose();
        ProcessWide.Leave();
        GameHost.TryDelete(_folder);
    }

    private sealed class Lines(List<string> lines) : ILog
    {
        public void Line(string text) => lines.Add(text);
    }

    /// <summary>
    /// What sessions change for the whole process, while they play side by side: the first session in makes the
    /// game's assertions throw (the trace listeners are one list for the process) and lets saves skip the flush to
    /// the device (a kill drops the world, not the machine's power, so a saved file is read back all the same); the
    /// last one out puts both back.
    /// </summary>
    private sealed class ProcessWide : TraceListener
    {
        private static readonly Lock Gate = new();
        private static TraceListener[] _saved = [];
        private static bool _flushed;
        private static int _sessions;

        public static void Enter()
        {
            lock (Gate)
            {
                if (_sessions++ > 0)
                {
                    return;
                }

                _saved = System.Diagnostics.Trace.Listeners.Cast<TraceListener>().ToArray();
                System.Diagnostics.Trace.Listeners.Clear();
                System.Diagnostics.Trace.Listeners.Add(new ProcessWide());
                _flushed = AtomicFile.FlushToDisk;
                AtomicFile.FlushToDisk = false;
            }
        }

        public static void Leave()
        {
            lock (Gate)
            {
                if (--_sessions > 0)
                {
                    return;
                }

                System.Diagnostics.Trace.Listeners.Clear();
                System.Diagnostics.Trace.Listeners.AddRange(_saved);
                AtomicFile.FlushToDisk = _flushed;
            }
        }

        public override void Fail(string? message, string? detailMessage) => throw new InvalidOperationException("assertion failed: " + message);

        public override void Write(string? message)
        {
        }

        public override void WriteLine(string? message)
        {
        }
    }
}

public sealed class SoftLock(string message) : Exception("soft-lock: " + message);

public sealed class ChipsDoNotAddUp(string message) : Exception("chips do not add up: " + message);
