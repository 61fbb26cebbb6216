using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Ui;

namespace Roulette.Game.Rounds;

/// <summary>
/// The wheel and the ball as the player sees them: the European or American wheel, its pockets (all closed but the
/// result's once the table is aside), the turning, the launch of the ball and its release when the wheel stops.
/// </summary>
public sealed class SpinWheel : Component
{
    public const string RouletteTweenId = "Roulette";
    public const float WheelShowSeconds = 0.3f;
    public const float BallLaunchAngle = -60f;
    public static readonly Vector2 BallLaunchPosition = new(390, 0);

    public GameObject? RouletteTopEu;
    public GameObject? RouletteTopUs;
    public GameObject? Roulette;
    public Ball? Ball;

    /// <summary>The wheel in play.</summary>
    public GameObject? RouletteTop { get; private set; }

    /// <summary>Its pockets (each with its trigger), found by the number area's name.</summary>
    public List<GameObject> ListOfNumbersOnRulette { get; private set; } = [];

    // The European wheel until the table says otherwise.
    protected override void Awake() => Prepare(american: false);

    /// <summary>Shows the wheel of the table's kind and collects its pockets.</summary>
    public void Prepare(bool american)
    {
        RouletteTopEu?.SetActive(!american);
        RouletteTopUs?.SetActive(american);
        RouletteTop = american ? RouletteTopUs : RouletteTopEu;
        ListOfNumbersOnRulette = RouletteTop == null
            ? []
            : [.. RouletteTop.Children.Where(c => c.GetComponent<BoxCollider2D>() != null)];
    }

    public GameObject? Pocket(int number)
    {
        var name = RouletteRules.NumberAreaName(number);
        return ListOfNumbersOnRulette.FirstOrDefault(p => p.Name == name);
    }

    /// <summary>Every pocket closed, the wheel turned to its start and the ball sent round it.</summary>
    public void LaunchBall(int entriesBeforeLanding)
    {
        if (Ball != null && Roulette != null)
        {
            Ball.GameObject.SetParent(Roulette);
            Ball.GameObject.SetAsLastSibling();
        }

        foreach (var pocket in ListOfNumbersOnRulette)
        {
            ClosePocket(pocket);
        }

        if (RouletteTop != null)
        {
            RouletteTop.Rect.RotationZ = 180f;
        }

        if (Ball == null)
        {
            return;
        }

        Ball.Rect.AnchoredPosition = BallLaunchPosition;
        Ball.Rect.RotationZ = BallLaunchAngle;
        Ball.RouletteTop = RouletteTop;
        Ball.EntriesToLand = entriesBeforeLanding;
        Ball.StartSpining = true;
        World.Sound()?.BallSpinStart();
        Ball.StartCoroutine(Ball.TurnOnBallLoopWithDelay(0.2f));
    }

    // Clockwise at 359 degrees per 3.5 s until the reveal stops it.
    public void Turn() =>
        RouletteTop?.Rect.RotateBy(-359f, 3.5f, Ease.Linear).SetLoops(-1, LoopType.Incremental).SetId(RouletteTweenId);

    /// <summary>Shown while the table is aside, faded out as it comes back.</summary>
    public void Show(bool shown, float tableSlideSeconds)
    {
        if (Roulette?.GetComponent<CanvasGroup>() is { } view)
        {
            view.Fade(shown ? 1f : 0f, shown ? WheelShowSeconds : tableSlideSeconds);
        }
    }

    // The table is out of the way: the ball may now feel the one pocket that will open.
    public void LiveTriggers() => Ball?.SetTriggersLive(true);

    public void OpenPocket(int number)
    {
        if (Pocket(number) is not { } pocket)
        {
            return;
        }

        pocket.SetActive(true);
        if (pocket.GetComponent<BoxCollider2D>() is { } trigger)
        {
            trigger.Enabled = true;
        }
    }

    /// <summary>The ball has settled: the pocket stays out, holding it, until the wheel stops; its trigger closes now.</summary>
    public void CloseTrigger(int number)
    {
        if (Pocket(number)?.GetComponent<BoxCollider2D>() is { } trigger)
        {
            trigger.Enabled = false;
        }
    }

    /// <summary>The wheel stops; the ball stays where it lies, and the pocket is put away again.</summary>
    public void Stop()
    {
        World.Tweens.Kill(RouletteTweenId);
        if (Ball?.GameObject is not { } ball || ball.Parent is not { } pocket || !ListOfNumbersOnRulette.Contains(pocket))
        {
            return;
        }

        if (Roulette != null)
        {
            ball.SetParent(Roulette, keepWorldPosition: true);
        }

        ClosePocket(pocket);
    }

    // Switched off and put away: a closed pocket is no longer found by a search for its number's name.
    private static void ClosePocket(GameObject pocket)
    {
        if (pocket.GetComponent<BoxCollider2D>() is { } trigger)
        {
            trigger.Enabled = false;
        }

        pocket.SetActive(false);
    }
}
