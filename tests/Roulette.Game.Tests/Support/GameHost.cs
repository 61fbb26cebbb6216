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

    public GameHost(string? dataFolder = null, int seed = 1234, string systemLanguage = "English")
    {
        _ownsFolder = dataFolder == null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "roulette-test-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(seed);
        App = new HeadlessApp(Host.World) { SystemLanguage = systemLanguage };
        GameBootstrap.Install(Host.World, DataFolder, Host.Audio, App);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public HeadlessApp App { get; }
    public string DataFolder { get; }
    public SaveSystem Save => SaveSystem.Instance!;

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

    /// <summary>
    /// A returning player in the lobby: a first start saves the state <paramref name="prepare"/> makes (consent given),
    /// then the game starts again on it. The returned host removes the folder when disposed.
    /// </summary>
    public static GameHost ReturningPlayer(Action<SaveSystem>? prepare = null)
    {
        var first = new GameHost().Boot();
        first.Save.GDPR = true;
        prepare?.Invoke(first.Save);
        first.Save.Save();
        first.World.Shutdown();
        var again = new GameHost(first.DataFolder) { _ownsFolder = true };
        again.Boot();
        return again;
    }

    /// <summary>A new start of the game on the same data folder (the previous world is simply dropped).</summary>
    public GameHost Restart(int seed = 99) => new(DataFolder, seed, App.SystemLanguage);

    public string FilePath(string name) => Path.Combine(DataFolder, name);

    public void Dispose()
    {
        World.Shutdown();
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
