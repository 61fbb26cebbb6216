/*
 * Runs the game's clock check over HTTP against a small server whose status, body and delay each
 * test sets, with the phone's time set on the simulated clock. BootedLobby lets the check made at
 * boot fail, and Lobby then prepares a good answer and checks again, so whatever a test sees comes
 * from that second check. Results are read from the validity flag, the error key, the VIP label in
 * the lobby and the saved timers. The later tests cover what hangs on a valid clock: VIP periods,
 * claim timers and the tournament.
 */
using Roulette.Engine;
using Roulette.Game;
using Roulette.TimeService;

namespace Roulette.Game.Tests;

/// <summary>The clock checked against a real HTTP server on loopback that answers what each test wants.</summary>
public sealed class ClockCheckTests : IDisposable
{
    private static readonly DateTime ServerNow = new(2026, 12, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no server settings or request
    /// counts carry over.
    /// </summary>
    private readonly FakeTimeServer _server = new();

    public void Dispose() => _server.Dispose();

    /// <summary>A returning player's lobby whose clock is checked against the fake server, the phone at the given time.</summary>
    private GameHost Lobby(DateTime phone, Action<SaveSystem>? prepare = null, string? url = null)
    {
        // The lobby must be up before the good answer is set; otherwise the check at boot would
        // already succeed and BootedLobby's assertion would fail.
        var game = BootedLobby(prepare, url);
        _server.Status = 200;
        _server.Body = TimeBody.For(ServerNow);
        game.Host.Clock.Set(phone);
        Check(game);
        return game;
    }

    /// <summary>The lobby after its boot-time check, which the server refused, so each test starts from a clock not valid.</summary>
    private GameHost BootedLobby(Action<SaveSystem>? prepare = null, string? url = null)
    {
        _server.Status = 503;
        // Without an address of its own a test talks to the fake server; one with its own url
        // never reaches it.
        var game = GameHost.Lobby(prepare, _ => TimeServiceLink.Remote(url ?? _server.Url));
        Assert.True(game.SettleClock());
        Assert.False(game.WorldTime.SystemTimeEqualsServeTime);
        return game;
    }

    /// <summary>
    /// StartCheck only begins the request, and SettleClock waits for its end, so asserting without
    /// that wait would read the unfinished state.
    /// </summary>
    private static void Check(GameHost game)
    {
        game.WorldTime.StartCheck();
        Assert.True(game.SettleClock(), "the check never finished");
    }

    private static string DaysLeftLabel(GameHost game) =>
        game.World.FindWithTag(Tags.MenuManager)!.GetComponent<VipProgram>()!.VipDaysLeftText!.Text;

    [Theory]
    [InlineData(44.9, true)]
    [InlineData(-44.9, true)]
    [InlineData(0, true)]
    [InlineData(45, false)]
    [InlineData(-45, false)]
    [InlineData(3_600, false)]
    public void ThePhoneMayBeLessThan45SecondsAwayEitherWay(double phoneAhead, bool valid)
    {
        // A positive value puts the phone ahead of the server. The limit itself is outside: 44.9
        // seconds passes and 45 does not, in either direction.
        using var game = Lobby(ServerNow.AddSeconds(phoneAhead));
        var clock = game.WorldTime;
        Assert.Equal(valid, clock.SystemTimeEqualsServeTime);
        Assert.Equal("/time.php", _server.LastPath);
        if (!valid)
        {
            // The answer was readable here and only the times disagree, so the reason differs from
            // both the connection and the server error.
            Assert.Equal("ErrorType.Time", clock.ErrorTypeKey);
            Assert.Equal(Loc.T(game.World, "ErrorType.Time"), DaysLeftLabel(game));
        }
    }

    /// <summary>
    /// A valid body is month-day-year, a slash, the time and one closing character. The rows with a
    /// bad status or a delay carry a valid body or none at all, while the rest break one part of
    /// the format; in the swapped row 31 can't be a month.
    /// </summary>
    public static TheoryData<string, int, string, double> Failures => new()
    {
        { "HTTP 500", 500, "12-01-2026/12:00:00\n", 0 },
        { "HTTP 404", 404, "", 0 },
        { "slow answer past the timeout", 200, "12-01-2026/12:00:00\n", 2 },
        { "empty body", 200, "", 0 },
        { "no slash", 200, "12-01-2026 12:00:00\n", 0 },
        { "no closing character", 200, "12-01-2026/12:00:00", 0 },
        { "day and month swapped", 200, "31-12-2026/12:00:00\n", 0 },
        { "HTML error page", 200, "<html><body>Service unavailable</body></html>", 0 },
        { "ISO date", 200, "2026-12-01T12:00:00Z", 0 },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void AFailedCheckLeavesTheClockNotValidWithItsReason(string situation, int status, string body, double delaySeconds)
    {
        // A bad status or a timeout counts as a connection error; an answer of 200 whose body
        // can't be read counts as a server error.
        var expected = status != 200 || delaySeconds > 0 ? "ErrorType.Connection" : "ErrorType.Server";
        using var game = BootedLobby();
        var clock = game.WorldTime;
        // A short timeout only where the answer is meant to miss it: a loaded machine may be slow to answer the rest.
        clock.RequestTimeout = TimeSpan.FromSeconds(delaySeconds > 0 ? 0.3 : 10);
        _server.Status = status;
        _server.Body = body;
        _server.Delay = TimeSpan.FromSeconds(delaySeconds);
        // The phone agrees with the server exactly, so a time difference can't be the cause of the
        // failure.
        game.Host.Clock.Set(ServerNow);
        Check(game);

        Assert.False(clock.SystemTimeEqualsServeTime, situation);
        Assert.Equal(expected, clock.ErrorTypeKey);
        Assert.Equal(Loc.T(game.World, expected), clock.ErrorType);
        Assert.Equal(clock.ErrorType, DaysLeftLabel(game));
        // No remaining time is given while the clock is not valid, whatever the saved timer holds.
        Assert.Null(clock.Remaining(game.Save.FreeChipsTicks));
    }

    [Fact]
    public void ARefusedConnectionIsAConnectionError()
    {
        // Nothing listens on this port, so the check at boot fails as well, which is what
        // BootedLobby expects.
        using var game = Lobby(ServerNow, url: $"http://127.0.0.1:{FakeTimeServer.ClosedPort()}/");
        Assert.False(game.WorldTime.SystemTimeEqualsServeTime);
        Assert.Equal("ErrorType.Connection", game.WorldTime.ErrorTypeKey);
        Assert.Equal(Loc.T(game.World, "ErrorType.Connection"), DaysLeftLabel(game));
    }

    [Fact]
    public void AnHttpAddressElsewhereIsRefusedAndTheClockStaysNotValid()
    {
        using var game = Lobby(ServerNow, url: "http://time.example.com/");
        Assert.False(game.WorldTime.SystemTimeEqualsServeTime);
        Assert.Equal("ErrorType.Connection", game.WorldTime.ErrorTypeKey);
        // The count covers both the boot check and the second one, so neither fell back to the
        // fake server.
        Assert.Equal(0, _server.Requests);
    }

    [Fact]
    public void StartingACheckClearsTheFlagBeforeTheAnswer()
    {
        using var game = Lobby(ServerNow);
        var clock = game.WorldTime;
        Assert.True(clock.SystemTimeEqualsServeTime);
        // The delay keeps the answer away long enough for the next assertions to see the state
        // while the check is still running.
        _server.Delay = TimeSpan.FromSeconds(0.3);
        clock.StartCheck();
        Assert.False(clock.SystemTimeEqualsServeTime);
        // Until the answer arrives the text is that of the server error, even though nothing has
        // failed yet.
        Assert.Equal(Loc.T(game.World, "ErrorType.Server"), clock.ErrorType);
        Assert.True(game.SettleClock());
        Assert.True(clock.SystemTimeEqualsServeTime);
    }

    [Fact]
    public void TheFirstValidCheckOfANewPlayerStartsA30DayPeriodFromThatMoment()
    {
        // A saved 0 means that no period has started. The phone is 10 seconds ahead, which is
        // still valid, and the period is counted from the phone's time and not from the server's.
        using var game = Lobby(ServerNow.AddSeconds(10), s => s.resetVipDateTicks = 0);
        Assert.True(game.WorldTime.SystemTimeEqualsServeTime);
        Assert.Equal(ServerNow.AddSeconds(10).AddDays(30).Ticks, game.Save.resetVipDateTicks);
        Assert.Equal(game.Save.resetVipDateTicks, game.SavedFile().GetLong("resetVipDateTicks", -1));
        Assert.Equal("30 " + Loc.T(game.World, "VipC.Days") + " " + Loc.T(game.World, "VipC.Left"), DaysLeftLabel(game));
    }

    [Theory]
    [InlineData(7_000, 2_000, "Silver")]
    [InlineData(1_200, 1_200, "Bronze")]
    [InlineData(100_000, 0, "Bronze")]
    [InlineData(16_000, 1_000, "Bronze")]
    public void AnEndedPeriodTakesTheEntryThresholdOfTheLevelHeld(int before, int after, string level)
    {
        // The period ended two days ago, so the check made by Lobby closes it before the first
        // assertion.
        var ended = ServerNow.AddDays(-2).Ticks;
        using var game = Lobby(ServerNow, s => { s.VipPoints = before; s.resetVipDateTicks = ended; });
        // The result does not simply grow with the points: 7,000 becomes 2,000, while 16,000
        // becomes 1,000 and 100,000 becomes 0.
        Assert.Equal(after, game.Save.VipPoints);
        Assert.Equal(level, VipTiers.TierName(game.Save.VipPoints));
        // The new period runs 30 days from the check, not from the old end, so the two days missed
        // are not taken off.
        Assert.Equal(ServerNow.AddDays(30).Ticks, game.Save.resetVipDateTicks);
        var saved = game.SavedFile();
        Assert.Equal(after, saved.GetInt("VipPoints", -1));
        Assert.Equal(ServerNow.AddDays(30).Ticks, saved.GetLong("resetVipDateTicks", -1));
    }

    [Fact]
    public void NoPeriodStartsOrEndsWhileTheClockIsNotValid()
    {
        var ended = ServerNow.AddDays(-2).Ticks;
        // Five minutes is far past the limit, so the clock is not valid. The 42 is merely a value
        // that is easy to recognise if something overwrites it.
        using var game = Lobby(ServerNow.AddMinutes(5), s => { s.VipPoints = 7_000; s.resetVipDateTicks = ended; s.PropertyClaimTicks = 42; });
        var clock = game.WorldTime;
        Assert.False(clock.SystemTimeEqualsServeTime);
        // Called directly, since each of the three has to respect the flag by itself and not rely
        // on its caller.
        clock.GetVipResetDate();
        clock.CheckIfVipDateValid();
        clock.SetNewClaimDate(false);
        Assert.Equal(7_000, game.Save.VipPoints);
        Assert.Equal(ended, game.Save.resetVipDateTicks);
        Assert.Equal(42, game.Save.PropertyClaimTicks);
    }

    [Fact]
    public void ANewPeriodRefreshesTheAvatarFrameInTheLobby()
    {
        using var game = Lobby(ServerNow, s => s.VipPoints = 1_600);
        var frame = game.World.FindWithTag(Tags.MenuManager)!.GetComponent<Profile>()!.ProfileImage!;
        Assert.Equal(AvatarArt.Frames[1], frame.Sprite);
        // The points are changed straight on the save, so the new frame has to come from the call
        // that follows.
        game.Save.VipPoints = 5_000;
        game.WorldTime.GetVipResetDate();
        Assert.Equal(AvatarArt.Frames[2], frame.Sprite);
    }

    [Fact]
    public void TheTimersWrittenOnAValidClock()
    {
        using var game = Lobby(ServerNow);
        var clock = game.WorldTime;
        // True writes the present moment and false the same moment one day later.
        clock.SetNewClaimDate(true);
        Assert.Equal(ServerNow.Ticks, game.Save.PropertyClaimTicks);
        clock.SetNewClaimDate(false);
        Assert.Equal(ServerNow.AddDays(1).Ticks, game.Save.PropertyClaimTicks);
        clock.SetFreeChipsTimer(2);
        // The argument 2 gives three minutes here. No frame runs in between, so the remaining time
        // is exactly three minutes.
        Assert.Equal(ServerNow.AddMinutes(3).Ticks, game.SavedFile().GetLong("FreeChipsTicks", -1));
        Assert.Equal(TimeSpan.FromMinutes(3), clock.Remaining(game.Save.FreeChipsTicks));
    }

    [Fact]
    public void ResumingWithTheServiceGoneShowsTheConnectionErrorUntilALaterCheckSucceeds()
    {
        using var game = Lobby(ServerNow);
        var clock = game.WorldTime;
        Assert.True(clock.SystemTimeEqualsServeTime);
        _server.Status = 503;
        // Coming back from a pause starts a new check, which drops the flag at once, before the
        // refusal has arrived.
        game.World.SetPaused(true);
        game.World.SetPaused(false);
        Assert.False(clock.SystemTimeEqualsServeTime);
        Assert.True(game.SettleClock());
        Assert.Equal("ErrorType.Connection", clock.ErrorTypeKey);
        Assert.Equal(clock.ErrorType, DaysLeftLabel(game));

        // Only the status is restored; the body set by Lobby is still there and still matches the
        // phone.
        _server.Status = 200;
        game.World.SetPaused(true);
        game.World.SetPaused(false);
        Assert.True(game.SettleClock());
        Assert.True(clock.SystemTimeEqualsServeTime);
        Assert.NotEqual(clock.ErrorType, DaysLeftLabel(game));
    }

    [Fact]
    public void AValidClockOpensTheTournamentWhichTakesItsFeeAtTheTable()
    {
        // The period ends nine days ahead, so the check leaves the VIP points at 200,000 and
        // doesn't cut them for an ended period.
        using var game = Lobby(ServerNow, s => { s.SetWallet(10_000_000); s.VipPoints = 200_000; s.resetVipDateTicks = ServerNow.AddDays(9).Ticks; });
        Assert.True(game.WorldTime.SystemTimeEqualsServeTime);
        game.World.FindObjectOfType<TableSoloPlay>()!.ToTablePlay(4);
        game.Host.Step();
        game.Host.Step();
        Assert.Equal(SceneNames.GamePlay, game.World.ActiveScene);
        // The fee is gone from the wallet once the table scene is active, two frames after the
        // choice.
        Assert.Equal(10_000_000 - GameEconomy.LowTournamentBuy, game.Save.ChipsInGame);
    }
}
