using System.Diagnostics;
using Raylib_cs;
using Roulette.Engine;
using Roulette.Game;
using Roulette.Game.Core;
using Roulette.Game.Scenes;

namespace Roulette.Desktop;

/// <summary>
/// The window: 60 frames a second, the mouse as the single touch, the canvas letterboxed. Minimising is the app's
/// pause; closing is a pause and then quitting, so the game parks and saves a table's chips before it ends.
/// </summary>
public sealed class DesktopHost
{
    private const string BootOnlySprite = "logo";

    private readonly Autopilot? _autopilot;
    private readonly LaunchOptions _options;

    public DesktopHost(Autopilot? autopilot, LaunchOptions? options = null)
    {
        _autopilot = autopilot;
        _options = options ?? new LaunchOptions();
    }

    public int Run(Stopwatch sinceStart)
    {
        var uncapped = DesktopWindow.Uncapped;
        var prepainted = SpriteAtlas.Prepaint("felt_lobby", BootOnlySprite, "glow");
        var located = GameFonts.Prepare(); // the faces are found and rendered while the window opens
        Trace(sinceStart, "before the window");
        DesktopWindow.Open(uncapped);

        Trace(sinceStart, "window");
        var fonts = GameFonts.Load(located);
        Trace(sinceStart, "fonts");
        var atlas = new SpriteAtlas(fonts, prepainted);
        var drawer = new FrameDrawer(atlas, fonts, DesktopWindow.CacheLayers);
        using var audio = RaylibAudioBackend.Open();

        var world = new World(new SystemClock(), new SystemRandom(), new SystemRandom());
        world.TextMetrics = new RaylibTextMetrics(fonts);
        var app = new DesktopApp(world);
        world.Services.Set(_options);
        var windowMode = new RaylibWindowMode();
        world.Services.Set<IWindowMode>(windowMode);
        var dataFolder = DataFolder.Resolve(GameFolder.Name, GameFolder.OverrideVariable);
        if (DesktopReminders.For(dataFolder) is { } handOff)
        {
            world.Services.Set(handOff);
        }

        GameBootstrap.Install(world, dataFolder, audio, app);
        var reminders = world.Services.Get<ILocalNotifications>();
        Trace(sinceStart, "install");
        world.LoadSceneNow(GameBootstrap.FirstScene);
        Trace(sinceStart, "first scene");

        var firstFrame = true;
        var bootArtReleased = false;
        // Paint the table's big sprites while the loading bar runs, one a frame, so the table opens without a stall.
        // Only the wheel of the chosen table type: the other one is painted if the player switches.
        var wheel = world.Services.TryGet<SaveSystem>()?.TableType == true ? "wheel_us" : "wheel_eu";
        var warm = new Queue<string>(["felt_lobby", "felt", wheel, "ball", "ring", "arrow",
            .. SpriteAtlas.Names.Where(n => n.StartsWith("chip_", StringComparison.Ordinal) || n.StartsWith("icon_", StringComparison.Ordinal))]);
        var fpsLog = Environment.GetEnvironmentVariable("ROULETTE_FPS_LOG");
        var fpsSamples = new List<int>(); // frame times in microseconds
        // Idle is idle: an unchanged picture is not drawn again, but the world still runs (and reads input) every frame.
        // Screenshots read the drawn buffer, so the autopilot draws every frame.
        var skipIdle = !uncapped && _autopilot == null;
        var garbage = new PaintingGarbage();
        var frameGarbage = new FrameGarbage();
        var clock = Stopwatch.StartNew();
        var last = 0.0;
        var rested = false;
        while (!world.QuitRequested)
        {
            if (Raylib.WindowShouldClose())
            {
                break;
            }

            var minimised = Raylib.IsWindowMinimized();
            if (minimised != world.IsPaused)
            {
                world.SetPaused(minimised);
            }

            var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), world.CanvasSize);
            world.Input.ScreenToCanvas = box.ScreenToCanvas;
            if (_autopilot != null)
            {
                _autopilot.FeedPointer(world, box);
                DesktopInput.FeedKeys(world);
                _autopilot.FeedModifiers(world);
            }
            else
            {
                DesktopInput.Feed(world);
            }

            audio.Update();
            var now = clock.Elapsed.TotalSeconds;
            var dt = now - last;
            last = now;
            if (!minimised && rested)
            {
                world.TickAfterRest((float)dt); // the wait was chosen: all of it is game time
            }
            else if (!minimised)
            {
                world.Tick((float)Math.Min(dt, 0.1) * (_autopilot?.Speed ?? 1f));
            }
            else
            {
                reminders.DeliverDue();
            }

            if (firstFrame)
            {
                Trace(sinceStart, "first tick");
            }

            var drawn = drawer.Present(world, box, skipIdle || _autopilot is { LetsRest: true }, now);
            windowMode.Apply();
            // The loading screen paints the table's sprites one a frame: it rests once they are all painted.
            var mayRest = !minimised && (warm.Count == 0 || world.ActiveScene != GameBootstrap.FirstScene)
                          && (_autopilot?.Speed ?? 1f) == 1f;
            rested = !drawn && mayRest && RestUntilDue(world, clock);
            if (!drawn && !rested)
            {
                Raylib.PollInputEvents();
                Raylib.WaitTime(Math.Max(0, now + DesktopWindow.FrameSeconds - clock.Elapsed.TotalSeconds));
            }

            if (firstFrame)
            {
                firstFrame = false;
                Log.Line($"first frame drawn after {sinceStart.Elapsed.TotalMilliseconds:F0} ms");
                AppIcon.SetOnWindow(); // off the first frame's path
            }

            else if (warm.Count > 0 && world.ActiveScene == GameBootstrap.FirstScene)
            {
                atlas.TryGet(warm.Dequeue(), out _);
            }
            else if (!bootArtReleased && world.ActiveScene != GameBootstrap.FirstScene)
            {
                // The loading screen shows once a start: its logo would only hold memory from here on.
                bootArtReleased = true;
                atlas.Release(BootOnlySprite);
            }

            if (fpsLog != null)
            {
                fpsSamples.Add((int)Math.Round(dt * 1000_000));
            }

            if (garbage.Update(atlas.Painted, now, world.SceneLoads) is { } pause)
            {
                Trace(sinceStart, $"painting garbage collected in {pause:F0} ms");
            }
            else
            {
                frameGarbage.Update();
            }

            // Script waits follow game time, so a busy machine slows the script with the game instead of racing it.
            _autopilot?.AfterFrame(world, world.Time.Time);
        }

        // Closing the window is a pause followed by quitting: the pause parks and saves a table's chips.
        world.SetPaused(true);
        world.Shutdown();
        GameBootstrap.Uninstall(world);
        if (fpsLog != null)
        {
            File.WriteAllLines(fpsLog, fpsSamples.Select(f => f.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }

        drawer.Dispose();
        ShapeSprites.Unload();
        atlas.Unload();
        fonts.Unload();
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>
    /// With nothing moving and nothing due within a frame, waits for input or the next due instant instead of running
    /// frames; true when it waited.
    /// </summary>
    private static bool RestUntilDue(World world, Stopwatch clock)
    {
        var wait = Rest.Seconds(world, DesktopWindow.FrameSeconds, DesktopWindow.MaxRestSeconds);
        if (wait <= 0)
        {
            return false;
        }

        RestWait.Run(wait, DesktopInput.PollDuringRest, () => clock.Elapsed.TotalSeconds, s => Thread.Sleep(TimeSpan.FromSeconds(s)));
        return true;
    }

    private static void Trace(Stopwatch sinceStart, string step)
    {
        if (Environment.GetEnvironmentVariable("ROULETTE_TRACE_START") != null)
        {
            Log.Line($"{step}: {sinceStart.Elapsed.TotalMilliseconds:F0} ms");
        }
    }
}
