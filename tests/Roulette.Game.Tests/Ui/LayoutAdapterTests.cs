/*
 * Checks the screen geometry of the interface on a headless host: the canvas size for a screen
 * ratio, the anchor at a cut-out and the hole in a dark overlay. Each test sets up a screen or a
 * few rectangles, adds the component and compares numbers that can be worked out by hand.
 * Positions are measured from the centre of the canvas, while a Rect gives its left and bottom
 * edge followed by width and height.
 */
using System.Numerics;
using Roulette.Engine;

namespace Roulette.Game.Tests;

public sealed class LayoutAdapterTests
{
    private readonly HeadlessHost _host = new();

    [Theory]
    [InlineData(2160, 1080, 1f, 2160, 1080)] // 2.0
    [InlineData(2340, 1080, 1f, 2340, 1080)] // 19.5:9
    [InlineData(1920, 1080, 0f, 1920, 1080)] // 16:9, 1.78
    [InlineData(1600, 900, 0f, 1920, 1080)]
    [InlineData(1800, 1000, 0f, 1920, 1066.667f)] // exactly 1.8 is not wide
    [InlineData(1440, 1080, 0f, 1920, 1440)] // 4:3
    [InlineData(3000, 1500, 1f, 2160, 1080)]
    public void The_canvas_matches_the_height_only_on_screens_wider_than_one_point_eight(
        float width, float height, float match, float canvasWidth, float canvasHeight)
    {
        // The screen is set before the component is added, because the canvas size is read without
        // a frame in between.
        _host.World.Screen.Set(width, height);

        var adapter = _host.World.CreateObject("Canvas").AddComponent<CanvasMatchByRatio>();

        Assert.Equal(match, adapter.MatchWidthOrHeight);
        // Match 0 fixes the width at 1920, so 1800 x 1000 gives a height of 1920 * 1000 / 1800 =
        // 1066.667. Match 1 fixes the height at 1080, so 3000 x 1500 gives a width of 2160.
        Assert.Equal(canvasWidth, _host.World.CanvasSize.X, 2);
        Assert.Equal(canvasHeight, _host.World.CanvasSize.Y, 2);
    }

    [Fact]
    public void A_blended_match_lies_between_the_two_pure_ones()
    {
        var screen = new Vector2(2400, 1000);

        var half = CanvasMatchByRatio.CanvasSizeFor(screen, 0.5f);

        // For 2400 x 1000 the pure widths are 1920 and 2592; the margin of 1 rules out a result
        // equal to either.
        Assert.InRange(half.X, CanvasMatchByRatio.CanvasSizeFor(screen, 0f).X + 1, CanvasMatchByRatio.CanvasSizeFor(screen, 1f).X - 1);
        Assert.Equal(screen.X / screen.Y, half.X / half.Y, 3);
    }

    [Fact]
    public void The_safe_area_moves_only_the_minimum_anchor_off_the_left_cut_out()
    {
        _host.World.Screen.Set(2400, 1080);
        _host.World.Screen.SafeArea = new Rect(120, 30, 2200, 1050);
        var element = _host.World.CreateObject("TopBar");
        element.Rect.SetAnchors(new Vector2(0.2f, 0.9f), new Vector2(1, 1));

        element.AddComponent<SafeAreaAnchor>();

        // The left edge is 120 / 2400 = 0.05. The lower inset of 30 is ignored, and the earlier
        // minimum of (0.2, 0.9) is overwritten, not shifted.
        Assert.Equal(new Vector2(0.05f, 0), element.Rect.AnchorMin);
        Assert.Equal(new Vector2(1, 1), element.Rect.AnchorMax);
    }

    [Fact]
    public void The_inverted_mask_cuts_a_hole_around_its_target_and_follows_it()
    {
        var overlay = _host.World.CreateObject("Overlay");
        overlay.Rect.Stretch();
        var image = overlay.AddComponent<Image>();
        var mask = overlay.AddComponent<CustomMaskUi>();
        var target = _host.World.CreateObject("SpinButton");
        target.Rect.SizeDelta = new Vector2(200, 100);
        target.Rect.AnchoredPosition = new Vector2(300, -100);

        mask.SetHole(target.Rect, 10, round: true);

        // Centre (300, -100) less half the size gives (200, -150); a padding of 10 moves that to
        // (190, -160) and adds 20 to each side. The radius is half the shorter side, 120 / 2 = 60.
        Assert.Equal(new Rect(190, -160, 220, 120), image.Hole);
        Assert.Equal(60f, image.HoleRadius);

        target.Rect.AnchoredPosition = new Vector2(-300, 200);
        _host.Step();
        Assert.Equal(new Rect(-410, 140, 220, 120), image.Hole);

        mask.SetHole(target.Rect, 0, round: false);
        Assert.Equal(0f, image.HoleRadius);

        _host.World.Destroy(target);
        _host.Step();
        _host.Step();
        Assert.Null(image.Hole);
    }

    [Fact]
    public void The_hole_covers_a_scaled_child_where_it_is_drawn()
    {
        var panel = _host.World.CreateObject("Panel");
        panel.Rect.AnchoredPosition = new Vector2(100, 0);
        panel.Rect.UniformScale = 2;
        var target = _host.World.CreateObject("Chip", panel);
        target.Rect.SizeDelta = new Vector2(50, 50);
        target.Rect.AnchoredPosition = new Vector2(25, 0);

        // The panel doubles offset and size: the centre lies at 100 + 2 * 25 = 150 and the side is
        // 100, so the left edge is at 100.
        Assert.Equal(new Rect(100, -50, 100, 100), CustomMaskUi.HoleAround(target.Rect, 0));
    }
}
