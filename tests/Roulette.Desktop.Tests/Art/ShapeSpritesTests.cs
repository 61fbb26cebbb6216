/*
 * Draws shapes by name through ShapeSprites and judges them by single pixels. Each test passes a
 * draw call to Render, which runs it on a transparent 400 by 300 target and hands back an image in
 * main memory. The test then owns that image and unloads it in a finally block. The class takes no
 * fixture argument, but its collection still opens the window that drawing needs.
 */
using System.Numerics;
using Raylib_cs;

namespace Roulette.Desktop.Tests;

[Collection(RaylibWindowCollection.Name)]
public sealed class ShapeSpritesTests
{
    /// <summary>Draws into a cleared render texture and returns its pixels, top row first.</summary>
    private static Image Render(Action draw)
    {
        var target = Raylib.LoadRenderTexture(400, 300);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        draw();
        Raylib.EndTextureMode();
        // The pixels are copied out of the GPU, so the target can be unloaded below while the
        // image lives on. Render textures are stored bottom row first, hence the flip before the
        // coordinates mean what the tests expect.
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        Raylib.UnloadRenderTexture(target);
        return image;
    }

    [DisplayFact]
    public void RoundedRectanglesFillTheirAreaButNotTheirCorners()
    {
        var image = Render(() => Assert.True(ShapeSprites.TryDraw("round", new Rectangle(50, 50, 200, 100), Vector2.Zero, 0, Color.White)));
        try
        {
            // The rectangle spans x 50 to 250 and y 50 to 150. The point (52, 100) is just inside
            // the straight left edge, while (51, 51) and (248, 148) are inside the bounds but cut
            // away by the rounding.
            Assert.Equal(255, Raylib.GetImageColor(image, 150, 100).A);
            Assert.Equal(255, Raylib.GetImageColor(image, 52, 100).A);
            Assert.Equal(0, Raylib.GetImageColor(image, 51, 51).A);
            Assert.Equal(0, Raylib.GetImageColor(image, 248, 148).A);
            Assert.Equal(0, Raylib.GetImageColor(image, 150, 160).A);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [DisplayFact]
    public void RotationTurnsTheShapeAboutItsOrigin()
    {
        // A 200 x 40 bar turned a quarter about its centre stands upright.
        var image = Render(() => ShapeSprites.TryDraw("rect", new Rectangle(200, 150, 200, 40), new Vector2(100, 20), 90, Color.White));
        try
        {
            // The origin (100, 20) is the bar's middle and lands on (200, 150), so the turned bar
            // spans x 180 to 220 and y 50 to 250. The points at x 120 and 280 would be covered if
            // the bar had stayed flat.
            Assert.Equal(255, Raylib.GetImageColor(image, 200, 70).A);
            Assert.Equal(255, Raylib.GetImageColor(image, 200, 230).A);
            Assert.Equal(0, Raylib.GetImageColor(image, 120, 150).A);
            Assert.Equal(0, Raylib.GetImageColor(image, 280, 150).A);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [DisplayFact]
    public void APanelIsDarkInsideWithAGoldBorderAndAShadowBelow()
    {
        var image = Render(() => ShapeSprites.TryDraw("panel", new Rectangle(50, 50, 300, 180), Vector2.Zero, 0, Color.White));
        try
        {
            var inside = Raylib.GetImageColor(image, 200, 140);
            Assert.Equal(255, inside.A);
            Assert.True(inside.R < 40 && inside.G < 60 && inside.G >= inside.R, $"inside is {inside}");
            var border = Raylib.GetImageColor(image, 200, 51);
            Assert.True(border.R > 150 && border.G > 110 && border.B < 120, $"border is {border}");
            // The panel ends at y 230, so this point lies 6 pixels below it and can only be
            // shadow. The last check, 30 pixels above the top edge, shows that the shadow does not
            // reach that far up.
            var below = Raylib.GetImageColor(image, 200, 236);
            Assert.True(below.A > 20 && below.R < 10, $"no shadow below: {below}");
            Assert.Equal(0, Raylib.GetImageColor(image, 200, 20).A);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [DisplayFact]
    public void TheTintMultipliesColourAndAlpha()
    {
        var image = Render(() => ShapeSprites.TryDraw("pill", new Rectangle(50, 50, 200, 60), Vector2.Zero, 0, new Color(200, 100, 50, 255)));
        try
        {
            var c = Raylib.GetImageColor(image, 150, 80);
            // The tint comes back unchanged only if the shape itself is pure white and opaque
            // here.
            Assert.Equal((200, 100, 50, 255), (c.R, c.G, c.B, c.A));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        // An unknown shape name must be reported as false instead of throwing.
        Assert.False(ShapeSprites.TryDraw("hexagon", new Rectangle(0, 0, 10, 10), Vector2.Zero, 0, Color.White));
    }
}
