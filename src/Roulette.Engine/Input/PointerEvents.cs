/*
 * Carries pointer state from EventSystem to components, with one interface per event so that a
 * component takes only those it implements. EventSystem passes the same PointerEventData instance
 * to each call and changes it from frame to frame, so a handler that needs a value later must copy
 * it. The setters are internal, which leaves it read-only to other assemblies.
 */
using System.Numerics;

namespace Roulette.Engine;

public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public GameObject? PointerEnter { get; internal set; }
    public GameObject? PointerPress { get; internal set; }
    public GameObject? PointerDrag { get; internal set; }
    public bool Dragging { get; internal set; }

    /// <summary>World units.</summary>
    public Vector2 WorldPosition => Position / RectTransform.UnitsPerWorldUnit;
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData e);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData e);
}

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData e);
}

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData e);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData e);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData e);
}

public interface IDragHandler
{
    void OnDrag(PointerEventData e);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData e);
}

public interface IDropHandler
{
    void OnDrop(PointerEventData e);
}

/// <summary>
/// The scroll amount comes as an argument because PointerEventData does not hold it.
/// </summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData e, float delta);
}
