/*
 * Tests the ball's orbit and landing on a wheel scene without the rest of the table. A launch
 * opens one pocket; the ball circles at full speed until its sensor has entered that pocket three
 * times, then becomes the pocket's child and rides with it. Switching off a pocket's or the
 * sensor's collider takes away those entries, which lets the tests study plain circling. Angles
 * are compared in physics steps of 0.02 s, which do not line up with frames.
 */
using System.Numerics;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

public class BallTests
{
    /// <summary>
    /// The wheel is scaled with the orbit, taking 4 as full size: a start radius of 2.8 gives a
    /// scale of 0.7.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 4.0f, 2.5f)]
    [InlineData(1024, 768, 2.8f, 1.8f)]
    public void OrbitIsSetFromTheScreenWhenTheBallIsCreated(float width, float height, float start, float min)
    {
        var scene = new WheelScene(width, height);
        Assert.Equal(start, scene.Ball.StartRadius);
        Assert.Equal(start, scene.Ball.Radius);
        Assert.Equal(min, scene.Ball.MinRadius);
        Assert.Equal(start / 4f, scene.View.Roulette!.Rect.LocalScale.X, 5);
    }

    [Fact]
    public void CirclesTheWheelCentreAtItsRadiusAgainstTheWheel()
    {
        var scene = new WheelScene();
        scene.Launch("17");
        scene.Pocket("17").GetComponent<BoxCollider2D>()!.Enabled = false; // nothing to count
        var centre = scene.Wheel.Rect.Position;
        var start = scene.Ball.Angle;
        var previous = start;
        for (var i = 0; i < 100; i++)
        {
            scene.Host.Step();
            Assert.Equal(4f, Vector2.Distance(scene.Ball.Rect.Position, centre), 3);
            // Equality is allowed because a frame of 1/60 s is shorter than a physics step, so in
            // some frames the ball does not move.
            Assert.True(scene.Ball.Angle <= previous);
            previous = scene.Ball.Angle;
        }

        // 4 rad/s of physics time: 100 frames of 1/60 s hold 83 or 84 steps of 0.02 s.
        var steps = (start - scene.Ball.Angle) / (4f * 0.02f);
        Assert.InRange(steps, 82.99f, 84.01f);
        // The angle must have moved by a whole number of steps of 0.08 rad, which shows that
        // motion is tied to physics time and not to frames.
        Assert.Equal(MathF.Round(steps), steps, 2);

        Assert.Equal(4f, scene.Ball.BallSpeed);
        Assert.Equal(0, scene.Ball.SubBallHit);
    }

    [Theory]
    [InlineData("17", 1920, 1080)]
    [InlineData("0", 1920, 1080)]
    [InlineData("26", 1024, 768)]
    public void LandsInTheOpenPocketOnlyAfterThreeSensorEntries(string pocketName, float width, float height)
    {
        var scene = new WheelScene(width, height);
        var pocket = scene.Pocket(pocketName);
        scene.Launch(pocketName);
        var entries = 0;
        var last = 0;
        var slowedBeforeFirstEntry = false;
        // The ball's counter is back at zero after landing, so entries are added up while it
        // rises. The closure also watches that the speed stays at 4 until the first entry.
        var landed = scene.Host.RunUntil(() =>
        {
            var hits = scene.Ball.SubBallHit;
            if (hits > last)
            {
                entries += hits - last;
                Assert.Equal(pocket, scene.Ball.HitNumber);
            }

            if (!scene.Landed)
            {
                last = hits;
                slowedBeforeFirstEntry |= hits == 0 && scene.Ball.BallSpeed < 4f;
            }

            return scene.Landed;
        }, 30);

        Assert.True(landed);
        Assert.False(slowedBeforeFirstEntry);
        Assert.Equal(3, entries);
        Assert.Equal(pocket, scene.Ball.GameObject.Parent);
        Assert.False(scene.Ball.StartSpining);
        Assert.Equal(0, scene.Ball.SubBallHit);

        // It settles into the pocket's centre and rides the wheel.
        scene.Host.Run(Ball.SettleSeconds + 0.05);
        Assert.Equal(Vector2.Zero, scene.Ball.Rect.AnchoredPosition);
    }

    [Fact]
    public void NeverLandsWithoutSensorEntriesHoweverOftenItCrossesTheOpenPocket()
    {
        var scene = new WheelScene();
        scene.Launch("5");
        // With the sensor off no entry can be counted, so in 20 s the ball must neither slow down,
        // move inwards nor land.
        scene.Ball.GameObject.Find(Ball.SubBallName)!.GetComponent<BoxCollider2D>()!.Enabled = false;
        scene.Host.Run(20);
        Assert.False(scene.Landed);
        Assert.True(scene.Ball.StartSpining);
        Assert.Equal(4f, scene.Ball.BallSpeed);
        Assert.Equal(scene.Ball.StartRadius, scene.Ball.Radius);
    }

    [Fact]
    public void NextSpinStartsFromFullSpeedAndTheStartRadiusWhereTheLastEnded()
    {
        var scene = new WheelScene();
        scene.Launch("32");
        Assert.True(scene.Host.RunUntil(() => scene.Landed, 30));
        Assert.Equal(BallOrbit.LaunchSpeed, scene.Ball.BallSpeed);
        Assert.Equal(scene.Ball.StartRadius, scene.Ball.Radius);
        var angleAtLanding = scene.Ball.Angle;
        Assert.NotEqual(0f, angleAtLanding);

        scene.Host.Run(3);
        // The orbit angle stands still while the ball rests in the pocket, and the next launch
        // goes on from it.
        Assert.Equal(angleAtLanding, scene.Ball.Angle);
        // The pocket the ball has just landed in is switched off, so it cannot be met by the
        // sensor on the next spin.
        scene.Pocket("32").GetComponent<BoxCollider2D>()!.Enabled = false;
        scene.Launch("1");
        scene.Host.Step();
        // One physics step is expected in that frame, so the angle falls by the launch speed times
        // 0.02.
        var expected = angleAtLanding - BallOrbit.LaunchSpeed * 0.02f;
        Assert.Equal(expected, scene.Ball.Angle, 4);
        var centre = scene.Wheel.Rect.Position;
        Assert.Equal(centre + BallOrbit.Offset(expected, scene.Ball.StartRadius), scene.Ball.Rect.Position);
    }

    [Fact]
    public void TheSensorIgnoresTheRackAndTheBallIgnoresItsSensor()
    {
        var scene = new WheelScene();
        var rack = UiKit.Node(scene.Main, "Rack", 0, 0, 2000, 2000);
        rack.Tag = Tags.ChipScroll;
        // The box covers the whole wheel, and pocket 17 is off, so a count above zero could only
        // come from the rack or from the ball itself.
        rack.AddComponent<BoxCollider2D>().Size = new Vector2(2000, 2000);
        scene.Launch("17");
        scene.Pocket("17").GetComponent<BoxCollider2D>()!.Enabled = false;
        scene.Host.Run(2);
        Assert.Equal(0, scene.Ball.SubBallHit);
        Assert.False(scene.Landed);
    }
}
