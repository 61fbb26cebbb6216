using System.Numerics;

namespace Roulette.Engine;

/// <summary>
/// The single pointer (the mouse, or one finger): held state, edges of this frame and position in screen,
/// canvas and world space. Hosts feed it before each frame.
/// </summary>
public sealed class PointerInput
{
    private readonly World _world;
    private bool _rawHeld;
    private Vector2 _rawScreen;
    private bool _pendingDown;
    private bool _pendingUp;

    internal PointerInput(World world) => _world = world;

    /// <summary>Screen pixels, y downwards, top-left origin (as windows report them).</summary>
    public Vector2 ScreenPosition { get; private set; }

    /// <summary>Canvas units, y upwards, origin at the canvas centre.</summary>
    public Vector2 CanvasPosition { get; private set; }

    public Vector2 WorldPosition => CanvasPosition / RectTransform.UnitsPerWorldUnit;

    public Vector2 CanvasDelta { get; private set; }

    public bool Held { get; private set; }
    public bool PressedThisFrame { get; private set; }
    public bool ReleasedThisFrame { get; private set; }
    public float ScrollDelta { get; private set; }
    private float _pendingScroll;

    /// <summary>0 or 1: the pointer counts as a touch while held.</summary>
    public int TouchCount => Held ? 1 : 0;

    /// <summary>Maps screen pixels to canvas units; hosts set it (letterboxing).</summary>
    public Func<Vector2, Vector2>? ScreenToCanvas { get; set; }

    public void SetScreenPosition(Vector2 screen) => _rawScreen = screen;

    public void SetHeld(bool held)
    {
        if (held && !_rawHeld)
        {
            _pendingDown = true;
        }

        if (!held && _rawHeld)
        {
            _pendingUp = true;
        }

        _rawHeld = held;
    }

    public void AddScroll(float delta) => _pendingScroll += delta;

    /// <summary>Places the pointer directly at a canvas point (tests).</summary>
    public void SetCanvasPosition(Vector2 canvas) => _rawScreen = CanvasToScreenDefault(canvas);

    internal void BeginFrame()
    {
        var previous = CanvasPosition;
        ScreenPosition = _rawScreen;
        CanvasPosition = (ScreenToCanvas ?? DefaultScreenToCanvas)(_rawScreen);
        CanvasDelta = CanvasPosition - previous;
        PressedThisFrame = _pendingDown;
        ReleasedThisFrame = _pendingUp;
        Held = _rawHeld || (_pendingDown && _pendingUp);
        if (_pendingDown && _pendingUp && !_rawHeld)
        {
            Held = true; // a press and release within one frame still counts as a press this frame
        }

        ScrollDelta = _pendingScroll;
        _pendingScroll = 0;
        _pendingDown = false;
        _pendingUp = false;
    }

    /// <summary>The pointer moved, was pressed, held, released or scrolled this frame: the player is there.</summary>
    public bool Moved => CanvasDelta != Vector2.Zero || Held || PressedThisFrame || ReleasedThisFrame || ScrollDelta != 0;

    internal void EndFrame()
    {
        if (ReleasedThisFrame && !_rawHeld)
        {
            Held = false;
        }
    }

    private Vector2 DefaultScreenToCanvas(Vector2 s) =>
        new(s.X - _world.CanvasSize.X / 2, _world.CanvasSize.Y / 2 - s.Y);

    private Vector2 CanvasToScreenDefault(Vector2 c) =>
        new(c.X + _world.CanvasSize.X / 2, _world.CanvasSize.Y / 2 - c.Y);
}
