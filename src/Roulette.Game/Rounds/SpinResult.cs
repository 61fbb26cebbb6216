using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Table;
using Roulette.Game.Ui;

namespace Roulette.Game.Rounds;

/// <summary>
/// What the player is shown of a spin's result: the number's badge (with the quiet line after a spin that returns
/// nothing), the winning areas lit, and the settled chips flying off the layout. The win pop-up is in the other file.
/// </summary>
public sealed partial class SpinResult : Component
{
    public const byte LitAlpha = 150;
    public const float BadgeScaleSeconds = 0.5f;
    public const float BadgeShownSeconds = 1f;
    public const float HighlightSeconds = 1f;
    public const float ChipFlySeconds = 0.4f;

    // The result badge, and the quiet line under it after a spin that returns nothing.
    public GameObject? WiningNumberImage;
    public GameObject? NoWin;
    public Label? WiningNumberText;
    public GameObject? RedBackground;
    public GameObject? BlackBackground;
    public GameObject? GreenBackground;

    // Where settled chips fly.
    public GameObject? ProfileAtTheTable;
    public GameObject? PiggyBankAnimateHere;
    public GameObject? PiggyFullAnimateHere;

    /// <summary>The areas lit for the spin under way, until its chips have gone.</summary>
    public List<Slot> ListOfWiningSlot { get; } = [];

    private byte _numberAreaAlpha;

    public void ShowBadge(int number, bool nothingComesBack, float scaleSeconds)
    {
        Log.Line("spin shows " + RouletteRules.ResultText(number));
        if (WiningNumberText != null)
        {
            WiningNumberText.Text = RouletteRules.ResultText(number);
        }

        var colour = RouletteRules.ResultColour(number);
        RedBackground?.SetActive(colour == NumberColour.Red);
        BlackBackground?.SetActive(colour == NumberColour.Black);
        GreenBackground?.SetActive(colour == NumberColour.Green);
        World.Sound()?.WinNumber();
        NoWin?.SetActive(nothingComesBack);
        if (WiningNumberImage != null)
        {
            WiningNumberImage.SetActive(true);
            WiningNumberImage.Rect.UniformScale = 0f;
            WiningNumberImage.Rect.ScaleTo(1f, scaleSeconds, Ease.InOutSine);
        }
    }

    public void HideBadge(float scaleSeconds)
    {
        if (WiningNumberImage is { } badge)
        {
            badge.Rect.ScaleTo(0f, scaleSeconds, Ease.InOutSine).Then(() => badge.SetActive(false));
        }
    }

    /// <summary>The result's areas: its number area first, then the outside areas that win with it.</summary>
    public static IReadOnlyList<Slot> WinningAreasOf(TableAreas? areas, int number)
    {
        var found = new List<Slot>();
        if (NumberArea(areas, number) is { } own)
        {
            found.Add(own);
        }

        var names = RouletteRules.WinningAreas(number);
        foreach (var (name, slot) in areas?.OutsideAreas() ?? [])
        {
            if (slot != null && names.Contains(name) && !found.Contains(slot))
            {
                found.Add(slot);
            }
        }

        return found;
    }

    // The number area lights with the images tied to it; an outside area lights only its own highlight.
    public void LightWinningAreas(TableAreas? areas, int number, byte alpha)
    {
        var own = NumberArea(areas, number);
        foreach (var slot in WinningAreasOf(areas, number))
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

    /// <summary>The result's number area is dark: read from the area itself when it has a highlight, from the last value set otherwise.</summary>
    public bool NumberAreaDark(TableAreas? areas, int number) =>
        (NumberArea(areas, number) is { Highlight: not null } area ? area.HighlightAlpha : _numberAreaAlpha) == 0;

    /// <summary>The winning chips fly to the player, the others to the piggy bank (its full picture when it is full).</summary>
    public void ClearChips(IReadOnlyList<Chip> winning, IReadOnlyList<Chip> losing, bool piggyFull)
    {
        var count = winning.Count + losing.Count;
        if (count > 1)
        {
            World.Sound()?.CoinsMoveBig();
        }
        else if (count == 1)
        {
            World.Sound()?.CoinsMoveSmall();
        }

        foreach (var chip in winning)
        {
            FlyAndVanish(chip, ProfileAtTheTable);
        }

        var piggy = piggyFull ? PiggyFullAnimateHere : PiggyBankAnimateHere;
        foreach (var chip in losing)
        {
            FlyAndVanish(chip, piggy);
        }
    }

    private static Slot? NumberArea(TableAreas? areas, int number) =>
        areas is { } a && number >= 0 && number < a.SlotsNumbers.Count ? a.SlotsNumbers[number] : null;

    private void FlyAndVanish(Chip chip, GameObject? target)
    {
        if (chip.IsDestroyed)
        {
            return;
        }

        var go = chip.GameObject;
        var flight = target != null
            ? go.Rect.MoveTo(target.Rect, ChipFlySeconds, Ease.InBack)
            : go.Rect.Move(TopRightCorner(), ChipFlySeconds, Ease.InBack);
        flight.Then(() => Destroy(go));
    }

    // Where chips go when the table has no such target: off towards the top right.
    private Vector2 TopRightCorner() =>
        new Vector2(World.CanvasSize.X / 2 - 160, World.CanvasSize.Y / 2 - 60) / RectTransform.UnitsPerWorldUnit;
}
