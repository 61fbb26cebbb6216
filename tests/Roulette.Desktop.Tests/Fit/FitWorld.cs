using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Desktop.Tests;

/// <summary>
/// The game on the headless host, measuring text with the desktop's fonts, for a returning player in a chosen language;
/// its data lives in a temporary folder removed afterwards.
/// </summary>
internal sealed class FitWorld : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("roulette-fit").FullName;

    public FitWorld(GameFonts fonts, int language, int stakes)
    {
        Host = new HeadlessHost(7);
        World.TextMetrics = new RaylibTextMetrics(fonts);
        var prefs = new PreferenceFile(_folder);
        prefs.Initialise();
        prefs.SetLong("ChipsInGame", 1_250_000);
        prefs.SetInt("SoloPlayStakes", stakes);
        prefs.SetInt("VipPoints", 2_000);
        prefs.SetInt("Language", language);
        prefs.SetBool("GDPR", true);
        prefs.SetBool("GDPRfirstSession", false);
        prefs.SetString("Name", "Tester");
        prefs.SetInt("MissionCounter", 2);
        prefs.Save();
        GameBootstrap.Install(World, _folder, Host.Audio, new HeadlessApp(World), TimeServiceLink.None());
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;

    public void Load(string scene)
    {
        World.LoadSceneNow(SceneNames.LoadingScreen);
        Host.Step();
        World.LoadSceneNow(scene);
        Host.Run(0.5);
    }

    public void Dispose()
    {
        World.Shutdown();
        GameBootstrap.Uninstall(World);
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
