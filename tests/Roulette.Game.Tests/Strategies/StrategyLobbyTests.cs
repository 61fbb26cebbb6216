/*
 * Drives the lobby's strategy catalog through a headless GameHost and checks what Play does with
 * the chosen system: which table it leads to, when the run starts and what happens when the seat
 * or the wallet can't carry it. Each test opens the catalog through OpenLobbyCatalogOn, taps Play
 * and runs simulated time so that the scene can change. The choice waits in PendingStrategyRun
 * until the buy-in is claimed at the table, so components have to be looked up again in the new
 * scene.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed class StrategyLobbyTests
{
    /// <summary>
    /// The catalog names its list buttons by position, so the index is looked up from the asset
    /// name and the tests don't depend on the order of the systems. The 1.2 seconds let the catalog
    /// open before the button is tapped.
    /// </summary>
    private static void OpenLobbyCatalogOn(GameHost game, string asset)
    {
        game.Host.Tap("StrategiesButton");
        game.Host.Run(1.2);
        var catalog = game.World.FindObjectOfType<Strategies>()!;
        Assert.True(catalog.Open);
        game.Host.Tap("StrategyButton" + catalog.ListOfStrategies.FindIndex(d => d.AssetName == asset));
        game.Host.Run(0.1);
    }

    [Fact]
    public void PlayInTheLobbySeatsThePlayerAtTheLowTableAndStartsTheRunOnceBoughtIn()
    {
        using var game = GameHost.Lobby(s => s.SetWallet(20_000));
        OpenLobbyCatalogOn(game, StrategyNames.DAlambert);
        var catalog = game.World.FindObjectOfType<Strategies>()!;
        Assert.Equal(400, catalog.CurrentBet); // a fiftieth of the wallet
        Assert.False(catalog.ContainerEstimatedTexts!.ActiveSelf);
        Assert.True(catalog.LobbyHint!.ActiveSelf);
        game.Host.Tap("TableForVariants"); // Black
        // Calls the slider's handler with the number of spins itself, which is why the engine
        // later reports 3 and the bar "1/3".
        catalog.SpinsSliderMoved(3);
        game.Host.Tap("PlayStrategyButton");
        game.Host.Run(0.5);

        Assert.Equal(SceneNames.GamePlay, game.World.ActiveScene);
        Assert.Equal(1, game.Save.SoloPlayStakes);
        var engine = game.World.FindObjectOfType<StrategyGamePlay>()!;
        // Being seated is not enough: the engine exists in the new scene but starts only after the
        // rebuy window is claimed below.
        Assert.False(engine.Running); // waiting for the buy-in
        game.Host.Run(0.5);
        game.Host.Tap("RebuyMAXButton");
        game.Host.Tap("RebuyClaimButton");
        game.Host.Run(1);
        Assert.True(engine.Running);
        Assert.Equal("D'Alembert", engine.CurrentStrategy!.StrategyName);
        Assert.Equal("Black", engine.VariantOfCurrnetStrategy!.Name);
        Assert.Equal(400, engine.BetOfCurrentStrategy);
        Assert.Equal(3, engine.SpinOfCurrentStrategy);
        Assert.Equal("1/3", game.World.FindObjectOfType<StrategiesVariants>()!.RoundText!.Text);
    }

    [Fact]
    public void ARunTooDearForTheSeatOpensTheTablesCatalogOnThatSystem()
    {
        using var game = GameHost.Lobby(s => s.SetWallet(20_000));
        OpenLobbyCatalogOn(game, StrategyNames.JamesBond);
        game.Host.Tap("PlayStrategyButton");
        game.Host.Run(1);
        // Buying in with the minimum leaves the seat too small for the run, which is what sends
        // the player back to the catalog.
        game.Host.Tap("RebuyMINButton");
        game.Host.Tap("RebuyClaimButton");
        game.Host.Run(1.5);
        var engine = game.World.FindObjectOfType<StrategyGamePlay>()!;
        Assert.False(engine.Running);
        var catalog = game.World.FindObjectOfType<Strategies>()!;
        Assert.True(catalog.Open);
        Assert.Equal(StrategyNames.JamesBond, catalog.Shown!.AssetName);
        // The choice is used up even though no run started, so nothing is left over to start one
        // later.
        Assert.Null(PendingStrategyRun.Peek(game.World));
        // The message is in front of the catalog that opened, not behind it.
        var banner = game.World.FindObjectOfType<PopUpNotEnoughBalance>()!;
        Assert.True(banner.GameObject.ActiveInHierarchy);
        Assert.Equal(Texts.English["Strategy.ChooseAgain"], banner.CurrentText);
        Assert.True(DrawnAfter(banner.GameObject, catalog.Panel!), "the banner is drawn under the catalog");
    }

    /// <summary>Whether <paramref name="front"/> is drawn after (over) <paramref name="back"/> in the object tree.</summary>
    private static bool DrawnAfter(GameObject front, GameObject back)
    {
        // Collects sibling indexes from the object up to its root, inserting each at the front so
        // that the list reads from the root down. The second child of a root with index 0 gives
        // [0, 1].
        static List<int> Path(GameObject go)
        {
            var path = new List<int>();
            for (var at = go; at != null; at = at.Parent)
            {
                path.Insert(0, at.SiblingIndex);
            }

            return path;
        }

        var (f, b) = (Path(front), Path(back));
        for (var i = 0; i < Math.Min(f.Count, b.Count); i++)
        {
            if (f[i] != b[i])
            {
                // The first level where the paths part decides: [0, 2] is drawn after [0, 1, 5]
                // because 2 > 1, whatever lies deeper.
                return f[i] > b[i];
            }
        }

        // One path is the start of the other, so the longer one belongs to a descendant, which is
        // drawn over its ancestor. Equal paths give false.
        return f.Count > b.Count;
    }

    // The lobby's default Martingale (a fiftieth of 50,000 for 50 spins) costs 50,000: the mid table holds it for a
    // Gold player; the low table, at most 5,000, gets the same 50 spins at a bet that fits, and the player is told.
    [Theory]
    [InlineData(5_000, 2, 1_000, 50, 50_000, false)]
    [InlineData(0, 1, 100, 50, 5_000, true)]
    public void PlayInTheLobbyGoesToTheTableTheRunFitsAndProposesTheBuyInItNeeds(int vip, int mode, int bet, int spins, long buyIn, bool fitted)
    {
        using var game = GameHost.Lobby(s => { s.SetWallet(50_000); s.VipPoints = vip; });
        OpenLobbyCatalogOn(game, StrategyNames.Martingale);
        var catalog = game.World.FindObjectOfType<Strategies>()!;
        Assert.Equal((1_000, 50), (catalog.CurrentBet, catalog.CurrentSpins));
        game.Host.Tap("PlayStrategyButton");
        game.Host.Run(1);

        Assert.Equal(SceneNames.GamePlay, game.World.ActiveScene);
        Assert.Equal(mode, game.Save.SoloPlayStakes);
        var buyInWindow = game.World.FindObjectOfType<PopUpRebuyChips>()!;
        Assert.True(buyInWindow.IsOpen);
        // The proposed buy-in is bet times spins at the table chosen: 1,000 × 50 = 50,000, or 100
        // × 50 = 5,000 after fitting.
        Assert.Equal(buyIn, buyInWindow.ChipsAtTable);
        // Claims the proposal as it stands; neither MIN nor MAX is tapped, so the run must start
        // on the proposed amount.
        game.Host.Tap("RebuyClaimButton");
        game.Host.Run(1.5);

        var engine = game.World.FindObjectOfType<StrategyGamePlay>()!;
        Assert.True(engine.Running);
        Assert.Equal((bet, spins), (engine.BetOfCurrentStrategy, engine.SpinOfCurrentStrategy));
        Assert.False(game.World.FindObjectOfType<Strategies>()!.Open);
        var banner = game.World.FindObjectOfType<PopUpNotEnoughBalance>();
        if (fitted)
        {
            Assert.True(banner!.GameObject.ActiveInHierarchy);
            Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, Texts.English["Strategy.FittedToTable"], "100", "50"),
                banner.CurrentText);
        }
        else
        {
            // The pattern is also false for a null banner, so both a missing and an inactive
            // banner pass.
            Assert.False(banner is { GameObject.ActiveInHierarchy: true });
        }
    }

    [Fact]
    public void ARefusedEntryDropsTheChoice()
    {
        using var game = GameHost.Lobby(s => s.SetWallet(5)); // the low table needs more than 5
        OpenLobbyCatalogOn(game, StrategyNames.Martingale);
        game.Host.Tap("PlayStrategyButton");
        game.Host.Run(0.5);
        Assert.Equal(SceneNames.Menu, game.World.ActiveScene);
        // The player never left the menu, so a choice still pending here would wait for whichever
        // table is entered next.
        Assert.Null(PendingStrategyRun.Peek(game.World));
    }
}
