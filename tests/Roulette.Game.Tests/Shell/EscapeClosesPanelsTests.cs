/*
 * Checks the order in which Escape acts, in the lobby and at the table. Each test opens a panel,
 * presses Escape and expects that panel closed with no pop-up left in front. In the two panel
 * tests, only a further press with nothing open brings up the yes/no question. Every press goes
 * through the Escape helper, which takes the run action from the caller because the lobby and the
 * table are driven by different hosts.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>Esc closes the panel or pop-up in front, and only when nothing is open does it ask to leave or quit.</summary>
public sealed class EscapeClosesPanelsTests
{
    /// <summary>
    /// The press alone changes nothing the tests look at; the frames that run must follow it so
    /// that the game can react.
    /// </summary>
    private static void Escape(World world, Action run)
    {
        world.Keyboard.Press(Key.Escape);
        run();
    }

    private static bool AsksAnything(World world) => PopUp.FrontMost(world) != null;

    [Fact]
    public void InTheLobbyEscClosesTheStrategiesAndTheClubBeforeAskingToQuit()
    {
        using var game = GameHost.Lobby();
        var manager = game.World.FindWithTag(Tags.MenuManager)!;
        var catalog = manager.GetComponent<Strategies>()!;
        catalog.OpenStrategiesButton();
        game.Host.Run(1.2);
        Assert.True(catalog.Open);
        Escape(game.World, () => game.Host.Run(1.2));
        Assert.False(catalog.Open);
        Assert.False(AsksAnything(game.World));

        var club = manager.GetComponent<MilionairesClub>()!;
        club.OpenMilClubButton();
        game.Host.Run(1.2);
        Assert.True(club.Open);
        Escape(game.World, () => game.Host.Run(1.2));
        Assert.False(club.Open);
        Assert.False(AsksAnything(game.World));

        Escape(game.World, () => game.Host.Run(1.2));
        Assert.True(PopUp.FrontMost(game.World) is { IsYesNo: true });
    }

    [Fact]
    public void AtTheTableEscClosesTheStrategiesAndTheClubBeforeAskingToLeave()
    {
        using var t = new TableHost(new TableSeat());
        t.Seat(5_000);
        t.Tap("StrategyButton");
        t.Run(1.2);
        Assert.True(t.Catalog().Open);
        Escape(t.World, () => t.Run(1.2));
        Assert.False(t.Catalog().Open);
        Assert.False(AsksAnything(t.World));

        var club = t.Get<MilionairesClub>();
        club.OpenMilClubButton();
        t.Run(1.2);
        Assert.True(club.Open);
        Escape(t.World, () => t.Run(1.2));
        Assert.False(club.Open);
        Assert.False(AsksAnything(t.World));
        // The press that closed the club must not also have left the table.
        Assert.Equal(SceneNames.GamePlay, t.World.ActiveScene);

        Escape(t.World, () => t.Run(1.2));
        Assert.True(PopUp.FrontMost(t.World) is { IsYesNo: true });
    }

    [Fact]
    public void EscOnARunsResultClosesItWithoutAskingToLeave()
    {
        using var t = new TableHost(new TableSeat());
        t.Seat(500);
        t.Results(1);
        // Number 1 is red, so as a result it loses for a run on Black.
        t.StartRun(StrategyNames.Martingale, 10, 1, "Black");
        t.StrategySpin();
        Assert.True(t.Host.RunUntil(() => t.ResultPopUp() != null, 5));
        t.Run(1.5);

        Escape(t.World, () => t.Run(1.5));
        Assert.Null(t.ResultPopUp());
        Assert.False(AsksAnything(t.World));
        // Closing the result must leave a chip selected on the rack, so the player can go on
        // betting.
        Assert.NotNull(t.Rack.SelectedChip);
        Assert.Equal(SceneNames.GamePlay, t.World.ActiveScene);
    }
}
