using Roulette.Engine;

namespace Roulette.Game;

/// <summary>The Tab focus over every screen and dialog, kept for the whole run; a name being typed keeps its keys.</summary>
public static class KeyboardFocusSetup
{
    public static KeyboardFocus Install(World world)
    {
        if (world.FindObjectOfType<KeyboardFocus>() is { } existing)
        {
            return existing;
        }

        var holder = world.CreateObject("KeyboardFocus");
        world.DontDestroyOnLoad(holder);
        var focus = holder.AddComponent<KeyboardFocus>();
        focus.RingColor = Theme.GoldLight;
        focus.RingShade = Theme.Ink;
        focus.KeysFree = () => !world.FindObjectsOfType<TextInput>().Any(t => t.Focused);
        return focus;
    }
}
