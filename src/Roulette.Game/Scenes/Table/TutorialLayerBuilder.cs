using System.Numerics;
using Roulette.Engine;

namespace Roulette.Game;

/// <summary>
/// The tutorial's layer: a dark overlay with a round hole that follows the highlight ring, and the arrow that bobs
/// above the ring. Nothing here catches touches; the ring and arrow draw above lifted elements.
/// </summary>
public static class TutorialLayerBuilder
{
    public const float HighlightSize = 100;
    public const float RingMargin = 100;

    public static GameObject Build(GameObject main, Tutorial tutorial)
    {
        var layer = UiKit.Fill(main, "TutorialLayer");
        var overlay = UiKit.FillImage(layer, "TutorialBackground", null, Color.Black.WithAlpha(0));
        overlay.RaycastTarget = false;

        var highlight = UiKit.Node(layer, "Highlight", 0, 0, HighlightSize, HighlightSize);
        var onTop = highlight.AddComponent<Canvas>();
        onTop.OverrideSorting = true;
        onTop.SortingOrder = ElementLift.LiftedSortingOrder + 1;
        onTop.RaycasterEnabled = false;
        var ring = UiKit.FillImage(highlight, "Ring", "ring", Color.White);
        ring.GameObject.Rect.SizeDelta = new Vector2(RingMargin, RingMargin);
        ring.RaycastTarget = false;

        var arrow = UiKit.Image(highlight, "TutorialArrow", "arrow", Color.White, 0, Tutorial.ArrowRestY, 96, 96, UiKit.Top);
        arrow.GameObject.Rect.Pivot = new Vector2(0.5f, 0f);
        arrow.RaycastTarget = false;
        highlight.SetActive(false);

        // The hole keeps inside the ring's inner edge.
        overlay.GameObject.AddComponent<CustomMaskUi>().SetHole(ring.GameObject.Rect, -0.13f * (HighlightSize + RingMargin), round: true);

        tutorial.Highlight = highlight;
        tutorial.TutorialArrow = arrow.GameObject;
        tutorial.TutorialBackground = overlay;
        return layer;
    }
}
