using System.Numerics;

namespace Roulette.Engine;

/// <summary>
/// Sends pointer events to the front-most graphic that catches rays (and on up its parents, to the first that
/// handles the event): down, up, click, enter, exit, begin drag, drag, end drag, drop and scroll.
/// </summary>
public sealed class EventSystem
{
    /// <summary>
    /// Canvas units from the press point, inclusive: after a press at (0, 0), a pointer at (6, 5)
    /// is about 7.8 away and starts nothing, while (8, 0) starts a drag.
    /// </summary>
    private const float DragThreshold = 8f;

    private readonly World _world;
    private readonly PointerEventData _data = new();
    private GameObject? _hover;
    /// <summary>
    /// The object hit at the press itself, before climbing to a handler; begin drag, up, end drag
    /// and click look up their handlers from here.
    /// </summary>
    private GameObject? _pressRaw;

    internal EventSystem(World world) => _world = world;

    public bool Enabled { get; set; } = true;

    /// <summary>Whether an object may answer the pointer at all (a game narrowing the touches to a few targets); none lets every one.</summary>
    public Func<GameObject, bool>? Answers { get; set; }

    /// <summary>The object that is being pressed (its down handler), if any.</summary>
    public GameObject? Pressed => _data.PointerPress;

    /// <summary>The front-most object catching rays at a canvas point.</summary>
    public GameObject? RaycastAt(Vector2 canvasPoint)
    {
        // Every frame asks: only the graphics of the draw order are visited, not every object and component.
        var graphics = DrawOrder.Graphics(_world);
        for (var i = graphics.Length - 1; i >= 0; i--)
        {
            if (Catches(graphics[i], canvasPoint))
            {
                return graphics[i].GameObject;
            }
        }

        return null;
    }

    /// <summary>The same, in a draw order already worked out (many points of one frame).</summary>
    public GameObject? RaycastAt(Vector2 canvasPoint, IReadOnlyList<GameObject> order)
    {
        for (var i = order.Count - 1; i >= 0; i--)
        {
            var components = order[i].Components;
            for (var k = 0; k < components.Count; k++)
            {
                if (components[k] is Graphic g && Catches(g, canvasPoint))
                {
                    return order[i];
                }
            }
        }

        return null;
    }

    /// <summary>Whether a graphic takes the ray at the point; whether it is active (a walk to its root) is asked last.</summary>
    private bool Catches(Graphic g, Vector2 canvasPoint)
    {
        var go = g.GameObject;
        return g is { RaycastTarget: true, Enabled: true } && g.HitTest(canvasPoint) && go.ActiveInHierarchy
               && Canvas.RaycasterFor(go) is { RaycasterEnabled: true } && CanvasGroup.BlocksFor(go) && !Clipped(go, canvasPoint)
               && Answers?.Invoke(go) != false;
    }

    internal void Process()
    {
        var input = _world.Input;
        if (!Enabled)
        {
            return;
        }

        _data.Position = input.CanvasPosition;
        _data.Delta = input.CanvasDelta;
        var hit = RaycastAt(input.CanvasPosition);
        UpdateHover(hit);

        if (input.PressedThisFrame)
        {
            _pressRaw = hit;
            _data.PressPosition = input.CanvasPosition;
            _data.Dragging = false;
            // An object that only handles clicks still counts as pressed. A down handler wins even
            // when a click handler sits nearer to the hit object.
            _data.PointerPress = Handler<IPointerDownHandler>(hit) ?? Handler<IPointerClickHandler>(hit);
            _data.PointerDrag = Handler<IDragHandler>(hit);
            if (Handler<IPointerDownHandler>(hit) is { } down)
            {
                Send<IPointerDownHandler>(down, h => h.OnPointerDown(_data));
            }
        }

        if (input.Held && !input.PressedThisFrame)
        {
            if (_data.PointerDrag != null && !_data.Dragging &&
                Vector2.Distance(_data.PressPosition, input.CanvasPosition) >= DragThreshold)
            {
                _data.Dragging = true;
                Send<IBeginDragHandler>(Handler<IBeginDragHandler>(_pressRaw) ?? _data.PointerDrag, h => h.OnBeginDrag(_data));
            }

            // A resting pointer sends no drag events, but the frame that begins a drag also sends
            // its first one if the pointer moved in it.
            if (_data.Dragging && _data.PointerDrag != null && input.CanvasDelta != Vector2.Zero)
            {
                Send<IDragHandler>(_data.PointerDrag, h => h.OnDrag(_data));
            }
        }

        if (input.ScrollDelta != 0 && Handler<IScrollHandler>(hit) is { } scroll)
        {
            var delta = input.ScrollDelta;
            Send<IScrollHandler>(scroll, h => h.OnScroll(_data, delta));
        }

        if (input.ReleasedThisFrame)
        {
            var press = _data.PointerPress;
            if (press != null)
            {
                Send<IPointerUpHandler>(Handler<IPointerUpHandler>(_pressRaw) ?? press, h => h.OnPointerUp(_data));
            }

            // Drop comes before end drag, and both run while the drag state is still set, so their
            // handlers can read what was dragged. A finished drag sends no click; otherwise press
            // and release must resolve to the same click handler.
            if (_data.Dragging && _data.PointerDrag != null)
            {
                if (Handler<IDropHandler>(hit) is { } drop)
                {
                    Send<IDropHandler>(drop, h => h.OnDrop(_data));
                }

                Send<IEndDragHandler>(Handler<IEndDragHandler>(_pressRaw) ?? _data.PointerDrag, h => h.OnEndDrag(_data));
            }
            else if (press != null && Handler<IPointerClickHandler>(hit) is { } click && click == Handler<IPointerClickHandler>(_pressRaw))
            {
                Send<IPointerClickHandler>(click, h => h.OnPointerClick(_data));
            }

            _data.PointerPress = null;
            _data.PointerDrag = null;
            _data.Dragging = false;
            _pressRaw = null;
        }
    }

    private void UpdateHover(GameObject? hit)
    {
        // Compares hit objects, not handlers: moving between two children of one handling parent
        // sends that parent an exit and then an enter.
        if (hit == _hover)
        {
            return;
        }

        if (_hover != null && !_hover.IsDestroyed && Handler<IPointerExitHandler>(_hover) is { } exit)
        {
            Send<IPointerExitHandler>(exit, h => h.OnPointerExit(_data));
        }

        _hover = hit;
        _data.PointerEnter = hit;
        if (hit != null && Handler<IPointerEnterHandler>(hit) is { } enter)
        {
            Send<IPointerEnterHandler>(enter, h => h.OnPointerEnter(_data));
        }
    }

    /// <summary>
    /// Returns the nearest object, starting with the given one, that has an active component of
    /// type T. A null start or a destroyed object on the way up gives null.
    /// </summary>
    private static GameObject? Handler<T>(GameObject? from) where T : class
    {
        for (var o = from; o != null; o = o.Parent)
        {
            if (o.IsDestroyed)
            {
                return null;
            }

            foreach (var c in o.Components)
            {
                if (c is T && c.IsActiveAndEnabled)
                {
                    return o;
                }
            }
        }

        return null;
    }

    private static void Send<T>(GameObject? target, Action<T> call) where T : class
    {
        if (target == null || target.IsDestroyed)
        {
            return;
        }

        // Loops over a copy because a handler may add or remove components; the active check runs
        // per turn, so a component disabled by an earlier handler is skipped.
        foreach (var c in target.Components.ToArray())
        {
            if (c is T handler && c.IsActiveAndEnabled)
            {
                call(handler);
            }
        }
    }

    /// <summary>
    /// Only masks on ancestors count, not one on the object itself, and the point must lie inside
    /// all the enabled ones.
    /// </summary>
    private static bool Clipped(GameObject go, Vector2 canvasPoint)
    {
        for (var o = go.Parent; o != null; o = o.Parent)
        {
            if (o.GetComponent<RectMask>() is { Enabled: true } && !o.Rect.ContainsCanvasPoint(canvasPoint))
            {
                return true;
            }
        }

        return false;
    }
}
