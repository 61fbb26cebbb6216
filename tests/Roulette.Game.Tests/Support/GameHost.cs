using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>
/// The whole game on the headless host, with its data in a fresh temporary folder (never the player's own).
/// Booting again on the same folder is how tests see what the next start of the game would find.
/// </summary>
public sealed class GameHost : IDisposable
{
    private bool _ownsFolder;

    /// <param name="timeService">Where the clock is checked; none by default, so the clock stays not valid.</param>
    /// <param name="adverts">Advert switches; by default no interstitials.</param>
    public GameHost(string? dataFolder = null, int seed = 1234, string systemLanguage = "English", Func<HeadlessHost, TimeServiceLink>? timeService = null,
        AdvertSwitches? adverts = null, LaunchOptions? options = null)
    {
        _ownsFolder = dataFolder == null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "roulette-test-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(seed);
        App = new HeadlessApp(Host.World) { SystemLanguage = systemLanguage };
        // Interstitials would cover the table in flows that are not about them; advert tests switch them on.
        Host.World.Services.Set(adverts ?? new AdvertSwitches { InterstitialsOff = true });
        Options = options ?? new LaunchOptions();
        Host.World.Services.Set(Options);
        // The committed draw's seeds come from the test's seed too, so spins without a forced result repeat.
        var entropy = new Random(seed);
        GameBootstrap.Install(Host.World, DataFolder, Host.Audio, App, timeService?.Invoke(Host) ?? TimeServiceLink.None(), n =>
        {
            var bytes = new byte[n];
            entropy.NextBytes(bytes);
            return bytes;
        });
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public HeadlessApp App { get; }
    public WorldTime WorldTime => World.Services.Get<WorldTime>();
    public string DataFolder { get; }
    public LaunchOptions Options { get; }
    public SaveSystem Save => World.Services.Get<SaveSystem>();
    public StatisticsGame Statistics => World.Services.Get<StatisticsGame>();

    /// <summary>Loads the boot scene and runs until the lobby or the consent dialog is reached.</summary>
    public GameHost Boot()
    {
        World.LoadSceneNow(SceneNames.LoadingScreen);
        Host.Run(LoadingScreen.LoadingSeconds + 0.3);
        return this;
    }

    /// <summary>Boots and agrees to the consent, which seats a first game at the table.</summary>
    public GameHost BootFirstRunToTable()
    {
        Boot();
        Host.Tap(Host.Require("AgreeButton"));
        Host.Run(1.2);
        return this;
    }

    /// <summary>A game whose data folder was prepared before the game was installed on it (every file read at start sees it).</summary>
    public static GameHost OnPreparedFolder(Action<string> prepare)
    {
        var folder = Path.Combine(Path.GetTempPath(), "roulette-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        prepare(folder);
        return new GameHost(folder) { _ownsFolder = true };
    }

    /// <summary>A returning player (consent given) booted into the lobby; the folder goes when the host is disposed.</summary>
    public static GameHost ReturningPlayer(Action<SaveSystem>? prepare = null) => Lobby(prepare);

    /// <summary>A returning player (consent given) booted into the lobby.</summary>
    public static GameHost Lobby(Action<SaveSystem>? prepare = null, Func<HeadlessHost, TimeServiceLink>? timeService = null,
        AdvertSwitches? adverts = null)
    {
        var first = new GameHost();
        first.Boot();
        first.Save.GDPR = true;
        prepare?.Invoke(first.Save);
        first.Save.Save();
        first.World.Shutdown();
        GameBootstrap.Uninstall(first.World);
        var lobby = new GameHost(first.DataFolder, timeService: timeService, adverts: adverts) { _ownsFolder = true };
        lobby.Boot();
        return lobby;
    }

    /// <summary>
    /// Steps frames without moving the virtual clock until the clock check under way has finished, waiting for its
    /// request in real time (the answer comes from a real server); false when it never finished.
    /// </summary>
    public bool SettleClock()
    {
        var clock = WorldTime;
        var deadline = DateTime.UtcNow.AddSeconds(20);
        World.Tick(0);
        while (DateTime.UtcNow < deadline)
        {
            if (clock.PendingRequest is { } pending)
            {
                pending.Wait(TimeSpan.FromMilliseconds(50));
            }

            World.Tick(0);
            if (clock.PendingRequest == null && !clock.Checking)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A new start of the game on the same data folder (the previous world is simply dropped).</summary>
    public GameHost Restart(int seed = 99) =>
        new(DataFolder, seed, App.SystemLanguage, adverts: World.Services.TryGet<AdvertSwitches>(), options: Options);

    /// <summary>The saved state as the next start of the game would read it from the file.</summary>
    public IPreferences SavedFile()
    {
        var file = new PreferenceFile(DataFolder);
        file.Initialise();
        return file;
    }

    public string FilePath(string name) => Path.Combine(DataFolder, name);

    public void Dispose()
    {
        World.Shutdown();
        GameBootstrap.Uninstall(World);
        if (_ownsFolder)
        {
            TryDelete(DataFolder);
        }
    }

    public static void TryDelete(string folder)
    {
        try
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
        catch (IOException)
        {
        }
    }
}
