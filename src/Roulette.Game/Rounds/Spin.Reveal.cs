using System.Collections;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Services;
using Roulette.Game.Table;
using Roulette.Game.Ui;

namespace Roulette.Game.Rounds;

/// <summary>The reveal and the outcome: the badge, the table back in place, the wheel stopped, the areas lit, the settlement shown.</summary>
public sealed partial class Spin
{
    // The highlight has ended, so the outcome may show.
    private bool _revealed;

    // Settled early (the app went to the background mid-spin): the outcome shows once the wheel has revealed it.
    private RoundSettled? _pendingOutcome;

    private bool WinPopUpOpen => Result is { WinPopUpOpen: true };

    /// <summary>
    /// A spin under way settles at once (before the table parks its chips): its result was fixed when it started,
    /// so its stake is no longer the player's to take back. The animation carries on when the app returns.
    /// </summary>
    public void SettleNow()
    {
        if (Settlement.Open)
        {
            Settlement.Settle();
        }
    }

    /// <summary>Called by the ball once it has settled in the result's pocket.</summary>
    public void StartSpinRoulette()
    {
        Wheel?.CloseTrigger(RandomNumber);
        Result?.ShowBadge(RandomNumber, NothingComesBack(), _pace.BadgeScaleSeconds);
        StartCoroutine(Reveal());
    }

    // Chips were staked and none of them covers the result: the vanishing chips are not the only word of it.
    private bool NothingComesBack()
    {
        if (Rack is not { } rack || rack.ListOfOrderedChip.Count == 0)
        {
            return false;
        }

        var names = new List<string>(8);
        foreach (var chip in rack.ListOfOrderedChip)
        {
            names.Clear();
            names.AddRange(chip.SlotsWhereIsChipPlaced.Select(s => s.GameObject.Name));
            if (RouletteRules.IsWinning(names, RandomNumber))
            {
                return false;
            }
        }

        return true;
    }

    private IEnumerator Reveal()
    {
        yield return new WaitForSeconds(_pace.BadgeScaleSeconds + _pace.BadgeShownSeconds);
        Result?.HideBadge(_pace.BadgeScaleSeconds);
        SlideControls(away: false);
        SlideTable(0f, () => StartCoroutine(LightAndSettle()));
    }

    private IEnumerator LightAndSettle()
    {
        Wheel?.Stop();
        Result?.LightWinningAreas(Areas, RandomNumber, SpinResult.LitAlpha);
        World.Sound()?.GridFlash();
        yield return new WaitForSeconds(_pace.HighlightSeconds);
        Result?.LightWinningAreas(Areas, RandomNumber, 0);
        PayOutWin();
    }

    private void PayOutWin()
    {
        _revealed = true;
        if (Settlement.Open)
        {
            Settlement.Settle();
        }
        else if (_pendingOutcome is { } round)
        {
            _pendingOutcome = null;
            ShowOutcome(round);
        }
    }

    private void OnOutcome(RoundSettled round)
    {
        if (_revealed)
        {
            ShowOutcome(round);
        }
        else
        {
            _pendingOutcome = round;
        }
    }

    private void ShowOutcome(RoundSettled round)
    {
        if (round.Won > 0 && Result != null)
        {
            Result.ShowWin(round.Won, Mode.IsTournament, _pace, AfterWinPopUp);
        }
        else
        {
            ClearChips();
            Settlement.ReportToRun(round.Won);
        }
    }

    private void ClearChips() =>
        Result?.ClearChips(Settlement.ListOfWiningChips, Settlement.ListOfLoseChips, _table?.PiggyFull() == true);

    private void AfterWinPopUp(long win)
    {
        ClearChips();
        if (RouletteIsSpinByStrategy)
        {
            Settlement.ReportToRun(win);
            return;
        }

        if (Mode.BigWinThreshold is { } threshold && win >= threshold)
        {
            World.Services.TryGet<AdsManager>()?.ShowInterstitial(() => Analytics?.Ads("Interstitial", "BigWin"));
        }
    }

    // The spin ends once the settled chips have gone and the layout is dark again.
    private void CheckEndOfSpin()
    {
        var lit = Result?.ListOfWiningSlot;
        if ((lit == null || lit.Count == 0) && Settlement.ListOfLoseChips.Count == 0)
        {
            return;
        }

        if (World.AnyWithTag(Tags.Chip) || Result?.NumberAreaDark(Areas, RandomNumber) == false)
        {
            return;
        }

        lit?.Clear();
        Settlement.Cleared();
        _spinHold.Release();
        _table?.Run.SpinSettled();
        _table?.RateUs?.ShoulBeOpened();
    }
}
