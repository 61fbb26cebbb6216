namespace Roulette.Engine;

/// <summary>A clickable element: runs its click actions, tints its graphic on hover and press.</summary>
public sealed class Button : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private readonly List<Action> _onClick = [];
    private bool _hover;
    private bool _down;

    private bool _interactable = true;

    /// <summary>Switched on, and the state it follows (<see cref="When"/>) allows it.</summary>
    public bool Interactable
    {
        get => _interactable && (When?.Invoke() ?? true);
        set => _interactable = value;
    }

    /// <summary>The state the button follows, read whenever it is asked (a previous button that answers only past the first page).</summary>
    public Func<bool>? When { get; set; }

    /// <summary>Interactable itself and not inside a group that is switched to not interactable.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.InteractableFor(GameObject);

    /// <summary>Scale the button briefly when pressed (a tactile feel for the mouse).</summary>
    public bool PressScale { get; set; } = true;

    public bool IsHovered => _hover;

    public void AddListener(Action action) => _onClick.Add(action);

    public void RemoveAllListeners() => _onClick.Clear();

    public int ListenerCount => _onClick.Count;

    /// <summary>Runs the click actions exactly as a tap would.</summary>
    public void Invoke()
    {
        foreach (var a in _onClick.ToArray())
        {
            a();
        }
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable && IsActiveAndEnabled)
        {
            Invoke();
        }
    }

    public void OnPointerDown(PointerEventData e) => _down = true;

    public void OnPointerUp(PointerEventData e) => _down = false;

    public void OnPointerEnter(PointerEventData e) => _hover = true;

    public void OnPointerExit(PointerEventData e)
    {
        _hover = false;
        _down = false;
    }

    /// <summary>The tint the renderer applies: dimmed when not interactable, lighter on hover, darker when pressed.</summary>
    public float Brightness => !IsInteractable ? 0.55f : _down ? 0.85f : _hover ? 1.12f : 1f;

    public bool IsPressedVisual => _down && PressScale && IsInteractable;
}
