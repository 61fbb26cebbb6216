using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>
/// A spin's outcome is fixed at its launch: a game killed while the ball turns settles the round at the next start
/// exactly as the spin would have, once (a kill at each write of a spin is in the crash-consistency tests).
/// </summary>
public sealed class RoundInFlightTests
{
    // What a start of the game finds: the wallet, the statistics file's record, and the counters a round moves.
    internal sealed record Outcome(long Wallet, long Seated, string Statistics, long Piggy, int SpinCounter, int MissionBet, int AllSpins, int RateWins, bool LeftInFlight);

    internal static Outcome Start(string folder)
    {
        using var game = new GameHost(folder);
        game.World.LoadSceneNow(SceneNames.LoadingScreen);
        var s = game.Save;
        var outcome = new Outcome(s.ChipsInGame, s.SeatedChips, game.Statistics.Record.ToData().ToJson(), s.Piggy, s.Missions.SpinCounter,
            s.Missions.MissionCounterBet, s.AllSpinCount, s.RateUsWinCount, s.RoundInFlight.Pending != null);
        game.World.Shutdown();
        GameBootstrap.Uninstall(game.World);
        return outcome;
    }

    // 100 on Red and 100 on 17, at a table of 5,000 from a wallet of 100,000.
    private static TableHost BetAndLaunch(int result, bool byStrategy, Action<World>? arrange = null)
    {
        var t = new TableHost(new TableSeat(LowMissionCounter: 2), arrange: arrange);
        t.Seat(5_000);
        t.Bet(4, "Red");
        t.Bet(4, "17");
        t.Spin.ResultOverride = () => result;
        if (byStrategy)
        {
            t.Get<StrategyGamePlay>().WhereIsChipPlaced = [t.Spin.Areas!.Red!];
            t.Spin.SpinStartButton(true);
        }
        else
        {
            t.Tap("SpinButton");
        }

        Assert.False(t.Spin.SpinButtonClickable);
        return t;
    }

    internal static Outcome Uninterrupted(int result, bool byStrategy)
    {
        using var t = BetAndLaunch(result, byStrategy);
        Assert.True(t.RunUntilReady());
        // Dropped at rest: the table's chips come back at the next start, as after any kill.
        return Start(t.DataFolder);
    }

    [Theory]
    [InlineData(17, false)] // 17 wins 3,600, Red loses
    [InlineData(3, false)] // Red wins 200, 17 loses
    [InlineData(0, false)] // both lose
    [InlineData(3, true)] // a strategy's spin: its win leaves the rate prompt's count alone
    public void AKilledSpinIsSettledAtTheNextStartAsTheSpinWouldHaveSettledIt(int result, bool byStrategy)
    {
        var expected = Uninterrupted(result, byStrategy);
        using var t = BetAndLaunch(result, byStrategy);
        t.Run(1.5);
        Assert.False(t.Spin.SpinButtonClickable);
        Assert.Equal(result, t.Save.RoundInFlight.Pending!.Number);

        // Killed: the world is dropped without a pause or a shutdown.
        var first = Start(t.DataFolder);
        Assert.Equal(expected, first);
        Assert.False(first.LeftInFlight);
        // Once: a second start finds nothing more to settle.
        Assert.Equal(expected, Start(t.DataFolder));
    }

    [Fact]
    public void TheRoundInFlightHoldsOnlyThisSpinsNumberAndBets()
    {
        using var t = BetAndLaunch(17, byStrategy: false);
        var text = t.SavedFile().GetString(RoundInFlightStore.Key);
        using var doc = System.Text.Json.JsonDocument.Parse(text);
        Assert.Equal(["Number", "Mode", "American", "ByStrategy", "ChipCount", "Bets"], doc.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal(17, doc.RootElement.GetProperty("Number").GetInt32());
        var bets = doc.RootElement.GetProperty("Bets").EnumerateArray()
            .Select(b => (b.GetProperty("Areas")[0].GetString(), b.GetProperty("Stake").GetInt64(), b.GetProperty("Return").GetInt64()));
        Assert.Equal([("17", 100L, 3_600L), ("Red", 100L, 0L)], bets.OrderBy(b => b.Item1, StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"Number\":40,\"Mode\":1,\"American\":false,\"ByStrategy\":false,\"ChipCount\":1,\"Bets\":[]}")]
    [InlineData("{\"Number\":17,\"Mode\":1,\"American\":false,\"ByStrategy\":false,\"ChipCount\":1,\"Bets\":[{\"Areas\":[\"17\"],\"Stake\":-5,\"Return\":0}]}")]
    public void ADamagedRoundInFlightIsDroppedAndTheSeatedChipsStillComeBack(string saved)
    {
        using var first = new GameHost();
        first.World.LoadSceneNow(SceneNames.LoadingScreen);
        first.Save.GDPR = true;
        first.Save.Chips!.OpenTable(walletChips: true);
        first.Save.Chips.Transfer(ChipAccount.Wallet, ChipAccount.Table, 1_000, ChipReason.BuyIn);
        var prefs = first.World.Services.Get<IPreferences>();
        prefs.SetString(RoundInFlightStore.Key, saved);
        prefs.Save();

        var found = Start(first.DataFolder);
        Assert.Equal((SaveSystem.StartWallet, 0L, false), (found.Wallet, found.Seated, found.LeftInFlight));
    }
}
