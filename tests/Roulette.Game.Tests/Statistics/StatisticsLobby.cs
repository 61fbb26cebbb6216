using System.Numerics;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>A returning player in the lobby, with helpers to open the statistics panel and read what it shows.</summary>
public sealed class StatisticsLobby : IDisposable
{
    private readonly GameHost _game;

    public StatisticsLobby(Action<SaveSystem>? prepare = null)
    {
        var first = new GameHost().Boot();
        first.Save.GDPR = true;
        prepare?.Invoke(first.Save);
        first.Save.Save();
        first.World.Shutdown();
        _game = first.Restart().Boot();
        Assert.Equal(SceneNames.Menu, World.ActiveScene);
    }

    public World World => _game.World;
    public HeadlessHost Host => _game.Host;
    public SaveSystem Save => _game.Save;
    public StatisticsRecord Record => _game.Statistics.Record;

    public Statistics Panel => World.FindWithTag(Tags.MenuManager)!.GetComponent<Statistics>()!;

    /// <summary>Opens the panel and lets every slide, bar and marker tween finish (the wheel's turn goes on).</summary>
    public Statistics Open()
    {
        Panel.OpenStatisticsButton();
        Host.Run(1.0);
        return Panel;
    }

    public static string Text(Label? label) => label!.Text;

    public IEnumerable<(string Label, float Fill)> Markers() =>
        Panel.ListOfNumbersOnWheel.Select(m => (m.GetChild(1).GetComponent<Label>()!.Text, m.GetChild(0).GetComponent<Image>()!.FillAmount));

    public (string Label, float Fill) Marker(int number)
    {
        var m = Panel.ListOfNumbersOnWheel[number];
        return (m.GetChild(1).GetComponent<Label>()!.Text, m.GetChild(0).GetComponent<Image>()!.FillAmount);
    }

    /// <summary>Numbers shown by the hot (or cold) objects, in order, as their labels read.</summary>
    public List<string> Shown(params GameObject?[] slots) =>
        slots.Where(s => s!.ActiveSelf).Select(s => s!.GetChild(0).GetComponent<Label>()!.Text).ToList();

    public static Vector2 CanvasCentre(GameObject go) => HeadlessHost.Center(go);

    public void Dispose()
    {
        _game.Dispose();
        GameHost.TryDelete(_game.DataFolder);
    }
}
