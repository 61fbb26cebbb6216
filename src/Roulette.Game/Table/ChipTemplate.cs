using Roulette.Engine;
using Roulette.Game.Core;

namespace Roulette.Game.Table;

/// <summary>One of the rack's chip templates: makes a chip of its value, ready to drag (collider on, tagged "Chip").</summary>
public sealed class ChipTemplate(long value, string sprite)
{
    /// <summary>Drawn size of a chip on the layout; its collider is <see cref="Chip.ColliderSize"/>.</summary>
    public const float DrawnSize = 66f;

    public long Value { get; } = value;
    public string Sprite { get; } = sprite;

    /// <summary>The 18 templates in rack order; the last is the max chip.</summary>
    public static List<ChipTemplate> All() =>
        [.. ChipValues.Values.Select((v, i) => new ChipTemplate(v, SpriteFor(i)))];

    public static string SpriteFor(int templateIndex) =>
        templateIndex == ChipValues.MaxChipIndex ? "chip_max" : "chip_" + ChipValues.Values[templateIndex].ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A chip of this template under <paramref name="parent"/>, at scale 1.</summary>
    public Chip Create(GameObject parent, string name = "Chip", long? value = null) =>
        parent.World.Instantiate((world, p) =>
        {
            var go = world.CreateObject(name, p);
            go.Tag = Tags.Chip;
            go.Rect.SizeDelta = new System.Numerics.Vector2(DrawnSize, DrawnSize);
            var image = go.AddComponent<Image>();
            image.Sprite = Sprite;
            image.RaycastTarget = false;
            var collider = go.AddComponent<BoxCollider2D>();
            collider.Size = new System.Numerics.Vector2(Chip.ColliderSize, Chip.ColliderSize);
            collider.Moves = true;
            var chip = go.AddComponent<Chip>();
            chip.ValueOfChip = value ?? Value;
            chip.IsMaxChip = value == null && Value == ChipValues.MaxChipMarker;
            chip.Collider = collider;
            return go;
        }, parent).GetComponent<Chip>()!;
}
