using Roulette.Engine;

namespace Roulette.Game.Ui;

/// <summary>Where a full-screen panel's parts wait and how long they take to slide in or out.</summary>
public static class ScreenSlide
{
    public const float Seconds = 0.4f;
    public const float HiddenY = 500f;
    public const float ShownY = -40f;
    public const float HiddenX = 2500f;

    /// <summary>Puts an element that drops in above the screen, where it waits.</summary>
    public static void Park(GameObject? go)
    {
        if (go != null)
        {
            go.Rect.AnchoredY = HiddenY;
        }
    }
}
