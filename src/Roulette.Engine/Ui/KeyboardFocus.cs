using System.Numerics;

namespace Roulette.Engine;

/// <summary>
/// Tab and Shift+Tab walk a visible focus through the buttons and sliders a click could reach now (shown,
/// interactable, not covered by a dialog or overlay), in reading order; Enter or Space activates the focused button,
/// Left and Right move a focused slider. The focus stays hidden until Tab is pressed and hides again when the mouse
/// moves, so keys meant for the screen itself (Space, the arrows) reach it while no ring is shown.
/// </summary>
public sealed class KeyboardFocus : Component
{
    /// <summary>A centre this close in height to the one above it continues that row of the reading order.</summary>
    public const float RowTolerance = 24f;

    public const float SliderStep = 0.05f;

    private const float RingThickness = 5f;
    private const float RingMargin = 8f;
    private const int RingSortingOrder = 30_000;

    private const float ReseekSeconds = 0.25f;

    private float _reseekWait;
    // Four light sides and, just inside them, four dark ones: the ring reads on light and dark backgrounds alike.
    private readonly Image?[] _sides = new Image?[8];
    private GameObject? _ring;

    /// <summary>The focused button or slider, whether or not the ring shows.</summary>
    public Component? Focused { get; private set; }

    /// <summary>The ring is shown (after Tab, until the mouse moves).</summary>
    public bool Showing { get; private set; }

    /// <summary>False while something else owns the keys (a name being typed, a guided step).</summary>
    public Func<bool>? KeysFree;

    public Color RingColor = Color.White;

    public Color RingShade = Color.Black;

    protected internal override void Update()
    {
        var keys = World.Keyboard;
        if (World.Input.CanvasDelta != Vector2.Zero || World.Input.PressedThisFrame)
        {
            Showing = false;
        }

        var tab = keys.WasPressed(Key.Tab);
        var act = Showing && (keys.WasPressed(Key.Enter) || keys.WasPressed(Key.Space) || keys.WasPressed(Key.Left) || keys.WasPressed(Key.Right));
        if ((!tab && !act) || (KeysFree != null && !KeysFree()))
        {
            return;
        }

        if (tab)
        {
            keys.Consume(Key.Tab);
            Move(keys.ShiftHeld ? -1 : 1);
            return;
        }

        if (Focused == null || !Reachable(Focused))
        {
            // What was focused went away: the key only shows where the focus starts on the front-most screen now.
            Reseek();
            return;
        }

        switch (Focused)
        {
            case Button button when !keys.AltHeld && (keys.Consume(Key.Enter) | keys.Consume(Key.Space)):
                button.Invoke();
                break;
            case Slider slider when keys.Consume(Key.Left):
                slider.Value -= SliderStep;
                break;
            case Slider slider when keys.Consume(Key.Right):
                slider.Value += SliderStep;
                break;
        }
    }

    protected internal override void LateUpdate() => DrawRing();

    /// <summary>Moves the focus to the next (+1) or previous (-1) control in reading order and shows it.</summary>
    public void Move(int step)
    {
        var list = Candidates();
        if (list.Count == 0)
        {
            Focused = null;
            Showing = false;
            return;
        }

        var at = Focused == null ? -1 : list.IndexOf(Focused);
        var next = at < 0 ? (step > 0 ? 0 : list.Count - 1) : ((at + step) % list.Count + list.Count) % list.Count;
        // The first Tab shows where the focus is before it moves on.
        if (!Showing && at >= 0)
        {
            next = at;
        }

        Focused = list[next];
        Showing = true;
    }

    public void Hide() => Showing = false;

    /// <summary>The buttons and sliders a click could reach now, in reading order: rows from the top, then left to right.</summary>
    public List<Component> Candidates()
    {
        var order = DrawOrder.Current(World);
        var found = new List<(Component Control, Vector2 Centre)>();
        foreach (var c in World.FindObjectsOfType<Component>())
        {
            if (c is Button or Slider && Reachable(c, order) is { } centre)
            {
                found.Add((c, centre));
            }
        }

        return ReadingOrder(found);
    }

    /// <summary>
    /// Rows from the top, each left to right. A row is a run of centres each within <see cref="RowTolerance"/> of the one
    /// above it, so a raised chip or a taller button stays in its row (a comparer with a tolerance is not transitive, and
    /// sorting with one mixes rows).
    /// </summary>
    private static List<Component> ReadingOrder(List<(Component Control, Vector2 Centre)> found)
    {
        found.Sort((a, b) => b.Centre.Y.CompareTo(a.Centre.Y));
        var ordered = new List<Component>(found.Count);
        for (var start = 0; start < found.Count;)
        {
            var end = start + 1;
            while (end < found.Count && found[end - 1].Centre.Y - found[end].Centre.Y <= RowTolerance)
            {
                end++;
            }

            ordered.AddRange(found.GetRange(start, end - start).OrderBy(f => f.Centre.X).Select(f => f.Control));
            start = end;
        }

        return ordered;
    }

    private bool Reachable(Component control) => Reachable(control, DrawOrder.Current(World)) != null;

    /// <summary>The control's centre when a click there would reach it, else null.</summary>
    public static Vector2? Reachable(Component control, IReadOnlyList<GameObject> order) =>
        control.IsActiveAndEnabled ? Reachable(control.GameObject, order) : null;

    /// <summary>Where a click on the object would land when it would reach it (on screen, shown, interactable, uncovered).</summary>
    public static Vector2? Reachable(GameObject go, IReadOnlyList<GameObject> order)
    {
        if (!go.ActiveInHierarchy || go.GetComponent<Button>() is { IsInteractable: false })
        {
            return null;
        }

        var rect = go.Rect;
        var centre = rect.LocalToWorld(rect.LocalRect.Center);
        var half = go.World.CanvasSize / 2;
        if (MathF.Abs(centre.X) > half.X || MathF.Abs(centre.Y) > half.Y)
        {
            return null;
        }

        for (var hit = go.World.Events.RaycastAt(centre, order); hit != null; hit = hit.Parent)
        {
            if (hit == go)
            {
                return centre;
            }
        }

        return null;
    }

    /// <summary>Puts the focus on the first control of the front-most screen (none while nothing can be reached).</summary>
    private void Reseek() => Focused = Candidates().FirstOrDefault();

    private void DrawRing()
    {
        // A dialog opened over the focus, or the focused screen closed: follow to the front-most screen, a few times a second.
        if (Showing && (_reseekWait -= World.Time.DeltaTime) <= 0)
        {
            _reseekWait = ReseekSeconds;
            if (Focused == null || !Reachable(Focused))
            {
                Reseek();
            }
        }

        var show = Showing && Focused is { IsDestroyed: false } && Focused.GameObject.ActiveInHierarchy;
        if (!show)
        {
            _ring?.SetActive(false);
            return;
        }

        _ring ??= BuildRing();
        _ring.SetActive(true);
        Span<Vector2> corners = stackalloc Vector2[4];
        Focused!.GameObject.Rect.GetWorldCorners(corners);
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3])) - new Vector2(RingMargin);
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3])) + new Vector2(RingMargin);
        PlaceSides(0, min, max);
        var inset = new Vector2(RingThickness * 0.8f);
        PlaceSides(4, min + inset, max - inset);
    }

    private void PlaceSides(int first, Vector2 min, Vector2 max)
    {
        var size = max - min;
        var thick = first == 0 ? RingThickness : RingThickness * 0.6f;
        Place(_sides[first]!, new Vector2((min.X + max.X) / 2, max.Y), new Vector2(size.X + thick, thick));
        Place(_sides[first + 1]!, new Vector2((min.X + max.X) / 2, min.Y), new Vector2(size.X + thick, thick));
        Place(_sides[first + 2]!, new Vector2(min.X, (min.Y + max.Y) / 2), new Vector2(thick, size.Y));
        Place(_sides[first + 3]!, new Vector2(max.X, (min.Y + max.Y) / 2), new Vector2(thick, size.Y));
    }

    private static void Place(Image side, Vector2 centre, Vector2 size)
    {
        side.GameObject.Rect.SizeDelta = size;
        side.GameObject.Rect.CanvasPosition = centre;
    }

    private GameObject BuildRing()
    {
        var ring = World.CreateObject("KeyboardFocusRing");
        World.DontDestroyOnLoad(ring);
        var canvas = ring.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = RingSortingOrder;
        canvas.RaycasterEnabled = false;
        for (var i = 0; i < _sides.Length; i++)
        {
            var side = World.CreateObject("Side" + i, ring);
            var image = side.AddComponent<Image>();
            image.Sprite = "rect";
            image.Color = i < 4 ? RingColor : RingShade;
            image.RaycastTarget = false;
            _sides[i] = image;
        }

        return ring;
    }

    protected internal override void OnDestroy()
    {
        if (_ring != null)
        {
            Destroy(_ring);
        }
    }
}
