using Roulette.Engine;

namespace Roulette.Game.Table;

/// <summary>
/// Lifting an element gives it its own drawing layer above an overlay and its own touch input, so that it stays
/// visible and touchable while the main canvas ignores touches; dropping takes both away again.
/// </summary>
public static class ElementLift
{
    public const int LiftedSortingOrder = 3;

    public static void Lift(GameObject? element)
    {
        if (element == null)
        {
            return;
        }

        var canvas = element.GetComponent<Canvas>() ?? element.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = LiftedSortingOrder;
        canvas.RaycasterEnabled = true;
    }

    public static void Drop(GameObject? element)
    {
        if (element?.GetComponent<Canvas>() is not { } canvas)
        {
            return;
        }

        canvas.OverrideSorting = false;
        canvas.SortingOrder = 0;
        canvas.RaycasterEnabled = false;
    }

    public static bool IsLifted(GameObject? element) =>
        element?.GetComponent<Canvas>() is { OverrideSorting: true, SortingOrder: LiftedSortingOrder, RaycasterEnabled: true };
}
