using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Ui;

namespace Roulette.Game.Table;

/// <summary>
/// The tutorial's layer: a dark overlay with a round hole that follows the highlight ring, the arrow that points at
/// the step's target and its one-line caption. Nothing here catches touches; all of it draws above lifted elements.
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
        OnTop(highlight);
        var ring = UiKit.FillImage(highlight, "Ring", "ring", Color.White);
        ring.GameObject.Rect.SizeDelta = new Vector2(RingMargin, RingMargin);
        ring.RaycastTarget = false;

        highlight.SetActive(false);

        // The arrow's tip is its pivot; it and its caption are placed from the target's bounds, above lifted elements.
        var arrow = UiKit.Image(layer, "TutorialArrow", "arrow", Color.White, 0, 0, TutorialArrowPlacement.ArrowSize, TutorialArrowPlacement.ArrowSize);
        arrow.GameObject.Rect.Pivot = new Vector2(0.5f, 0f);
        arrow.RaycastTarget = false;
        OnTop(arrow.GameObject);
        arrow.GameObject.SetActive(false);

        var captionBox = UiKit.Image(layer, "TutorialCaptionBox", "panel", Color.White, 0, 0, 760, TutorialArrowPlacement.CaptionHeight);
        captionBox.RaycastTarget = false;
        OnTop(captionBox.GameObject);
        var caption = UiKit.Text(captionBox.GameObject, "TutorialCaption", "", 32, Theme.Cream, 0, 0, 720, TutorialArrowPlacement.CaptionHeight - 8, bold: true);
        caption.WordWrap = false;
        caption.MinFontSize = 18;
        captionBox.GameObject.SetActive(false);

        // The hole keeps inside the ring's inner edge.
        overlay.GameObject.AddComponent<CustomMaskUi>().SetHole(ring.GameObject.Rect, -0.13f * (HighlightSize + RingMargin), round: true);

        tutorial.Highlight = highlight;
        tutorial.TutorialArrow = arrow.GameObject;
        tutorial.TutorialCaption = caption;
        tutorial.TutorialBackground = overlay;
        return layer;
    }

    private static void OnTop(GameObject go)
    {
        var onTop = go.AddComponent<Canvas>();
        onTop.OverrideSorting = true;
        onTop.SortingOrder = ElementLift.LiftedSortingOrder + 1;
    }
}
