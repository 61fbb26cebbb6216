using System.Numerics;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>
/// What the preference file holds before the table loads: a returning player who has accepted consent and claimed the
/// low table's first two missions (so the tutorial does not lead to their claims).
/// </summary>
public sealed record TableSeat(
    int Stakes = 1,
    bool American = false,
    long Wallet = 100_000,
    bool AutoBuy = false,
    int VipPoints = 0,
    bool FirstPlay = false,
    bool Sound = true,
    (float Width, float Height)? Screen = null,
    Action<IPreferences>? Extra = null,
    int LowMissionCounter = 2);

/// <summary>
/// The "GamePlay" scene on the headless host, loaded straight after the boot scene has created the managers,
/// with pointer helpers that go through the real input path (physics ray, triggers, UI events).
/// </summary>
public sealed class TableHost : IDisposable
{
    /// <summary>Frames a finger rests before lifting, so the triggers see where the chip came to lie.</summary>
    public const int SettleFrames = 6;

    /// <param name="arrange">Runs on the new world before anything is loaded (to replace a service, say).</param>
    /// <param name="timeService">Where the clock is checked; none by default.</param>
    public TableHost(TableSeat? seat = null, string? dataFolder = null, int seed = 1234, Action<World>? arrange = null, LaunchOptions? options = null,
        Func<HeadlessHost, TimeServiceLink>? timeService = null)
    {
        Game = new GameHost(dataFolder, seed, options: options, timeService: timeService);
        arrange?.Invoke(Game.World);
        if (seat != null)
        {
            SeedPreferences(World.Services.Get<IPreferences>(), seat);
        }

        World.LoadSceneNow(SceneNames.LoadingScreen);
        Host.Step();
        if (seat?.FirstPlay == true)
        {
            Save.FirstPlaySkipRebuy = true;
        }

        if (seat?.Screen is var (width, height))
        {
            World.Screen.Set(width, height);
        }

        World.LoadSceneNow(SceneNames.GamePlay);
        Host.Step();
    }

    public GameHost Game { get; }
    public HeadlessHost Host => Game.Host;
    public World World => Game.World;
    public HeadlessApp App => Game.App;
    public string DataFolder => Game.DataFolder;
    public SaveSystem Save => World.Services.Get<SaveSystem>();
    public StatisticsGame Statistics => World.Services.Get<StatisticsGame>();

    public GameObject Manager => World.FindWithTag(Tags.GamePlayManager)
                                 ?? throw new InvalidOperationException("No GamePlayManager in the scene.");

    public T Get<T>() where T : class =>
        Manager.GetComponent<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} on the manager.");

    public ChipsScrollRect Rack => Get<ChipsScrollRect>();
    public TotalBet TotalBet => Get<TotalBet>();
    public Spin Spin => Get<Spin>();

    /// <summary>The message banner's text while it is shown, else null.</summary>
    public string? Banner => World.FindObjectOfType<PopUpNotEnoughBalance>() is { } b && b.GameObject.ActiveInHierarchy ? b.CurrentText : null;

    /// <summary>The same folder started again, as the next launch of the game would find it.</summary>
    public TableHost Restart(TableSeat? seat = null, int seed = 99) => new(seat, DataFolder, seed, options: Game.Options);

    public GameObject Require(string name) => Host.Require(name);

    /// <summary>The centre of an object in canvas units.</summary>
    public Vector2 PointOf(string name) => HeadlessHost.Center(Require(name));

    public Vector2 PointOf(GameObject go) => HeadlessHost.Center(go);

    public static Vector2 Midpoint(params Vector2[] points) => points.Aggregate(Vector2.Zero, (s, p) => s + p) / points.Length;

    public void Run(double seconds) => Host.Run(seconds);

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Host.Step();
        }
    }

    public void Press(Vector2 canvasPoint) => Host.Press(canvasPoint);

    public void MovePointer(Vector2 canvasPoint) => Host.MovePointer(canvasPoint);

    public void Release() => Host.Release();

    /// <summary>Presses, rests a few frames and releases over an object, as a finger or a mouse click would.</summary>
    public void Tap(GameObject target)
    {
        Host.Press(PointOf(target));
        Frames(2);
        Host.Release();
    }

    public void Tap(string name) => Tap(Require(name));

    /// <summary>Touches down at a point, rests and lifts: a chip dropped where the finger went down.</summary>
    public void Drop(Vector2 canvasPoint)
    {
        Host.Press(canvasPoint);
        Frames(SettleFrames);
        Host.Release();
        Frames(1);
    }

    public void Drop(string areaName) => Drop(PointOf(areaName));

    /// <summary>Touches down, moves in steps, rests at the end and lifts.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 12)
    {
        Host.Press(from);
        for (var i = 1; i <= steps; i++)
        {
            Host.MovePointer(Vector2.Lerp(from, to, i / (float)steps));
        }

        Frames(SettleFrames);
        Host.Release();
        Frames(1);
    }

    /// <summary>Taps a chip of the rack by template index (its slot button), as the player would.</summary>
    public void SelectChip(int index) => Tap(Rack.AllSelection[index]);

    /// <summary>
    /// Seats chips at the table without the buy-in dialog (the wallet is left as it is), closes the dialog if it
    /// opened and selects the table's chip, as a claim does.
    /// </summary>
    public void Seat(long chips)
    {
        if (World.Find("PopUpRebuy") is { } dialog)
        {
            dialog.SetActive(false);
        }

        Save.Chips!.SetBalance(ChipAccount.Table, chips);
        TotalBet.SetChipsAtTable();
        Rack.SelectChipAlongStakes();
    }

    /// <summary>Chips currently on the layout (tagged "Chip"), with their values and area names.</summary>
    public List<Chip> ChipsOnLayout() =>
        World.FindGameObjectsWithTag(Tags.Chip).Select(g => g.GetComponent<Chip>()).OfType<Chip>().ToList();

    public static string[] AreaNames(Chip chip) => chip.SlotsWhereIsChipPlaced.Select(s => s.GameObject.Name).ToArray();

    public void Dispose() => Game.Dispose();

    private static void SeedPreferences(IPreferences prefs, TableSeat seat)
    {
        prefs.SetLong("ChipsInGame", seat.Wallet);
        prefs.SetInt("SoloPlayStakes", seat.Stakes);
        prefs.SetBool("TableType", seat.American);
        prefs.SetBool("SoloPlayAutoBuy", seat.AutoBuy);
        prefs.SetInt("VipPoints", seat.VipPoints);
        prefs.SetBool("GDPR", true);
        prefs.SetBool("GDPRfirstSession", false);
        prefs.SetString("Name", "Tester");
        prefs.SetInt("MissionCounter", seat.LowMissionCounter);
        prefs.SetBool("Sound", seat.Sound);
        prefs.SetBool("Music", false);
        prefs.SetBool("Vibration", false);
        prefs.SetBool("Notification", false);
        seat.Extra?.Invoke(prefs);
        prefs.Save();
    }
}
