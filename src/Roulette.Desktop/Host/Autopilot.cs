using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Roulette.Engine;

namespace Roulette.Desktop;

/// <summary>
/// Drives the real window from a script, for the window tests: one command a line.
///   wait SECONDS | waitfor OBJECT [TIMEOUT] | click OBJECT | drag OBJECT OBJECT | key space|enter|escape|tab|backspace|delete|s|t|d|r|f1|f11|left|right|up|down|0-9, with shift+ or alt+
///   clickrel OBJECT DX DY (a click beside an object's centre, canvas units) | dragat OBJECT X Y (to a canvas point)
///   move OBJECT | hold OBJECT SECONDS (pressed there that long) | shot FILE.png | quit | resize WIDTH HEIGHT (the window, in pixels)
///   clock valid|invalid (the validated clock's flag, as a finished check would leave it)
///   speed FACTOR (game time runs FACTOR times faster than the script's waits, for long timed flows)
///   rest SECONDS (a wait during which the game draws and rests as it does for a player)
///   tabto OBJECT (presses Tab, a key every few frames, until the Tab focus is on OBJECT; gives up after a whole round)
/// Pointer commands move a simulated mouse that replaces the real one while the script runs.
/// </summary>
public sealed class Autopilot
{
    private readonly Queue<string> _lines;
    private readonly string _shotFolder;
    private double _waitUntil;
    private (string Name, double Deadline)? _waitFor;
    private (string Name, HashSet<Component> Seen)? _tabTo;
    private readonly Queue<(Vector2 Pos, bool Held)> _pointerPlan = new();
    private Vector2 _pointer;
    private bool _held;

    public Autopilot(IEnumerable<string> lines, string shotFolder)
    {
        _lines = new Queue<string>(lines.Select(l => l.Trim()).Where(l => l.Length > 0 && !l.StartsWith('#')));
        _shotFolder = shotFolder;
        Directory.CreateDirectory(shotFolder);
    }

    private (bool Shift, bool Alt)? _modifiers;

    public bool Finished { get; private set; }

    private double _restUntil;

    /// <summary>The script waits as a player does (`rest SECONDS`): unchanged pictures are not drawn and the game may
    /// rest; otherwise every frame is drawn, since screenshots read the drawn picture.</summary>
    public bool LetsRest => _scriptTime < _restUntil;

    /// <summary>A scripted key's modifiers, held for the one frame that reads the key.</summary>
    public void FeedModifiers(World world)
    {
        if (_modifiers is { } held)
        {
            world.Keyboard.SetModifiers(held.Shift, held.Alt);
            _modifiers = null;
        }
    }

    /// <summary>How many seconds of game time pass per second of the window.</summary>
    public float Speed { get; private set; } = 1f;

    /// <summary>Replaces the real mouse with the script's pointer for this frame.</summary>
    public void FeedPointer(World world, Letterbox box)
    {
        if (_pointerPlan.Count > 0)
        {
            var (pos, held) = _pointerPlan.Dequeue();
            _pointer = pos;
            _held = held;
        }

        world.Input.SetScreenPosition(box.CanvasToScreen(_pointer));
        world.Input.SetHeld(_held);
    }

    private double _lastGameTime;
    private double _scriptTime;

    /// <summary>Runs the script's next commands; called after a frame has been drawn, with the world's game time.</summary>
    public void AfterFrame(World world, double gameTime)
    {
        // The script's clock is game time slowed back down by the speed-up, so its waits mean the same at any speed.
        _scriptTime += Math.Max(0, gameTime - _lastGameTime) / Speed;
        _lastGameTime = gameTime;
        var now = _scriptTime;
        if (Finished || _pointerPlan.Count > 0 || now < _waitUntil)
        {
            return;
        }

        if (_waitFor is { } wf)
        {
            var target = world.Find(wf.Name);
            if (target == null && now < wf.Deadline)
            {
                return;
            }

            if (target == null)
            {
                Log.Line($"autopilot: gave up waiting for {wf.Name}");
            }

            _waitFor = null;
        }

        if (_tabTo is { } tab && !TabOnce(world, tab.Name, tab.Seen, now))
        {
            return;
        }

        while (_lines.Count > 0 && _pointerPlan.Count == 0 && now >= _waitUntil && _waitFor == null && _tabTo == null)
        {
            var line = _lines.Dequeue();
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            Log.Line("autopilot: " + line);
            switch (parts[0])
            {
                case "wait":
                    _waitUntil = now + double.Parse(parts[1], CultureInfo.InvariantCulture);
                    break;
                case "rest":
                    _waitUntil = _restUntil = now + double.Parse(parts[1], CultureInfo.InvariantCulture);
                    break;
                case "waitfor":
                    _waitFor = (parts[1], now + (parts.Length > 2 ? double.Parse(parts[2], CultureInfo.InvariantCulture) : 20));
                    break;
                case "click":
                    if (Locate(world, parts[1]) is { } p)
                    {
                        Plan(p, false, 3);
                        Plan(p, true, 3);
                        Plan(p, false, 3);
                    }

                    break;
                case "clickrel":
                    if (Locate(world, parts[1]) is { } at)
                    {
                        var p2 = at + new Vector2(float.Parse(parts[2], CultureInfo.InvariantCulture), float.Parse(parts[3], CultureInfo.InvariantCulture));
                        Plan(p2, false, 2);
                        Plan(p2, true, 3);
                        Plan(p2, false, 2);
                    }

                    break;
                case "hold":
                    if (Locate(world, parts[1]) is { } h)
                    {
                        Plan(h, false, 3);
                        Plan(h, true, Math.Max(3, (int)(double.Parse(parts[2], CultureInfo.InvariantCulture) * 60)));
                        Plan(h, false, 3);
                    }

                    break;
                case "move":
                    if (Locate(world, parts[1]) is { } m)
                    {
                        Plan(m, _held, 3);
                    }

                    break;
                case "drag":
                    if (Locate(world, parts[1]) is { } from && Locate(world, parts[2]) is { } to)
                    {
                        PlanDrag(from, to);
                    }

                    break;
                case "dragat":
                    if (Locate(world, parts[1]) is { } start)
                    {
                        PlanDrag(start, new Vector2(float.Parse(parts[2], CultureInfo.InvariantCulture), float.Parse(parts[3], CultureInfo.InvariantCulture)));
                    }

                    break;
                case "key":
                    // "key shift+tab", "key alt+enter": a modifier held for that frame.
                    var name = parts[1];
                    _modifiers = (name.StartsWith("shift+", StringComparison.Ordinal), name.StartsWith("alt+", StringComparison.Ordinal));
                    world.Keyboard.Press(ScriptKey(name[(name.IndexOf('+') + 1)..]));
                    break;
                case "tabto":
                    _tabTo = (parts[1], []);
                    TabOnce(world, parts[1], _tabTo.Value.Seen, now);
                    break;
                case "resize":
                    Raylib.SetWindowSize(int.Parse(parts[1], CultureInfo.InvariantCulture), int.Parse(parts[2], CultureInfo.InvariantCulture));
                    break;
                case "speed":
                    Speed = Math.Clamp(float.Parse(parts[1], CultureInfo.InvariantCulture), 0.1f, 8f);
                    break;
                case "clock":
                    if (world.Services.TryGet<Roulette.Game.Rewards.WorldTime>() is { } clock)
                    {
                        clock.SystemTimeEqualsServeTime = parts.Length > 1 && parts[1] == "valid";
                    }

                    break;
                case "shot":
                    Shoot(Path.Combine(_shotFolder, parts[1]));
                    break;
                case "quit":
                    Finished = true;
                    world.RequestQuit();
                    return;
            }
        }

        if (_lines.Count == 0 && _pointerPlan.Count == 0 && now >= _waitUntil && _waitFor == null && _tabTo == null)
        {
            Finished = true;
            world.RequestQuit();
        }
    }

    // One step of "tabto": true once the focus is on the named control (or it was given up), else Tab is pressed again.
    private bool TabOnce(World world, string name, HashSet<Component> seen, double now)
    {
        var focus = world.FindObjectOfType<KeyboardFocus>();
        if (focus is { Showing: true, Focused: { } focused } && focused.GameObject.Name == name)
        {
            _tabTo = null;
            return true;
        }

        if (focus == null || (focus is { Showing: true, Focused: { } passed } && !seen.Add(passed)))
        {
            Log.Line($"autopilot: Tab never reached {name}");
            _tabTo = null;
            return true;
        }

        world.Keyboard.Press(Key.Tab);
        _waitUntil = now + 0.1;
        return false;
    }

    private void PlanDrag(Vector2 from, Vector2 to)
    {
        Plan(from, false, 3);
        Plan(from, true, 4);
        for (var i = 1; i <= 30; i++)
        {
            Plan(Vector2.Lerp(from, to, i / 30f), true, 1);
        }

        Plan(to, true, 6);
        Plan(to, false, 3);
    }

    private void Plan(Vector2 p, bool held, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _pointerPlan.Enqueue((p, held));
        }
    }

    private static Vector2? Locate(World world, string name)
    {
        var go = world.Find(name);
        if (go == null)
        {
            Log.Line($"autopilot: no object named {name}");
            return null;
        }

        return go.Rect.LocalToWorld(go.Rect.LocalRect.Center);
    }

    private static void Shoot(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
    }

    private static Key ScriptKey(string name) => name switch
    {
        "space" => Key.Space,
        "enter" => Key.Enter,
        "tab" => Key.Tab,
        "backspace" => Key.Backspace,
        "delete" => Key.Delete,
        "s" => Key.S,
        "t" => Key.T,
        "d" => Key.D,
        "r" => Key.R,
        "f1" => Key.F1,
        "f11" => Key.F11,
        "left" => Key.Left,
        "right" => Key.Right,
        "up" => Key.Up,
        "down" => Key.Down,
        [var digit] when char.IsAsciiDigit(digit) => Key.Digit0 + (digit - '0'),
        _ => Key.Escape,
    };
}
