namespace Roulette.Desktop;

/// <summary>
/// Where the parts of the wheel sprites lie, as fractions of half the sprite's side, so the table can put
/// the ball on the track or in a pocket of the drawn wheel.
/// </summary>
public static class WheelGeometry
{
    public const float RimOuter = 0.97f;
    public const float BallTrackOuter = 0.845f;
    public const float BallTrackInner = 0.785f;
    /// <summary>Middle of the ball track, where the ball circles before it drops.</summary>
    public const float BallTrack = (BallTrackOuter + BallTrackInner) / 2;
    public const float NumberRingOuter = 0.775f;
    public const float NumberRingInner = 0.625f;
    /// <summary>Radius of the centres of the pocket numbers.</summary>
    public const float NumberRadius = 0.705f;
    public const float PocketOuter = 0.61f;
    public const float PocketInner = 0.47f;
    /// <summary>Where a ball rests in a pocket.</summary>
    public const float PocketCentre = (PocketOuter + PocketInner) / 2;
    public const float ConeOuter = 0.455f;
    public const float TurretReach = 0.30f;
}
