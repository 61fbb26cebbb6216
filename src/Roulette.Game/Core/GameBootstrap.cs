/*
 * Prepares a world in two separate steps. Install puts the services in place and registers a
 * builder for each scene under its name, without loading one; CreateManagers then adds the
 * managers, whose creation order matters.
 */
using Roulette.Engine;

namespace Roulette.Game;

/// <summary>Installs the platform services and the three scenes into a world; both hosts use it.</summary>
public static class GameBootstrap
{
    public const string FirstScene = SceneNames.LoadingScreen;

    public static void Install(World world, string dataFolder, IAudioBackend audio, IApp app)
    {
        // Comes first because the preference and record files live in this folder; a folder that
        // already exists is left alone.
        Directory.CreateDirectory(dataFolder);
        // The clock is passed as a function, so the time is read at each call, not frozen at
        // installation.
        world.Services.Set<IPreferences>(new PreferenceFile(dataFolder, () => world.Time.UtcNow));
        world.Services.Set<IRecordFiles>(new RecordFiles(dataFolder, () => world.Time.UtcNow));
        var texts = new LocalizationTable(Log.Line);
        // The table is filled before it is published as the localization service.
        Texts.Register(texts);
        world.Services.Set<ILocalization>(texts);
        // The service type is inferred from the parameter, so this registers under IApp, not the
        // host's concrete class.
        world.Services.Set(app);
        world.Services.Set(audio);
        world.Services.Set<IVibration>(new ViewShakeVibration(world));
        world.Scenes.Register(SceneNames.LoadingScreen, LoadingSceneBuilder.Build);
        world.Scenes.Register(SceneNames.Menu, MenuSceneBuilder.Build);
        world.Scenes.Register(SceneNames.GamePlay, GamePlaySceneBuilder.Build);
    }

    /// <summary>The long-lived managers, created in the first scene; the record and the clock come before the saved state.</summary>
    public static void CreateManagers(World world)
    {
        Manager<StatisticsGame>(world, "StatisticsGame");
        Manager<WorldTime>(world, "WorldTime");
        Manager<SaveSystem>(world, "SaveSystem");
        Manager<SoundManager>(world, "SoundManager");
        Manager<AdsManager>(world, "AdsManager");
        Manager<TimerIntertitialAds>(world, "TimerIntertitialAds");
        Manager<Analytics>(world, "Analytics");
        Manager<AttributionManager>(world, "AttributionManager");
        Manager<SocialSdkManager>(world, "SocialSdkManager");
        Manager<NotificationManager>(world, "NotificationManager");
    }

    /// <summary>
    /// Gives each manager an object of its own.
    /// </summary>
    private static T Manager<T>(World world, string name) where T : Component, new() =>
        world.CreateObject(name).AddComponent<T>();
}
