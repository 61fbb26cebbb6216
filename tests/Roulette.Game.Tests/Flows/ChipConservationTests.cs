/*
 * Checks chip totals in two ways. Random play runs a seeded mix of bets, spins, pauses and
 * top-ups, and compares what the player holds with a running net that SpinAndSettle works out from
 * RouletteRules. The closing and killing tests note the total, end the game with or without a
 * shutdown, and boot new GameHost instances on the same data folder, so that saved data alone
 * carries the chips over. Those tests boot twice, because chips handed back a second time would
 * show only at the later start.
 */
using System.Numerics;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>
/// No chip is ever lost: whatever the player does, the wallet, the table balance and the layout together change only
/// by what the spins paid minus what they staked; closing or killing the game hands the table's chips back once.
/// </summary>
public sealed class ChipConservationTests
{
    private const long StartWallet = 200_000;
    private static readonly int[] LowRack = [0, 1, 2, 3, 4, 5, 6, 7, 17];
    private static readonly string[] Outside =
        ["Red", "Black", "Even", "Odd", "1_18", "19_36", "1ST12", "2ST12", "3ST12", "TwoToOneTop", "TwoToOneMiddle", "TwoToOneBottom"];

    /// <summary>
    /// The three places a chip can be. Placing a bet moves value from the table balance to the
    /// layout, so the sum changes only when a spin is settled.
    /// </summary>
    private static long Held(TableHost t) => t.Save.ChipsInGame + t.TotalBet.ChipsAtTable + t.TotalBet.TotalBetInGame;

    private static GameObject Area(TableHost t, string name) =>
        t.World.FindObjectsOfType<Slot>().Single(s => s.GameObject.Name == name).GameObject;

    private static bool DialogOpen(TableHost t) => t.Require("RebuyDialog").Find("PopUpRebuy")!.ActiveSelf;

    /// <summary>
    /// The first run lets the arrival dialog open, the second lets the claim finish. Taps made
    /// before the dialog is there would miss it.
    /// </summary>
    private static void BuyIn(TableHost t, string amountButton = "RebuyMAXButton")
    {
        t.Run(0.5);
        t.Tap(amountButton);
        t.Tap("RebuyClaimButton");
        t.Run(0.5);
    }

    /// <summary>Spins and waits until the table takes bets again; returns what the spin paid minus what it staked.</summary>
    private static long SpinAndSettle(TableHost t) => SpinAndSettle(t, out _);

    /// <summary>
    /// Predicts the net from the chips and the rules and does not read it from the balances;
    /// otherwise a wrong payout would confirm itself.
    /// </summary>
    private static long SpinAndSettle(TableHost t, out bool settled)
    {
        settled = false;
        // Stakes and chips are copied before the tap, since settling the spin changes the layout.
        var stakes = t.TotalBet.TotalBetInGame;
        var chips = t.ChipsOnLayout().Select(c => (c.ValueOfChip, Areas: TableHost.AreaNames(c))).ToList();
        t.Tap("SpinButton");
        // A button that is still clickable means the tap started no spin, so nothing was staked or
        // paid.
        if (t.Spin.SpinButtonClickable)
        {
            return 0;
        }

        // Waits for both conditions, as the next step may place a chip at once. The limit of 40
        // turns a spin that hangs into a failure.
        Assert.True(t.Host.RunUntil(() => t.Spin.SpinButtonClickable && t.Rack.SpawnChipAllowed, 40));
        settled = stakes > 0;
        var result = t.Spin.RandomNumber;
        // Returns include the stake. With 100 on Red and 100 on 17, a 3 returns 200 for Red and
        // nothing for 17, so the net is 200 - 200 = 0.
        return chips.Sum(c => RouletteRules.ChipReturn(c.ValueOfChip, c.Areas, result)) - stakes;
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void RandomPlayKeepsEveryChipAccountedFor(int seed, bool autoBuy)
    {
        using var t = new TableHost(new TableSeat(Stakes: 1, Wallet: StartWallet, AutoBuy: autoBuy), seed: seed);
        // The table and the choice of actions share the seed, so a failing row can be replayed
        // step by step.
        var random = new Random(seed);
        var numbers = Enumerable.Range(0, 37).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        BuyIn(t, random.Next(2) == 0 ? "RebuyMAXButton" : "RebuyPlusButton");
        var net = 0L;
        var log = new List<string>();
        var settledSpins = 0;
        var mostOnLayout = 0L;

        for (var step = 0; step < 60; step++)
        {
            if (DialogOpen(t))
            {
                // The table ran dry, or a top-up is open: take the offer.
                log.Add("claim");
                t.Tap("RebuyClaimButton");
                t.Run(0.5);
                // Skips the checks below for this step. Nothing slips through, because net adds up
                // over the whole run and the next checked step compares the full total.
                continue;
            }

            // Of ten equally likely values three place a chip, one taps a bet button, two spin,
            // one pauses, one tops up and two just let time pass.
            switch (random.Next(10))
            {
                case 0 or 1 or 2:
                {
                    // Usually leaves out the last entry, 17. It is open to choice in one draw out
                    // of six and then comes up once in nine, about 1 in 54 placements.
                    var chip = LowRack[random.Next(LowRack.Length - (random.Next(6) == 0 ? 0 : 1))];
                    var area = random.Next(3) switch
                    {
                        0 => HeadlessHost.Center(Area(t, Outside[random.Next(Outside.Length)])),
                        1 => HeadlessHost.Center(Area(t, numbers[random.Next(numbers.Length)])),
                        _ => SplitPoint(t, random),
                    };
                    log.Add($"place {chip} at {area}");
                    t.SelectChip(chip);
                    t.Drop(area);
                    break;
                }

                case 3:
                {
                    var button = new[] { "UndoButton", "ClearButton", "DoubleButton", "RepeatButton" }[random.Next(4)];
                    log.Add(button);
                    t.Tap(button);
                    t.Run(0.6);
                    break;
                }

                case 4 or 5:
                    log.Add("spin");
                    net += SpinAndSettle(t, out var settled);
                    settledSpins += settled ? 1 : 0;
                    break;

                case 6:
                    log.Add("pause");
                    t.World.SetPaused(true);
                    t.Frames(2);
                    // The seated record must be empty while paused and hold the table's chips
                    // again after resuming, which the check at the end of the step confirms.
                    Assert.Equal(0, t.Save.SeatedChips);
                    t.World.SetPaused(false);
                    t.Frames(2);
                    break;

                case 7:
                    log.Add("top up");
                    t.Tap("ProfileAtTable");
                    t.Run(0.5);
                    t.Tap(random.Next(2) == 0 ? "RebuyPlusButton" : "RebuyMINButton");
                    t.Tap(random.Next(4) == 0 ? "RebuyCancelButton" : "RebuyClaimButton");
                    t.Run(0.5);
                    break;

                default:
                    t.Run(random.NextDouble());
                    break;
            }

            // Taking net away must give back the starting wallet: after losing a bet of 100,
            // 199,900 is held, net is -100, and 199,900 + 100 = 200,000.
            Assert.True(StartWallet == Held(t) - net, $"after {string.Join(", ", log)}: held {Held(t)}, net {net}");
            Assert.True(t.Save.ChipsInGame >= 0);
            // Chips lying on the layout count as seated too, or a kill in the middle of betting
            // would lose them.
            Assert.Equal(t.TotalBet.ChipsAtTable + t.TotalBet.TotalBetInGame, t.Save.SeatedChips);
            mostOnLayout = Math.Max(mostOnLayout, t.TotalBet.TotalBetInGame);
        }

        // The sequence really played: bets lay on the layout and spins settled them.
        Assert.True(mostOnLayout > 0);
        Assert.True(settledSpins > 0);
    }

    private static Vector2 SplitPoint(TableHost t, Random random)
    {
        // The upper bound is exclusive, so n runs from 1 to 33 and n + 3 stays within 36. The two
        // numbers are neighbours, such as 17 and 20, and the midpoint lies on their shared line.
        var n = random.Next(1, 34);
        return TableHost.Midpoint(HeadlessHost.Center(Area(t, n.ToString(System.Globalization.CultureInfo.InvariantCulture))),
            HeadlessHost.Center(Area(t, (n + 3).ToString(System.Globalization.CultureInfo.InvariantCulture))));
    }

    /// <summary>A table with 5,000 bought in and 100 on Red and 100 on 17.</summary>
    private static TableHost SeatedWithBets()
    {
        var t = new TableHost(new TableSeat(Stakes: 1, Wallet: 100_000));
        BuyIn(t);
        t.SelectChip(4);
        t.Drop(HeadlessHost.Center(Area(t, "Red")));
        t.Drop(HeadlessHost.Center(Area(t, "17")));
        Assert.Equal(200, t.TotalBet.TotalBetInGame);
        Assert.Equal(4_800, t.TotalBet.ChipsAtTable);
        return t;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClosingTheAppAtASoloTableReturnsEveryChipToTheWallet(bool duringSpin)
    {
        using var t = SeatedWithBets();
        if (duringSpin)
        {
            // Closing settles the spin first; a red number other than 17 pays back exactly the 200 staked.
            t.Spin.ResultOverride = () => 3;
            t.Tap("SpinButton");
            t.Run(0.5);
            Assert.False(t.Spin.SpinButtonClickable);
        }

        // Taken before the pause, as pausing already moves the seated chips. Both rows expect
        // 95,000 + 4,800 + 200 = 100,000.
        var held = Held(t);
        t.World.SetPaused(true);
        t.World.Shutdown();

        using var next = new GameHost(t.DataFolder);
        next.Boot();
        Assert.Equal(SceneNames.Menu, next.World.ActiveScene);
        Assert.Equal(held, next.Save.ChipsInGame);
        Assert.Equal(0, next.Save.SeatedChips);

        using var again = new GameHost(t.DataFolder);
        again.Boot();
        Assert.Equal(held, again.Save.ChipsInGame);
    }

    [Theory]
    [InlineData("bets")]
    [InlineData("spin running")]
    [InlineData("spin settled")]
    [InlineData("bought in")]
    public void AKilledGameHandsTheSeatedChipsBackExactlyOnce(string moment)
    {
        // "bought in" starts without bets and makes its own minimum buy-in below; the other
        // moments need the 200 on the layout.
        using var t = moment == "bought in" ? new TableHost(new TableSeat(Stakes: 1, Wallet: 100_000)) : SeatedWithBets();
        // A spin under way is settled at the next start: its stake is gone and its return comes back.
        long settledLater = 0;
        switch (moment)
        {
            case "bought in":
                BuyIn(t, "RebuyMINButton");
                break;
            case "spin running":
                t.Tap("SpinButton");
                t.Run(0.5);
                Assert.False(t.Spin.SpinButtonClickable);
                var left = t.Save.RoundInFlight.Pending!;
                Assert.Equal(t.Spin.RandomNumber, left.Number);
                // Held still counts the 200 staked, so only the difference is added: a spin that
                // wins nothing gives -200, one that returns 200 gives 0.
                settledLater = left.Won - t.TotalBet.TotalBetInGame;
                break;
            case "spin settled":
                SpinAndSettle(t);
                break;
        }

        var held = Held(t);
        // Reads the stored value, because after a kill nothing more gets written: the record must
        // already be right at this moment.
        Assert.Equal(t.TotalBet.ChipsAtTable + t.TotalBet.TotalBetInGame, t.World.Services.Get<IPreferences>().GetLong("SeatedChips", -1));

        // The old world is dropped as a killed process would leave it: no pause, no shutdown.
        using var next = new GameHost(t.DataFolder);
        next.Boot();
        Assert.Equal(held + settledLater, next.Save.ChipsInGame);
        Assert.Equal(0, next.Save.SeatedChips);

        // A further start must add nothing, neither the seated chips nor the return of the
        // interrupted spin.
        using var again = new GameHost(t.DataFolder);
        again.Boot();
        Assert.Equal(held + settledLater, again.Save.ChipsInGame);
    }
}
