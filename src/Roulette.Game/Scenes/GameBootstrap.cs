using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Fairness;
using Roulette.Game.Progression;
using Roulette.Game.Rewards;
using Roulette.Game.Rounds;
using Roulette.Game.Services;
using Roulette.Game.Ui;

namespace Roulette.Game.Scenes;

/// <summary>Installs the platform services and the three scenes into a world; both hosts use it.</summary>
public static class GameBootstrap
{
    public const string FirstScene = SceneNames.LoadingScreen;
    public const string SlowDiskVariable = "ROULETTE_SLOW_DISK_MS";

    /// <param name="timeService">Where the clock is checked; by default the embedded service, or ROULETTE_TIME_URL.</param>
    /// <param name="drawEntropy">Bytes for the committed draw's seeds; null (the game) is the OS's secure source.
    /// Test hosts pass a seeded source so their spins repeat from run to run.</param>
    public static void Install(World world, string dataFolder, IAudioBackend audio, IApp app, TimeServiceLink? timeService = null,
        Func<int, byte[]>? drawEntropy = null)
    {
        // Probing the saves: every write waits this long after its flush, as on a slow disk.
        if (int.TryParse(Environment.GetEnvironmentVariable(SlowDiskVariable), out var slowMs) && slowMs > 0)
        {
            AtomicFile.FlushDelay = TimeSpan.FromMilliseconds(Math.Min(slowMs, 5_000));
        }

        var status = new StorageStatus(dataFolder);
        world.Services.Set(status);
        try
        {
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // The game still starts; the player is told that nothing can be kept.
            Log.Line($"The data folder {dataFolder} cannot be used: {e.Message}");
            status.Note(StorageProblem.FolderUnavailable, dataFolder, e.Message);
        }

        world.Services.Set<IPreferences>(new PreferenceFile(dataFolder, () => world.Time.UtcNow, status));
        var records = new RecordFiles(dataFolder, () => world.Time.UtcNow, status);
        world.Services.Set<IRecordFiles>(records);
        world.Services.Set(new FairDrawService(records, () => world.Time.UtcNow, drawEntropy, status));
        var texts = new LocalizationTable(Log.Line);
        Texts.Register(texts);
        world.Services.Set<ILocalization>(texts);
        world.Services.Set(app);
        world.Services.Set(audio);
        world.Services.Set<IVibration>(new ViewShakeVibration(world));
        world.Services.Set<IWebRequest>(new HttpClientWebRequest());
        world.Services.Set(timeService ?? TimeServiceLink.FromEnvironment(world.Clock));
        TableGate.Of(world);
        // What the rounds and the missions add to the saved state's start and to each settlement.
        world.Services.Set<IRoundInFlightSettlement>(new LeftRoundSettlement());
        world.Services.Set<ISettledRoundCounter>(new MissionRoundCounter());
        world.Services.Set<KeyHelpSource>(KeyHelpRows.For);
        InstallOutsideServices(world, dataFolder);
        world.Scenes.Register(SceneNames.LoadingScreen, LoadingSceneBuilder.Build);
        world.Scenes.Register(SceneNames.Menu, MenuSceneBuilder.Build);
        world.Scenes.Register(SceneNames.GamePlay, GamePlaySceneBuilder.Build);
    }

    /// <summary>The long-lived managers, created in the first scene in their declared start order.</summary>
    public static void CreateManagers(World world) => ManagerStartOrder.Create(world, ManagerStartOrder.Managers);

    /// <summary>
    /// The game's normal end, called by the hosts: reveals the running seed and stops what the game started outside
    /// the world (the embedded time service).
    /// </summary>
    public static void Uninstall(World world)
    {
        world.Services.TryGet<FairDrawService>()?.RevealAtQuit();
        world.Services.TryGet<TimeServiceLink>()?.Dispose();
    }

    /// <summary>The desktop forms of the reporting services and of the local notifications, all in the data folder.</summary>
    private static void InstallOutsideServices(World world, string dataFolder)
    {
        world.Services.Set(new AnalyticsSdk(new JsonLineSink(dataFolder, Analytics.FileName, "analytics", world.Clock)));
        world.Services.Set(new AttributionSdk(new JsonLineSink(dataFolder, AttributionManager.FileName, "attribution", world.Clock)));
        world.Services.Set(new SocialSdk(new JsonLineSink(dataFolder, SocialSdkManager.FileName, "social", world.Clock)));
        world.Services.Set<ILocalNotifications>(
            new ScheduledNotifications(world.Services.Get<IRecordFiles>(), world.Clock, new NotifySend(GameName.Title))
            {
                HandOff = world.Services.TryGet<IReminderHandOff>(),
            });
        if (world.Services.TryGet<LaunchOptions>() == null)
        {
            world.Services.Set(new LaunchOptions());
        }
    }
}
