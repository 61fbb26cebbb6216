using System.Numerics;

namespace Roulette.Game.Stats;

/// <summary>
/// Places the upright share labels around the statistics wheel: each on its pocket's ray, just clear of the rim,
/// the larger shares first; a label that would touch one already placed tries one ring further out, else is left out.
/// </summary>
public static class ShareLabelLayout
{
    public readonly record struct Item(float AngleDegrees, Vector2 Size, float Priority);

    /// <summary>Label centre relative to the wheel's centre, or null when the label is left out.</summary>
    public static Vector2?[] Place(IReadOnlyList<Item> items, float rimRadius, float ringStep, int rings = 2, float padding = 3)
    {
        var placed = new List<(Vector2 Centre, Vector2 Size)>();
        var result = new Vector2?[items.Count];
        var order = Enumerable.Range(0, items.Count)
            .Where(i => items[i].Size.X > 0)
            .OrderByDescending(i => items[i].Priority).ThenBy(i => i);
        foreach (var i in order)
        {
            var item = items[i];
            for (var ring = 0; ring < rings; ring++)
            {
                var centre = OnRay(item.AngleDegrees, rimRadius + ring * ringStep, item.Size + new Vector2(padding * 2));
                if (placed.All(p => !Overlap(p.Centre, p.Size, centre, item.Size, padding)))
                {
                    placed.Add((centre, item.Size));
                    result[i] = centre;
                    break;
                }
            }
        }

        return result;
    }

    /// <summary>
    /// The centre of an upright box on a ray at <paramref name="angleDegrees"/> (clockwise from straight up) whose
    /// nearest edge lies just beyond <paramref name="radius"/>.
    /// </summary>
    public static Vector2 OnRay(float angleDegrees, float radius, Vector2 size)
    {
        var rad = angleDegrees * MathF.PI / 180f;
        var dir = new Vector2(MathF.Sin(rad), MathF.Cos(rad));
        var reach = size.X / 2 * MathF.Abs(dir.X) + size.Y / 2 * MathF.Abs(dir.Y);
        return dir * (radius + reach);
    }

    public static bool Overlap(Vector2 a, Vector2 aSize, Vector2 b, Vector2 bSize, float padding = 0) =>
        MathF.Abs(a.X - b.X) * 2 < aSize.X + bSize.X + padding * 2 && MathF.Abs(a.Y - b.Y) * 2 < aSize.Y + bSize.Y + padding * 2;
}
