/*
 * Takes the drawn tutorial layer of a running world and fails unless the arrow's tip touches the
 * target's edge, the caption has the expected text, and both fit on the screen.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>Where the tutorial's arrow and caption are drawn, checked against the real bounds of the step's target.</summary>
internal static class TutorialArrowCheck
{
    public static void AssertPointsAt(World world, GameObject target, string captionKey)
    {
        // The layer may be found by name in the world or, failing that, somewhere below the
        // canvas.
        var layer = world.Find("TutorialLayer") ?? world.Find("Canvas")!.FindDeep("TutorialLayer")!;
        var arrow = layer.FindDeep("TutorialArrow")!;
        var caption = layer.FindDeep("TutorialCaption")!.GetComponent<Label>()!;
        Assert.True(arrow.ActiveInHierarchy, "the arrow is hidden");
        Assert.True(caption.GameObject.ActiveInHierarchy, "the caption is hidden");
        Assert.Equal(Loc.T(world, captionKey), caption.Text);

        var (min, max) = WorldBounds.Of(target);
        var tip = arrow.Rect.CanvasPosition;
        Assert.True(Math.Abs(tip.X - (min.X + max.X) / 2) < 1f, $"tip at x {tip.X}, {target.Name} spans {min.X}..{max.X}");
        const float reach = TutorialArrowPlacement.Gap + TutorialArrowPlacement.Bob + 0.5f;
        // An unrotated arrow must stand above the target, its tip between the top edge and reach
        // beyond it. A turned one must stand below, within reach of the bottom edge. The extra 0.5
        // in reach absorbs rounding.
        if (Math.Abs(arrow.Rect.RotationZ) < 1f)
        {
            Assert.InRange(tip.Y, max.Y, max.Y + reach);
        }
        else
        {
            Assert.InRange(tip.Y, min.Y - reach, min.Y);
        }

        var (screenMin, screenMax) = WorldBounds.Of(world.Find("Canvas")!);
        foreach (var part in new[] { arrow, caption.GameObject.Parent! })
        {
            var (pMin, pMax) = WorldBounds.Of(part);
            Assert.True(pMin.X >= screenMin.X - 0.5f && pMin.Y >= screenMin.Y - 0.5f && pMax.X <= screenMax.X + 0.5f && pMax.Y <= screenMax.Y + 0.5f,
                $"{part.Name} at {pMin}..{pMax} leaves the screen {screenMin}..{screenMax}");
        }
    }
}
