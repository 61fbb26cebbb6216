/*
 * Checks how pointer input finds its target: the front-most graphic that catches rays, then the
 * nearest handler up its parents. Each test builds canvases, panels and buttons through the
 * helpers, drives the pointer through the headless host, and reads the click counts kept by button
 * name or the events noted by small handler components. What lies in front follows from sibling
 * order, canvas sorting and nesting, so the order in which a test creates its objects matters.
 * Positions are in canvas units with the origin at the centre.
 */
using System.Numerics;

namespace Roulette.Engine.Tests;

public class InputTests
{
    private readonly HeadlessHost _host = new();
    private readonly GameObject _canvas;
    private readonly Dictionary<string, int> _clicks = [];

    /// <summary>
    /// xUnit makes a new instance for each test, so host, canvas and click counts start fresh. This
    /// canvas is the first root, so canvases made later lie in front of it unless sorting says
    /// otherwise.
    /// </summary>
    public InputTests()
    {
        _canvas = MakeCanvas("Canvas");
    }

    private World World => _host.World;

    /// <summary>
    /// Without a parent the canvas is a root; with one it is nested and sorts with its parent until
    /// OverrideSorting is set. Stretching it makes child positions count from the middle of the
    /// screen.
    /// </summary>
    private GameObject MakeCanvas(string name, GameObject? parent = null)
    {
        var go = World.CreateObject(name, parent);
        go.AddComponent<Canvas>();
        go.Rect.Stretch();
        return go;
    }

    /// <summary>
    /// The position is relative to the parent. The Image is what pointers hit, and it catches rays
    /// unless a test turns RaycastTarget off.
    /// </summary>
    private static GameObject Panel(GameObject parent, string name, Vector2 pos, Vector2 size)
    {
        var go = parent.World.CreateObject(name, parent);
        go.Rect.AnchoredPosition = pos;
        go.Rect.SizeDelta = size;
        go.AddComponent<Image>();
        return go;
    }

    /// <summary>
    /// A panel whose clicks are counted under its name. Two buttons with the same name would share
    /// one count, so names must differ within a test.
    /// </summary>
    private GameObject ButtonAt(GameObject parent, string name, Vector2 pos, Vector2 size)
    {
        var go = Panel(parent, name, pos, size);
        go.AddComponent<Button>().AddListener(() => _clicks[name] = Clicks(name) + 1);
        return go;
    }

    /// <summary>
    /// A button that was never clicked has no entry and reads as 0, which also lets the listener
    /// store 1 on the first click.
    /// </summary>
    private int Clicks(string name) => _clicks.GetValueOrDefault(name);

    /// <summary>
    /// Aims at a point rather than an object, so whatever lies in front there takes the tap.
    /// Nothing moves between press and release, so it cannot turn into a drag.
    /// </summary>
    private void TapAt(Vector2 p)
    {
        _host.Press(p);
        _host.Release();
    }

    [Fact]
    public void A_click_goes_to_the_front_most_button_only()
    {
        ButtonAt(_canvas, "Back", Vector2.Zero, new Vector2(200, 100));
        ButtonAt(_canvas, "Front", new Vector2(50, 0), new Vector2(200, 100));

        // Back covers x from -100 to 100 and Front from -50 to 150. So 60 lies in both and goes to
        // Front, -80 lies only in Back, and the later tap at 500 hits neither.
        TapAt(new Vector2(60, 0));
        Assert.Equal((0, 1), (Clicks("Back"), Clicks("Front")));

        TapAt(new Vector2(-80, 0));
        Assert.Equal((1, 1), (Clicks("Back"), Clicks("Front")));

        TapAt(new Vector2(500, 300));
        Assert.Equal((1, 1), (Clicks("Back"), Clicks("Front")));
    }

    [Fact]
    public void A_click_on_a_plain_graphic_goes_to_the_nearest_button_up_its_parents()
    {
        var outer = ButtonAt(_canvas, "Outer", Vector2.Zero, new Vector2(400, 400));
        var icon = Panel(outer, "Icon", new Vector2(-100, 0), new Vector2(50, 50));
        var inner = ButtonAt(outer, "Inner", new Vector2(100, 0), new Vector2(50, 50));
        Panel(inner, "InnerIcon", Vector2.Zero, new Vector2(20, 20));

        // The icon has no button of its own, so the click climbs to Outer. InnerIcon climbs only
        // as far as Inner, and Outer must not count that click as well.
        _host.Tap(icon);
        Assert.Equal((1, 0), (Clicks("Outer"), Clicks("Inner")));

        _host.Tap("InnerIcon");
        Assert.Equal((1, 1), (Clicks("Outer"), Clicks("Inner")));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_graphic_that_does_not_catch_rays_lets_the_click_through(bool raycastTarget, int expected)
    {
        ButtonAt(_canvas, "Button", Vector2.Zero, new Vector2(200, 100));
        // Glow is created after the button and is larger, so it covers the button completely. It
        // has no button above it, so a click it catches is lost.
        Panel(_canvas, "Glow", Vector2.Zero, new Vector2(300, 300)).GetComponent<Image>()!.RaycastTarget = raycastTarget;

        TapAt(Vector2.Zero);

        Assert.Equal(expected, Clicks("Button"));
    }

    [Fact]
    public void Labels_do_not_catch_rays_unless_told_to()
    {
        ButtonAt(_canvas, "Button", Vector2.Zero, new Vector2(200, 100));
        var caption = World.CreateObject("Caption", _canvas);
        var label = caption.AddComponent<Label>();
        label.Text = "Spin";

        TapAt(Vector2.Zero);
        // The first tap passed through the caption and was counted. Now the caption catches the
        // second tap, so the total stays at 1.
        label.RaycastTarget = true;
        TapAt(Vector2.Zero);

        Assert.Equal(1, Clicks("Button"));
    }

    [Fact]
    public void A_canvas_without_its_raycaster_gets_no_clicks_and_lets_them_through()
    {
        ButtonAt(_canvas, "Below", Vector2.Zero, new Vector2(200, 100));
        var upper = MakeCanvas("Upper");
        ButtonAt(upper, "Above", Vector2.Zero, new Vector2(200, 100));
        // Upper was made later and lies in front, yet without its raycaster none of its graphics
        // can be hit and the tap reaches the canvas behind.
        upper.GetComponent<Canvas>()!.RaycasterEnabled = false;

        TapAt(Vector2.Zero);

        Assert.Equal((1, 0), (Clicks("Below"), Clicks("Above")));
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 0)]
    public void A_nested_canvas_that_overrides_sorting_is_drawn_on_top_and_stays_clickable(bool overrideSorting, bool outerRaycaster, int expected)
    {
        var popup = MakeCanvas("Popup", _canvas);
        var nested = popup.GetComponent<Canvas>()!;
        nested.OverrideSorting = overrideSorting;
        // The order 5 only counts when OverrideSorting is on. Then the popup rises above Overlay,
        // a root canvas of its own, and not just above its siblings.
        nested.SortingOrder = 5;
        var lifted = ButtonAt(popup, "Lifted", Vector2.Zero, new Vector2(200, 100));
        // The nested canvas answers for its own graphics, so switching off the outer raycaster
        // must not make the popup's button dead.
        _canvas.GetComponent<Canvas>()!.RaycasterEnabled = outerRaycaster;
        var overlay = MakeCanvas("Overlay");
        // Covers the whole screen and catches rays. When the popup does not override sorting, the
        // dimmer takes the tap and the count stays 0.
        var dimmer = Panel(overlay, "Dimmer", Vector2.Zero, new Vector2(1920, 1080));

        TapAt(Vector2.Zero);

        Assert.Equal(expected, Clicks("Lifted"));
        var order = DrawOrder.Compute(World);
        // A higher index means drawn later, that is, on top. Drawing and clicking must agree on
        // what is in front.
        Assert.Equal(overrideSorting, order.IndexOf(lifted) > order.IndexOf(dimmer));
    }

    [Fact]
    public void A_root_canvas_sorting_order_puts_it_in_front_of_later_canvases()
    {
        var top = MakeCanvas("Top");
        // By tree order alone the other canvas would now be in front, so only the sorting order of
        // 10 can bring the click to OnTop.
        top.SetAsFirstSibling();
        top.GetComponent<Canvas>()!.SortingOrder = 10;
        ButtonAt(top, "OnTop", Vector2.Zero, new Vector2(200, 100));
        ButtonAt(_canvas, "Underneath", Vector2.Zero, new Vector2(200, 100));

        TapAt(Vector2.Zero);

        Assert.Equal((1, 0), (Clicks("OnTop"), Clicks("Underneath")));
    }

    [Fact]
    public void A_canvas_below_a_plain_root_object_still_catches_clicks()
    {
        var holder = World.CreateObject("SceneRoot");
        var canvas = MakeCanvas("Canvas2", holder);
        ButtonAt(canvas, "Inside", Vector2.Zero, new Vector2(200, 100));
        // Leaves the canvas under SceneRoot as the only active one. Its parent has no canvas, so
        // it has to be treated as a root canvas although it is not a root object.
        _canvas.SetActive(false);

        TapAt(Vector2.Zero);

        Assert.Equal(1, Clicks("Inside"));
    }

    [Fact]
    public void A_group_that_does_not_block_rays_lets_clicks_through_its_whole_subtree()
    {
        ButtonAt(_canvas, "Below", Vector2.Zero, new Vector2(200, 100));
        var group = World.CreateObject("Group", _canvas);
        group.Rect.Stretch();
        var cg = group.AddComponent<CanvasGroup>();
        var frame = Panel(group, "Frame", Vector2.Zero, new Vector2(300, 300));
        ButtonAt(frame, "Above", Vector2.Zero, new Vector2(200, 100));

        TapAt(Vector2.Zero);
        Assert.Equal((0, 1), (Clicks("Below"), Clicks("Above")));

        // Both Frame and Above belong to the group, so both must stop catching rays. If only the
        // group's direct child did, Above would still take the tap.
        cg.BlocksRaycasts = false;
        TapAt(Vector2.Zero);
        Assert.Equal((1, 1), (Clicks("Below"), Clicks("Above")));
    }

    [Fact]
    public void A_group_that_is_not_interactable_still_blocks_but_its_buttons_do_nothing()
    {
        ButtonAt(_canvas, "Below", Vector2.Zero, new Vector2(200, 100));
        var group = World.CreateObject("Group", _canvas);
        group.Rect.Stretch();
        // Blocking is a separate setting and stays on: Above is still hit and swallows the tap, so
        // Below gets nothing either.
        group.AddComponent<CanvasGroup>().Interactable = false;
        ButtonAt(group, "Above", Vector2.Zero, new Vector2(200, 100));

        TapAt(Vector2.Zero);

        Assert.Equal((0, 0), (Clicks("Below"), Clicks("Above")));
    }

    [Fact]
    public void A_button_that_is_not_interactable_swallows_the_click()
    {
        ButtonAt(_canvas, "Below", Vector2.Zero, new Vector2(200, 100));
        var above = ButtonAt(_canvas, "Above", Vector2.Zero, new Vector2(200, 100));
        above.GetComponent<Button>()!.Interactable = false;

        TapAt(Vector2.Zero);

        Assert.Equal((0, 0), (Clicks("Below"), Clicks("Above")));
    }

    [Fact]
    public void A_button_follows_the_state_it_is_told_to_follow_whenever_it_is_asked()
    {
        var open = false;
        var button = ButtonAt(_canvas, "Next", Vector2.Zero, new Vector2(200, 100)).GetComponent<Button>()!;
        // The condition is asked again when needed, so changing the local variable is enough and
        // nobody has to tell the button.
        button.When = () => open;

        TapAt(Vector2.Zero);
        Assert.False(button.Interactable);
        open = true;
        TapAt(Vector2.Zero);
        Assert.True(button.Interactable);
        // The variable is still true here, so the setter must win over the condition. Of the three
        // taps only the second one counts.
        button.Interactable = false;
        TapAt(Vector2.Zero);

        Assert.Equal(1, Clicks("Next"));
    }

    [Fact]
    public void An_object_the_filter_refuses_lets_the_pointer_through_to_the_one_behind()
    {
        ButtonAt(_canvas, "Below", Vector2.Zero, new Vector2(200, 100));
        var above = ButtonAt(_canvas, "Above", Vector2.Zero, new Vector2(200, 100));
        // A refused object is skipped as if it were not there, unlike a button that is not
        // interactable, which swallows the click. Setting the filter back to null lets every
        // object answer again.
        World.Events.Answers = go => go != above;

        TapAt(Vector2.Zero);
        World.Events.Answers = null;
        TapAt(Vector2.Zero);

        Assert.Equal((1, 1), (Clicks("Below"), Clicks("Above")));
    }

    [Fact]
    public void Pressing_on_one_button_and_releasing_on_another_clicks_neither()
    {
        ButtonAt(_canvas, "Left", new Vector2(-200, 0), new Vector2(100, 100));
        ButtonAt(_canvas, "Right", new Vector2(200, 0), new Vector2(100, 100));

        _host.Press(new Vector2(-200, 0));
        // Press and release land on different buttons, and a click needs both on the same one.
        _host.MovePointer(new Vector2(200, 0));
        _host.Release();

        Assert.Equal((0, 0), (Clicks("Left"), Clicks("Right")));
    }

    [Fact]
    public void A_press_and_release_inside_one_frame_still_clicks()
    {
        ButtonAt(_canvas, "Button", Vector2.Zero, new Vector2(200, 100));
        World.Input.SetCanvasPosition(Vector2.Zero);
        // Both changes arrive before any frame runs, so the button is already up when the frame
        // looks. The click survives only if the press itself is remembered and not just the latest
        // held state.
        World.Input.SetHeld(true);
        World.Input.SetHeld(false);

        _host.Step();

        Assert.Equal(1, Clicks("Button"));
        Assert.False(World.Input.Held);
    }

    [Fact]
    public void A_masked_viewport_clips_the_clickable_area_of_its_content()
    {
        var viewport = Panel(_canvas, "Viewport", Vector2.Zero, new Vector2(200, 200));
        // The viewport's own image must not catch the taps; only its clipping is under test.
        viewport.GetComponent<Image>()!.RaycastTarget = false;
        viewport.AddComponent<RectMask>();
        ButtonAt(viewport, "Long", new Vector2(150, 0), new Vector2(200, 50));
        ButtonAt(_canvas, "Beside", new Vector2(225, 0), new Vector2(50, 50));

        // Long reaches from x 50 to 250, but the viewport ends at 100. At 90 its visible part is
        // hit; at 225 it is clipped away and the click belongs to Beside.
        TapAt(new Vector2(90, 0));
        TapAt(new Vector2(225, 0));

        Assert.Equal((1, 1), (Clicks("Long"), Clicks("Beside")));
    }

    [Fact]
    public void Pointer_positions_are_given_in_canvas_and_world_units()
    {
        _host.MovePointer(new Vector2(150, -250));

        Assert.Equal(new Vector2(150, -250), World.Input.CanvasPosition);
        // One world unit is 100 canvas units.
        Assert.Equal(new Vector2(1.5f, -2.5f), World.Input.WorldPosition);
        // Screen positions count from the top left corner of a 1920 by 1080 screen with y
        // downwards, so the canvas centre is (960, 540) and a canvas y of -250 is added as 250.
        Assert.Equal(new Vector2(960 + 150, 540 + 250), World.Input.ScreenPosition);
    }

    private sealed class Dragger : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Events { get; } = [];
        public bool Follow { get; set; }

        public void OnBeginDrag(PointerEventData e)
        {
            Events.Add("begin");
            // A dragged object that stays under the pointer would be hit itself and hide the drop
            // target, so it stops blocking rays while it follows. Without a CanvasGroup this step
            // is skipped.
            if (Follow && GetComponent<CanvasGroup>() is { } g)
            {
                g.BlocksRaycasts = false;
            }
        }

        public void OnDrag(PointerEventData e)
        {
            // Repeated drag calls are noted as one, so tests need not know how many moves the host
            // makes. The index needs an earlier entry, so OnBeginDrag must have come first.
            if (Events[^1] != "drag")
            {
                Events.Add("drag");
            }

            if (Follow)
            {
                Rect.CanvasPosition = e.Position;
            }
        }

        public void OnEndDrag(PointerEventData e) => Events.Add("end");
    }

    private sealed class Dropper : Component, IDropHandler
    {
        public List<string> Drops { get; } = [];

        public void OnDrop(PointerEventData e) => Drops.Add(e.PointerDrag?.Name ?? "?");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_drag_begins_past_the_threshold_and_its_drop_reaches_the_object_under_the_pointer(bool follow)
    {
        var chip = Panel(_canvas, "Chip", new Vector2(-300, 0), new Vector2(80, 80));
        chip.AddComponent<CanvasGroup>();
        var dragger = chip.AddComponent(new Dragger { Follow = follow });
        var slot = Panel(_canvas, "Slot", new Vector2(300, 0), new Vector2(120, 120));
        var dropper = slot.AddComponent<Dropper>();
        // Puts the chip in front of the slot, so when it follows the pointer the drop reaches the
        // slot only because the chip no longer blocks rays.
        chip.SetAsLastSibling();

        _host.Drag(chip, slot);

        Assert.Equal(["begin", "drag", "end"], dragger.Events);
        Assert.Equal(["Chip"], dropper.Drops);
        // The chip ends at the slot only when it follows; otherwise it stays at x -300, 600 units
        // away.
        Assert.Equal(follow, Vector2.Distance(chip.Rect.CanvasPosition, new Vector2(300, 0)) < 1);
    }

    [Fact]
    public void Moving_less_than_the_threshold_is_no_drag_and_still_a_click()
    {
        var button = ButtonAt(_canvas, "Chip", Vector2.Zero, new Vector2(100, 100));
        var dragger = button.AddComponent<Dragger>();

        // Five units in three small moves stay below the threshold, so no drag handler is called
        // and the release still clicks.
        _host.Drag(Vector2.Zero, new Vector2(5, 0), steps: 3);

        Assert.Empty(dragger.Events);
        Assert.Equal(1, Clicks("Chip"));
    }

    [Fact]
    public void There_is_no_click_after_a_drag_even_when_released_over_the_start()
    {
        var scroll = Panel(_canvas, "List", Vector2.Zero, new Vector2(600, 200));
        var dragger = scroll.AddComponent<Dragger>();
        ButtonAt(scroll, "Item", Vector2.Zero, new Vector2(100, 100));

        // Item has no drag handler, so the drag goes to List above it. Moving 40 units begins the
        // drag, and coming back does not undo it: the release is over Item but is no click.
        _host.Press(Vector2.Zero);
        _host.MovePointer(new Vector2(40, 0));
        _host.MovePointer(Vector2.Zero);
        _host.Release();

        Assert.Equal(["begin", "drag", "end"], dragger.Events);
        Assert.Equal(0, Clicks("Item"));
    }

    private sealed class UpDown : Component, IPointerDownHandler, IPointerUpHandler
    {
        public List<string> Events { get; } = [];

        public void OnPointerDown(PointerEventData e) => Events.Add("down");

        public void OnPointerUp(PointerEventData e) => Events.Add("up");
    }

    [Fact]
    public void Down_and_up_go_to_the_pressed_object_even_when_released_elsewhere()
    {
        var pad = Panel(_canvas, "Pad", Vector2.Zero, new Vector2(100, 100));
        var handler = pad.AddComponent<UpDown>();

        _host.Press(Vector2.Zero);
        Assert.Equal(["down"], handler.Events);
        Assert.Same(pad, World.Events.Pressed);
        // The pointer leaves the pad before the release. The up call still has to go to the pad,
        // or a handler could stay stuck in its pressed state.
        _host.MovePointer(new Vector2(500, 0));
        _host.Release();

        Assert.Equal(["down", "up"], handler.Events);
        Assert.Null(World.Events.Pressed);
    }

    [Fact]
    public void Hovering_marks_a_button_and_leaving_clears_it()
    {
        var button = ButtonAt(_canvas, "Button", Vector2.Zero, new Vector2(100, 100)).GetComponent<Button>()!;

        _host.MovePointer(Vector2.Zero);
        Assert.True(button.IsHovered);
        _host.MovePointer(new Vector2(400, 0));
        Assert.False(button.IsHovered);
    }

    /// <summary>
    /// The texts are also the switch labels in the test below. The last one is handled by the
    /// default branch, so a new text needs its own case or it would run that branch.
    /// </summary>
    public static TheoryData<string> ChangesThatMoveNoRect() =>
        new(["front hidden", "front destroyed", "front under a hidden parent", "back raised", "back given a canvas above", "back's canvas sorted higher"]);

    /// <summary>The front-to-back order is kept between frames: every change of it must be seen, not only moves.</summary>
    [Theory]
    [MemberData(nameof(ChangesThatMoveNoRect))]
    public void A_click_follows_a_change_of_the_draw_order_made_after_the_last_click(string change)
    {
        var back = ButtonAt(_canvas, "Back", Vector2.Zero, new Vector2(200, 100));
        // This case needs the canvas before the first tap, so that later only its sorting order
        // changes. At -1 Back starts behind Front, as in the other cases.
        if (change == "back's canvas sorted higher")
        {
            var own = back.AddComponent<Canvas>();
            own.OverrideSorting = true;
            own.SortingOrder = -1;
        }

        var front = ButtonAt(_canvas, "Front", Vector2.Zero, new Vector2(200, 100));
        // Made and hidden before the first tap, so moving Front under it is the only change that
        // follows.
        var hidden = World.CreateObject("Hidden", _canvas);
        hidden.SetActive(false);
        // This tap makes the input code work out the order once. A stale order would send the
        // second tap to Front again.
        TapAt(Vector2.Zero);
        Assert.Equal((0, 1), (Clicks("Back"), Clicks("Front")));

        switch (change)
        {
            case "front hidden":
                front.SetActive(false);
                break;
            case "front destroyed":
                World.DestroyImmediate(front);
                break;
            case "front under a hidden parent":
                front.SetParent(hidden);
                break;
            case "back raised":
                back.SetAsLastSibling();
                break;
            case "back given a canvas above":
                back.AddComponent<Canvas>().OverrideSorting = true;
                back.GetComponent<Canvas>()!.SortingOrder = 5;
                break;
            default:
                back.GetComponent<Canvas>()!.SortingOrder = 5;
                break;
        }

        TapAt(Vector2.Zero);

        Assert.Equal((1, 1), (Clicks("Back"), Clicks("Front")));
    }
}
