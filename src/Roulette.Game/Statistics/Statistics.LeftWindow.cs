/*
 * Draws four bars, for colour, parity, halves and dozens, and the hot and cold numbers.
 * DrawLeftWindow turns either the session or the overall counters of Record into bar geometry
 * through StatisticsBars, slides segments and labels into place with DrawBar, limits label widths
 * with FitLabels and writes the shares as text. It ends with DrawHotAndCold, which hides the six
 * number circles and shows those that have a number. Images and labels are optional: a missing one
 * is skipped and the rest is still drawn.
 */
using System.Numerics;
using Roulette.Engine;

namespace Roulette.Game;

/// <summary>The left window: how the results fell in four bars, and the hot and cold numbers.</summary>
public sealed partial class Statistics
{
    public Image? BarFillRed;
    public Image? BarFillBlack;
    public Image? BarFillGreen;
    public Label? RedText;
    public Label? BlackText;
    public Label? GreenText;
    public Image? BarFillEven;
    public Image? BarFillOdd;
    public Label? EvenText;
    public Label? OddText;
    public Image? BarFillFirstHalf;
    public Image? BarFillSecondHalf;
    public Label? FirstHalfText;
    public Label? SecondHalfText;
    public Image? BarFirstThird;
    public Image? BarSecondThird;
    public Image? BarThirdThird;
    public Label? FirstThirdText;
    public Label? SecondThirdText;
    public Label? ThirdThirdText;

    /// <summary>
    /// Each of these objects carries the circle image itself and the number's label on its first
    /// child; ShowNumbers relies on that arrangement.
    /// </summary>
    public GameObject? HotNumber1Go;
    public GameObject? HotNumber2Go;
    public GameObject? HotNumber3Go;
    public GameObject? ColdNumber1Go;
    public GameObject? ColdNumber2Go;
    public GameObject? ColdNumber3Go;
    /// <summary>
    /// The three looks share one sprite and differ only in tint.
    /// </summary>
    public SpriteTint RedSpriteHotColdNumbers = new("circle", Theme.NumberRed);
    public SpriteTint BlackSpriteHotColdNumbers = new("circle", Theme.NumberBlack);
    public SpriteTint GreenSpriteHotColdNumbers = new("circle", Theme.NumberGreen);

    public IReadOnlyList<int> RedSlotsOfPlayingTable = RouletteRules.RedSlotsOfPlayingTable;

    /// <summary>
    /// The flag only picks the set of counters. Both sets go through the same geometry and labels,
    /// so a switch slides the bars from one to the other.
    /// </summary>
    private void DrawLeftWindow(bool session)
    {
        var r = Record;
        var colour = session
            ? StatisticsBars.ThreePart(r.RedSession, r.BlackSession, r.GreenSession)
            : StatisticsBars.ThreePart(r.Red, r.Black, r.Green);
        var parity = session ? StatisticsBars.TwoPart(r.EvenSession, r.OddSession) : StatisticsBars.TwoPart(r.Even, r.Odd);
        var halves = session
            ? StatisticsBars.TwoPart(r.FirstHalfSession, r.SecondHalfSession)
            : StatisticsBars.TwoPart(r.FirstHalf, r.SecondHalf);
        var dozens = session
            ? StatisticsBars.ThreePart(r.FirstThirdSession, r.SecondThirdSession, r.ThirdThirdSession)
            : StatisticsBars.ThreePart(r.FirstThird, r.SecondThird, r.ThirdThird);

        DrawBar(colour, BarFillRed, BarFillBlack, BarFillGreen, BlackText, GreenText);
        // The fit uses the positions where the labels will come to rest, so the widths already
        // suit the end of the slide while the labels are still moving.
        FitLabels(colour.Label2X, colour.Label3X, RedText, BlackText);
        SetText(RedText, StatisticsBars.NamedShareLabel(Loc.T(this, "Stat.Red"), colour.Share1));
        SetText(BlackText, StatisticsBars.NamedShareLabel(Loc.T(this, "Stat.Black"), colour.Share2));
        SetText(GreenText, StatisticsBars.NamedShareLabel(Loc.T(this, "Stat.Green"), colour.Share3));

        DrawBar(parity, BarFillEven, BarFillOdd, OddText);
        // The second label is the last on a two-part bar, with no neighbour to run into, so its
        // width is left alone.
        FitLabels(parity.Label2X, null, EvenText, null);
        SetText(EvenText, StatisticsBars.NamedShareLabel(Loc.T(this, "Stat.Even"), parity.Share1));
        SetText(OddText, StatisticsBars.NamedShareLabel(Loc.T(this, "Stat.Odd"), parity.Share2));

        DrawBar(halves, BarFillFirstHalf, BarFillSecondHalf, SecondHalfText);
        FitLabels(halves.Label2X, null, FirstHalfText, null);
        SetText(FirstHalfText, StatisticsBars.FirstHalfLabel(halves.Share1));
        SetText(SecondHalfText, StatisticsBars.SecondHalfLabel(halves.Share2));

        DrawBar(dozens, BarFirstThird, BarSecondThird, BarThirdThird, SecondThirdText, ThirdThirdText);
        FitLabels(dozens.Label2X, dozens.Label3X, FirstThirdText, SecondThirdText);
        SetText(FirstThirdText, StatisticsBars.FirstThirdLabel(dozens.Share1));
        SetText(SecondThirdText, StatisticsBars.SecondThirdLabel(dozens.Share2));
        SetText(ThirdThirdText, StatisticsBars.ThirdThirdLabel(dozens.Share3));

        DrawHotAndCold(session);
    }

    private void DrawHotAndCold(bool session)
    {
        // Without a save the figures are those of the European table.
        var american = Save?.TableType ?? false;
        GameObject?[] hotGo = [HotNumber1Go, HotNumber2Go, HotNumber3Go];
        GameObject?[] coldGo = [ColdNumber1Go, ColdNumber2Go, ColdNumber3Go];
        // Hiding all six first removes circles left from an earlier draw when fewer numbers come
        // back this time.
        foreach (var go in hotGo.Concat(coldGo))
        {
            go?.SetActive(false);
        }

        ShowNumbers(hotGo, StatisticsFigures.HotNumbers(Record, session, american));
        ShowNumbers(coldGo, StatisticsFigures.ColdNumbers(Record, session, american));
    }

    /// <summary>
    /// Slot k takes number k. Surplus numbers are dropped, surplus slots stay hidden, and a missing
    /// slot loses its number instead of passing it on to the next.
    /// </summary>
    private void ShowNumbers(GameObject?[] slots, IReadOnlyList<HotColdNumbersLIst> numbers)
    {
        for (var k = 0; k < numbers.Count && k < slots.Length; k++)
        {
            if (slots[k] is not { } go)
            {
                continue;
            }

            var n = numbers[k].Number;
            if (go.GetComponent<Image>() is { } image)
            {
                LookOf(n, RedSpriteHotColdNumbers, BlackSpriteHotColdNumbers, GreenSpriteHotColdNumbers).ApplyTo(image);
            }

            SetText(go.ChildCount > 0 ? go.GetChild(0).GetComponent<Label>() : null, RouletteRules.ResultText(n));
            go.SetActive(true);
        }
    }

    /// <summary>
    /// Green is tested first; whatever is neither green nor in the red list counts as black.
    /// </summary>
    private SpriteTint LookOf(int number, SpriteTint red, SpriteTint black, SpriteTint green) =>
        RouletteRules.IsGreen(number) ? green : RedSlotsOfPlayingTable.Contains(number) ? red : black;

    // The first label stays at the bar's start; the others follow the segments' ends.
    private void DrawBar(ThreePartBar bar, Image? first, Image? second, Image? third, Label? label2, Label? label3)
    {
        Segment(first, 0f, bar.Width1);
        Segment(second, bar.Segment2X, bar.Width2);
        Segment(third, bar.Segment3X, bar.Width3);
        LabelAt(label2, bar.Label2X);
        LabelAt(label3, bar.Label3X);
    }

    private void DrawBar(TwoPartBar bar, Image? first, Image? second, Label? label2)
    {
        Segment(first, 0f, bar.Width1);
        Segment(second, bar.Segment2X, bar.Width2);
        LabelAt(label2, bar.Label2X);
    }

    private void Segment(Image? segment, float x, float width)
    {
        if (segment == null)
        {
            return;
        }

        var rect = segment.Rect;
        // An earlier slide may still be running. It is stopped before the new tweens start,
        // because killing by target afterwards would stop these as well.
        World.Tweens.KillTarget(segment.GameObject);
        rect.SizeTo(new Vector2(width, rect.SizeDelta.Y), SlideSeconds);
        rect.MoveAnchoredX(x, SlideSeconds);
    }

    // A label may use the room up to the next label; a long text shrinks there instead of running into it.
    private static void FitLabels(float label2X, float? label3X, Label? first, Label? second)
    {
        // The 6 units keep a gap before the next label. With label2X at 100 and label3X at 180 the
        // first label gets 94 and the second 74.
        Fit(first, label2X - 6);
        if (label3X is { } x3)
        {
            Fit(second, x3 - label2X - 6);
        }
    }

    private static void Fit(Label? label, float width)
    {
        if (label == null)
        {
            return;
        }

        // Short segments would leave almost no width, or a negative one, so 40 is the least:
        // label2X at 30 gives 24, which becomes 40.
        label.Rect.SizeDelta = label.Rect.SizeDelta with { X = MathF.Max(40, width) };
        label.WordWrap = false;
        // The lower limit never exceeds the label's own size: a size of 20 may shrink to 12, while
        // a size of 10 stays at 10.
        label.MinFontSize = MathF.Min(label.FontSize, 12);
    }

    private void LabelAt(Label? label, float x)
    {
        if (label == null)
        {
            return;
        }

        World.Tweens.KillTarget(label.GameObject);
        label.Rect.MoveAnchoredX(x, SlideSeconds);
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
