using Roulette.Engine;

namespace Roulette.Game.Ui;

/// <summary>The Tab focus over every screen and dialog, kept for the whole run; a name being typed keeps its keys.</summary>
public static class KeyboardFocusSetup
{
    /// <summary>Puts the focus on <paramref name="holder"/>, kept for the whole run; a second one gives way to the first.</summary>
    public static KeyboardFocus Attach(GameObject holder)
    {
        var world = holder.World;
        if (world.Services.TryGet<KeyboardFocus>() is { IsDestroyed: false } existing)
        {
            world.Destroy(holder);
            return existing;
        }

        world.DontDestroyOnLoad(holder);
        var focus = holder.AddComponent<KeyboardFocus>();
        world.Services.Set(focus);
        focus.RingColor = Theme.GoldLight;
        focus.RingShade = Theme.Ink;
        focus.KeysFree = () => !world.FindObjectsOfType<TextInput>().Any(t => t.Focused);
        return focus;
    }
}
