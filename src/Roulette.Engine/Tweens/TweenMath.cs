using System.Numerics;

namespace Roulette.Engine;

/// <summary>Interpolation that lands exactly on the end value, so code may compare against it.</summary>
internal static class TweenMath
{
    public static float Lerp(float from, float to, float p) => p == 1f ? to : from + (to - from) * p;

    public static Vector2 Lerp(Vector2 from, Vector2 to, float p) => p == 1f ? to : from + (to - from) * p;

    public static Vector3 Lerp(Vector3 from, Vector3 to, float p) => p == 1f ? to : from + (to - from) * p;
}
