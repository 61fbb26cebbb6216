using Roulette.Engine;

namespace Roulette.Game;

/// <summary>Whether a click at a button's centre would reach it: on the screen, shown, interactable and not behind a dialog, panel or overlay.</summary>
public static class ClickReach
{
    public static bool CanReach(GameObject button)
    {
        if (!button.ActiveInHierarchy || button.GetComponent<Button>() is { IsInteractable: false })
        {
            return false;
        }

        // A button slid off the screen cannot be clicked either.
        var centre = button.Rect.LocalToWorld(button.Rect.LocalRect.Center);
        var half = button.World.CanvasSize / 2;
        if (MathF.Abs(centre.X) > half.X || MathF.Abs(centre.Y) > half.Y)
        {
            return false;
        }

        var hit = button.World.Events.RaycastAt(centre);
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
