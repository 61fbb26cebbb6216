/*
 * Checks the ball's orbit as plain arithmetic, without a scene. The screen ratio picks the start
 * and minimum radius, a step function moves the ball by a fixed time, and an offset function turns
 * angle and radius into a position. Each step takes the motion the previous one returned, so the
 * tests feed the result back in a loop.
 */
using Roulette.Game;

namespace Roulette.Game.Tests;

public class BallOrbitTests
{
    [Theory]
    [InlineData(1920, 1080, 4.0f, 2.5f)] // 16:9, 1.78 rounds to 2
    [InlineData(1600, 900, 4.0f, 2.5f)]
    [InlineData(1920, 1200, 4.0f, 2.5f)] // 16:10, 1.6 rounds to 2
    [InlineData(1500, 1000, 4.0f, 2.5f)] // 1.5: a half goes to the even 2
    [InlineData(2500, 1000, 4.0f, 2.5f)] // 2.5: a half goes to the even 2
    [InlineData(1024, 768, 2.8f, 1.8f)] // 4:3, 1.33 rounds to 1
    [InlineData(1280, 1024, 2.8f, 1.8f)]
    [InlineData(1490, 1000, 2.8f, 1.8f)]
    public void OrbitFollowsTheRoundedScreenRatio(float width, float height, float start, float min)
    {
        Assert.Equal((start, min), BallOrbit.Radii(width, height));
        Assert.Equal(start / BallOrbit.WideStartRadius, BallOrbit.WheelScale(width, height), 5);
    }

    [Fact]
    public void BeforeThePocketIsPassedTheBallKeepsSpeedAndRadius()
    {
        var m = new BallMotion(4f, 4f, 0f);
        for (var i = 0; i < 500; i++)
        {
            m = BallOrbit.Step(m, passedOpenPocket: false, 2.5f, 0.02f, out var slowed);
            Assert.False(slowed);
        }

        Assert.Equal(4f, m.Speed);
        Assert.Equal(4f, m.Radius);
        // The angle falls as the ball moves: 500 steps * 4 rad/s * 0.02 s = 40 radians, hence -40.
        Assert.Equal(-500 * 4f * 0.02f, m.Angle, 3);
    }

    [Fact]
    public void AfterThePocketIsPassedTheBallSlowsAndSpiralsDownToItsFloors()
    {
        var m = new BallMotion(4f, 4f, 1f);
        var slowedSteps = 0;
        for (var i = 0; i < 400; i++)
        {
            var before = m;
            m = BallOrbit.Step(m, passedOpenPocket: true, 2.5f, 0.02f, out var slowed);
            slowedSteps += slowed ? 1 : 0;
            // The angle moves by the speed after this step's drop, not by the speed before it.
            Assert.Equal(before.Angle - m.Speed * 0.02f, m.Angle, 5);
            Assert.True(m.Speed <= before.Speed && m.Radius <= before.Radius);
        }

        // 0.03 a step from 4 until it is no longer above 1.8; 0.01 a step from 4 until no longer above 2.5.
        Assert.Equal(74, slowedSteps);
        // The floor is tested before the drop, so the last drop may go below it by less than one
        // step: 74 drops of 0.03 leave 4 - 2.22 = 1.78, just under 1.8. The radius follows the
        // same rule.
        Assert.InRange(m.Speed, BallOrbit.SlowestSpeed - BallOrbit.SpeedDropPerStep, BallOrbit.SlowestSpeed);
        Assert.InRange(m.Radius, 2.5f - BallOrbit.RadiusDropPerStep, 2.5f);
    }

    [Theory]
    [InlineData(0f, 4f, 0f, 4f)]
    [InlineData(-1.5707964f, 2f, -2f, 0f)] // decreasing angles go counter-clockwise: from the top to the left
    [InlineData(3.1415927f, 3f, 0f, -3f)]
    public void AngleZeroIsStraightUp(float angle, float radius, float x, float y)
    {
        var p = BallOrbit.Offset(angle, radius);
        Assert.Equal(x, p.X, 4);
        Assert.Equal(y, p.Y, 4);
    }
}
