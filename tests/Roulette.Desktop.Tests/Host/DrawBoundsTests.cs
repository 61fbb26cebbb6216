using System.Numerics;
using Raylib_cs;
using Roulette.Engine;
using Image = Roulette.Engine.Image;

namespace Roulette.Desktop.Tests;

/// <summary>
/// What lies beside a turning graphic is judged against the circle the graphic stays in: the circle must hold the
/// graphic's corners at every angle (or a graphic drawn above it would be left in the kept picture under it) and must
/// not change with the angle (or the graphics beside it would come and go from the kept picture, redrawing it).
/// </summary>
public sealed class DrawBoundsTests
{
    private readonly HeadlessHost _host = new();
    private readonly DrawList _list = new();

    [Fact]
    public void A_turning_sprite_stays_in_one_circle_at_every_angle()
    {
        var world = _host.World;
        var wheel = world.CreateObject("Wheel", world.CreateObject("Root")).AddComponent<Image>();
        wheel.Sprite = "wheel_eu";
        wheel.Rect.SizeDelta = new Vector2(600, 600);
        wheel.Rect.AnchoredPosition = new Vector2(-200, 50);
        var box = Letterbox.Fit(1600, 900, world.CanvasSize);
        var camera = new Camera2D { Offset = box.Offset, Zoom = box.Scale };
        var circles = new List<(Vector2 Centre, float Radius)>();
        for (var angle = 1f; angle < 360; angle += 7)
        {
            wheel.Rect.RotationZ = angle;
            var item = Collect(wheel);
            var reach = DrawBounds.TurnedReach(item, box, camera);
            Assert.NotNull(reach);
            var bounds = DrawBounds.Window(item, box, camera);
            Assert.True(reach.Value.Radius <= (bounds.Z - bounds.X) * 0.75f, "the circle is no tighter than the bounds");
            foreach (var corner in Corners(item, box, camera))
            {
                Assert.True(Vector2.Distance(corner, reach.Value.Centre) <= reach.Value.Radius, $"a corner lies outside the circle at {angle} degrees");
            }

            circles.Add(reach.Value);
        }

        Assert.All(circles, c =>
        {
            Assert.True(Vector2.Distance(c.Centre, circles[0].Centre) < 0.01f);
            Assert.True(MathF.Abs(c.Radius - circles[0].Radius) < 0.01f);
        });

        wheel.Rect.RotationZ = 0;
        Assert.Null(DrawBounds.TurnedReach(Collect(wheel), box, camera));
    }

    private DrawItem Collect(Graphic graphic)
    {
        _list.Collect(_host.World);
        return _list.Items.Single(i => i.Graphic == graphic);
    }

    // The graphic's rectangle's corners in window pixels.
    private static IEnumerable<Vector2> Corners(DrawItem item, Letterbox box, Camera2D camera)
    {
        var r = item.Context.Local;
        foreach (var p in new[] { new Vector2(r.X, r.Y), new Vector2(r.X + r.Width, r.Y), new Vector2(r.X, r.Y + r.Height), new Vector2(r.X + r.Width, r.Y + r.Height) })
        {
            yield return box.CanvasToPixel(Vector2.Transform(p, item.Context.World)) * camera.Zoom + camera.Offset;
        }
    }
}
