/*
 * Draws the left window from the current record. DrawLeftWindow takes either the session or the
 * all-time counts, has StatisticsBars turn them into shares and offsets, then handles each bar in
 * a fixed order: segments and labels start sliding, texts are written, and PlaceLabels fits those
 * texts into rows. DrawHotAndCold refills the number slots afterwards. Bar parts, labels and slots
 * may be null, and the helpers skip what is absent. LookOf and SetText also serve the strip of
 * recent numbers, so a change to them shows there too.
 */
using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Ui;

namespace Roulette.Game.Stats;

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
    /// Each slot's own Image takes the colour and its first child holds the number's label;
    /// ShowNumbers relies on that layout.
    /// </summary>
    public GameObject? HotNumber1Go;
    public GameObject? HotNumber2Go;
    public GameObject? HotNumber3Go;
    public GameObject? ColdNumber1Go;
    public GameObject? ColdNumber2Go;
    public GameObject? ColdNumber3Go;
    public SpriteTint RedSpriteHotColdNumbers = new("circle", Theme.NumberRed);
    public SpriteTint BlackSpriteHotColdNumbers = new("circle", Theme.NumberBlack);
    public SpriteTint GreenSpriteHotColdNumbers = new("circle", Theme.NumberGreen);

    /// <summary>
    /// LookOf paints red what is listed here, and black whatever is neither green nor listed.
    /// </summary>
    public IReadOnlyList<int> RedSlotsOfPlayingTable = RouletteRules.RedSlotsOfPlayingTable;

    /// <summary>Shown in the hot or the cold box while it has no number to show.</summary>
    public Label? HotEmptyText;
    public Label? ColdEmptyText;

    /// <summary>
    /// Size tried first for each bar label; PlaceLabels falls back to the minimum below only when
    /// the text fits neither row.
    /// </summary>
    public const float BarLabelFontSize = 23f;
    public const float BarLabelMinFontSize = 18f;

    /// <summary>
    /// Counts of 18 red, 18 black and 1 green give shares of 48.6, 48.6 and 2.7 percent. Red is
    /// then about 250 units wide, the black label goes to 254, and the green one to 418, because
    /// its offset is capped at 414 before the gap of 4 is added. With no spins at all the shares
    /// come out equal, so a bar is never empty.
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
        SetText(RedText, StatisticsBars.NamedShareLabel(Loc.T(this, "Stat.Red"), colour.Share1));
        SetText(BlackText, StatisticsBars.NamedShareLabel(Loc.T(this, "Stat.Black"), colour.Share2));
        SetText(GreenText, StatisticsBars.NamedShareLabel(Loc.T(this, "Stat.Green"), colour.Share3));
        // Must follow the SetText calls, since the row is chosen from the width of the text just
        // written. The target offsets are passed in because the labels are still sliding and their
        // present positions would give the wrong room.
        PlaceLabels([0f, colour.Label2X, colour.Label3X], RedText, BlackText, GreenText);

        DrawBar(parity, BarFillEven, BarFillOdd, OddText);
        SetText(EvenText, StatisticsBars.NamedShareLabel(Loc.T(this, "Stat.Even"), parity.Share1));
        SetText(OddText, StatisticsBars.NamedShareLabel(Loc.T(this, "Stat.Odd"), parity.Share2));
        PlaceLabels([0f, parity.Label2X], EvenText, OddText);

        DrawBar(halves, BarFillFirstHalf, BarFillSecondHalf, SecondHalfText);
        SetText(FirstHalfText, StatisticsBars.FirstHalfLabel(halves.Share1));
        SetText(SecondHalfText, StatisticsBars.SecondHalfLabel(halves.Share2));
        PlaceLabels([0f, halves.Label2X], FirstHalfText, SecondHalfText);

        DrawBar(dozens, BarFirstThird, BarSecondThird, BarThirdThird, SecondThirdText, ThirdThirdText);
        SetText(FirstThirdText, StatisticsBars.FirstThirdLabel(dozens.Share1));
        SetText(SecondThirdText, StatisticsBars.SecondThirdLabel(dozens.Share2));
        SetText(ThirdThirdText, StatisticsBars.ThirdThirdLabel(dozens.Share3));
        PlaceLabels([0f, dozens.Label2X, dozens.Label3X], FirstThirdText, SecondThirdText, ThirdThirdText);

        DrawHotAndCold(session);
    }

    private void DrawHotAndCold(bool session)
    {
        var american = Save?.TableType ?? false;
        GameObject?[] hotGo = [HotNumber1Go, HotNumber2Go, HotNumber3Go];
        GameObject?[] coldGo = [ColdNumber1Go, ColdNumber2Go, ColdNumber3Go];
        // All slots are hidden first, so a list shorter than the previous scope's leaves no old
        // number standing.
        foreach (var go in hotGo.Concat(coldGo))
        {
            go?.SetActive(false);
        }

        ShowNumbers(hotGo, StatisticsFigures.HotNumbers(Record, session, american), HotEmptyText);
        ShowNumbers(coldGo, StatisticsFigures.ColdNumbers(Record, session, american), ColdEmptyText);
    }

    /// <summary>
    /// Entry k goes to slot k. Numbers beyond the last slot are dropped, and the empty label shows
    /// only when the list itself has no entries.
    /// </summary>
    private void ShowNumbers(GameObject?[] slots, IReadOnlyList<HotColdNumbersLIst> numbers, Label? empty)
    {
        empty?.GameObject.SetActive(numbers.Count == 0);
        for (var k = 0; k < numbers.Count && k < slots.Length; k++)
        {
            if (slots[k] is not { } go)
            {
                // An absent slot uses up its number; the later ones do not move forward.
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
    /// Green is tested before red, and black is the remainder, so a number unknown to both tests is
    /// drawn black.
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
        // Stops a slide still running from an earlier scope, which would otherwise pull against
        // the new one. It has to come before the two calls below, or it would cancel them.
        World.Tweens.KillTarget(segment.GameObject);
        // Only the width is animated; the height set by the layout is kept.
        rect.SizeTo(new Vector2(width, rect.SizeDelta.Y), ScreenSlide.Seconds);
        rect.MoveAnchoredX(x, ScreenSlide.Seconds);
    }

    // A label may use the room up to the next label on its row; a squeezed one moves up a row, or at worst shrinks
    // to the minimum size.
    private void PlaceLabels(float[] xs, params Label?[] labels)
    {
        // Arrange works on the whole row by index and measures each label, so a single missing
        // label leaves the row as it was.
        if (labels.Any(l => l == null))
        {
            return;
        }

        var metrics = World.TextMetrics;
        // With offsets 0, 254 and 418 the first label has 254 - 6 = 248 units on the lower row. A
        // wider text tries the upper row, where the limit is the next label already placed there,
        // or the bar's end plus the overhang.
        var places = BarLabelRows.Arrange(xs, (i, size) => TextLayout.Measure(labels[i]!.Text, size, labels[i]!.Bold, metrics).X,
            BarLabelFontSize, BarLabelMinFontSize, StatisticsLeftWindowBuilder.BarLength + StatisticsLeftWindowBuilder.LabelOverhang);
        for (var i = 0; i < labels.Length; i++)
        {
            var label = labels[i]!;
            label.WordWrap = false;
            label.FontSize = BarLabelFontSize;
            // The arranged size goes in as the minimum: 23 for a label that fits, 18 for a
            // squeezed one. FontSize is reset to 23 on each draw, so an earlier squeeze does not
            // linger.
            label.MinFontSize = places[i].FontSize;
            label.Rect.SizeDelta = label.Rect.SizeDelta with { X = MathF.Max(40, places[i].Room) };
            // Row 0 is the one next to the bar, row 1 one step further. Only the vertical position
            // is set here; the horizontal one belongs to the slide started by LabelAt.
            label.Rect.AnchoredY = StatisticsLeftWindowBuilder.LabelRowY + places[i].Row * StatisticsLeftWindowBuilder.LabelRowStep;
        }
    }

    private void LabelAt(Label? label, float x)
    {
        if (label == null)
        {
            return;
        }

        World.Tweens.KillTarget(label.GameObject);
        label.Rect.MoveAnchoredX(x, ScreenSlide.Seconds);
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
