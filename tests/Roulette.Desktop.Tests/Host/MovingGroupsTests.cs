/*
 * Drives MovingGroups frame by frame over a small scene: a card with an icon and two labels,
 * between a felt and a footer that stay still. Each frame changes a transform, collects the draw
 * list, marks which items changed and calls Find, then reads the groups from Ready. Pulse and
 * Frame do this for the card, while the spinner test runs its own loop to pass bounds as well. A
 * group takes several frames to become ready, so the tests loop, and the frame counter they share
 * must rise with each call to Find.
 */
using System.Numerics;
using Roulette.Engine;

namespace Roulette.Desktop.Tests;

/// <summary>
/// Which moving graphics the window keeps as one picture, and under which key: a kept picture is only reused while
/// its key holds, so any change to how the group's graphics look must show up as a new key (or no group at all).
/// </summary>
public sealed class MovingGroupsTests
{
    private readonly HeadlessHost _host = new();
    private readonly DrawList _list = new();
    private readonly MovingGroups _groups = new();
    private readonly GameObject _card;
    private readonly Image _icon;
    private readonly Label _title;
    private readonly Label _value;
    /// <summary>
    /// Handed to Find as the frame number, and also the phase of the pulse, so a test that pulses
    /// again carries on from where the last pulse stopped.
    /// </summary>
    private int _frame;

    public MovingGroupsTests()
    {
        var world = _host.World;
        var root = world.CreateObject("Root");
        // The felt and the footer are siblings of the card, one created before it and one after,
        // so a group that reached too far at either end would show up in the test of what it
        // covers.
        world.CreateObject("Felt", root).AddComponent<Image>().Sprite = "felt";
        _card = world.CreateObject("Card", root);
        _card.Rect.SizeDelta = new Vector2(400, 240);
        _card.AddComponent<Image>().Sprite = "panel";
        _icon = world.CreateObject("Icon", _card).AddComponent<Image>();
        _icon.Sprite = "icon_chip";
        _icon.Rect.SizeDelta = new Vector2(48, 48);
        _icon.Rect.AnchoredPosition = new Vector2(-150, 80);
        _title = world.CreateObject("Title", _card).AddComponent<Label>();
        _title.Text = "Low stakes";
        _title.Rect.SizeDelta = new Vector2(300, 50);
        _title.Rect.AnchoredPosition = new Vector2(20, 80);
        _value = world.CreateObject("Value", _card).AddComponent<Label>();
        _value.Text = "5 – 5,000";
        _value.Rect.SizeDelta = new Vector2(300, 40);
        world.CreateObject("Footer", root).AddComponent<Image>().Sprite = "panel";
    }

    /// <summary>
    /// Each name needs a case in Apply, which throws on one it doesn't know.
    /// </summary>
    public static TheoryData<string> Changes => ["text", "colour", "sprite", "shadow", "child moved", "child resized", "fade"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_inside_a_pulsing_group_never_reuses_its_picture(string change)
    {
        var before = PulseUntilReady();
        var kept = new HashSet<ulong>();
        // Forty frames run through the pulse's 20 scales twice. A frame without a group adds 0 to
        // the set, so the comparison below fails on a dropped group as well as on a second key.
        for (var i = 0; i < 40; i++)
        {
            var g = Pulse();
            kept.Add(g?.Key ?? 0);
        }

        Assert.Equal([before.Key], kept);

        Apply(change);
        MovingGroup? after = null;
        for (var i = 0; i < 40; i++)
        {
            var g = Pulse();
            Assert.True(g == null || g.Value.Key != before.Key, $"the picture from before the {change} was reused");
            // Frames without a group are allowed while the changed card settles; the first new
            // group is remembered, and the loop goes on so that a late return of the old key is
            // still caught.
            after ??= g;
        }

        Assert.True(after != null, $"the group after the {change} was never kept again");
    }

    [Fact]
    public void The_group_covers_the_card_and_its_children_only()
    {
        var g = PulseUntilReady();

        Assert.Same(_card, g.Mover);
        // End is exclusive: the group is the run of draw list items from Start up to End, in
        // drawing order.
        Assert.Equal(["Card", "Icon", "Title", "Value"], Enumerable.Range(g.Start, g.End - g.Start).Select(k => _list.Items[k].Graphic.GameObject.Name));
    }

    [Fact]
    public void A_group_shown_larger_than_its_picture_is_drawn_afresh_sharper()
    {
        var small = PulseUntilReady();
        MovingGroup? large = null;
        for (var i = 0; i < 60 && large == null; i++)
        {
            // Alternates between 1.500 and 1.501 so that the card still moves each frame. Frame is
            // called directly because Pulse would set the scale back to about 1.
            _card.Rect.UniformScale = 1.5f + 0.001f * (i % 2);
            large = Frame();
        }

        Assert.NotNull(large);
        Assert.NotEqual(small.Key, large.Value.Key);
        Assert.True(large.Value.Density.X >= 1.5f && large.Value.Density.Y >= 1.5f, $"density {large.Value.Density}");
    }

    [Fact]
    public void A_child_moving_on_its_own_keeps_the_group_from_being_kept()
    {
        PulseUntilReady();
        for (var i = 0; i < 30; i++)
        {
            // The icon shifts by 1 within the card on top of the card's own pulse, so the graphics
            // no longer move as one and even the first such frame must yield no group.
            _icon.Rect.AnchoredX += 1;
            Assert.Null(Pulse());
        }
    }

    [Fact]
    public void Graphics_that_do_not_move_form_no_group()
    {
        for (var i = 0; i < 30; i++)
        {
            // All items are flagged as changed though no transform moves, which shows that the
            // flag alone doesn't make a group.
            Assert.Null(Frame(everythingChanged: true));
        }
    }

    [Theory]
    [InlineData(600f, true)]
    [InlineData(40f, false)]
    public void A_lone_sprite_turning_is_kept_as_one_picture_only_when_large(float side, bool kept)
    {
        var spinner = _host.World.CreateObject("Spinner", _host.World.Find("Root")).AddComponent<Image>();
        spinner.Sprite = "wheel_eu";
        spinner.Rect.SizeDelta = new Vector2(side, side);
        var groups = new List<MovingGroup>();
        for (var i = 0; i < 30; i++)
        {
            spinner.Rect.RotationZ = 7f * i;
            _frame++;
            _list.Collect(_host.World);
            var items = _list.Items;
            var changed = items.Select(item => item.Graphic == spinner).ToArray();
            // The spinner's bounds stay the same at every angle, with a side near the square's
            // diagonal: 840 for the side of 600, 56 for the side of 40. Size is thus all that
            // separates the two cases.
            var bounds = items.Select(item => item.Graphic == spinner ? new Vector4(0, 0, side * 1.4f, side * 1.4f) : new Vector4(0, 0, 400, 240)).ToArray();
            _groups.Find(items, 0, changed, new bool[items.Count], 1f, _frame, bounds);
            // Gathers the groups of all 30 frames, so the small sprite passes only if it was not
            // kept in any of them; the two checks on the groups then hold trivially on an empty
            // list.
            groups.AddRange(_groups.Ready);
        }

        Assert.Equal(kept, groups.Count > 0);
        Assert.All(groups, g => Assert.Same(spinner.GameObject, g.Mover));
        // Turning changes nothing in the picture: one key throughout.
        Assert.True(groups.Select(g => g.Key).Distinct().Count() <= 1);
    }

    private void Apply(string change)
    {
        switch (change)
        {
            case "text": _title.Text = "Mid stakes"; break;
            case "colour": _icon.Color = new Color(200, 40, 40, 255); break;
            case "sprite": _icon.Sprite = "icon_lock"; break;
            case "shadow": _title.Shadow = true; break;
            case "child moved": _value.Rect.AnchoredY -= 12; break;
            case "child resized": _icon.Rect.SizeDelta = new Vector2(56, 56); break;
            // The fade goes on the card itself, the group's mover, whereas the other changes touch
            // one of its children.
            case "fade": _card.AddComponent<CanvasGroup>().Alpha = 0.5f; break;
            default: throw new ArgumentOutOfRangeException(nameof(change));
        }
    }

    private MovingGroup PulseUntilReady()
    {
        // Gives the group 30 frames to appear and returns the first one, so callers start with a
        // picture already kept and its key known.
        for (var i = 0; i < 30; i++)
        {
            if (Pulse() is { } g)
            {
                return g;
            }
        }

        throw new Xunit.Sdk.XunitException("the pulsing card never became a group");
    }

    // One frame of a pulse between 1.00 and 1.04 (a finer step than the picture's resolution steps).
    private MovingGroup? Pulse()
    {
        // The scale climbs from 1.000 to 1.038 in 20 steps and then drops back to 1.000, so it
        // differs between any two successive pulses.
        _card.Rect.UniformScale = 1f + 0.002f * (_frame % 20);
        return Frame();
    }

    // Collects the frame as the window does and returns the one group kept, if any. The card's graphics count as
    // changed (they move every frame); the others as settled unless told otherwise.
    private MovingGroup? Frame(bool everythingChanged = false)
    {
        // Raised before Find, so each call sees a number one higher than the last.
        _frame++;
        _list.Collect(_host.World);
        var items = _list.Items;
        var changed = items.Select(i => everythingChanged || IsInCard(i.Graphic.GameObject)).ToArray();
        // The flags are matched to the items by index, so both arrays are built from the list just
        // collected.
        _groups.Find(items, 0, changed, new bool[items.Count], 1f, _frame);
        Assert.True(_groups.Ready.Count <= 1);
        return _groups.Ready.Count == 1 ? _groups.Ready[0] : null;
    }

    private bool IsInCard(GameObject go)
    {
        // Starts at the object itself, so the card counts as well as anything below it at any
        // depth; the walk ends at a root, whose parent is null.
        for (var o = go; o != null; o = o.Parent)
        {
            if (o == _card)
            {
                return true;
            }
        }

        return false;
    }
}
