using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Core;

namespace Roulette.Game.Stats;

/// <summary>The statistics wheel: its opening turn and turning it with a finger.</summary>
public sealed class StatisticsRouletteRotate : Component
{
    public const float OpeningTurnDegrees = 200f;
    public const float OpeningTurnSeconds = 3.5f;
    public const string OpeningTurnId = "StatisticsRouletteRotate";

    /// <summary>The point the grab angle is measured from: the wheel's centre when the grab began (world units).</summary>
    public Vector2 VectroPosOnRoulette;

    private float? _grabOffset;

    public bool Grabbed => _grabOffset != null;

    public void RotateStatisticsRoulette()
    {
        World.Tweens.Kill(OpeningTurnId);
        Rect.RotationZ = 0;
        Rect.RotateTo(OpeningTurnDegrees, OpeningTurnSeconds, shortest: true).SetId(OpeningTurnId);
    }

    protected override void FixedUpdate()
    {
        var input = World.Input;
        if (input.TouchCount == 0)
        {
            _grabOffset = null;
            return;
        }

        var pointer = input.WorldPosition;
        var hit = World.Physics.OverlapPoint(pointer);
        if (hit == null || hit.GameObject.Tag != Tags.StatisticsRoulette)
        {
            return;
        }

        if (_grabOffset == null)
        {
            // A finger on the wheel wins over the opening turn.
            World.Tweens.Kill(OpeningTurnId);
            VectroPosOnRoulette = Rect.Position;
            _grabOffset = SignedAngle(pointer - VectroPosOnRoulette) - Rect.RotationZ;
        }

        var d = pointer - Rect.Position;
        Rect.RotationZ = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI - _grabOffset.Value;
    }

    /// <summary>Degrees between (1, 0) and <paramref name="d"/>, negative when it points downward; 0 for a null vector.</summary>
    public static float SignedAngle(Vector2 d)
    {
        double length = Math.Sqrt((double)d.X * d.X + (double)d.Y * d.Y);
        if (length < 1e-15)
        {
            return 0f;
        }

        var cos = Math.Clamp(d.X / length, -1.0, 1.0);
        var angle = (float)(Math.Acos(cos) * 180.0 / Math.PI);
        return d.Y < 0 ? -angle : angle;
    }
}
