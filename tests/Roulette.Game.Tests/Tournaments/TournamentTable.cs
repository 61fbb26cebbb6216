using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>
/// A tournament table on the headless host: seated from the saved state, its clock checked against a scripted time
/// service that the test switches on and off.
/// </summary>
public static class TournamentTable
{
    public const string Effects = nameof(SoundManager.Sounds);

    public static TableHost Seat(int stakes = 4, long wallet = 20_000, bool american = false, bool clock = true, int seed = 1234,
        string? dataFolder = null, bool music = false)
    {
        var seat = new TableSeat(Stakes: stakes, Wallet: wallet, VipPoints: 100_000, American: american,
            Extra: music ? p => p.SetBool("Music", true) : null);
        var table = new TableHost(seat, dataFolder, seed, arrange: w => ScriptedTimeService.Install(w, clock));
        SetClock(table.World, clock);
        return table;
    }

    /// <summary>The clock as it stands now and as every later check will find it.</summary>
    public static void SetClock(World world, bool valid)
    {
        var clock = world.Services.Get<WorldTime>();
        if (clock.World.Services.TryGet<IWebRequest>() is ScriptedTimeService service)
        {
            service.Answering = valid;
        }

        clock.SystemTimeEqualsServeTime = valid;
    }

    public static ScriptedTimeService TimeService(this TableHost t) => (ScriptedTimeService)t.World.Services.Get<IWebRequest>();

    public static Tournaments Session(this TableHost t) => t.Get<Tournaments>();

    public static TournamentSpin Timer(this TableHost t) => t.Session().Timer!;

    public static PopUpRebuyChips Rebuy(this TableHost t) => t.Get<PopUpRebuyChips>();

    /// <summary>Runs until the waiting room has closed and round 1 takes bets.</summary>
    public static void PassWaitingRoom(this TableHost t) =>
        Assert.True(t.Host.RunUntil(() => !t.Rebuy().WaitingRoomOpen && t.Spin.SpinButtonClickable, 15), "the waiting room never closed");

    /// <summary>Runs until the round's spin has started (the timer ran out).</summary>
    public static void RunToSpin(this TableHost t)
    {
        var left = t.Timer().SpinCount;
        Assert.True(t.Host.RunUntil(() => t.Timer().SpinCount < left, 30), "the round never spun");
    }

    /// <summary>Runs until the spin under way has been settled by the table and every bot.</summary>
    public static void RunToSettled(this TableHost t) =>
        Assert.True(t.Host.RunUntil(() => t.Spin.SpinButtonClickable && t.Session().ListOfBots.All(b => !b.HasChipsOnLayout), 30),
            "the spin never settled");

    /// <summary>Every result is <paramref name="number"/>.</summary>
    public static void Force(this TableHost t, int number) => t.Spin.ResultOverride = () => number;

    public static long SavedWallet(this TableHost t) => t.World.Services.Get<IPreferences>().GetLong("ChipsInGame", -1);

    public static List<string> OneShots(this TableHost t) => [.. t.Game.Host.Audio.OneShots(Effects)];
}
