using Roulette.Engine;

namespace Roulette.Game;

/// <summary>Whether a click at a button's centre would reach it: shown, interactable and not behind a dialog, panel or overlay.</summary>
public static class ClickReach
{
    public static bool CanReach(GameObject button)
    {
        if (!button.ActiveInHierarchy || button.GetComponent<Button>() is { IsInteractable: false })
        {
            return false;
        }

        var hit = button.World.Events.RaycastAt(button.Rect.LocalToWorld(button.Rect.LocalRect.Center));
        for (var o = hit; o != null; o = o.Parent)
        {
            if (o == button)
            {
                return true;
            }
        }

        return false;
    }
}
