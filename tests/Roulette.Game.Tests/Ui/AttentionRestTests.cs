using System.Numerics;
using Roulette.Engine;

namespace Roulette.Game.Tests;

/// <summary>
/// The lobby and the idle low table, reached as a player reaches them, pulse their invitations while the player is
/// there; left alone for the settle time they finish the cycle and the window may wait for the next due instant, and
/// the first mouse move starts them again at once.
/// </summary>
public sealed class AttentionRestTests
{
    private const double Cap = 10;

    // The longest cycle still under way when the settle time passes: the strategy button's pulse (two 0.9 s legs).
    private const double LongestCycle = 2 * 0.9 + 0.1;

    [Theory]
    [InlineData("lobby", "LowStakesBtn")]
    [InlineData("idle low table", "StrategyButton")]
    public void The_screen_rests_after_the_settle_time_and_input_wakes_its_pulse_at_once(string screen, string pulsing)
    {
        using var game = GameHost.Lobby(save => save.SoloPlayStakes = 1);
        var host = game.Host;
        if (screen == "idle low table")
        {
            host.Tap("LowStakesBtn");
            Assert.True(host.RunUntil(() => game.World.Find("RebuyClaimButton") != null, 10));
            host.Run(0.8);
            host.Tap("RebuyClaimButton");
            host.Run(1.5);
        }

        var button = host.Require(pulsing).Rect;
        Assert.True(Pulses(host, button), "the invitation pulses while the player is there");
        Assert.Equal(0, host.Rest(Cap));

        host.Run(game.World.Quiet.SettleSeconds + LongestCycle);

        Assert.Equal(1f, button.LocalScale.X, 4);
        Assert.Equal(0f, button.RotationZ, 4);
        Assert.True(host.Rest(Cap) > 0.5, "nothing moves, so the host waits for the next due instant");
        Assert.True(host.Rest(Cap) > 0.5);

        var waited = host.Rest(Cap, inputAfter: 0.2, input: () => game.World.Input.SetCanvasPosition(new Vector2(30, -20)));

        Assert.True(waited <= 0.2 + 1e-6);
        Assert.Equal(0, host.Rest(Cap));
        Assert.True(Pulses(host, button), "the mouse move starts the pulse again");
    }

    private static bool Pulses(HeadlessHost host, RectTransform button)
    {
        for (var i = 0; i < 30; i++)
        {
            host.Step();
            if (button.LocalScale.X > 1.005f)
            {
                return true;
            }
        }

        return false;
    }
}
