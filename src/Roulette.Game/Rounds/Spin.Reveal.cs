using System.Collections;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Table;
using Roulette.Game.Ui;

namespace Roulette.Game.Rounds;

/// <summary>The reveal: the result badge, the table back in place, the wheel stopped and the winning areas lit.</summary>
public sealed partial class Spin
{
    public const float BadgeScaleSeconds = 0.5f;
    public const float BadgeShownSeconds = 1f;
    public const float HighlightSeconds = 1f;

    /// <summary>Called by the ball once it has settled in the result's pocket.</summary>
    public void StartSpinRoulette()
    {
        // The pocket stays out, holding the ball, until the wheel stops; its trigger closes now.
        if (Pocket(RandomNumber)?.GetComponent<BoxCollider2D>() is { } trigger)
        {
            trigger.Enabled = false;
        }

        ShowBadge();
        StartCoroutine(Reveal());
    }

    private void ShowBadge()
    {
        Log.Line("spin shows " + RouletteRules.ResultText(RandomNumber));
        if (WiningNumberText != null)
        {
            WiningNumberText.Text = RouletteRules.ResultText(RandomNumber);
        }

        var colour = RouletteRules.ResultColour(RandomNumber);
        RedBackground?.SetActive(colour == NumberColour.Red);
        BlackBackground?.SetActive(colour == NumberColour.Black);
        GreenBackground?.SetActive(colour == NumberColour.Green);
        World.Sound()?.WinNumber();
        NoWin?.SetActive(NothingComesBack());
        if (WiningNumberImage != null)
        {
            WiningNumberImage.SetActive(true);
            WiningNumberImage.Rect.UniformScale = 0f;
            WiningNumberImage.Rect.ScaleTo(1f, _pace.BadgeScaleSeconds, Ease.InOutSine);
        }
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
        if (WiningNumberImage is { } badge)
        {
            badge.Rect.ScaleTo(0f, _pace.BadgeScaleSeconds, Ease.InOutSine).Then(() => badge.SetActive(false));
        }

        SlideControls(away: false);
        SlideTable(0f, () => StartCoroutine(LightAndSettle()));
    }

    private IEnumerator LightAndSettle()
    {
        World.Tweens.Kill(RouletteTweenId);
        ReleaseBallFromPocket();
        LightWinningAreas(LitAlpha);
        World.Sound()?.GridFlash();
        yield return new WaitForSeconds(_pace.HighlightSeconds);
        LightWinningAreas(0);
        PayOutWin();
    }

    // The wheel has stopped: the ball stays where it lies, and the pocket is put away again.
    private void ReleaseBallFromPocket()
    {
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

    /// <summary>The result's areas: its number area first, then the outside areas that win with it.</summary>
    public IReadOnlyList<Slot> WinningAreasOf(int number)
    {
        var areas = new List<Slot>();
        if (NumberArea(number) is { } own)
        {
            areas.Add(own);
        }

        var names = RouletteRules.WinningAreas(number);
        foreach (var (name, slot) in Areas?.OutsideAreas() ?? [])
        {
            if (slot != null && names.Contains(name) && !areas.Contains(slot))
            {
                areas.Add(slot);
            }
        }

        return areas;
    }

    // The number area lights with the images tied to it; an outside area lights only its own highlight.
    private void LightWinningAreas(byte alpha)
    {
        var own = NumberArea(RandomNumber);
        foreach (var slot in WinningAreasOf(RandomNumber))
        {
            if (!ListOfWiningSlot.Contains(slot))
            {
                ListOfWiningSlot.Add(slot);
            }

            if (slot == own || slot.Highlight == null)
            {
                slot.SetAlphaTo(alpha);
            }
            else
            {
                slot.Highlight.Color = Color.White.WithAlpha(alpha);
            }
        }

        _numberAreaAlpha = alpha;
    }

    // Read from the area itself when it has a highlight; the spin's own last value otherwise.
    private byte NumberAreaAlpha() =>
        NumberArea(RandomNumber) is { Highlight: not null } area ? area.HighlightAlpha : _numberAreaAlpha;

    private byte _numberAreaAlpha;
}
