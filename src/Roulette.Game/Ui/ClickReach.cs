using Roulette.Engine;

namespace Roulette.Game.Ui;

/// <summary>Whether a click at a button's centre would reach it: on the screen, shown, interactable and not behind a dialog, panel or overlay.</summary>
public static class ClickReach
{
    public static bool CanReach(GameObject button) => KeyboardFocus.Reachable(button, DrawOrder.Current(button.World)) != null;
}
