using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Roulette.Engine;
using Roulette.Game;
using RlColor = Raylib_cs.Color;

namespace Roulette.Desktop;

/// <summary>
/// The window: 60 frames a second, the mouse as the single touch, the canvas letterboxed. Minimising is the app's
/// pause; closing is a pause and then quitting, so the game parks and saves a table's chips before it ends.
/// </summary>
public sealed class DesktopHost
{
    private readonly Autopilot? _autopilot;
    private readonly LaunchOptions _options;

    public DesktopHost(Autopilot? autopilot, LaunchOptions? options = null)
    {
        _autopilot = autopilot;
        _options = options ?? new LaunchOptions();
    }

    public int Run(Stopwatch sinceStart)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(1600, 900, "Tarvesh Roulette");
        Raylib.SetWindowMinSize(640, 360);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);

        Trace(sinceStart, "window");
        var fonts = GameFonts.Load();
        Trace(sinceStart, "fonts");
        var atlas = new SpriteAtlas(fonts);
        var renderer = new RaylibRenderer(atlas, fonts);
        using var audio = RaylibAudioBackend.Open();

        var world = new World(new SystemClock(), new SystemRandom(), new SystemRandom());
        world.TextMetrics = new RaylibTextMetrics(fonts);
        var app = new DesktopApp(world);
        world.Services.Set(_options);
        GameBootstrap.Install(world, DataFolder.Resolve(GameFolder.Name, GameFolder.OverrideVariable), audio, app);
        var reminders = world.Services.Get<ILocalNotifications>();
        Trace(sinceStart, "install");
        world.LoadSceneNow(GameBootstrap.FirstScene);
        Trace(sinceStart, "first scene");

        var firstFrame = true;
        // Paint the table's big sprites while the loading bar runs, one a frame, so the table opens without a stall.
        var warm = new Queue<string>(["felt_lobby", "felt", "wheel_eu", "wheel_us", "ball", "ring", "arrow",
            .. SpriteAtlas.Names.Where(n => n.StartsWith("chip_", StringComparison.Ordinal) || n.StartsWith("icon_", StringComparison.Ordinal))]);
        var fpsLog = Environment.GetEnvironmentVariable("ROULETTE_FPS_LOG");
        var fpsSamples = new List<int>(); // frame times in microseconds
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
                FeedKeysOnly(world);
            }
            else
            {
                DesktopInput.Feed(world);
            }

            audio.Update();
            if (!minimised)
            {
                world.Tick(MathF.Min(Raylib.GetFrameTime(), 0.1f));
            }
            else
            {
                reminders.DeliverDue();
            }

            Draw(world, renderer, box);
            if (firstFrame)
            {
                firstFrame = false;
                Log.Line($"first frame drawn after {sinceStart.Elapsed.TotalMilliseconds:F0} ms");
            }

            else if (warm.Count > 0 && world.ActiveScene == GameBootstrap.FirstScene)
            {
                atlas.TryGet(warm.Dequeue(), out _);
            }

            if (fpsLog != null)
            {
                fpsSamples.Add((int)MathF.Round(Raylib.GetFrameTime() * 1000_000));
            }

            _autopilot?.AfterFrame(world, Raylib.GetTime());
        }

        // Closing the window is a pause followed by quitting: the pause parks and saves a table's chips.
        world.SetPaused(true);
        world.Shutdown();
        GameBootstrap.Uninstall(world);
        if (fpsLog != null)
        {
            File.WriteAllLines(fpsLog, fpsSamples.Select(f => f.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }

        renderer.Unload();
        atlas.Unload();
        fonts.Unload();
        Raylib.CloseWindow();
        return 0;
    }

    private static void Trace(Stopwatch sinceStart, string step)
    {
        if (Environment.GetEnvironmentVariable("ROULETTE_TRACE_START") != null)
        {
            Log.Line($"{step}: {sinceStart.Elapsed.TotalMilliseconds:F0} ms");
        }
    }

    private static void FeedKeysOnly(World world)
    {
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            world.Keyboard.Type((char)c);
        }
    }

    private static void Draw(World world, RaylibRenderer renderer, Letterbox box)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new RlColor(4, 14, 10, 255));
        var camera = new Camera2D
        {
            Offset = box.Offset + world.Screen.ViewOffset * box.Scale,
            Target = Vector2.Zero,
            Rotation = 0,
            Zoom = box.Scale,
        };
        Raylib.BeginMode2D(camera);
        renderer.BeginFrame(box);
        SceneRenderer.Draw(world, renderer);
        renderer.EndFrame();
        Raylib.EndMode2D();
        Raylib.EndDrawing();
    }
}
