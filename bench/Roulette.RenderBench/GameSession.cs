using Raylib_cs;
using Roulette.Desktop;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.RenderBench;

/// <summary>The real game in the bench's window, on a prepared saved state, stepped a fixed 1/60 s a frame.</summary>
public sealed class GameSession : IDisposable
{
    public const float Step = 1f / 60;

    private readonly string _folder;
    private double _time;

    private GameSession(World world, FrameDrawer drawer, string folder)
    {
        World = world;
        Drawer = drawer;
        _folder = folder;
    }

    public World World { get; }
    public FrameDrawer Drawer { get; }

    public static GameSession Start(SpriteAtlas atlas, GameFonts fonts, bool cacheLayers, Action<SaveSystem> prepare)
    {
        var folder = Path.Combine(Path.GetTempPath(), "roulette-renderbench-" + Guid.NewGuid().ToString("N"));
        Seed(folder, prepare);
        var world = new World(new SystemClock(), new SeededRandom(7));
        world.TextMetrics = new RaylibTextMetrics(fonts);
        // A house advert opening at a random moment would cover the scene being measured.
        world.Services.Set(new AdvertSwitches { InterstitialsOff = true });
        GameBootstrap.Install(world, folder, new SilentAudioBackend(), new HeadlessApp(world));
        world.LoadSceneNow(GameBootstrap.FirstScene);
        return new GameSession(world, new FrameDrawer(atlas, fonts, cacheLayers), folder);
    }

    public RenderCounts Counts()
    {
        var s = Drawer.Renderer.Stats;
        return new RenderCounts(s.Draws, s.TextureSwitches, s.Shapes, s.LayerBlits, s.LayerRedraws);
    }

    /// <summary>Runs an autopilot script to its end, stepping the world; drawn only when <paramref name="draw"/>.</summary>
    public void Drive(string script, bool draw = false, int maxFrames = 30_000)
    {
        var pilot = new Autopilot(script.Split('\n'), Path.Combine(_folder, "shots"));
        for (var i = 0; i < maxFrames && !pilot.Finished; i++)
        {
            var box = Box();
            pilot.FeedPointer(World, box);
            Tick();
            if (draw)
            {
                Drawer.Collect(World, box);
                Drawer.Draw(World, box);
            }

            pilot.AfterFrame(World, _time);
        }
    }

    /// <summary>One frame as the game draws it: the world's step, then the picture.</summary>
    public void Frame()
    {
        var box = Box();
        Tick();
        Drawer.Collect(World, box);
        Drawer.Draw(World, box);
    }

    /// <summary>One frame as the game runs at the cap: an unchanged picture is not drawn again.</summary>
    public void CappedFrame(System.Diagnostics.Stopwatch clock)
    {
        var box = Box();
        Tick();
        var start = clock.Elapsed.TotalSeconds;
        if (!Drawer.Present(World, box, skipIdle: true, start))
        {
            Raylib_cs.Raylib.PollInputEvents();
            Raylib_cs.Raylib.WaitTime(Math.Max(0, start + DesktopWindow.FrameSeconds - clock.Elapsed.TotalSeconds));
        }
    }

    public void Dispose()
    {
        World.SetPaused(true);
        World.Shutdown();
        Drawer.Dispose();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private void Tick()
    {
        var box = Box();
        World.Input.ScreenToCanvas = box.ScreenToCanvas;
        World.Tick(Step);
        _time += Step;
    }

    private Letterbox Box() => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), World.CanvasSize);

    internal static void Seed(string folder, Action<SaveSystem> prepare)
    {
        var host = new HeadlessHost();
        GameBootstrap.Install(host.World, folder, new SilentAudioBackend(), new HeadlessApp(host.World));
        host.World.LoadSceneNow(SceneNames.LoadingScreen);
        var save = host.World.Services.Get<SaveSystem>();
        save.GDPR = true;
        save.Name = "Marta";
        prepare(save);
        save.Save();
        host.World.Shutdown();
    }
}
