using Roulette.Engine;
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
        // The areas of a strategy's spin are fixed at its start.
        IReadOnlyList<Slot> strategyAreas = SpinByStrategy && _table?.Run is { } strategy ? strategy.SpinAreas : [];

        SlideControls(away: true);
        RandomNumber = ChooseResult();
        Settlement.Launch(strategyAreas);
        _revealed = false;
        _pendingOutcome = null;
        Wheel?.LaunchBall(_pace.EntriesBeforeLanding);
        Wheel?.Turn();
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
            _table?.Tutorial?.EndOfFirstPartOfTutorial();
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
        return ResultChooser.ChooseDraw(Segments, Save?.winRate ?? 0, chipAreas, World.Random.Range, SeededDraw(), log: Log.Line);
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

    private void SlideTable(float x, Action onArrived)
    {
        Wheel?.Show(x != 0f, _pace.TableSlideSeconds);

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
        Wheel?.LiveTriggers();
        var wait = World.Random.Range(_pace.PocketWaitMin, _pace.PocketWaitMax);
        Invoke(() => Wheel?.OpenPocket(RandomNumber), wait);
    }
}
