using Roulette.Engine;

namespace Roulette.Game.Tests;

/// <summary>A headless world with the game's services on a fresh temporary data folder.</summary>
internal sealed class UiTestWorld : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "roulette-ui-" + Guid.NewGuid().ToString("N"));

    public UiTestWorld()
    {
        GameBootstrap.Install(World, _folder, Host.Audio, new HeadlessApp(World));
    }

    public HeadlessHost Host { get; } = new();
    public World World => Host.World;
    public RecordingAudioBackend Audio => Host.Audio;
    public ViewShakeVibration Vibration => (ViewShakeVibration)World.Services.Get<IVibration>();

    /// <summary>The saved state with the player's three switches; written to the temporary folder.</summary>
    public SaveSystem AddSaveSystem(bool sound = true, bool music = true, bool vibration = true)
    {
        var save = World.CreateObject("SaveSystem").AddComponent<SaveSystem>();
        save.Sound = sound;
        save.Music = music;
        save.Vibration = vibration;
        return save;
    }

    public SoundManager AddSoundManager(string name = "SoundManager") =>
        World.CreateObject(name).AddComponent<SoundManager>();

    /// <summary>A root canvas so that its graphics catch the pointer.</summary>
    public GameObject AddCanvas()
    {
        var canvas = World.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.Rect.Stretch();
        return canvas;
    }

    public IEnumerable<AudioEvent> EventsOn(string channel, string action) =>
        Audio.Events.Where(e => e.Channel == channel && e.Action == action);

    public void Dispose()
    {
        World.Shutdown();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // a leftover temporary folder is harmless
        }
    }
}
