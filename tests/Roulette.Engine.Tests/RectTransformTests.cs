/*
 * Checks how anchors, pivot, size, rotation and scale place a rectangle, and how positions convert
 * between local, canvas and world units. Each test builds a small tree in a headless world and
 * compares corners or positions in canvas units, whose origin is the middle of the canvas; a world
 * unit is 100 of them. The host is never stepped, so a change to a parent or to the canvas size
 * has to show at the next read.
 */
using System.Numerics;

namespace Roulette.Engine.Tests;

public class RectTransformTests
{
    private readonly HeadlessHost _host = new();

    private World World => _host.World;

    /// <summary>
    /// Takes the extremes of all four corners, so their order does not matter. The corners come in
    /// canvas units, and for a turned rectangle the result would be the upright box around it.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Bounds(RectTransform r)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        r.GetWorldCorners(c);
        var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        return (min, max);
    }

    /// <summary>
    /// Compares the distance between the points, not each axis, which leaves room for float
    /// rounding.
    /// </summary>
    private static void AssertClose(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    // The parent is 400 x 200, its centre at (100, 50) in canvas units: it spans x -100..300 and y -50..150.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 100, 50, 0, 150, 100)] // centred
    [InlineData(0, 1, 0, 1, 0, 1, 10, -10, 100, 50, -90, 90, 10, 140)] // top-left corner, inset
    [InlineData(1, 0, 1, 0, 1, 0, -5, 5, 60, 30, 235, -45, 295, -15)] // bottom-right corner, inset
    [InlineData(0, 0.5f, 1, 0.5f, 0.5f, 0.5f, 0, 0, -20, 50, -90, 25, 290, 75)] // stretched across, 10 in from each side
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -40, -20, -80, -40, 280, 140)] // stretched both ways
    [InlineData(0.5f, 0, 0.5f, 1, 0.5f, 0, 30, 10, 80, -20, 90, -40, 170, 140)] // stretched up, pivot at the bottom
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.25f, 0.75f, 0, 0, 100, 100, 75, -25, 175, 75)] // off-centre pivot
    [InlineData(0.25f, 0.25f, 0.75f, 0.75f, 0.5f, 0.5f, 0, 0, 0, 0, 0, 0, 200, 100)] // middle half by anchors
    public void Anchors_pivot_and_size_place_the_rect_inside_its_parent(
        float aMinX, float aMinY, float aMaxX, float aMaxY, float pivotX, float pivotY, float posX, float posY,
        float sizeX, float sizeY, float minX, float minY, float maxX, float maxY)
    {
        var parent = World.CreateObject("Parent");
        parent.Rect.SizeDelta = new Vector2(400, 200);
        parent.Rect.AnchoredPosition = new Vector2(100, 50);
        var child = World.CreateObject("Child", parent).Rect;

        child.SetAnchors(new Vector2(aMinX, aMinY), new Vector2(aMaxX, aMaxY), new Vector2(pivotX, pivotY));
        // Offsets the pivot from its anchor point. In the top-left case the anchor is at (-100,
        // 150), so (10, -10) puts the pivot, here the top-left corner, at (-90, 140).
        child.AnchoredPosition = new Vector2(posX, posY);
        // Adds to the span between the anchors. Stretched across, the span is 400, so -20 gives a
        // width of 380, from -90 to 290; with both anchors on one point it is simply the size.
        child.SizeDelta = new Vector2(sizeX, sizeY);

        var (min, max) = Bounds(child);
        AssertClose(new Vector2(minX, minY), min);
        AssertClose(new Vector2(maxX, maxY), max);
        // Size is the resulting size, such as 380 x 50, and differs from SizeDelta when the
        // anchors are apart.
        AssertClose(new Vector2(maxX - minX, maxY - minY), child.Size);
    }

    [Fact]
    public void Stretch_fills_the_parent_and_a_stretched_root_fills_the_canvas()
    {
        var root = World.CreateObject("Root");
        // A root has no parent rectangle, so it is laid out against the canvas, 1920 x 1080 with
        // corners at 960 and 540 from the middle.
        root.Rect.Stretch();
        var panel = World.CreateObject("Panel", root);
        panel.Rect.SizeDelta = new Vector2(300, 120);
        panel.Rect.AnchoredPosition = new Vector2(-40, 70);
        var fill = World.CreateObject("Fill", panel).Rect;
        fill.Stretch();

        Assert.Equal((new Vector2(-960, -540), new Vector2(960, 540)), Bounds(root.Rect));
        Assert.Equal(Bounds(panel.Rect), Bounds(fill));
    }

    [Fact]
    public void A_new_canvas_size_reshapes_what_is_stretched_over_it()
    {
        var root = World.CreateObject("Root");
        root.Rect.Stretch();
        var right = World.CreateObject("RightEdge", root).Rect;
        right.SetAnchors(new Vector2(1, 0.5f), new Vector2(1, 0.5f));
        // Reads the layout once before the change, so a value cached for the old canvas would show
        // up as a wrong result below.
        _ = Bounds(right);

        World.CanvasSize = new Vector2(2400, 1080);

        Assert.Equal(new Vector2(2400, 1080), root.Rect.Size);
        // The anchor sits on the root's right edge, at 2400 / 2 = 1200, where it was 960 before.
        Assert.Equal(1200f, right.CanvasPosition.X);
    }

    [Fact]
    public void Position_in_world_units_is_the_canvas_position_over_a_hundred()
    {
        var go = World.CreateObject("Chip");
        go.Rect.AnchoredPosition = new Vector2(250, -120);

        Assert.Equal(new Vector2(250, -120), go.Rect.CanvasPosition);
        Assert.Equal(new Vector2(2.5f, -1.2f), go.Rect.Position);
    }

    [Theory]
    [InlineData(0f, 1f, 1f, 1.2f, -0.7f)]
    [InlineData(30f, 1.5f, 1.5f, 1.2f, -0.7f)]
    [InlineData(-75f, 2f, 0.5f, -3.3f, 2.1f)]
    [InlineData(180f, 0.25f, 0.25f, 0f, 0f)]
    public void World_position_round_trips_under_a_scaled_and_rotated_parent(float rotation, float scaleX, float scaleY, float x, float y)
    {
        var table = World.CreateObject("Table");
        table.Rect.AnchoredPosition = new Vector2(-300, 120);
        table.Rect.UniformScale = 2;
        var layout = World.CreateObject("Layout", table);
        layout.Rect.RotationZ = rotation;
        layout.Rect.LocalScale = new Vector3(scaleX, scaleY, 1);
        // Anchors in a corner and a pivot off the centre make sure that neither is taken to be the
        // middle of the rectangle.
        layout.Rect.SetAnchors(new Vector2(0, 0), new Vector2(0, 0), new Vector2(0.2f, 0.9f));
        var chip = World.CreateObject("Chip", layout).Rect;
        chip.SetAnchors(new Vector2(1, 1), new Vector2(1, 1));

        // Setting the position has to undo the table's offset and scale of 2 as well as the
        // layout's rotation and scale, which differs by axis in one case, to find the chip's
        // anchored position.
        chip.Position = new Vector2(x, y);

        AssertClose(new Vector2(x, y), chip.Position, 1e-4f);
        // The local origin is the pivot. LocalToWorld and WorldToLocal work in canvas units, hence
        // the factor of 100, and the tolerance of 0.01 is the same length as 0.0001 in world
        // units.
        AssertClose(new Vector2(x, y) * 100, chip.LocalToWorld(Vector2.Zero), 1e-2f);
        AssertClose(Vector2.Zero, chip.WorldToLocal(new Vector2(x, y) * 100), 1e-2f);
    }

    [Fact]
    public void A_child_turns_and_scales_with_its_parent()
    {
        var parent = World.CreateObject("Parent");
        parent.Rect.RotationZ = 90;
        parent.Rect.UniformScale = 2;
        var child = World.CreateObject("Child", parent).Rect;
        child.AnchoredPosition = new Vector2(100, 0);
        child.RotationZ = 15;
        child.SizeDelta = new Vector2(40, 10);

        // The offset (100, 0) is doubled by the parent's scale and turned by 90 degrees, which
        // gives (0, 200).
        AssertClose(new Vector2(0, 200), child.CanvasPosition);
        Assert.Equal(105f, child.WorldRotationZ);
        // The child's long side points along 90 + 15 = 105 degrees, whose direction is (-sin 15,
        // cos 15). Its half length is 20 * 2 = 40, so a point 35 along it lies inside.
        Assert.True(child.ContainsCanvasPoint(new Vector2(0, 200) + new Vector2(-MathF.Sin(15 * MathF.PI / 180), MathF.Cos(15 * MathF.PI / 180)) * 35));
        // A box that ignored the rotation would reach 40 to the right and contain this point.
        Assert.False(child.ContainsCanvasPoint(new Vector2(35, 200)));
    }

    [Fact]
    public void Reparenting_can_keep_the_world_position()
    {
        var from = World.CreateObject("Rack");
        from.Rect.AnchoredPosition = new Vector2(-500, -300);
        var to = World.CreateObject("Layout");
        to.Rect.RotationZ = 20;
        to.Rect.UniformScale = 0.8f;
        to.Rect.AnchoredPosition = new Vector2(200, 100);
        var chip = World.CreateObject("Chip", from);
        chip.Rect.AnchoredPosition = new Vector2(30, 40);
        // This is (-470, -260), the rack's position plus the chip's.
        var before = chip.Rect.CanvasPosition;

        // Keeping the place means working out a new anchored position under the turned and scaled
        // layout. Only the position is compared, not the chip's rotation or size.
        chip.SetParent(to, keepWorldPosition: true);

        Assert.Same(to, chip.Parent);
        AssertClose(before, chip.Rect.CanvasPosition);
    }

    [Fact]
    public void Moving_a_parent_moves_its_children()
    {
        var parent = World.CreateObject("Parent");
        var child = World.CreateObject("Child", parent);
        child.Rect.AnchoredPosition = new Vector2(10, 20);
        // Reads the position before the parent moves, so that a cached value which is not renewed
        // would fail the check.
        _ = child.Rect.CanvasPosition;

        parent.Rect.AnchoredPosition = new Vector2(100, 100);

        Assert.Equal(new Vector2(110, 120), child.Rect.CanvasPosition);
    }
}
