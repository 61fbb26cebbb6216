using Roulette.Engine;
using Roulette.Game.Core;

namespace Roulette.Game.Ui;

/// <summary>
/// F11 and Alt+Enter switch between the window and borderless full screen; the choice is saved and asked of the
/// host again at the next start.
/// </summary>
public sealed class FullScreenSwitch : PersistentManager<FullScreenSwitch>
{
    private IWindowMode? _window;

    // Looked up when first needed: a host without a window has none, and the choice is then only saved.
    private IWindowMode? Window => _window ??= World.Services.TryGet<IWindowMode>();

    protected override void Start()
    {
        if (IsPrimary && World.Services.TryGet<SaveSystem>() is { FullScreen: true })
        {
            Window?.SetFullScreen(true);
        }
    }

    protected override void Update()
    {
        var keys = World.Keyboard;
        if (keys.Consume(Key.F11) || (keys.AltHeld && keys.Consume(Key.Enter)))
        {
            Toggle();
        }
    }

    public void Toggle()
    {
        if (World.Services.TryGet<SaveSystem>() is not { } save)
        {
            return;
        }

        save.FullScreen = !(Window?.FullScreen ?? save.FullScreen);
        save.Save();
        Window?.SetFullScreen(save.FullScreen);
    }
}
