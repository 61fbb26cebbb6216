using Roulette.Engine;

namespace Roulette.Game.Ui;

/// <summary>
/// A full-screen panel that slides (the VIP screen, the shop): the background fades in, then the container slides in
/// from the right and the back button and title drop in; closing runs it backwards. The profile strip stays in front
/// while the panel is open.
/// </summary>
public sealed class SlidingPanel : Component
{
    private readonly InFrontWhileOpen _profileFront = new();

    public Image? Background;
    public GameObject? Container;
    public GameObject? BackButton;
    public GameObject? Title;
    public GameObject? Profile;

    protected override void Awake()
    {
        ScreenSlide.Park(BackButton);
        ScreenSlide.Park(Title);
    }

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
        Background.Fade(1f, ScreenSlide.Seconds).Then(SlideIn);
    }

    public void Hide()
    {
        StopSlides();
        BackButton?.Rect.MoveAnchoredY(ScreenSlide.HiddenY, ScreenSlide.Seconds, Ease.InBack);
        Title?.Rect.MoveAnchoredY(ScreenSlide.HiddenY, ScreenSlide.Seconds, Ease.InBack);
        if (Container == null)
        {
            AfterSlideOut();
            return;
        }

        Container.Rect.MoveAnchoredX(ScreenSlide.HiddenX, ScreenSlide.Seconds, Ease.InBack).Then(AfterSlideOut);
    }

    private void SlideIn()
    {
        Container?.Rect.MoveAnchoredX(0, ScreenSlide.Seconds, Ease.OutBack);
        if (Background != null)
        {
            Background.RaycastTarget = true;
        }

        BackButton?.Rect.MoveAnchoredY(ScreenSlide.ShownY, ScreenSlide.Seconds, Ease.OutBack);
        Title?.Rect.MoveAnchoredY(ScreenSlide.ShownY, ScreenSlide.Seconds, Ease.OutBack);
    }

    private void AfterSlideOut()
    {
        if (Background == null)
        {
            _profileFront.Restore();
            return;
        }

        Background.RaycastTarget = false;
        Background.Fade(0f, ScreenSlide.Seconds).Then(_profileFront.Restore);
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
