/*
 * Checks the wheel's views as they are built, before any spin: the pockets, the ball and its
 * sensor, the result's pop-up and the fireworks. Each test makes its own WheelScene, which builds
 * the views on a headless host and runs one step, so the objects are seen in their resting state.
 */
using System.Numerics;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

public class WheelBuilderTests
{
    [Theory]
    [InlineData("RouletteTopEu", false)]
    [InlineData("RouletteTopUs", true)]
    public void PocketsFollowTheRealWheelOrderAtTheirAngles(string wheelName, bool american)
    {
        var scene = new WheelScene();
        var wheel = scene.View.Roulette!.Find(wheelName)!;
        var order = WheelOrder.For(american);
        // The pockets are the wheel's children with a trigger (the red numbers' marks ride on the wheel beside them).
        var pockets = wheel.Children.Where(c => c.GetComponent<BoxCollider2D>() != null).ToList();
        Assert.Equal(order.Select(RouletteRules.NumberAreaName), pockets.Select(c => c.Name));
        // The pockets are in wheel order, so index i gives both the expected name and the expected
        // angle.
        for (var i = 0; i < order.Count; i++)
        {
            var p = pockets[i].Rect.AnchoredPosition;
            // Passing X before Y to Atan2 measures the angle clockwise from the top: a pocket at
            // the right, (1, 0), gives 90. One at the left gives -90, which adding 360 turns into
            // 270.
            var clockwiseFromTop = (MathF.Atan2(p.X, p.Y) * 180f / MathF.PI + 360f) % 360f;
            Assert.Equal(WheelOrder.PocketAngle(i, order.Count), clockwiseFromTop, 2);
            var trigger = pockets[i].GetComponent<BoxCollider2D>()!;
            Assert.False(trigger.IsLive);
        }
    }

    /// <summary>
    /// Pockets have the same names as the number areas of the layout, so a pocket that answered a
    /// search for 17 could be taken for the betting area.
    /// </summary>
    [Fact]
    public void ClosedPocketsDoNotAnswerASearchByNumber()
    {
        var scene = new WheelScene();
        Assert.Null(scene.World.Find("17"));
        Assert.Null(scene.World.Find("00"));
    }

    [Fact]
    public void BallAndSensorAreMovingTriggersThatRestSwitchedOff()
    {
        var scene = new WheelScene();
        var ball = scene.Ball.GameObject;
        var sensor = ball.Find(Ball.SubBallName)!;
        Assert.Equal("Ball", ball.Name);
        Assert.Equal("ball", ball.GetComponent<Image>()!.Sprite);
        Assert.NotNull(sensor.GetComponent<SubBall>());
        // The ball and its sensor follow the same rule: both are marked as moving, and both stay
        // disabled until a launch.
        foreach (var trigger in new[] { ball.GetComponent<BoxCollider2D>()!, sensor.GetComponent<BoxCollider2D>()! })
        {
            Assert.True(trigger.Moves);
            Assert.False(trigger.Enabled);
        }

        Assert.True(sensor.GetComponent<BoxCollider2D>()!.Size.X > ball.GetComponent<BoxCollider2D>()!.Size.X);
    }

    [Fact]
    public void FrontObjectsWaitHiddenAndTheSpinButtonSpins()
    {
        var scene = new WheelScene();
        var result = scene.Result;
        Assert.False(result.WiningNumberImage!.ActiveSelf);
        Assert.False(result.WinContainer!.ActiveSelf);
        Assert.Equal(SpinResult.WinContainerHiddenY, result.WinContainer.Rect.AnchoredY);
        Assert.False(result.WinBackground!.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(1, 0), scene.SpinButton!.Rect.AnchorMin);
        Assert.Equal("Game.Spin", scene.SpinButton.GetComponentInChildren<LocalizedLabel>()!.Key);
        Assert.NotNull(result.FireworkParticle);
        Assert.NotNull(result.WinTextAmount!.GetComponent<TransformScaleAnim>());

        // Front objects come after the wheel view.
        var main = scene.Main;
        Assert.True(main.Find("WinPopUp")!.SiblingIndex > main.Find("Roulette")!.SiblingIndex);
    }

    [Fact]
    public void FireworksBurstAndClearThemselves()
    {
        var scene = new WheelScene();
        var fireworks = scene.Result.FireworkParticle!;
        fireworks.Play();
        scene.Host.Run(fireworks.StartDelay + 0.1);
        Assert.True(fireworks.SparkCount > 0);
        // Covers the start delay, all the bursts and the lifetime of the last sparks with 30
        // percent to spare, so none may be left.
        scene.Host.Run(fireworks.StartDelay + fireworks.Bursts * fireworks.BurstInterval + fireworks.Lifetime * 1.3);
        Assert.Equal(0, fireworks.SparkCount);
    }
}
