using System.Numerics;

namespace Roulette.Game.Rounds;

/// <summary>Speed, radius and angle of the ball between two physics steps.</summary>
public readonly record struct BallMotion(float Speed, float Radius, float Angle);

/// <summary>
/// The ball's path as plain numbers: the orbit chosen from the screen's shape, and one physics step of the
/// circling and the inward spiral. Angles are radians; radii are world units.
/// </summary>
public static class BallOrbit
{
    public const float LaunchSpeed = 4f;
    public const float SlowestSpeed = 1.8f;
    public const float SpeedDropPerStep = 0.03f;
    public const float PitchDropPerStep = 0.003f;
    public const float RadiusDropPerStep = 0.01f;

    public const float WideStartRadius = 4.0f;
    public const float WideMinRadius = 2.5f;
    public const float NarrowStartRadius = 2.8f;
    public const float NarrowMinRadius = 1.8f;

    private const double WideRatio = 1.8;

    /// <summary>Width over height rounded to a whole number, halves to the even neighbour (16:9 gives 2, 4:3 gives 1).</summary>
    public static double RoundedRatio(float width, float height) =>
        height <= 0 ? 0 : Math.Round((double)width / height, MidpointRounding.ToEven);

    public static bool IsWide(float width, float height) => RoundedRatio(width, height) >= WideRatio;

    /// <summary>Radius at the start of a spin and the smallest radius of the spiral.</summary>
    public static (float Start, float Min) Radii(float width, float height) =>
        IsWide(width, height) ? (WideStartRadius, WideMinRadius) : (NarrowStartRadius, NarrowMinRadius);

    /// <summary>How much the wheel view is scaled so that its painted track lies under the orbit.</summary>
    public static float WheelScale(float width, float height) => Radii(width, height).Start / WideStartRadius;

    /// <summary>
    /// One physics step. Once the open pocket has been passed the ball slows (down to the slowest speed) and
    /// spirals in (down to <paramref name="minRadius"/>); then it moves against the wheel by speed × step.
    /// <paramref name="slowed"/> tells whether the speed dropped, which lowers the rolling sound's pitch.
    /// </summary>
    public static BallMotion Step(BallMotion m, bool passedOpenPocket, float minRadius, float dt, out bool slowed)
    {
        var speed = m.Speed;
        var radius = m.Radius;
        slowed = false;
        if (passedOpenPocket)
        {
            if (speed > SlowestSpeed)
            {
                speed -= SpeedDropPerStep;
                slowed = true;
            }

            if (radius > minRadius)
            {
                radius -= RadiusDropPerStep;
            }
        }

        return new BallMotion(speed, radius, m.Angle - speed * dt);
    }

    /// <summary>Where the ball stands relative to the wheel's centre: angle 0 is straight up, decreasing turns counter-clockwise.</summary>
    public static Vector2 Offset(float angle, float radius) => new(MathF.Sin(angle) * radius, MathF.Cos(angle) * radius);
}
