/*
 * Drives the lobby's entry check for the tournament modes 4, 5 and 6 from a saved wallet and VIP
 * score. Each case either stays in the menu with a refusal text and an untouched wallet, or
 * reaches the table with the fee taken and the tier's stack and round time in place. The amounts
 * sit on or just below each threshold, so a changed comparison fails.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>The lobby's three tournament buttons with a validated clock.</summary>
public sealed class TournamentEntryTests
{
    /// <summary>
    /// The wallet and points are written by one host and read by a second one on the same data
    /// folder, so the lobby starts from saved data as after a restart. The clock is set last, on
    /// the world that the test uses.
    /// </summary>
    private static GameHost Lobby(long wallet, int vip)
    {
        var first = new GameHost();
        first.Boot();
        first.Save.GDPR = true;
        first.Save.SetWallet(wallet);
        first.Save.VipPoints = vip;
        first.Save.Save();
        first.World.Shutdown();
        var lobby = new GameHost(first.DataFolder);
        lobby.Boot();
        TournamentTable.SetClock(lobby.World, true);
        return lobby;
    }

    /// <summary>
    /// Where both wallet and VIP points fall short, as in mode 4 with 0 chips and 1,499 points, the
    /// VIP text is expected, so rank is checked before chips.
    /// </summary>
    [Theory]
    [InlineData(4, 2_500, 1_500, null)]
    [InlineData(5, 50_000, 15_000, null)]
    [InlineData(6, 5_000_000, 100_000, null)]
    [InlineData(4, 2_499, 1_500, "PopUp.ChipTooLow")]
    [InlineData(4, 0, 1_499, "PopUp.VipSilver")]
    [InlineData(5, 1_000_000, 14_999, "PopUp.VipPlatinum")]
    [InlineData(6, 4_999_999, 100_000, "PopUp.ChipTooLow")]
    [InlineData(6, 0, 99_999, "PopUp.VipRedDiamond")]
    public void ATournamentOpensWithTheClockValidAndTheFeeIsTakenAtTheTable(int mode, long wallet, int vip, string? refusal)
    {
        using var game = Lobby(wallet, vip);
        game.World.FindObjectOfType<TableSoloPlay>()!.ToTablePlay(mode);
        game.Host.Step();
        game.Host.Step();

        if (refusal != null)
        {
            Assert.Equal(SceneNames.Menu, game.World.ActiveScene);
            Assert.Equal(Loc.T(game.World, refusal), game.World.FindObjectOfType<PopUpNotEnoughBalance>()?.CurrentText);
            // A refusal must not cost anything.
            Assert.Equal(wallet, game.Save.ChipsInGame);
            return;
        }

        var tier = new TableMode(mode);
        Assert.Equal(SceneNames.GamePlay, game.World.ActiveScene);
        Assert.Equal(mode, game.Save.SoloPlayStakes);
        // The fee comes out of the wallet, while the stack is a separate table balance that is not
        // deducted from it.
        Assert.Equal(wallet - tier.Fee, game.Save.ChipsInGame);
        var manager = game.World.FindWithTag(Tags.GamePlayManager)!;
        Assert.Equal(tier.Stack, manager.GetComponent<TotalBet>()!.ChipsAtTable);
        Assert.Equal(tier.RoundSeconds, manager.GetComponent<Tournaments>()!.Timer!.TimeToSpin);
        Assert.False(game.World.Find("PopUpRebuyWindow") is { ActiveInHierarchy: true });
    }
}
