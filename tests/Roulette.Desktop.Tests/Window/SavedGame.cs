using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Desktop.Tests;

/// <summary>Writes a returning player's saved game into a data folder with the game's own code.</summary>
public static class SavedGame
{
    public static void Seed(string folder, Action<SaveSystem>? prepare = null)
    {
        var host = new HeadlessHost();
        GameBootstrap.Install(host.World, folder, new SilentAudioBackend(), new HeadlessApp(host.World), TimeServiceLink.None());
        host.World.LoadSceneNow(SceneNames.LoadingScreen);
        var save = host.World.Services.Get<SaveSystem>();
        save.GDPR = true;
        save.Name = "Marta";
        prepare?.Invoke(save);
        save.Save();
        host.World.Shutdown();
    }

    /// <summary>Reads the saved state back as the next start would see it.</summary>
    public static T Read<T>(string folder, Func<SaveSystem, T> read)
    {
        var host = new HeadlessHost();
        GameBootstrap.Install(host.World, folder, new SilentAudioBackend(), new HeadlessApp(host.World), TimeServiceLink.None());
        host.World.LoadSceneNow(SceneNames.LoadingScreen);
        var value = read(host.World.Services.Get<SaveSystem>());
        host.World.Shutdown();
        return value;
    }

    /// <summary>The statistics record of the world the saved state was read into.</summary>
    public static StatisticsRecord Record(SaveSystem save) => save.World.Services.Get<StatisticsGame>().Record;
}
