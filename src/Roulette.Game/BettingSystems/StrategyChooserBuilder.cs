/*
 * Builds the chooser's picture of the table and hands its pieces to a StrategiesVariants. Build
 * draws the cells first, then lays twelve hidden panels over them, and finally stores the panel
 * list and the hint label in the chooser. CellOf is the single source of positions, so cells,
 * marks and pickable buttons line up. The order of the panels, and of the buttons inside the pair
 * panel, is a contract with the chooser's index constants. The default fields and the zero
 * variants are also assigned to the chooser here, for its later calls to SetTable and ShowVariant.
 */
using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Table;
using Roulette.Game.Ui;

namespace Roulette.Game.BettingSystems;

/// <summary>
/// The variant chooser's small table: the cells of the layout, and over them the twelve panels that mark where
/// each system bets (even-money fields, James Bond, Strategy 666) or offer the fields to pick from.
/// </summary>
public static class StrategyChooserBuilder
{
    public const float Cell = 46f;
    public const float BandHeight = 40f;
    /// <summary>
    /// Fourteen cells across are the zero, twelve columns of numbers and the 2:1 column; down come
    /// three rows of numbers and two bands. That makes 14 × 46 = 644 by 3 × 46 + 2 × 40 = 218.
    /// </summary>
    public static readonly Vector2 PictureSize = new(14 * Cell, 3 * Cell + 2 * BandHeight);

    private static readonly Color MarkTint = Theme.GoldLight.WithAlpha(170);
    /// <summary>
    /// The left-to-right order of the even-money cells on the picture; the captions in DrawCells
    /// are matched to it by index.
    /// </summary>
    private static readonly string[] EvenMoneyOrder = [.. LayoutGeometry.EvenMoneyOrder];
    /// <summary>
    /// The order of the even-money panels and of the second half of the pair panel; separate from
    /// EvenMoneyOrder, which sets positions.
    /// </summary>
    private static readonly string[] PanelEvenMoney =
        [RouletteRules.Red, RouletteRules.Black, RouletteRules.Even, RouletteRules.Odd, RouletteRules.OneToEighteen, RouletteRules.NineteenToThirtysix];
    /// <summary>
    /// Must hold exactly as many fields as PairThreeToOneButtons, because the chooser splits the
    /// pair panel by that count.
    /// </summary>
    private static readonly string[] ThreeToOne =
        [RouletteRules.OneStTwelve, RouletteRules.TwoStTwelve, RouletteRules.ThreeStTwelve, RouletteRules.TwoToOneTop, RouletteRules.TwoToOneMiddle, RouletteRules.TwoToOneBottom];

    /// <summary>
    /// Coordinates are measured from the picture's centre with y growing upwards, so the left edge
    /// is -322 and the top edge 109.
    /// </summary>
    private static float Left => -PictureSize.X / 2;
    private static float TopEdge => PictureSize.Y / 2;

    /// <summary>
    /// Must have run before the chooser looks up a system's panels; with an empty panel list it
    /// would find none to show.
    /// </summary>
    public static void Build(GameObject parent, StrategiesVariants chooser, float x, float y)
    {
        // The 16 extra units leave a margin of 8 around the cells.
        var picture = UiKit.Image(parent, "TableForVariants", "rect", Theme.FeltDark, x, y, PictureSize.X + 16, PictureSize.Y + 16);
        // The chooser attaches its next-panel listener to this button, so removing it would leave
        // the even-money panels without a way to change.
        picture.GameObject.AddComponent<Button>().PressScale = false;
        chooser.TableForVariants = picture;
        var board = picture.GameObject;
        DrawCells(board, chooser);

        var panels = new List<GameObject>();
        // Fills indices 0 to 5; the six panels added below take 6 to 11 and must keep the order of
        // the chooser's constants.
        foreach (var field in PanelEvenMoney)
        {
            panels.Add(MarkPanel(board, field, [field]));
        }

        panels.Add(MarkPanel(board, "JamesBond", [RouletteRules.NineteenToThirtysix, "SixLine13", RouletteRules.Zero]));
        panels.Add(MarkPanel(board, "ReverseJamesBond", [RouletteRules.OneToEighteen, "SixLine19", RouletteRules.Zero]));
        panels.Add(MarkPanel(board, "Strategy666", [.. Enumerable.Range(1, 35).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture))]));
        panels.Add(StraightUpPanel(board, chooser));
        panels.Add(AnyBetPanel(board, chooser));
        panels.Add(PairPanel(board, chooser));
        // All start hidden; the chooser turns on the one it needs.
        foreach (var panel in panels)
        {
            panel.SetActive(false);
        }

        chooser.ListOfVariants = panels;
        // Starts empty, as the text depends on the system and is written by the chooser.
        var hint = UiKit.Text(parent, "VariantHint", "", 24, Theme.Muted, x, y - PictureSize.Y / 2 - 30, PictureSize.X, 36);
        hint.WordWrap = false;
        chooser.HintText = hint;
    }

    /// <summary>A field's cell on the small table, in the picture's units (centre and size).</summary>
    public static (Vector2 Centre, Vector2 Size) CellOf(string field)
    {
        // The numbers begin one cell in, to the right of the zero.
        var numberLeft = Left + Cell;
        switch (field)
        {
            case "0EU":
                // One zero over the full height of three rows; the American pair below shares the
                // same column, each with half of it.
                return (new(Left + Cell / 2, TopEdge - 1.5f * Cell), new(Cell, 3 * Cell));
            case "0US":
                return (new(Left + Cell / 2, TopEdge - 0.75f * Cell), new(Cell, 1.5f * Cell));
            case RouletteRules.DoubleZero:
                return (new(Left + Cell / 2, TopEdge - 2.25f * Cell), new(Cell, 1.5f * Cell));
            case RouletteRules.TwoToOneTop or RouletteRules.TwoToOneMiddle or RouletteRules.TwoToOneBottom:
                // Rows count from the top, 0 to 2.
                var row = field == RouletteRules.TwoToOneTop ? 0 : field == RouletteRules.TwoToOneMiddle ? 1 : 2;
                return (new(numberLeft + 12 * Cell + Cell / 2, TopEdge - row * Cell - Cell / 2), new(Cell, Cell));
            case "SixLine13" or "SixLine19":
                var first = field == "SixLine13" ? 13 : 19;
                var col = (first - 1) / 3;
                // Centred on the line between the two columns it covers, at the lower edge of the
                // numbers. For 13, col is 4, so the strip lies around the border of columns 4 and
                // 5 and spans 13 to 18.
                return (new(numberLeft + (col + 1) * Cell, TopEdge - 3 * Cell), new(2 * Cell, 12));
        }

        var dozen = Array.IndexOf(LayoutGeometry.Dozens.ToArray(), field);
        if (dozen >= 0)
        {
            // Each dozen spans four columns in the upper band; the second one is centred at -276 +
            // 184 + 92 = 0.
            return (new(numberLeft + dozen * 4 * Cell + 2 * Cell, TopEdge - 3 * Cell - BandHeight / 2), new(4 * Cell, BandHeight));
        }

        var even = Array.IndexOf(EvenMoneyOrder, field);
        if (even >= 0)
        {
            // Six fields of two cells each fill the twelve columns of the lower band.
            return (new(numberLeft + even * 2 * Cell + Cell, TopEdge - 3 * Cell - 1.5f * BandHeight), new(2 * Cell, BandHeight));
        }

        // Numbers run upwards within a column, so 3 is in the top row and 1 in the bottom one. For
        // 17, c is 16 / 3 = 5 and r is 2 - 16 % 3 = 1, which puts the centre at (-23, 40).
        if (RouletteRules.TryParseNumberArea(field, out var n) && n is >= 1 and <= 36)
        {
            var c = (n - 1) / 3;
            var r = 2 - (n - 1) % 3;
            return (new(numberLeft + c * Cell + Cell / 2, TopEdge - r * Cell - Cell / 2), new(Cell, Cell));
        }

        // An unknown name gives a zero size instead of an exception; the plain zero name ends here
        // too, so callers pass the EU or US form.
        return (Vector2.Zero, Vector2.Zero);
    }

    private static void DrawCells(GameObject board, StrategiesVariants chooser)
    {
        for (var n = 1; n <= 36; n++)
        {
            var cell = Cellular(board, RouletteRules.NumberAreaName(n), Theme.ForNumber(n), RouletteRules.NumberAreaName(n));
            if (RouletteRules.IsRed(n))
            {
                RedNumberMark.On(cell, -Cell * 0.33f, Cell * 0.33f, 8);
            }
        }

        // All three zero cells are created in the same column; SetTable decides which are active.
        chooser.Slot0Eu = Cellular(board, "0EU", Theme.NumberGreen, "0");
        chooser.Slot0Us = Cellular(board, "0US", Theme.NumberGreen, "0");
        chooser.Slot00Us = Cellular(board, RouletteRules.DoubleZero, Theme.NumberGreen, "00");
        foreach (var column in LayoutGeometry.Columns)
        {
            Cellular(board, column, Theme.Felt, "2:1");
        }

        var dozenCaptions = new[] { "1-12", "13-24", "25-36" };
        for (var i = 0; i < 3; i++)
        {
            Cellular(board, LayoutGeometry.Dozens[i], Theme.Felt, dozenCaptions[i]);
        }

        // Matched by index to EvenMoneyOrder. The two empty entries belong to red and black, which
        // get a coloured diamond instead of text; entries starting with "Table." are text keys.
        var evenCaptions = new[] { "1-18", "Table.Even", "", "", "Table.Odd", "19-36" };
        for (var i = 0; i < EvenMoneyOrder.Length; i++)
        {
            var cell = Cellular(board, EvenMoneyOrder[i], Theme.Felt, evenCaptions[i]);
            if (EvenMoneyOrder[i] is RouletteRules.Red or RouletteRules.Black)
            {
                UiKit.Image(cell, "Diamond", "rect", EvenMoneyOrder[i] == RouletteRules.Red ? Theme.NumberRed : Theme.NumberBlack, 0, 0, 22, 22)
                    .GameObject.Rect.RotationZ = 45;
            }
        }
    }

    private static GameObject Cellular(GameObject board, string field, Color colour, string caption)
    {
        var (centre, size) = CellOf(field);
        // Taking 3 off both sides leaves a thin gap between neighbouring cells. The "Cell" prefix
        // keeps these names apart from the pickable fields, which bear the bare area name.
        var cell = UiKit.Image(board, "Cell" + field, "rect", colour, centre.X, centre.Y, size.X - 3, size.Y - 3);
        // The cells don't take taps, which leaves them to the picture's button.
        cell.RaycastTarget = false;
        if (caption.Length > 0)
        {
            var label = UiKit.Text(cell.GameObject, "Text", caption, 20, Theme.Cream, 0, 0, size.X, size.Y, bold: true);
            label.WordWrap = false;
            label.MinFontSize = 12;
            if (caption.StartsWith("Table.", StringComparison.Ordinal))
            {
                LocalizedLabel.On(label, caption);
            }
        }

        return cell.GameObject;
    }

    public const float MarkerChipSize = 22f;

    // A panel that marks the fields a system bets on. A field wide enough carries a small chip in its top-right corner,
    // clear of the name or colour in its middle; a number cell is marked by its tint alone.
    private static GameObject MarkPanel(GameObject board, string name, IEnumerable<string> fields)
    {
        var panel = UiKit.Fill(board, name);
        foreach (var field in fields)
        {
            // CellOf knows the zero by its EU or US name, so the plain one is translated for the
            // position while the mark keeps the original name.
            var shown = field == RouletteRules.Zero ? "0EU" : field;
            var (centre, size) = CellOf(shown);
            // At least 10 high: a six-line strip of 12 would otherwise shrink to 9.
            var height = Math.Max(size.Y - 3, 10);
            var mark = UiKit.Image(panel, "Mark" + field, "rect", MarkTint.WithAlpha(90), centre.X, centre.Y, size.X - 3, height);
            mark.RaycastTarget = false;
            // An even-money mark of 89 by 37 passes the limits of 66 and 26 and gets a chip; a
            // number is too narrow at 43, and a six-line strip too low at 10.
            if (size.X - 3 >= 3 * MarkerChipSize && height >= MarkerChipSize + 4)
            {
                // Half the mark less half the chip less 2 keeps the chip inside the corner; for an
                // even-money field the offset is (31.5, 5.5).
                var corner = centre + new Vector2((size.X - 3) / 2 - MarkerChipSize / 2 - 2, height / 2 - MarkerChipSize / 2 - 2);
                var chip = UiKit.Image(panel, "Chip" + field, "chip_100", Color.White, corner.X, corner.Y, MarkerChipSize, MarkerChipSize);
                chip.RaycastTarget = false;
            }
        }

        return panel;
    }

    private static GameObject StraightUpPanel(GameObject board, StrategiesVariants chooser)
    {
        var panel = StraightUpFields(board, "StraightUpNumber", out var zeroEu, out var zeroUs, out var doubleZero);
        chooser.StraightUp0EU = zeroEu;
        chooser.StraightUp0US = zeroUs;
        chooser.StraightUp00 = doubleZero;
        // Found by name, so it relies on the number buttons being named after their areas.
        chooser.OneDefault = panel.Find("1");
        return panel;
    }

    private static GameObject AnyBetPanel(GameObject board, StrategiesVariants chooser)
    {
        var panel = StraightUpFields(board, "AnyBet", out var zeroEu, out var zeroUs, out var doubleZero);
        chooser.AnyBet0EU = zeroEu;
        chooser.AnyBet0US = zeroUs;
        chooser.AnyBet00 = doubleZero;
        // The order of buttons doesn't matter on this panel, since picking a field clears the tint
        // of all its siblings.
        foreach (var field in ThreeToOne.Concat(EvenMoneyOrder))
        {
            var b = FieldButton(panel, field, field);
            if (field == RouletteRules.Red)
            {
                chooser.RedDefault = b;
            }
        }

        return panel;
    }

    /// <summary>
    /// Creates the fields shared by both number pickers: three zeros and 1 to 36. The zeros are
    /// returned because the chooser later shows, hides and renames them to suit the table type.
    /// </summary>
    private static GameObject StraightUpFields(GameObject board, string name, out GameObject zeroEu, out GameObject zeroUs, out GameObject doubleZero)
    {
        var panel = UiKit.Fill(board, name);
        zeroEu = FieldButton(panel, "0EU", "0EU");
        zeroUs = FieldButton(panel, "0US", "0US");
        doubleZero = FieldButton(panel, RouletteRules.DoubleZero, RouletteRules.DoubleZero);
        for (var n = 1; n <= 36; n++)
        {
            FieldButton(panel, RouletteRules.NumberAreaName(n), RouletteRules.NumberAreaName(n));
        }

        return panel;
    }

    // Buttons 1–6 the dozens and columns, then the six even-money fields.
    private static GameObject PairPanel(GameObject board, StrategiesVariants chooser)
    {
        var panel = UiKit.Fill(board, "2And3To1");
        // These six must be created before the even-money fields: the chooser tells the two groups
        // apart by child position alone.
        foreach (var field in ThreeToOne)
        {
            var b = FieldButton(panel, field, field);
            if (field == RouletteRules.TwoToOneTop)
            {
                chooser.TwoToOneTopDefault = b;
            }
        }

        foreach (var field in PanelEvenMoney)
        {
            var b = FieldButton(panel, field, field);
            if (field == RouletteRules.Black)
            {
                chooser.BlackDefault = b;
            }
        }

        return panel;
    }

    // A pickable field: invisible until chosen (white at alpha 150), named as the table's area.
    private static GameObject FieldButton(GameObject panel, string name, string cell)
    {
        var (centre, size) = CellOf(cell);
        // Unlike the marks, this image is left as a target for taps, so a pick reaches the field
        // and not the picture behind it.
        var image = UiKit.Image(panel, name, "rect", Color.White.WithAlpha(0), centre.X, centre.Y, size.X - 3, size.Y - 3);
        image.GameObject.AddComponent<Button>().PressScale = false;
        return image.GameObject;
    }
}
