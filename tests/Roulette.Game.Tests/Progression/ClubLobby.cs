using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>
/// A returning player in the lobby with the club at hand. With a validated clock the game checks its virtual clock
/// against the embedded time service (which reads the same clock); without, there is no service to ask.
/// </summary>
public sealed class ClubLobby : IDisposable
{
    public ClubLobby(Action<SaveSystem>? prepare = null, bool validatedClock = true, string? dataFolder = null)
    {
        var first = new GameHost(dataFolder).Boot();
        first.Save.GDPR = true;
        first.Save.Name = "Tester";
        prepare?.Invoke(first.Save);
        first.Save.Save();
        first.World.Shutdown();
        GameBootstrap.Uninstall(first.World);
        Game = new GameHost(first.DataFolder, timeService: validatedClock ? h => TimeServiceLink.Embedded(h.Clock) : null);
        Game.World.LoadSceneNow(SceneNames.LoadingScreen);
        Game.Host.Step();
        Assert.True(Game.SettleClock());
        Assert.Equal(validatedClock, Game.WorldTime.SystemTimeEqualsServeTime);
        Game.World.LoadSceneNow(SceneNames.Menu);
        Game.Host.Step();
        _ownsFolder = dataFolder == null;
    }

    private readonly bool _ownsFolder;

    public GameHost Game { get; }
    public World World => Game.World;
    public HeadlessHost Host => Game.Host;
    public SaveSystem Save => Game.Save;
    public DateTime Now => World.Time.UtcNow;

    public MilionairesClub Club => World.FindWithTag(Tags.MenuManager)!.GetComponent<MilionairesClub>()!;

    public Property Card(int index) => Club.ListOfPropertiesCards[index];

    public string? Banner => World.FindObjectOfType<PopUpNotEnoughBalance>() is { } b && b.GameObject.ActiveInHierarchy ? b.CurrentText : null;

    public MilionairesClub Open()
    {
        Host.Tap(Host.Require("MilClubButton"));
        Host.Run(1.0);
        Assert.True(Club.Open);
        return Club;
    }

    public void Tap(GameObject go)
    {
        Host.Tap(go);
        Host.Step();
    }

    public void Buy(int index) => Tap(Card(index).LevelUpBtn!.GameObject);

    /// <summary>Taps collect (or collect without taxes) and waits for the verified collect to finish.</summary>
    public void Collect(bool withoutTaxes = false)
    {
        Tap((withoutTaxes ? Club.ClaimButtonWithoutTaxes : Club.ClaimButton)!.GameObject);
        Assert.True(Game.SettleClock());
        Assert.True(Host.RunUntil(() => !Club.Collecting, 5));
    }

    /// <summary>Time passes until the clock reads <paramref name="utc"/>, then a few frames run.</summary>
    public void SetClock(DateTime utc)
    {
        PassTo(utc);
        Host.Run(0.05);
    }

    /// <summary>Time passes until the clock reads <paramref name="utc"/> (the wall and the monotonic clock alike).</summary>
    public void PassTo(DateTime utc) => Host.Clock.Advance(utc - Host.Clock.UtcNow);

    public void Dispose()
    {
        Game.Dispose();
        if (_ownsFolder)
        {
            GameHost.TryDelete(Game.DataFolder);
        }
    }
}
