/*
 * Builds the left window of the statistics panel and stores the controls it makes in the
 * Statistics component, which must exist beforehand because its click handlers are wired in here.
 * Build works from top to bottom: two scope buttons and a divider, four segmented bars from Bar,
 * then the hot and cold blocks from NumberBlock. No figure is read here, so segments start at
 * equal widths, share labels start empty and number tiles start hidden. Bar and NumberBlock return
 * their arrays in creation order, and Build assigns the component's fields from them by index.
 */
using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Ui;

namespace Roulette.Game.Stats;

/// <summary>The statistics panel's left window: scope buttons, the four result bars, hot and cold numbers.</summary>
public static class StatisticsLeftWindowBuilder
{
    public const float BarLength = 518f;
    public const float BarHeight = 34f;
    public const float ScopeRowY = 370f;
    public const float DividerY = 312f;

    /// <summary>Share labels sit this far above their bar's centre; a squeezed one a row higher.</summary>
    public const float LabelRowY = 40f;
    /// <summary>
    /// A raised label is centred 40 + 28 = 68 above its bar. At 32 high its top reaches 84, still
    /// below the track of the next bar up, which begins at 120 - 25 = 95.
    /// </summary>
    public const float LabelRowStep = 28f;

    /// <summary>How far past the bar's right end the last label may run.</summary>
    public const float LabelOverhang = 50f;

    // Left end of every bar in the window: the bars are centred, their labels may run 50 units past the right end.
    private const float BarStartX = -BarLength / 2;

    /// <summary>
    /// With this pivot a segment's x is its left edge, so a change of width moves just the right
    /// edge.
    /// </summary>
    private static readonly Vector2 LeftPivot = new(0f, 0.5f);

    /// <summary>
    /// Name and Label are the names of the nodes to create; Label is not a displayed text.
    /// </summary>
    private readonly record struct Part(string Name, string Label, Color Fill, Color Text);

    public static GameObject Build(GameObject container, Statistics s)
    {
        var window = UiKit.Image(container, "LeftWindow", "panel", Color.White, -530, 0, 760, 880).GameObject;
        s.AllTimeButton = ScopeButton(window, "AllTimeButton", "Stat.AllTime", -175, ScopeRowY, s.AllTimeBtn);
        s.SessionButton = ScopeButton(window, "SessionButton", "Stat.Session", 175, ScopeRowY, s.SessionBtn);
        Divider(window, DividerY);

        // The order of the parts is both left to right on screen and the index order used below,
        // so moving a part means moving its assignments too.
        var colour = Bar(window, "ColourBar", 250,
            new Part("BarFillRed", "RedText", Color.Hex("#C8202A"), Color.Hex("#FF8A80")),
            new Part("BarFillBlack", "BlackText", Color.Hex("#2A2A2A"), Color.Hex("#F1ECE0")),
            new Part("BarFillGreen", "GreenText", Color.Hex("#17A653"), Color.Hex("#7BE8A0")));
        (s.BarFillRed, s.BarFillBlack, s.BarFillGreen) = (colour.Fills[0], colour.Fills[1], colour.Fills[2]);
        (s.RedText, s.BlackText, s.GreenText) = (colour.Labels[0], colour.Labels[1], colour.Labels[2]);

        var parity = Bar(window, "ParityBar", 130,
            new Part("BarFillEven", "EvenText", Color.Hex("#D6A136"), Color.Hex("#FFD97A")),
            new Part("BarFillOdd", "OddText", Color.Hex("#2C8C80"), Color.Hex("#7FE0D2")));
        (s.BarFillEven, s.BarFillOdd, s.EvenText, s.OddText) = (parity.Fills[0], parity.Fills[1], parity.Labels[0], parity.Labels[1]);

        var halves = Bar(window, "HalvesBar", 10,
            new Part("BarFillFirstHalf", "FirstHalfText", Color.Hex("#B8692A"), Color.Hex("#FFB780")),
            new Part("BarFillSecondHalf", "SecondHalfText", Color.Hex("#3570A8"), Color.Hex("#9CCBFF")));
        (s.BarFillFirstHalf, s.BarFillSecondHalf) = (halves.Fills[0], halves.Fills[1]);
        (s.FirstHalfText, s.SecondHalfText) = (halves.Labels[0], halves.Labels[1]);

        var dozens = Bar(window, "DozensBar", -110,
            new Part("BarFirstThird", "FirstThirdText", Color.Hex("#C9A13B"), Color.Hex("#FFE08A")),
            new Part("BarSecondThird", "SecondThirdText", Color.Hex("#A84B22"), Color.Hex("#FFA27C")),
            new Part("BarThirdThird", "ThirdThirdText", Color.Hex("#557A9A"), Color.Hex("#B5D6F2")));
        (s.BarFirstThird, s.BarSecondThird, s.BarThirdThird) = (dozens.Fills[0], dozens.Fills[1], dozens.Fills[2]);
        (s.FirstThirdText, s.SecondThirdText, s.ThirdThirdText) = (dozens.Labels[0], dozens.Labels[1], dozens.Labels[2]);

        // NumberBlock makes exactly three tiles, matching StatisticsFigures.HotColdCount; indexing
        // them here depends on that number.
        var (hot, hotEmpty) = NumberBlock(window, "HotNumbers", "Stat.Hot", Color.Hex("#FFB15C"), -185, "HotNumber");
        (s.HotNumber1Go, s.HotNumber2Go, s.HotNumber3Go, s.HotEmptyText) = (hot[0], hot[1], hot[2], hotEmpty);
        var (cold, coldEmpty) = NumberBlock(window, "ColdNumbers", "Stat.Cold", Color.Hex("#8FD3FF"), 185, "ColdNumber");
        (s.ColdNumber1Go, s.ColdNumber2Go, s.ColdNumber3Go, s.ColdEmptyText) = (cold[0], cold[1], cold[2], coldEmpty);
        return window;
    }

    /// <summary>A scope button; its caption's look is set by the component when a scope is chosen.</summary>
    public static Button ScopeButton(GameObject window, string name, string key, float x, float y, Action click, float w = 320)
    {
        // The caption is created empty because the localization key attached next supplies its
        // text.
        var button = UiKit.Button(window, name, "button_dark", x, y, w, 76, "", click, 30);
        LocalizedLabel.On(UiKit.Caption(button), key);
        return button;
    }

    /// <summary>
    /// The width follows the window less 40 units on both sides: 760 - 80 = 680 here.
    /// </summary>
    public static void Divider(GameObject window, float y) =>
        UiKit.Image(window, "Divider", "line", Theme.Gold.WithAlpha(110), 0, y, window.Rect.SizeDelta.X - 80, 3).RaycastTarget = false;

    // A dark track with the segments laid from its left end and the share labels above them.
    private static (Image[] Fills, Label[] Labels) Bar(GameObject window, string name, float y, params Part[] parts)
    {
        // The bar is centred 18 below y, which leaves room for the labels: for y = 250 the bar
        // centre is 232 and the label centre 272. The track is larger than the bar and shifted by
        // 2, so it shows 10 units on the left, 14 on the right and 8 above and below.
        var track = UiKit.Image(window, name + "Track", "pill", Color.Hex("#030B07").WithAlpha(230), BarStartX + BarLength / 2 + 2, y - 18,
            BarLength + 24, BarHeight + 16);
        track.RaycastTarget = false;
        var bar = UiKit.Node(window, name, BarStartX + BarLength / 2, y - 18, BarLength, BarHeight);
        var fills = new Image[parts.Length];
        var labels = new Label[parts.Length];
        // Equal starting widths: 259 for two parts, about 172.7 for three.
        var even = BarLength / parts.Length;
        for (var i = 0; i < parts.Length; i++)
        {
            var fill = UiKit.Image(bar, parts[i].Name, "rect", parts[i].Fill, i * even, 0, even, BarHeight, UiKit.Left);
            fill.Rect.Pivot = LeftPivot;
            fill.RaycastTarget = false;
            // The gloss is anchored to both sides of the fill with no extra width, so it stretches
            // with the segment, and it covers the upper half of the height.
            UiKit.Image(fill.GameObject, "Gloss", "gradient_v", Color.White.WithAlpha(40), 0, BarHeight / 4, 0, BarHeight / 2)
                .GameObject.Rect.SetAnchors(new Vector2(0, 0.5f), new Vector2(1, 0.5f));
            fills[i] = fill;
        }

        // A second loop puts the labels after all the fills among the bar's children.
        for (var i = 0; i < parts.Length; i++)
        {
            // The left anchor makes x count from the bar's left end, so a label starts level with
            // its own segment.
            var label = UiKit.Text(bar, parts[i].Label, "", Statistics.BarLabelFontSize, parts[i].Text, i * even, LabelRowY, 180, 32, TextAlign.Left, bold: true,
                anchor: UiKit.Left);
            label.Rect.Pivot = LeftPivot;
            label.WordWrap = false;
            labels[i] = label;
        }

        return (fills, labels);
    }

    /// <summary>
    /// Makes one plate with a caption, three number tiles named prefix + 1 to 3, and a message for
    /// when there are too few spins.
    /// </summary>
    private static (GameObject[] Tiles, Label Empty) NumberBlock(GameObject window, string name, string key, Color accent, float x, string prefix)
    {
        var plate = UiKit.Image(window, name, "panel_light", Color.White, x, -305, 340, 230).GameObject;
        var caption = UiKit.Text(plate, name + "Caption", "", 32, accent, 0, 76, 300, 46, bold: true);
        caption.Shadow = true;
        LocalizedLabel.On(caption, key);
        var tiles = new GameObject[3];
        for (var k = 0; k < 3; k++)
        {
            // Centres at -105, 0 and 105 leave 9 units between the 96-wide rims.
            var tile = UiKit.Image(plate, prefix + (k + 1), "circle", Theme.NumberBlack, -105 + k * 105, -28, 88, 88);
            tile.RaycastTarget = false;
            var label = UiKit.Text(tile.GameObject, "Number", "", 40, Color.White, 0, 1, 80, 60, bold: true);
            label.Shadow = true;
            label.WordWrap = false;
            UiKit.Image(tile.GameObject, "Rim", "ring", accent.WithAlpha(220), 0, 0, 96, 96).RaycastTarget = false;
            // The mark's condition is built from the tile's image, since the tile has no number
            // yet at this point.
            RedNumberMark.On(tile.GameObject, 0, -31, 12, RedNumberMark.WhileTintedRed(tile));
            tile.GameObject.SetActive(false);
            tiles[k] = tile.GameObject;
        }

        // The message occupies the same spot as the tile row, so whoever shows one must hide the
        // other; both start hidden.
        var empty = UiKit.Text(plate, name + "Empty", "", 26, Theme.Muted, 0, -28, 300, 90);
        LocalizedLabel.On(empty, "Stat.NotEnoughSpins");
        empty.GameObject.SetActive(false);
        return (tiles, empty);
    }
}
