/*
 * Follows a strategy chosen in the lobby until it starts or is dropped. Play stores the choice as
 * a pending run and enters the low table; once the player has bought in, the run starts if the
 * seat can pay for it, otherwise the table's catalog opens on the same system. A refused entry
 * leaves the player in the menu. The pending choice must be gone after a failure, or a later seat
 * could pick it up.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed class StrategyLobbyTests
{
    /// <summary>
    /// Buttons are named by position in the list, so the index is looked up by asset name and
    /// reordering the list does not break the tests. The wait lets the catalog open before its
    /// buttons are tapped.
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
        // 20,000 / 50 = 400. The low table's cap of 10,000 is not applied in the lobby; with it
        // the bet would be 200.
        Assert.Equal(400, catalog.CurrentBet); // a fiftieth of the wallet
        Assert.False(catalog.ContainerEstimatedTexts!.ActiveSelf);
        Assert.True(catalog.LobbyHint!.ActiveSelf);
        game.Host.Tap("TableForVariants"); // Black
        catalog.SpinsSliderMoved(3);
        game.Host.Tap("PlayStrategyButton");
        game.Host.Run(0.5);

        Assert.Equal(SceneNames.GamePlay, game.World.ActiveScene);
        Assert.Equal(1, game.Save.SoloPlayStakes);
        var engine = game.World.FindObjectOfType<StrategyGamePlay>()!;
        // The choice must survive the scene change without starting, because there are no chips at
        // the table until the buy-in is claimed.
        Assert.False(engine.Running); // waiting for the buy-in
        game.Host.Run(0.5);
        game.Host.Tap("RebuyMAXButton");
        game.Host.Tap("RebuyClaimButton");
        game.Host.Run(1);
        Assert.True(engine.Running);
        // Variant, bet and spins are compared with what was set in the lobby, so a run started
        // with the table's own defaults would fail here.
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
        // The bet was sized on the 20,000 wallet, so the smallest buy-in cannot cover the run.
        game.Host.Tap("RebuyMINButton");
        game.Host.Tap("RebuyClaimButton");
        game.Host.Run(1.5);
        var engine = game.World.FindObjectOfType<StrategyGamePlay>()!;
        Assert.False(engine.Running);
        var catalog = game.World.FindObjectOfType<Strategies>()!;
        Assert.True(catalog.Open);
        Assert.Equal(StrategyNames.JamesBond, catalog.Shown!.AssetName);
        // The choice is used up even though no run started, so it cannot start later by itself.
        Assert.Null(PendingStrategyRun.Peek(game.World));
    }

    [Fact]
    public void ARefusedEntryDropsTheChoice()
    {
        using var game = GameHost.Lobby(s => s.SetWallet(5)); // the low table needs more than 5
        OpenLobbyCatalogOn(game, StrategyNames.Martingale);
        game.Host.Tap("PlayStrategyButton");
        game.Host.Run(0.5);
        // Still being in the menu shows that entry was refused, which makes the next check about
        // the refusal and not about a run that began.
        Assert.Equal(SceneNames.Menu, game.World.ActiveScene);
        Assert.Null(PendingStrategyRun.Peek(game.World));
    }
}
