/*
 * Scrolls by moving Content's anchored position, whether the input is a drag, the wheel or a
 * normalized position. The limits come from Range, content size minus viewport size, worked out
 * afresh on each use, so a resized content needs no notice but isn't moved until the next scroll.
 * Position 0 is the start on both axes: X runs from 0 down to -Range().X and Y from 0 up to
 * Range().Y.
 */
using System.Numerics;

namespace Roulette.Engine;

/// <summary>A horizontal (or vertical) list: its content moves inside the viewport by drag, wheel or position.</summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform? Content { get; set; }
    public RectTransform? Viewport { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; }

    /// <summary>0 shows the start of the content, 1 its end.</summary>
    public float HorizontalNormalizedPosition
    {
        get
        {
            var range = Range().X;
            if (range <= 0 || Content == null)
            {
                return 0;
            }

            // X falls as the list scrolls, hence the minus: with a range of 300 and X at -75 the
            // result is 75 / 300 = 0.25.
            var offset = -(Content.AnchoredPosition.X - StartX());
            return Math.Clamp(offset / range, 0, 1);
        }
        set
        {
            if (Content == null)
            {
                return;
            }

            var range = Range().X;
            var v = Math.Clamp(value, 0, 1);
            // Content smaller than the viewport has a negative range; taking it as 0 puts the
            // content at its start.
            Content.AnchoredPosition = Content.AnchoredPosition with { X = StartX() - v * MathF.Max(0, range) };
        }
    }

    public float VerticalNormalizedPosition
    {
        get
        {
            var range = Range().Y;
            if (range <= 0 || Content == null)
            {
                return 0;
            }

            return Math.Clamp(Content.AnchoredPosition.Y / range, 0, 1);
        }
        set
        {
            if (Content == null)
            {
                return;
            }

            var range = Range().Y;
            Content.AnchoredPosition = Content.AnchoredPosition with { Y = Math.Clamp(value, 0, 1) * MathF.Max(0, range) };
        }
    }

    public void OnBeginDrag(PointerEventData e) { }

    public void OnDrag(PointerEventData e) => ScrollBy(e.Delta);

    public void OnEndDrag(PointerEventData e) { }

    /// <summary>
    /// One unit of delta moves 60 units. The signs differ so that a positive delta leads towards
    /// the start on either axis; with both axes on, the wheel drives only the horizontal one.
    /// </summary>
    public void OnScroll(PointerEventData e, float delta) => ScrollBy(Horizontal ? new Vector2(delta * 60, 0) : new Vector2(0, -delta * 60));

    private void ScrollBy(Vector2 delta)
    {
        if (Content == null)
        {
            return;
        }

        var range = Range();
        if (Horizontal && range.X > 0)
        {
            var x = Math.Clamp(Content.AnchoredPosition.X + delta.X, StartX() - range.X, StartX());
            Content.AnchoredPosition = Content.AnchoredPosition with { X = x };
        }

        if (Vertical && range.Y > 0)
        {
            var y = Math.Clamp(Content.AnchoredPosition.Y + delta.Y, 0, range.Y);
            Content.AnchoredPosition = Content.AnchoredPosition with { Y = y };
        }
    }

    private float StartX() => 0;

    private Vector2 Range()
    {
        if (Content == null)
        {
            return Vector2.Zero;
        }

        // Without a Viewport the component's own rectangle is the window.
        var view = (Viewport ?? Rect).LocalRect.Size;
        return Content.LocalRect.Size - view;
    }
}
