/*
 * Builds the widgets of the slip once and its rows on demand. Build finds or adds the
 * SettlementSlip on the manager, makes the badge, the window and the scrolled list, stores each
 * widget that changes later in the component's fields, and leaves badge and window hidden for the
 * component to show. SettlementSlip.DrawRows later calls Row and GroupRow for each round shown.
 * Headings and cells share the Columns table, and positions are measured from the parent's centre
 * with y upwards, except where an anchor is given.
 */
using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Ui;

namespace Roulette.Game.Rounds.Slip;

/// <summary>
/// The settlement slip of the table: the small badge of the last number that opens it, and the slip itself (the
/// number and its colour, a line for every bet, the totals, previous and next).
/// </summary>
public static class SettlementSlipBuilder
{
    public const float Width = 1180f;
    public const float Height = 860f;
    /// <summary>
    /// The columns below span exactly this width, from -540 to 400 + 140 = 540, which leaves 50
    /// free on each side of the window.
    /// </summary>
    public const float RowsWidth = 1080f;
    public const float RowsHeight = 370f;

    // The texts beside the number's disc start right of it.
    private const float TextX = -Width / 2 + 250 + 350;

    /// <summary>Left edges and widths of the columns: bet, covers, stake, ratio, returned.</summary>
    public static readonly (float X, float W, TextAlign Align)[] Columns =
    [
        (-540, 250, TextAlign.Left),
        (-280, 380, TextAlign.Left),
        (110, 170, TextAlign.Right),
        (300, 90, TextAlign.Center),
        (400, 140, TextAlign.Right),
    ];

    /// <summary>
    /// Matched to Columns by index, as are the cells in Row: a column added, removed or moved has
    /// to change in all three places.
    /// </summary>
    private static readonly string[] Headings = ["Slip.Bet", "Slip.Covers", "Slip.Stake", "Slip.Pays", "Slip.Returned"];

    public static SettlementSlip Build(GameObject root, GameObject main, GameObject manager)
    {
        // Reuses a component already on the manager, so that the history is fed by one slip and
        // not by two.
        var slip = manager.GetComponent<SettlementSlip>() ?? manager.AddComponent<SettlementSlip>();
        BuildOpenButton(main, slip);

        // Falls back to the root itself when it has no Panels node.
        var holder = UiKit.Fill(root.FindDeep("Panels") ?? root, "SettlementSlip");
        UiKit.Backdrop(holder, "SlipBackdrop", 0.7f);
        var panel = UiKit.Image(holder, "SlipWindow", "panel", Color.White, 0, 0, Width, Height).GameObject;
        var title = UiKit.Text(panel, "SlipTitle", "", 46, Theme.GoldLight, TextX, Height / 2 - 62, 700, 64, TextAlign.Left, bold: true);
        title.Shadow = true;
        title.WordWrap = false;
        LocalizedLabel.On(title, "Slip.Title");
        slip.PositionText = UiKit.Text(panel, "SlipPosition", "", 26, Theme.Muted, TextX, Height / 2 - 112, 700, 40, TextAlign.Left);
        slip.PositionText.WordWrap = false;
        slip.DrawText = UiKit.Text(panel, "SlipDraw", "", 24, Theme.Cream, TextX, Height / 2 - 152, 700, 36, TextAlign.Left);
        slip.DrawText.WordWrap = false;
        slip.DrawText.GameObject.SetActive(false);

        var rim = UiKit.Image(panel, "SlipNumberRim", "circle", Theme.Gold, -Width / 2 + 140, Height / 2 - 104, 150, 150);
        rim.RaycastTarget = false;
        // The disc is 134 wide on a rim of 150, which leaves a gold ring 8 wide. Its red is only a
        // starting tint, since Draw recolours it for each round.
        slip.NumberDisc = UiKit.Image(rim.GameObject, "SlipNumberDisc", "circle", Theme.NumberRed, 0, 0, 134, 134);
        slip.NumberDisc.RaycastTarget = false;
        // The mark is given the disc, not a fixed colour, because paging changes the disc's tint
        // after this is built.
        RedNumberMark.On(slip.NumberDisc.GameObject, 0, 50, 14, RedNumberMark.WhileTintedRed(slip.NumberDisc));
        slip.NumberText = UiKit.Text(rim.GameObject, "SlipNumber", "", 72, Theme.Cream, 0, 2, 130, 90, bold: true);
        slip.NumberText.Shadow = true;
        slip.NumberText.WordWrap = false;
        slip.ColourText = UiKit.Text(rim.GameObject, "SlipColour", "", 24, Theme.Cream, 0, -96, 200, 34, bold: true);
        slip.ColourText.WordWrap = false;

        // With a height of 860 this is 430 - 262 = 168. The rows' centre then falls at 168 - 30 -
        // 185 = -47, so the list runs from 138 down to -232, 30 above the totals rule at -262.
        var headY = Height / 2 - 262;
        for (var c = 0; c < Columns.Length; c++)
        {
            var (x, w, align) = Columns[c];
            // Columns holds left edges while the label is placed by its centre, hence the added
            // half width: the covers column sits at -280 + 190 = -90.
            var head = UiKit.Text(panel, "SlipHeading" + c, "", 22, Theme.Gold, x + w / 2, headY, w, 34, align, bold: true);
            head.WordWrap = false;
            LocalizedLabel.On(head, Headings[c]);
        }

        UiKit.Image(panel, "SlipRule", "line", Theme.Gold.WithAlpha(140), 0, headY - 24, RowsWidth, 3).RaycastTarget = false;
        BuildRows(panel, slip, headY - 30 - RowsHeight / 2);

        UiKit.Image(panel, "SlipTotalsRule", "line", Theme.Gold.WithAlpha(140), 0, -Height / 2 + 168, RowsWidth, 3).RaycastTarget = false;
        slip.TotalsText = UiKit.Text(panel, "SlipTotals", "", 30, Theme.Cream, 0, -Height / 2 + 130, RowsWidth, 50, bold: true);
        slip.TotalsText.WordWrap = false;

        // Previous and Next check their own bounds; the condition that governs each button is
        // attached later, in SettlementSlip.Start, which is why the fields must be filled by then.
        slip.PreviousButton = UiKit.Button(panel, "SlipPreviousButton", "button_dark", -360, -Height / 2 + 62, 280, 80, "", slip.Previous, 30);
        LocalizedLabel.On(UiKit.Caption(slip.PreviousButton), "Slip.Previous");
        slip.NextButton = UiKit.Button(panel, "SlipNextButton", "button_dark", -60, -Height / 2 + 62, 280, 80, "", slip.Next, 30);
        LocalizedLabel.On(UiKit.Caption(slip.NextButton), "Slip.Next");
        var close = UiKit.Button(panel, "SlipCloseButton", "button_gold", 340, -Height / 2 + 62, 300, 80, "", slip.Close, 32);
        LocalizedLabel.On(UiKit.Caption(close), "Slip.Close");

        // Open reads this object's active state, so the holder with its backdrop is stored, not
        // the inner window, and hiding it makes the slip start shut.
        slip.SlipPanel = holder;
        holder.SetActive(false);
        return slip;
    }

    /// <summary>One line of the slip, made when a slip is shown.</summary>
    public static GameObject Row(GameObject rows, int index, SlipLine line, SlipRowTexts texts)
    {
        // Rows hang from the top of the list, and half a row is added to reach the centre: index 0
        // lies at -29, index 1 at -87. Callers must pass consecutive indexes, or rows overlap or
        // leave gaps.
        var row = UiKit.Node(rows, "SlipLine" + index, 0, -SettlementSlip.RowHeight * (index + 0.5f), RowsWidth, SettlementSlip.RowHeight, UiKit.Top);
        // Every second row, from the first on, gets a faint band; it is 4 lower than the row, so 2
        // stay free above and below.
        if (index % 2 == 0)
        {
            UiKit.Image(row, "Band", "rect", Color.White.WithAlpha(14), 0, 0, RowsWidth, SettlementSlip.RowHeight - 4).RaycastTarget = false;
        }

        string[] cells = [texts.Bet, texts.Covers, texts.Stake, texts.Ratio, texts.Returned];
        for (var c = 0; c < Columns.Length; c++)
        {
            var (x, w, align) = Columns[c];
            // The list of covered numbers can be long, so this column alone wraps and may shrink
            // to size 14; the others stay on one line.
            var small = c == 1;
            var colour = c switch
            {
                0 => Theme.Cream,
                1 => Theme.Muted,
                4 => line.Won ? Theme.Success : Theme.Muted,
                _ => Theme.Cream,
            };
            var cell = UiKit.Text(row, "Cell" + c, cells[c], small ? 19 : 24, colour, x + w / 2, 0, w, SettlementSlip.RowHeight - 6, align, bold: c is 0 or 4);
            cell.WordWrap = small;
            cell.MinFontSize = small ? 14 : 16;
        }

        return row;
    }

    /// <summary>The heading of a call bet's lines: its name and totals in gold over a gold band.</summary>
    public static GameObject GroupRow(GameObject rows, int index, SlipLine totals, SlipRowTexts texts)
    {
        // Starts from an ordinary row, so a heading keeps the same columns; only the name is
        // recoloured afterwards, while stake and return keep the colours Row gave them.
        var row = Row(rows, index, totals, texts);
        var band = UiKit.Image(row, "GroupBand", "rect", Theme.Gold.WithAlpha(40), 0, 0, RowsWidth, SettlementSlip.RowHeight - 4);
        band.RaycastTarget = false;
        // The band is made after the cells, so it has to be moved to the front of the child order
        // to lie behind their text.
        band.GameObject.SetAsFirstSibling();
        // Relies on the name Row gives its first cell; renaming the cells there would silently
        // leave the heading in the ordinary colour.
        if (row.Find("Cell0")?.GetComponent<Label>() is { } name)
        {
            name.Color = Theme.GoldLight;
        }

        return row;
    }

    private static void BuildRows(GameObject panel, SettlementSlip slip, float y)
    {
        var viewport = UiKit.Image(panel, "SlipRowsViewport", "rect", Color.Black.WithAlpha(40), 0, y, RowsWidth, RowsHeight);
        viewport.GameObject.AddComponent<RectMask>();
        var content = UiKit.Node(viewport.GameObject, "SlipRows", 0, 0, RowsWidth, RowsHeight, UiKit.Top);
        // With the pivot on the top edge the list grows downwards when DrawRows sets its height,
        // so the first row stays in place. The height given above only lasts until then.
        content.Rect.Pivot = new Vector2(0.5f, 1f);
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Vertical = true;
        scroll.Content = content.Rect;
        scroll.Viewport = viewport.Rect;
        slip.Rows = content;
        slip.RowsScroll = scroll;
        // Placed under the viewport and not in the list, because DrawRows destroys every child of
        // the list each time it draws.
        var empty = UiKit.Text(viewport.GameObject, "SlipNoBets", "", 28, Theme.Muted, 0, 0, RowsWidth - 40, 60);
        LocalizedLabel.On(empty, "Slip.NoBets");
        slip.EmptyText = empty;
    }

    // A small badge of the last number, at the left edge under the piggy: it opens the slip of that round.
    private static void BuildOpenButton(GameObject main, SettlementSlip slip)
    {
        // Calls OpenLast directly, which checks only for an empty history; the other conditions
        // hold because UpdateOpenButton shows the badge only while CanOpen allows it.
        var button = UiKit.Button(main, "SlipButton", "circle", 100, -10, 100, 100, onClick: slip.OpenLast, tint: Theme.Gold, anchor: UiKit.Left);
        var disc = UiKit.Image(button.GameObject, "SlipButtonDisc", "circle", Theme.NumberGreen, 0, 0, 88, 88);
        disc.RaycastTarget = false;
        RedNumberMark.On(disc.GameObject, 0, 31, 10, RedNumberMark.WhileTintedRed(disc));
        var number = UiKit.Text(button.GameObject, "SlipButtonNumber", "", 40, Theme.Cream, 0, 6, 80, 52, bold: true);
        number.WordWrap = false;
        number.Shadow = true;
        var caption = UiKit.Image(button.GameObject, "SlipButtonTag", "pill", Theme.GoldDark, 0, -44, 96, 30);
        caption.RaycastTarget = false;
        var tag = UiKit.Text(caption.GameObject, "SlipButtonText", "", 18, Theme.Cream, 0, 0, 90, 28, bold: true);
        tag.WordWrap = false;
        LocalizedLabel.On(tag, "Slip.Open");
        slip.OpenButton = button.GameObject;
        slip.OpenButtonDisc = disc;
        slip.OpenButtonNumber = number;
        // Hidden until UpdateOpenButton finds a settled round to show.
        button.GameObject.SetActive(false);
    }
}
