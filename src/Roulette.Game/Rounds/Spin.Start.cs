using System.Numerics;
using Roulette.Engine;
using Roulette.Game.BettingSystems;
using Roulette.Game.Core;
using Roulette.Game.Fairness;
using Roulette.Game.Table;
using Roulette.Game.Ui;

namespace Roulette.Game.Rounds;

/// <summary>Starting a spin: the checks, the result, the wheel and the ball, and the table sliding aside.</summary>
public sealed partial class Spin
{
    public const float SlideSeconds = 0.4f;
    public const float TableSlideSeconds = 0.6f;
    // Far enough that nothing of the table, from its left edge on, stays on the canvas while the wheel turns.
    public const float TableAsideX = 2000f;
    public const float WheelShowSeconds = 0.3f;
    public const float BallLaunchAngle = -60f;
    public static readonly Vector2 BallLaunchPosition = new(390, 0);

    // Fixed when the spin starts, so a setting changed mid-spin waits for the next one.
    private SpinPace _pace = SpinPace.Normal;

    /// <summary>Starts a spin when the table is ready; bound to the spin button with false, called with true by the strategy engine.</summary>
    public void SpinStartButton(bool SpinByStrategy)
    {
        var rack = Rack;
        var layoutEmpty = rack == null || rack.ListOfOrderedChip.Count == 0;
        // The player's own press also waits for every dialog in front of the table; a run's and a tournament's do not.
        var playerMay = SpinByStrategy || Mode.IsTournament || Gate.Allows(TableActions.Spin);
        var ready = SpinButtonClickable && playerMay && World.Input.TouchCount <= 1 && (!layoutEmpty || Mode.IsTournament);
        if (!ready)
        {
            if (SpinButtonClickable && playerMay && layoutEmpty)
            {
                RefuseEmptyLayout();
            }

            return;
        }

        if (Analytics is { FirstSession: true } analytics)
        {
            analytics.Tutorial(5);
        }

        World.Sound()?.Click();
        // Holds the table (claims included) until the settled chips have gone.
        _spinHold.Take(this);

        _pace = SpinPace.For(Save?.QuickSpin ?? false, Mode);
        RouletteIsSpinByStrategy = SpinByStrategy;
        ListOfSlotFromStrategy = SpinByStrategy && GetComponent<StrategyGamePlay>() is { } strategy
            ? [.. strategy.WhereIsChipPlaced]
            : [];

        SlideControls(away: true);
        RandomNumber = ChooseResult();
        SaveRoundInFlight();
        _roundOpen = true;
        _revealed = false;
        _pendingOutcome = null;
        LaunchBall();
        TurnWheel();
        SlideTable(TableAsideX, OpenResultPocketLater);
    }

    private void RefuseEmptyLayout()
    {
        var banner = Balance?.PopUpNotEnoughBalance ?? World.FindObjectOfType<PopUpNotEnoughBalance>(includeInactive: true);
        banner?.OnSetActive(Loc.T(this, "PopUp.PlaceBet"));
        if (SpinButton != null && !World.Tweens.IsTweening(SpinButton))
        {
            SpinButton.Rect.ShakePosition(0.5f, 2.5f, 10, 90, fadeOut: true);
        }
    }

    private int ChooseResult()
    {
        LastDraw = DrawResult();
        return LastDraw.Number;
    }

    private SpinDraw DrawResult()
    {
        if (Save is { FirstPlaySkipRebuy: true })
        {
            GetComponent<Tutorial>()?.EndOfFirstPartOfTutorial();
            return SpinDraw.Tutorial(ResultChooser.TutorialResult);
        }

        if (ResultOverride is { } forced)
        {
            return SpinDraw.Unseeded(forced());
        }

        var chipAreas = World.FindGameObjectsWithTag(Tags.Chip)
            .Select(g => g.GetComponent<Chip>())
            .OfType<Chip>()
            .Select(c => (IReadOnlyList<string>)[.. c.SlotsWhereIsChipPlaced.Select(s => s.GameObject.Name)])
            .ToList();
        return ResultChooser.ChooseDraw(SegmentsOfRoullete, Save?.winRate ?? 0, chipAreas, World.Random.Range, SeededDraw(), log: Log.Line);
    }

    /// <summary>The table's controls slide out of the way (away) or back (at rest).</summary>
    private void SlideControls(bool away)
    {
        var ease = away ? Ease.OutBack : Ease.InBack;
        Slide(BackButton, away ? 300 : -39, ease);
        if (!RouletteIsSpinByStrategy)
        {
            Slide(ChipScrollrect, away ? -300 : 15, ease);
        }

        Slide(Statistic, away ? 300 : 0, ease);
        Slide(PiggyBank, away ? 300 : 0, ease);
        Slide(Profile, away ? 300 : -30, ease);
    }

    private static void Slide(GameObject? control, float y, Ease ease) => control?.Rect.MoveAnchoredY(y, SlideSeconds, ease);

    private void LaunchBall()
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
        Ball.EntriesToLand = _pace.EntriesBeforeLanding;
        Ball.StartSpining = true;
        World.Sound()?.BallSpinStart();
        Ball.StartCoroutine(Ball.TurnOnBallLoopWithDelay(0.2f));
    }

    // Clockwise at 359 degrees per 3.5 s until the reveal stops it.
    private void TurnWheel() =>
        RouletteTop?.Rect.RotateBy(-359f, 3.5f, Ease.Linear).SetLoops(-1, LoopType.Incremental).SetId(RouletteTweenId);

    private void SlideTable(float x, Action onArrived)
    {
        var aside = x != 0f;
        if (Roulette?.GetComponent<CanvasGroup>() is { } wheelView)
        {
            wheelView.Fade(aside ? 1f : 0f, aside ? WheelShowSeconds : _pace.TableSlideSeconds);
        }

        TableBackground?.Rect.MoveAnchoredX(x, _pace.TableSlideSeconds, Ease.OutQuad);
        if (Game != null)
        {
            Game.Rect.MoveAnchoredX(x, _pace.TableSlideSeconds, Ease.OutQuad).Then(onArrived);
        }
        else
        {
            onArrived();
        }
    }

    // The table is out of the way: the ball may now feel the one pocket that will open.
    private void OpenResultPocketLater()
    {
        Ball?.SetTriggersLive(true);
        var wait = World.Random.Range(_pace.PocketWaitMin, _pace.PocketWaitMax);
        Invoke(() => OpenPocket(Pocket(RandomNumber)), wait);
    }

    private static void OpenPocket(GameObject? pocket)
    {
        if (pocket == null)
        {
            return;
        }

        pocket.SetActive(true);
        if (pocket.GetComponent<BoxCollider2D>() is { } trigger)
        {
            trigger.Enabled = true;
        }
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
