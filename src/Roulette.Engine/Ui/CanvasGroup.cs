using System.Runtime.CompilerServices;

namespace Roulette.Engine;

/// <summary>Fades a whole subtree and can stop it from catching pointer events.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;
    public bool BlocksRaycasts { get; set; } = true;
    public bool Interactable { get; set; } = true;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float AlphaFor(GameObject go)
    {
        var a = 1f;
        for (var o = go; o != null; o = o.Parent)
        {
            if (o.GetComponent<CanvasGroup>() is { } g && g.Enabled)
            {
                a *= g.Alpha;
            }
        }

        return a;
    }

    /// <summary>Whether the object's graphics catch rays; a group that is only not interactable still blocks them.</summary>
    public static bool BlocksFor(GameObject go)
    {
        for (var o = go; o != null; o = o.Parent)
        {
            if (o.GetComponent<CanvasGroup>() is { Enabled: true, BlocksRaycasts: false })
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether controls on the object may react: false inside any group that is not interactable.</summary>
    public static bool InteractableFor(GameObject go)
    {
        for (var o = go; o != null; o = o.Parent)
        {
            if (o.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false })
            {
                return false;
            }
        }

        return true;
    }
}
