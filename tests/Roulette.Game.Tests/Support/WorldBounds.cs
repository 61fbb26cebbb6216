using System.Numerics;
using Roulette.Engine;

namespace Roulette.Game.Tests;

/// <summary>An object's drawn rectangle in canvas units, lowest and highest corner.</summary>
internal static class WorldBounds
{
    public static (Vector2 Min, Vector2 Max) Of(GameObject go)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        go.Rect.GetWorldCorners(c);
        return (Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3])), Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3])));
    }
}
