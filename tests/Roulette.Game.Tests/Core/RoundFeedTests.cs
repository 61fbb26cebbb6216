/*
 * Checks the order and isolation of RoundFeed's listeners, and the sums a RoundSettled makes from
 * its bets. The feed tests subscribe small lambdas that write to a shared list or counter, publish
 * one round, and read back what ran. Publish is expected to finish its calls before it returns,
 * since the assertions follow at once with no waiting.
 */
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed class RoundFeedTests
{
    /// <summary>
    /// One bet on 17 is enough here, because the listeners ignore the round they are given.
    /// </summary>
    private static RoundSettled Round(long stake = 10, long back = 0) =>
        new(17, TableMode.LowSolo, false, false, 1, [new RoundBet(["17"], stake, back)]);

    [Fact]
    public void ListenersRunInTheirFixedOrderWhateverTheOrderTheySubscribed()
    {
        var feed = new RoundFeed();
        var ran = new List<string>();
        // Subscribed almost backwards, so running in arrival order would fail. The two Balance
        // listeners arrive in name order already; the next test is the one that separates name
        // from arrival.
        feed.Subscribe(RoundOrder.Milestones, "milestones", _ => ran.Add("milestones"));
        feed.Subscribe(RoundOrder.Missions, "missions", _ => ran.Add("missions"));
        feed.Subscribe(RoundOrder.Piggy, "piggy", _ => ran.Add("piggy"));
        feed.Subscribe(RoundOrder.Balance, "balance", _ => ran.Add("balance"));
        feed.Subscribe(RoundOrder.Balance, "balance 2", _ => ran.Add("balance 2"));
        feed.Publish(Round());
        Assert.Equal(["piggy", "balance", "balance 2", "missions", "milestones"], ran);
    }

    [Theory]
    [InlineData("slip", "bankroll", "chart")]
    [InlineData("chart", "slip", "bankroll")]
    [InlineData("bankroll", "chart", "slip")]
    public void ListenersOfOneOrderRunByNameNotByWhenTheySubscribed(string first, string second, string third)
    {
        // Each row is another arrival order of the same three names, and the expected order stays
        // alphabetical.
        string[] startOrder = [first, second, third];
        var feed = new RoundFeed();
        var ran = new List<string>();
        foreach (var name in startOrder)
        {
            feed.Subscribe(RoundOrder.History, name, _ => ran.Add(name));
        }

        feed.Publish(Round());
        Assert.Equal(["bankroll", "chart", "slip"], ran);
    }

    [Fact]
    public void EveryStepOfTheGameHasAPlaceOfItsOwn()
    {
        // Reads each public field without an instance, so they must be static or const and hold an
        // int. Two steps sharing a number would make the distinct count smaller.
        var places = typeof(RoundOrder).GetFields().Select(f => (int)f.GetValue(null)!).ToList();
        Assert.Equal(places.Count, places.Distinct().Count());
    }

    [Fact]
    public void AListenerThatThrowsDoesNotStopTheOthers()
    {
        var feed = new RoundFeed();
        var ran = new List<string>();
        // Piggy comes before Missions, so the exception is thrown while the other listener is
        // still waiting. Publish must also keep it from the caller, or the test would end there.
        feed.Subscribe(RoundOrder.Piggy, "piggy", _ => throw new InvalidOperationException("broken"));
        feed.Subscribe(RoundOrder.Missions, "missions", _ => ran.Add("missions"));
        feed.Publish(Round());
        Assert.Equal(["missions"], ran);
    }

    [Fact]
    public void ADisposedSubscriptionHearsNothing()
    {
        var feed = new RoundFeed();
        var heard = 0;
        var subscription = feed.Subscribe(RoundOrder.Missions, "missions", _ => heard++);
        feed.Publish(Round());
        subscription.Dispose();
        feed.Publish(Round());
        Assert.Equal(1, heard);
    }

    [Fact]
    public void TheRoundTotalsComeFromItsBets()
    {
        var round = new RoundSettled(17, TableMode.LowSolo, false, false, 3,
            [new RoundBet(["17"], 10, 360), new RoundBet(["Red"], 20, 0), new RoundBet(["Black"], 5, 10)]);
        // Staked is 10 + 20 + 5 = 35 and won is 360 + 0 + 10 = 370, so net is 335. Lost is 20, the
        // stake on Red alone, the one bet that returned nothing.
        Assert.Equal((35L, 370L, 20L, 335L), (round.Staked, round.Won, round.Lost, round.Net));
    }
}
