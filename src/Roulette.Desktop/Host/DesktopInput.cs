using Raylib_cs;
using Roulette.Engine;

namespace Roulette.Desktop;

/// <summary>Feeds the mouse (as the single touch) and the keyboard into the world before each frame.</summary>
public static class DesktopInput
{
    private static readonly (KeyboardKey Raylib, Key Game)[] Keys =
    [
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Home, Key.Home),
        (KeyboardKey.End, Key.End),
        (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.S, Key.S),
        (KeyboardKey.T, Key.T),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.D, Key.D),
        (KeyboardKey.R, Key.R),
        (KeyboardKey.Zero, Key.Digit0),
        (KeyboardKey.One, Key.Digit1),
        (KeyboardKey.Two, Key.Digit2),
        (KeyboardKey.Three, Key.Digit3),
        (KeyboardKey.Four, Key.Digit4),
        (KeyboardKey.Five, Key.Digit5),
        (KeyboardKey.Six, Key.Digit6),
        (KeyboardKey.Seven, Key.Digit7),
        (KeyboardKey.Eight, Key.Digit8),
        (KeyboardKey.Nine, Key.Digit9),
        (KeyboardKey.Kp0, Key.Digit0),
        (KeyboardKey.Kp1, Key.Digit1),
        (KeyboardKey.Kp2, Key.Digit2),
        (KeyboardKey.Kp3, Key.Digit3),
        (KeyboardKey.Kp4, Key.Digit4),
        (KeyboardKey.Kp5, Key.Digit5),
        (KeyboardKey.Kp6, Key.Digit6),
        (KeyboardKey.Kp7, Key.Digit7),
        (KeyboardKey.Kp8, Key.Digit8),
        (KeyboardKey.Kp9, Key.Digit9),
        (KeyboardKey.F1, Key.F1),
        (KeyboardKey.F11, Key.F11),
    ];

    public static Key? Map(KeyboardKey raylibKey)
    {
        foreach (var (rl, key) in Keys)
        {
            if (rl == raylibKey)
            {
                return key;
            }
        }

        return null;
    }

    // What arrived while the game rested: each poll of the window's events clears Raylib's queues and wheel.
    private static readonly List<int> HeldKeys = [];
    private static readonly List<int> HeldChars = [];
    private static float _heldWheel;
    private static bool _heldRepeat;
    private static System.Numerics.Vector2 _fedMouse;
    private static bool _fedButton;

    public static void Feed(World world)
    {
        world.Input.SetScreenPosition(Raylib.GetMousePosition());
        world.Input.SetHeld(Raylib.IsMouseButtonDown(MouseButton.Left));
        var wheel = Raylib.GetMouseWheelMove() + _heldWheel;
        _heldWheel = 0;
        if (wheel != 0)
        {
            world.Input.AddScroll(wheel);
        }

        FeedKeys(world);
    }

    /// <summary>The keyboard alone (the autopilot replaces only the mouse).</summary>
    public static void FeedKeys(World world)
    {
        // What a rest compares the window's pointer with (the autopilot replaces it, but a moved mouse still wakes).
        _fedMouse = Raylib.GetMousePosition();
        _fedButton = Raylib.IsMouseButtonDown(MouseButton.Left);
        world.Keyboard.SetModifiers(
            Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift),
            Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt));
        // The pressed-key queue keeps a key pressed and released between two frames, which the key state loses.
        foreach (var k in HeldKeys)
        {
            Press(world, k);
        }

        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            Press(world, k);
        }

        if (_heldRepeat || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            world.Keyboard.Press(Key.Backspace);
        }

        foreach (var c in HeldChars)
        {
            world.Keyboard.TypeCodePoint(c);
        }

        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            world.Keyboard.TypeCodePoint(c);
        }

        HeldKeys.Clear();
        HeldChars.Clear();
        _heldRepeat = false;
    }

    /// <summary>
    /// Reads the window's events during a rest and keeps what the next frame must see; true when anything arrived
    /// (the pointer moved or pressed, a key, a character, the wheel, a resize, a request to close).
    /// </summary>
    public static bool PollDuringRest()
    {
        Raylib.PollInputEvents();
        var arrived = false;
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            HeldKeys.Add(k);
            arrived = true;
        }

        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            HeldChars.Add(c);
            arrived = true;
        }

        _heldRepeat |= Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace);
        var wheel = Raylib.GetMouseWheelMove();
        _heldWheel += wheel;
        return arrived || wheel != 0 || _heldRepeat
               || Raylib.GetMousePosition() != _fedMouse || Raylib.IsMouseButtonDown(MouseButton.Left) != _fedButton
               || Raylib.IsWindowResized() || Raylib.IsWindowMinimized() || Raylib.WindowShouldClose();
    }

    private static void Press(World world, int raylibKey)
    {
        if (Map((KeyboardKey)raylibKey) is { } key)
        {
            world.Keyboard.Press(key);
        }
    }
}
