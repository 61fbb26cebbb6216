/*
 * Builds the layout in one pass: the picture with its collider, the glow bands, the number cells,
 * then the outside cells, and last the references in TableAreas and TableAlpha. The order matters,
 * because bands created first lie under the cells, and the outside areas borrow highlights from
 * number cells that must already exist. NumberArea and OutsideArea both go through Area, which
 * makes the cell, its collider, its highlight and its Slot. Images take no raycasts; a dragged
 * chip is noticed by the colliders, through the trigger methods of Slot and TableAlpha.
 */
using System.Globalization;
using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Ui;

namespace Roulette.Game.Table;

/// <summary>The betting layout: the picture "Table" with every bet area as a <see cref="Slot"/>, their highlights and labels.</summary>
public static class TableLayoutBuilder
{
    /// <summary>The layout picture's centre in the table view.</summary>
    public static readonly Vector2 TablePosition = new(0, 60);

    /// <summary>Cells are drawn this much smaller than their area, so the picture shows between them as lines.</summary>
    private const float CellGap = 4f;

    /// <summary>
    /// Added to the full width and height, so a band reaches 5 units past its area on each side:
    /// 400 by 300 becomes 410 by 310.
    /// </summary>
    private const float BandGlow = 10f;

    /// <summary>
    /// The flag picks the picture and which zero cells are shown; the cells of both table types are
    /// created either way.
    /// </summary>
    public static TableAreas Build(GameObject tableBackground, bool american)
    {
        var size = LayoutGeometry.LayoutSize;
        var picture = UiKit.Image(tableBackground, "Table", american ? "layout_us" : "layout_eu", Color.White,
            TablePosition.X, TablePosition.Y, size.X + 40, size.Y + 40);
        picture.RaycastTarget = false;
        var table = picture.GameObject;
        var collider = table.AddComponent<BoxCollider2D>();
        // The picture is 40 units larger than the layout, so this trigger leaves out a margin of
        // 20 on each side.
        collider.Size = size;
        var alpha = table.AddComponent<TableAlpha>();
        alpha.Picture = picture;
        var areas = table.AddComponent<TableAreas>();
        areas.TableBoxCollider = collider;

        // Bands glow between the cells they cover when a dozen, a column or 1-18 lights.
        var dozenBands = Enumerable.Range(0, 3).Select(d =>
            Band(table, "Band" + LayoutGeometry.Dozens[d], new Vector2(LayoutGeometry.Dozen(d).X, LayoutGeometry.GridCentre.Y), new Vector2(400, 300))).ToArray();
        // ToArray runs the lazy Select at once, which creates the bands before the cells and gives
        // one fixed band per index for the loops below.
        var columnBands = Enumerable.Range(0, 3).Select(r =>
            Band(table, "Band" + LayoutGeometry.Columns[r], new Vector2(LayoutGeometry.GridCentre.X, LayoutGeometry.RowY(r)), new Vector2(1200, 100))).ToArray();
        // Numbers 1 to 18 fill six columns of 100 units, hence the width of 600 and a centre 250
        // to the right of the first column's centre.
        var lowBand = Band(table, "Band1_18", new Vector2(LayoutGeometry.ColumnX(1) + 250, LayoutGeometry.GridCentre.Y), new Vector2(600, 300));

        // Both zeros start under the same name; ShowTableType below renames and hides the one not
        // in use.
        var zeroEu = NumberArea(table, RouletteRules.Zero, LayoutGeometry.ZeroEuropean, LayoutGeometry.ZeroEuropeanSize, Theme.NumberGreen);
        var zeroUs = NumberArea(table, RouletteRules.Zero, LayoutGeometry.ZeroAmerican, LayoutGeometry.ZeroAmericanSize, Theme.NumberGreen);
        var doubleZero = NumberArea(table, RouletteRules.DoubleZero, LayoutGeometry.DoubleZero, LayoutGeometry.ZeroAmericanSize, Theme.NumberGreen);
        // The index is the number itself. Index 0 stays null until ShowTableType puts the shown
        // zero there.
        var numbers = new Slot[37];
        for (var n = 1; n <= 36; n++)
        {
            numbers[n] = NumberArea(table, n.ToString(CultureInfo.InvariantCulture), LayoutGeometry.Number(n), LayoutGeometry.NumberSize, Theme.ForNumber(n));
            if (RouletteRules.IsRed(n))
            {
                RedNumberMark.On(numbers[n].GameObject, -LayoutGeometry.Cell * 0.33f, LayoutGeometry.Cell * 0.33f, 14);
            }
        }

        var columns = new Slot[3];
        var columnLabels = new Label?[3];
        for (var r = 0; r < 3; r++)
        {
            (columns[r], columnLabels[r]) = OutsideArea(table, LayoutGeometry.Columns[r], LayoutGeometry.Column(r), new Vector2(100, 100), "Table.TwoToOne");
            // Set for the columns and the even-money areas; the dozens keep the default false.
            columns[r].CantBeCombinate = true;
            columns[r].TwoToOne = true;
            columns[r].TwoToOneImage = columnBands[r];
        }

        var dozens = new Slot[3];
        var dozenLabels = new Label?[3];
        string[] dozenKeys = ["Table.FirstTwelve", "Table.SecondTwelve", "Table.ThirdTwelve"];
        for (var d = 0; d < 3; d++)
        {
            (dozens[d], dozenLabels[d]) = OutsideArea(table, LayoutGeometry.Dozens[d], LayoutGeometry.Dozen(d), LayoutGeometry.DozenSize, dozenKeys[d]);
            var dozen = dozens[d];
            dozen.StTwelve = true;
            // One of the three flags is true for each dozen, and SetAlphaTo needs it to paint the
            // dozen's band.
            dozen.OneSTtwelve = d == 0;
            dozen.TwoSTtwelve = d == 1;
            dozen.ThreeSTtwelve = d == 2;
            dozen.OneTwoThreeSTtwelveImage = dozenBands[d];
            (dozen.Collider!.Size, dozen.Collider.Offset) = LayoutGeometry.DozenCollider();
        }

        // Keyed by name, so the lookups below do not depend on the drawing order. All six names
        // must occur in EvenMoneyOrder, or a lookup throws.
        var evenMoney = new Dictionary<string, (Slot Slot, Label? Label)>();
        for (var i = 0; i < 6; i++)
        {
            var name = LayoutGeometry.EvenMoneyOrder[i];
            // Ranges get plain digits, Even and Odd a localization key. Red and Black fall to the
            // last arm with neither, so they get no label and are marked by a diamond instead.
            var (key, plain) = name switch
            {
                RouletteRules.OneToEighteen => (null, "1-18"),
                RouletteRules.NineteenToThirtysix => (null, "19-36"),
                RouletteRules.Even => ("Table.Even", null),
                RouletteRules.Odd => ("Table.Odd", null),
                _ => ((string?)null, (string?)null),
            };
            var (slot, label) = OutsideArea(table, name, LayoutGeometry.EvenMoney(i), LayoutGeometry.EvenMoneySize, key, plain);
            slot.CantBeCombinate = true;
            if (name is RouletteRules.Red or RouletteRules.Black)
            {
                Diamond(slot.GameObject, name == RouletteRules.Red ? Theme.NumberRed : Theme.NumberBlack);
            }

            evenMoney[name] = (slot, label);
        }

        var red = evenMoney[RouletteRules.Red].Slot;
        red.Red = true;
        // These are the number cells' own highlight images, not copies. Number 1 is red and odd,
        // so its image is in both lists and shows the alpha written last.
        red.ListOfRedImages = [.. Enumerable.Range(1, 36).Where(RouletteRules.IsRed).Select(n => numbers[n].Highlight!)];
        var black = evenMoney[RouletteRules.Black].Slot;
        black.Black = true;
        black.ListOfBlackImages = [.. Enumerable.Range(1, 36).Where(RouletteRules.IsBlack).Select(n => numbers[n].Highlight!)];
        var even = evenMoney[RouletteRules.Even].Slot;
        even.Even = true;
        even.ListOfEvenImages = [.. Enumerable.Range(1, 36).Where(n => n % 2 == 0).Select(n => numbers[n].Highlight!)];
        var odd = evenMoney[RouletteRules.Odd].Slot;
        odd.Odd = true;
        odd.ListOfOddImages = [.. Enumerable.Range(1, 36).Where(n => n % 2 == 1).Select(n => numbers[n].Highlight!)];
        var low = evenMoney[RouletteRules.OneToEighteen].Slot;
        low.OneToEighteen = true;
        // One band stands for the whole range here, where the colour and parity areas light their
        // 18 numbers one by one.
        low.OneToEighteenImage = lowBand;

        // Row 0 is the bottom row, so the first text belongs to the top column, index 2.
        alpha.TwoToOneText = columnLabels[2];
        alpha.TwoToOneText2 = columnLabels[1];
        alpha.TwoToOneText3 = columnLabels[0];
        alpha.FirstTwelveText = dozenLabels[0];
        alpha.SecondTwelveText = dozenLabels[1];
        alpha.ThirdTwelveText = dozenLabels[2];
        alpha.OneToEighteenText = evenMoney[RouletteRules.OneToEighteen].Label;
        alpha.NineteenToThirtysixText = evenMoney[RouletteRules.NineteenToThirtysix].Label;
        alpha.EvenText = evenMoney[RouletteRules.Even].Label;
        alpha.OddText = evenMoney[RouletteRules.Odd].Label;

        areas.Slot0EU = zeroEu;
        areas.Slot0US = zeroUs;
        areas.Slot00 = doubleZero;
        areas.SlotsNumbers = [.. numbers];
        // Must follow the assignment of SlotsNumbers and the three zero slots: it fills index 0
        // and, on the American table, appends "00" as index 37.
        areas.ShowTableType(american);

        areas.Red = red;
        areas.Black = black;
        areas.Even = even;
        areas.Odd = odd;
        areas.OneToEighteen = low;
        areas.NineteenToThirtysix = evenMoney[RouletteRules.NineteenToThirtysix].Slot;
        areas.OneStTwelveLeft = dozens[0];
        areas.OneStTwelveMidlle = dozens[1];
        areas.OneStTwelveRight = dozens[2];
        areas.TwoToOneBottom = columns[0];
        areas.TwoToOneMiddle = columns[1];
        areas.TwoToOneTop = columns[2];
        // Skip(1) leaves out the null at index 0 of the array. The list has 51 areas: 3 zero
        // cells, 36 numbers, 3 columns, 3 dozens and 6 even-money areas. Hidden zeros are
        // included, so TableAreas.Area also checks that an object is active.
        areas.AllFields = [zeroEu, zeroUs, doubleZero, .. numbers.Skip(1), .. columns, .. dozens, .. evenMoney.Values.Select(v => v.Slot)];
        return areas;
    }

    /// <summary>
    /// The name serves as identifier and as printed text; renaming the object later leaves the
    /// label unchanged.
    /// </summary>
    private static Slot NumberArea(GameObject table, string name, Vector2 position, Vector2 size, Color colour)
    {
        var slot = Area(table, name, position, size, colour, LayoutGeometry.NumberCollider(size));
        var label = UiKit.Text(slot.GameObject, "Number", name, 44, Theme.Cream, 0, 0, size.X, size.Y, bold: true);
        label.WordWrap = false;
        label.Shadow = true;
        return slot;
    }

    /// <summary>An outside area with its label: a localized key, or a plain text of numbers.</summary>
    private static (Slot, Label?) OutsideArea(GameObject table, string name, Vector2 position, Vector2 size, string? key, string? plain = null)
    {
        var slot = Area(table, name, position, size, Theme.Felt, LayoutGeometry.OutsideCollider(size));
        if (key == null && plain == null)
        {
            return (slot, null);
        }

        // The label is 8 units smaller than its area, so a 100 by 100 column cell gets 92 by 92. A
        // key is only the first text here, until LocalizedLabel ties the label to it.
        var label = UiKit.Text(slot.GameObject, "Text", key ?? plain!, 30, Color.White, 0, 0, size.X - 8, size.Y - 8, bold: true);
        label.WordWrap = false;
        label.Shadow = true;
        if (key != null)
        {
            LocalizedLabel.On(label, key);
        }

        return (slot, label);
    }

    /// <summary>
    /// Drawn size and collider size are separate: a 100 by 100 area is drawn as 96 by 96, while its
    /// collider takes the size the caller passes.
    /// </summary>
    private static Slot Area(GameObject table, string name, Vector2 position, Vector2 size, Color colour, Vector2 colliderSize)
    {
        var cell = UiKit.Image(table, name, "rect", colour, position.X, position.Y, size.X - CellGap, size.Y - CellGap);
        cell.RaycastTarget = false;
        var go = cell.GameObject;
        var collider = go.AddComponent<BoxCollider2D>();
        collider.Size = colliderSize;
        // Created before the callers add a label, so the label stays above the lit highlight.
        var highlight = UiKit.Image(go, "Highlight", "rect", Color.White.WithAlpha(0), 0, 0, size.X - CellGap, size.Y - CellGap);
        highlight.RaycastTarget = false;
        // The collider is already on the object, since Slot.Awake looks for one there when its
        // field is unset.
        var slot = go.AddComponent<Slot>();
        slot.Highlight = highlight;
        slot.Collider = collider;
        return slot;
    }

    /// <summary>
    /// Starts fully transparent; it shows only when the Slot that holds it paints it through
    /// SetAlphaTo.
    /// </summary>
    private static Image Band(GameObject table, string name, Vector2 position, Vector2 size)
    {
        var band = UiKit.Image(table, name, "rect", Color.White.WithAlpha(0), position.X, position.Y, size.X + BandGlow, size.Y + BandGlow);
        band.RaycastTarget = false;
        return band;
    }

    private static void Diamond(GameObject slot, Color colour)
    {
        var diamond = UiKit.Image(slot, "Diamond", "round", colour, 0, 0, 50, 50);
        diamond.RaycastTarget = false;
        diamond.GameObject.Rect.RotationZ = 45;
        // Moved to the first place among the children, so the highlight, created earlier in Area,
        // is drawn over the diamond.
        diamond.GameObject.SetSiblingIndex(0);
    }
}
