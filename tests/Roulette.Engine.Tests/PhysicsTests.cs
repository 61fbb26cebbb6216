/*
 * Checks contacts and point queries of the physics world through a headless host. The Box helper
 * builds an object whose rectangle and collider share one size and gives it a Probe, whose
 * TriggerEvents list holds what that side was told. Contact tests place boxes, run fixed steps,
 * then compare those lists with AreTouching and ContactCount. Point queries and
 * ContainsCanvasPoint are asked without a step in between, so they must follow moves, reordering
 * and switching off directly.
 */
using System.Numerics;

namespace Roulette.Engine.Tests;

public class PhysicsTests
{
    private readonly HeadlessHost _host = new();

    private World World => _host.World;

    /// <summary>
    /// The position is in canvas space and is set after the parent, so a box under a turned or
    /// scaled parent still has its pivot at that canvas point while its edges follow the parent. A
    /// box is static unless moves is passed.
    /// </summary>
    private (GameObject Go, BoxCollider2D Box, Probe Probe) Box(string name, Vector2 canvasPos, Vector2 size, bool moves = false, GameObject? parent = null)
    {
        var go = World.CreateObject(name, parent);
        go.Rect.SizeDelta = size;
        go.Rect.CanvasPosition = canvasPos;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.Moves = moves;
        return (go, box, go.AddComponent<Probe>());
    }

    /// <summary>One frame holding exactly one physics step.</summary>
    private void PhysicsStep() => _host.Step(GameTime.FixedDeltaTime);

    [Fact]
    public void A_moving_box_crossing_a_static_one_sends_enter_and_exit_to_both_sides_once()
    {
        var area = Box("Area", Vector2.Zero, new Vector2(100, 100));
        var chip = Box("Chip", new Vector2(-200, 0), new Vector2(20, 20), moves: true);

        for (var x = -200f; x <= 200f; x += 10)
        {
            chip.Go.Rect.CanvasPosition = new Vector2(x, 0);
            PhysicsStep();
            // The half widths add up to 50 + 10 = 60. At x = 60 the chip spans 50 to 70 and only
            // shares an edge with the area, and that already counts as touching.
            var inside = MathF.Abs(x) <= 60;
            Assert.Equal(inside, World.Physics.AreTouching(chip.Box, area.Box));
            Assert.Equal(inside, World.Physics.AreTouching(area.Box, chip.Box));
        }

        // The chip overlaps for 13 of the 41 steps, from -60 to 60, so a lasting contact must not
        // send its enter again.
        Assert.Equal(["enter Chip", "exit Chip"], area.Probe.TriggerEvents);
        Assert.Equal(["enter Area", "exit Area"], chip.Probe.TriggerEvents);
    }

    [Fact]
    public void Two_static_boxes_never_touch()
    {
        var a = Box("A", Vector2.Zero, new Vector2(100, 100));
        var b = Box("B", new Vector2(300, 0), new Vector2(100, 100));
        PhysicsStep();

        // B now overlaps A almost fully, but neither box has Moves set, so the pair must not
        // become a contact.
        b.Go.Rect.CanvasPosition = new Vector2(10, 0);
        _host.Run(0.2);

        Assert.Empty(a.Probe.TriggerEvents);
        Assert.Empty(b.Probe.TriggerEvents);
        Assert.Equal(0, World.Physics.ContactCount);
    }

    [Fact]
    public void Two_moving_boxes_that_meet_each_hear_of_it_once()
    {
        var a = Box("A", Vector2.Zero, new Vector2(100, 100), moves: true);
        // A covers -50 to 50 and B covers 0 to 100 on both axes. Since both move, the pair could
        // be found from either side, yet it must count as one contact.
        var b = Box("B", new Vector2(50, 50), new Vector2(100, 100), moves: true);

        _host.Run(0.2);

        Assert.Equal(["enter B"], a.Probe.TriggerEvents);
        Assert.Equal(["enter A"], b.Probe.TriggerEvents);
        Assert.Equal(1, World.Physics.ContactCount);
    }

    /// <summary>
    /// Names which side loses its collider, and how: the moving chip's own collider, the chip's
    /// whole object, or the static area's collider.
    /// </summary>
    public enum SwitchOff
    {
        ColliderDisabled,
        ObjectDeactivated,
        OtherColliderDisabled,
    }

    [Theory]
    [InlineData(SwitchOff.ColliderDisabled)]
    [InlineData(SwitchOff.ObjectDeactivated)]
    [InlineData(SwitchOff.OtherColliderDisabled)]
    public void Switching_a_collider_off_ends_the_contact_and_on_again_starts_it_on_the_next_step(SwitchOff how)
    {
        var area = Box("Area", Vector2.Zero, new Vector2(100, 100));
        var chip = Box("Chip", Vector2.Zero, new Vector2(20, 20), moves: true);
        PhysicsStep();
        Assert.Equal(["enter Chip"], area.Probe.TriggerEvents);

        Action<bool> set = how switch
        {
            SwitchOff.ColliderDisabled => on => chip.Box.Enabled = on,
            SwitchOff.ObjectDeactivated => on => chip.Go.SetActive(on),
            _ => on => area.Box.Enabled = on,
        };
        set(false);
        // No step has run since the switch-off, so the exit has to be sent by the switch itself.
        Assert.Equal(["enter Chip", "exit Chip"], area.Probe.TriggerEvents);
        Assert.Equal(0, World.Physics.ContactCount);
        _host.Run(0.1);

        set(true);
        // Switching on sends nothing by itself here. The overlap is found again by a step, which
        // then sends a second enter to both sides.
        PhysicsStep();

        Assert.Equal(["enter Chip", "exit Chip", "enter Chip"], area.Probe.TriggerEvents);
        Assert.Equal(["enter Area", "exit Area", "enter Area"], chip.Probe.TriggerEvents);
    }

    [Fact]
    public void Destroying_one_side_tells_the_other()
    {
        var area = Box("Area", Vector2.Zero, new Vector2(100, 100));
        var chip = Box("Chip", Vector2.Zero, new Vector2(20, 20), moves: true);
        PhysicsStep();

        // The exit is only looked for after the run, so the test does not settle whether Destroy
        // sends it at once or later in the frame.
        World.Destroy(chip.Go);
        _host.Run(0.1);

        Assert.Equal(["enter Chip", "exit Chip"], area.Probe.TriggerEvents);
        Assert.Equal(0, World.Physics.ContactCount);
    }

    // The area is a 100 x 100 square under a parent turned by 45 degrees: a diamond reaching 70.7 units from its
    // centre along the axes. Its axis-aligned bounds reach (70.7, 70.7), so (60, 60) only tests the rotated shape.
    [Theory]
    [InlineData(60, 0, 1, true)]
    [InlineData(0, -60, 1, true)]
    [InlineData(30, 30, 1, true)]
    [InlineData(60, 60, 1, false)]
    [InlineData(-60, 60, 1, false)]
    [InlineData(0, 85, 1, false)]
    [InlineData(60, 60, 2, true)]
    [InlineData(0, 165, 2, false)]
    public void Boxes_under_a_rotated_parent_overlap_by_their_true_shape(float x, float y, float parentScale, bool touching)
    {
        var table = World.CreateObject("Table");
        table.Rect.RotationZ = 45;
        table.Rect.UniformScale = parentScale;
        var area = Box("Area", Vector2.Zero, new Vector2(100, 100), parent: table);
        var chip = Box("Chip", new Vector2(x, y), new Vector2(20, 20), moves: true);

        PhysicsStep();

        Assert.Equal(touching, World.Physics.AreTouching(chip.Box, area.Box));
        // Tests the chip's corner nearest the centre, 10 units in on each axis that is not zero.
        // For (60, 60) that is (50, 50): 50 + 50 = 100 lies beyond the diamond's 70.7 at scale 1
        // but within 141.4 at scale 2.
        Assert.Equal(touching, area.Box.ContainsCanvasPoint(new Vector2(x, y) - new Vector2(MathF.Sign(x), MathF.Sign(y)) * 10));
    }

    [Fact]
    public void Two_rotated_boxes_side_by_side_along_their_own_axis_do_not_touch()
    {
        var table = World.CreateObject("Table");
        table.Rect.RotationZ = 45;
        var a = Box("A", Vector2.Zero, new Vector2(100, 100), parent: table);
        var b = Box("B", Vector2.Zero, new Vector2(100, 100), moves: true, parent: table);
        b.Go.Rect.AnchoredPosition = new Vector2(106, 0); // 75, 75 in canvas space

        PhysicsStep();
        // Along the axis they share, the half widths add up to 100, so 106 leaves a gap of 6.
        // Their axis-aligned bounds do overlap, as each reaches 70.7 from centres 75 apart, so a
        // test on bounds alone would fail here.
        Assert.False(World.Physics.AreTouching(a.Box, b.Box));

        // At 92 the boxes overlap by 8 along the same axis.
        b.Go.Rect.AnchoredPosition = new Vector2(92, 0);
        PhysicsStep();
        Assert.True(World.Physics.AreTouching(a.Box, b.Box));
    }

    [Fact]
    public void A_collider_offset_moves_its_box_in_local_space()
    {
        var parent = World.CreateObject("Parent");
        parent.Rect.RotationZ = 90;
        var area = Box("Area", Vector2.Zero, new Vector2(20, 20), parent: parent);
        area.Box.Offset = new Vector2(100, 0); // turned to (0, 100)

        Assert.True(area.Box.ContainsCanvasPoint(new Vector2(0, 100)));
        Assert.False(area.Box.ContainsCanvasPoint(new Vector2(100, 0)));
    }

    [Fact]
    public void Fitting_to_the_rect_covers_the_object_s_rectangle()
    {
        var go = World.CreateObject("Area");
        go.Rect.SizeDelta = new Vector2(200, 50);
        // With the pivot in the bottom-left corner the rectangle covers 0 to 200 by 0 to 50. A box
        // of that size centred on the pivot would contain (-10, 10) and miss (190, 45), so
        // FitToRect has to shift the box as well as size it.
        go.Rect.Pivot = new Vector2(0, 0);
        var box = go.AddComponent<BoxCollider2D>();

        box.FitToRect();

        Assert.True(box.ContainsCanvasPoint(new Vector2(190, 45)));
        Assert.False(box.ContainsCanvasPoint(new Vector2(-10, 10)));
    }

    [Fact]
    public void A_point_query_returns_the_front_most_collider()
    {
        // Back covers x from -50 to 50 and Front from -20 to 80, so x = 20 hits both and x = -40
        // only Back. Front is the later sibling and therefore lies on top.
        var back = Box("Back", Vector2.Zero, new Vector2(100, 100));
        var front = Box("Front", new Vector2(30, 0), new Vector2(100, 100));
        var point = new Vector2(0.2f, 0); // world units: 20 canvas units right of the centre

        Assert.Same(front.Box, World.Physics.OverlapPoint(point));
        Assert.Equal([front.Box, back.Box], World.Physics.RaycastAll(point));
        Assert.Same(back.Box, World.Physics.OverlapPoint(new Vector2(-0.4f, 0)));
        Assert.Null(World.Physics.OverlapPoint(new Vector2(2, 2)));

        // Sibling order alone decides here: once Back is last it wins at the same point, with no
        // step run.
        back.Go.SetAsLastSibling();
        Assert.Same(back.Box, World.Physics.OverlapPoint(point));

        back.Box.Enabled = false;
        Assert.Same(front.Box, World.Physics.OverlapPoint(point));
        front.Go.SetActive(false);
        Assert.Null(World.Physics.OverlapPoint(point));
    }

    [Fact]
    public void A_point_query_honours_depth_inside_a_tree()
    {
        var layout = World.CreateObject("Layout");
        var chips = World.CreateObject("Chips");
        var area = Box("Area", Vector2.Zero, new Vector2(100, 100), parent: layout);
        var chip = Box("Chip", Vector2.Zero, new Vector2(20, 20), parent: chips);
        // Marker is created last but still lies behind Chip, because its ancestor Layout comes
        // before Chips. Walking the tree gives Area, Marker, Chip, and the hits come back in
        // reverse.
        var marker = Box("Marker", Vector2.Zero, new Vector2(10, 10), parent: area.Go);

        Assert.Same(chip.Box, World.Physics.OverlapPoint(Vector2.Zero));
        Assert.Equal([chip.Box, marker.Box, area.Box], World.Physics.RaycastAll(Vector2.Zero));
    }
}
