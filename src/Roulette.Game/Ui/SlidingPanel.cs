using Roulette.Engine;

namespace Roulette.Game.Ui;

/// <summary>
/// A full-screen panel that slides (statistics, strategies, the club, the VIP screen, the shop): the background fades
/// in, then the container slides in from the right and the back button and title drop in; closing runs it
/// backwards. The profile strip stays in front while the panel is open. Opening or closing again mid-slide takes
/// over from where the parts are, and the interrupted slide's callback never runs.
/// </summary>
public sealed class SlidingPanel : Component
{
    private readonly InFrontWhileOpen _profileFront = new();

    public Image? Background;
    public GameObject? Container;
    public GameObject? BackButton;
    public GameObject? Title;
    public GameObject? Profile;

    /// <summary>The panel's holder (this object) is switched off once faded out, so a closed panel costs the frame nothing.</summary>
    public bool OffWhileClosed;

    /// <summary>Makes <paramref name="holder"/> slide with these parts.</summary>
    public static SlidingPanel On(GameObject holder, Image? background, GameObject? container, GameObject? backButton, GameObject? title,
        GameObject? profile)
    {
        var panel = holder.AddComponent<SlidingPanel>();
        panel.Background = background;
        panel.Container = container;
        panel.BackButton = backButton;
        panel.Title = title;
        panel.Profile = profile;
        return panel;
    }

    protected override void Awake()
    {
        ScreenSlide.Park(BackButton);
        ScreenSlide.Park(Title);
    }

    /// <param name="shown">Runs once the container has slid in.</param>
    public void Show(Action? shown = null)
    {
        StopSlides();
        GameObject.SetActive(true);
        Container?.Parent?.SetAsLastSibling();
        _profileFront.Bring(Profile, Container?.Parent);
        if (Background == null)
        {
            SlideIn(shown);
            return;
        }

        Background.GameObject.SetActive(true);
        Background.Fade(1f, ScreenSlide.Seconds).Then(() => SlideIn(shown));
    }

    /// <param name="hidden">Runs once the container has slid out, as the background starts to fade.</param>
    public void Hide(Action? hidden = null)
    {
        StopSlides();
        BackButton?.Rect.MoveAnchoredY(ScreenSlide.HiddenY, ScreenSlide.Seconds, Ease.InBack);
        Title?.Rect.MoveAnchoredY(ScreenSlide.HiddenY, ScreenSlide.Seconds, Ease.InBack);
        if (Container == null)
        {
            AfterSlideOut(hidden);
            return;
        }

        Container.Rect.MoveAnchoredX(ScreenSlide.HiddenX, ScreenSlide.Seconds, Ease.InBack).Then(() => AfterSlideOut(hidden));
    }

    private void SlideIn(Action? shown)
    {
        var slide = Container?.Rect.MoveAnchoredX(0, ScreenSlide.Seconds, Ease.OutBack);
        if (Background != null)
        {
            Background.RaycastTarget = true;
        }

        BackButton?.Rect.MoveAnchoredY(ScreenSlide.ShownY, ScreenSlide.Seconds, Ease.OutBack);
        Title?.Rect.MoveAnchoredY(ScreenSlide.ShownY, ScreenSlide.Seconds, Ease.OutBack);
        if (shown == null)
        {
            return;
        }

        if (slide == null)
        {
            shown();
        }
        else
        {
            slide.Then(shown);
        }
    }

    private void AfterSlideOut(Action? hidden)
    {
        if (Background == null)
        {
            Closed();
        }
        else
        {
            Background.RaycastTarget = false;
            Background.Fade(0f, ScreenSlide.Seconds).Then(Closed);
        }

        hidden?.Invoke();
    }

    private void Closed()
    {
        _profileFront.Restore();
        if (OffWhileClosed)
        {
            GameObject.SetActive(false);
        }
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
