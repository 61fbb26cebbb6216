/*
 * Seats a player, starts a spin and checks that the settings and back buttons are blocked while it
 * runs and that settings opens again afterwards.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>The table's settings and back buttons follow the gate: dimmed and deaf while something holds them.</summary>
public sealed class GateBoundButtonTests
{
    [Fact]
    public void TheSettingsAndBackButtonsAnswerOnlyWhileTheGateAllowsThem()
    {
        using var t = new TableHost(new TableSeat());
        t.Run(0.5);
        t.Seat(5_000);
        t.Run(0.2);
        Button Of(string name) => t.Require(name).GetComponent<Button>()!;
        Assert.True(Of("SettingsButton").IsInteractable);
        Assert.True(Of("BackButton").IsInteractable);

        t.Bet(4, "Red");
        t.PressSpin(17);
        Assert.False(Of("SettingsButton").IsInteractable);
        Assert.False(Of("BackButton").IsInteractable);
        // Taps the dimmed button as well, since looking disabled does not prove that it ignores
        // input.
        t.Tap("SettingsButton");
        Assert.False(t.World.FindObjectOfType<Setting>()!.Open);

        Assert.True(t.RunUntilReady());
        Assert.True(Of("SettingsButton").IsInteractable);
        t.Tap("SettingsButton");
        Assert.True(t.World.FindObjectOfType<Setting>()!.Open);
    }
}
