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
    ];

    public static void Feed(World world)
    {
        world.Input.SetScreenPosition(Raylib.GetMousePosition());
        world.Input.SetHeld(Raylib.IsMouseButtonDown(MouseButton.Left));
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
        {
            world.Input.AddScroll(wheel);
        }

        foreach (var (rl, key) in Keys)
        {
            if (Raylib.IsKeyPressed(rl) || (key == Key.Backspace && Raylib.IsKeyPressedRepeat(rl)))
            {
                world.Keyboard.Press(key);
            }
        }

        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            world.Keyboard.TypeCodePoint(c);
        }
    }
}
