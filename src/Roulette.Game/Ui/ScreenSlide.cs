using Roulette.Engine;

namespace Roulette.Game;

/// <summary>
/// The motion of a full-screen panel (the VIP screen, the shop): the background fades in, then the container slides
/// in from the right and the back button and title drop in; closing runs it backwards. The profile strip stays in
/// front while the panel is open.
/// </summary>
public sealed class ScreenSlide
{
    public const float Seconds = 0.4f;
    public const float HiddenY = 500f;
    public const float ShownY = -40f;
    public const float HiddenX = 2500f;

    private readonly InFrontWhileOpen _profileFront = new();

    public Image? Background;
    public GameObject? Container;
    public GameObject? BackButton;
    public GameObject? Title;
    public GameObject? Profile;

    public void Show()
    {
        StopSlides();
        Container?.Parent?.SetAsLastSibling();
        _profileFront.Bring(Profile, Container?.Parent);
        if (Background == null)
        {
            SlideIn();
            return;
        }

        Background.GameObject.SetActive(true);
        Background.Fade(1f, Seconds).Then(SlideIn);
    }

    public void Hide()
    {
        StopSlides();
        BackButton?.Rect.MoveAnchoredY(HiddenY, Seconds, Ease.InBack);
        Title?.Rect.MoveAnchoredY(HiddenY, Seconds, Ease.InBack);
        if (Container == null)
        {
            AfterSlideOut();
            return;
        }

        Container.Rect.MoveAnchoredX(HiddenX, Seconds, Ease.InBack).Then(AfterSlideOut);
    }

    /// <summary>Puts an element that drops in above the screen, where it waits.</summary>
    public static void Park(GameObject? go)
    {
        if (go != null)
        {
            go.Rect.AnchoredY = HiddenY;
        }
    }

    private void SlideIn()
    {
        Container?.Rect.MoveAnchoredX(0, Seconds, Ease.OutBack);
        if (Background != null)
        {
            Background.RaycastTarget = true;
        }

        BackButton?.Rect.MoveAnchoredY(ShownY, Seconds, Ease.OutBack);
        Title?.Rect.MoveAnchoredY(ShownY, Seconds, Ease.OutBack);
    }

    private void AfterSlideOut()
    {
        if (Background == null)
        {
            _profileFront.Restore();
            return;
        }

        Background.RaycastTarget = false;
        Background.Fade(0f, Seconds).Then(_profileFront.Restore);
    }

    private void StopSlides()
    {
        foreach (var go in new[] { Background?.GameObject, Container, BackButton, Title })
        {
            if (go != null)
            {
                go.World.Tweens.KillTarget(go);
            }
        }
    }
}
