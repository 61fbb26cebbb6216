using Roulette.Engine;

namespace Roulette.Game.Tests;

/// <summary>A keyboard player's steps on the headless host: one key a frame, Shift held when asked.</summary>
internal static class KeyboardSteps
{
    public static KeyboardFocus Focus(World world) => world.FindObjectOfType<KeyboardFocus>()!;

    public static void Press(this HeadlessHost host, Key key, bool shift = false, double run = 0.05)
    {
        host.World.Keyboard.SetModifiers(shift, alt: false);
        host.World.Keyboard.Press(key);
        host.Run(run);
        host.World.Keyboard.SetModifiers(false, false);
    }

    /// <summary>Presses Tab until the named control has the focus; false when a whole round of Tabs never reaches it.</summary>
    public static bool TabTo(this HeadlessHost host, string name)
    {
        var seen = new HashSet<Component>();
        for (var i = 0; i < 200; i++)
        {
            host.Press(Key.Tab);
            if (Focus(host.World).Focused is not { } focused || !seen.Add(focused))
            {
                return false;
            }

            if (focused.GameObject.Name == name)
            {
                return true;
            }
        }

        return false;
    }
}
