/*
 * Checks the betting layout: which areas exist and how they are flagged, where the numbers lie,
 * what lights up with an area, and how the layout reacts to dimming, a wide screen and sliding.
 * The tests build a table through TableHost and reach the areas either through the TableAreas
 * component or by object name. Highlighting is driven by setting the alpha of a slot and then
 * reading the alpha of the numbers or the band it covers.
 */
using System.Numerics;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed class LayoutTests
{
    /// <summary>
    /// Areas that must not be combined with others in one bet. The dozens are left out on purpose:
    /// a chip on their upper edge can stand for a street or a six line, so they have to stay
    /// combinable.
    /// </summary>
    private static readonly string[] Exclusive =
        ["Red", "Black", "Even", "Odd", "1_18", "19_36", "TwoToOneTop", "TwoToOneMiddle", "TwoToOneBottom"];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryBetAreaIsASlotWithItsColliderAndItsFlags(bool american)
    {
        using var table = new TableHost(new TableSeat(American: american));
        var areas = table.Rack.Table!.GetComponent<TableAreas>()!;
        string[] names =
        [
            .. Enumerable.Range(0, 37).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            .. RouletteRules.EvenMoneyAreas, .. RouletteRules.DozenAndColumnAreas,
        ];
        // The double zero joins the list only for the American layout; the other areas are
        // expected on both.
        foreach (var name in names.Concat(american ? ["00"] : []))
        {
            var slot = areas.Area(name);
            Assert.NotNull(slot);
            Assert.True(slot.Collider!.IsLive);
            Assert.False(slot.Collider.Moves);
            Assert.Equal(Exclusive.Contains(name), slot.CantBeCombinate);
            Assert.Equal(RouletteRules.IsDozenArea(name), slot.StTwelve);
            Assert.Equal(0, slot.HighlightAlpha);
            Assert.Same(slot, table.Require(name).GetComponent<Slot>());
        }

        Assert.Equal(american, table.World.Find("00") != null);
        // Each layout must carry only its own zero object, so the name belonging to the other one
        // has to be absent.
        Assert.Null(table.World.Find(american ? "0EU" : "0US"));
        Assert.Equal(american ? 38 : 37, areas.SlotsNumbers.Count);
        Assert.True(areas.OneStTwelveLeft!.OneSTtwelve && areas.OneStTwelveMidlle!.TwoSTtwelve && areas.OneStTwelveRight!.ThreeSTtwelve);
        Assert.Equal(american ? "layout_us" : "layout_eu", table.Rack.Table.GetComponent<Image>()!.Sprite);
        var zero = areas.SlotsNumbers[0];
        // The zero cell is 4 units shorter than its share of the column: 296 when it stands alone,
        // 146 on the American layout, where it has half the height and 00 exists beside it.
        Assert.Equal(american ? 150 : 300, zero.Rect.Size.Y + 4);
    }

    /// <summary>
    /// Numbers run up a column of three, then on to the next column. For 17, (17 - 1) / 3 gives
    /// column 5, so x = -550 + 500 = -50, and the remainder 1 gives the middle row at y = 100.
    /// </summary>
    [Theory]
    [InlineData(17, "17", 5, 100)]
    [InlineData(1, "1", 0, 0)]
    [InlineData(36, "36", 11, 200)]
    public void NumbersLieInTwelveColumnsOfThreeWithTheirColour(int number, string label, int columnIndex, float y)
    {
        using var table = new TableHost(new TableSeat());
        var slot = table.Rack.Table!.GetComponent<TableAreas>()!.SlotsNumbers[number];
        Assert.Equal(new Vector2(-550 + 100 * columnIndex, y), slot.Rect.AnchoredPosition);
        Assert.Equal(Theme.ForNumber(number), slot.GetComponent<Image>()!.Color);
        Assert.Equal(label, slot.GameObject.Find("Number")!.GetComponent<Label>()!.Text);
    }

    [Theory]
    [InlineData("Red", new[] { 1, 3, 5, 7, 9, 12, 14, 16, 18, 19, 21, 23, 25, 27, 30, 32, 34, 36 })]
    [InlineData("Black", new[] { 2, 4, 6, 8, 10, 11, 13, 15, 17, 20, 22, 24, 26, 28, 29, 31, 33, 35 })]
    [InlineData("Even", new[] { 2, 4, 6, 8, 10, 12, 14, 16, 18, 20, 22, 24, 26, 28, 30, 32, 34, 36 })]
    [InlineData("Odd", new[] { 1, 3, 5, 7, 9, 11, 13, 15, 17, 19, 21, 23, 25, 27, 29, 31, 33, 35 })]
    public void AnEvenMoneyAreaLightsTheNumbersItCovers(string area, int[] numbers)
    {
        using var table = new TableHost(new TableSeat());
        var areas = table.Rack.Table!.GetComponent<TableAreas>()!;
        areas.Area(area)!.SetAlphaTo(Slot.LitAlpha);
        // Collects the numbers that are lit exactly, so one number too many fails the test just as
        // a missing one does.
        var lit = Enumerable.Range(1, 36).Where(n => areas.SlotsNumbers[n].HighlightAlpha == Slot.LitAlpha);
        Assert.Equal(numbers, lit);
        Assert.Equal(Slot.LitAlpha, areas.Area(area)!.HighlightAlpha);

        areas.Area(area)!.SetAlphaTo(0);
        Assert.All(Enumerable.Range(1, 36), n => Assert.Equal(0, areas.SlotsNumbers[n].HighlightAlpha));
        // SetOwnAlphaTo differs from SetAlphaTo in that it does not spread to the covered numbers,
        // which must stay dark.
        areas.Area(area)!.SetOwnAlphaTo(Slot.LitAlpha);
        Assert.All(Enumerable.Range(1, 36), n => Assert.Equal(0, areas.SlotsNumbers[n].HighlightAlpha));
    }

    /// <summary>
    /// These areas have a separate band image that follows the alpha of the slot, both up to the
    /// lit value and back to zero.
    /// </summary>
    [Theory]
    [InlineData("1ST12", "Band1ST12")]
    [InlineData("3ST12", "Band3ST12")]
    [InlineData("TwoToOneMiddle", "BandTwoToOneMiddle")]
    [InlineData("1_18", "Band1_18")]
    public void DozensColumnsAndTheLowHalfLightTheirBand(string area, string band)
    {
        using var table = new TableHost(new TableSeat());
        var slot = table.Require(area).GetComponent<Slot>()!;
        var image = table.Require(band).GetComponent<Image>()!;
        slot.SetAlphaTo(Slot.LitAlpha);
        Assert.Equal(Slot.LitAlpha, image.Color.A);
        slot.SetAlphaTo(0);
        Assert.Equal(0, image.Color.A);
    }

    [Fact]
    public void TheLayoutDimsItsPictureAndItsTenLabels()
    {
        using var table = new TableHost(new TableSeat());
        var alpha = table.Rack.Table!.GetComponent<TableAlpha>()!;
        Label?[] labels =
        [
            alpha.TwoToOneText, alpha.TwoToOneText2, alpha.TwoToOneText3, alpha.FirstTwelveText, alpha.SecondTwelveText,
            alpha.ThirdTwelveText, alpha.OneToEighteenText, alpha.NineteenToThirtysixText, alpha.EvenText, alpha.OddText,
        ];
        Assert.All(labels, Assert.NotNull);
        // Ten distinct labels rule out one label being wired to two fields, which the null check
        // alone would let through.
        Assert.Equal(10, labels.Distinct().Count());
        Assert.Equal("2 to 1", alpha.TwoToOneText!.Text);
        Assert.Equal("19-36", alpha.NineteenToThirtysixText!.Text);
        Assert.Same(table.Require("TwoToOneTop"), alpha.TwoToOneText.GameObject.Parent);

        alpha.SetAlphaTo(160);
        // Only the alpha may change: the labels keep plain white, and the picture takes the same
        // alpha of 160.
        Assert.All(labels, l => Assert.Equal(Color.White.WithAlpha(160), l!.Color));
        Assert.Equal(160, alpha.Picture!.Color.A);
        var collider = table.Rack.Table.GetComponent<BoxCollider2D>()!;
        Assert.Equal(LayoutGeometry.LayoutSize, collider.Size);
    }

    [Fact]
    public void OnAWideScreenTheDozensReachFurtherSideways()
    {
        using var narrow = new TableHost(new TableSeat());
        var width = narrow.Rack.OneStTwelve!.Collider!.Size.X;

        using var wide = new TableHost(new TableSeat(Screen: (2400, 1080)));
        // The widening applies to the width of the dozen collider alone. Its height, and the whole
        // collider of Red, must equal those of the default screen.
        Assert.Equal(width + Slot.WideScreenDozenWidening, wide.Rack.OneStTwelve!.Collider!.Size.X);
        Assert.Equal(wide.Rack.OneStTwelve.Collider.Size.Y, narrow.Rack.OneStTwelve.Collider.Size.Y);
        Assert.Equal(narrow.Rack.Table!.GetComponent<TableAreas>()!.Red!.Collider!.Size, wide.Rack.Table!.GetComponent<TableAreas>()!.Red!.Collider!.Size);
    }

    [Fact]
    public void TheTableSlidesAsOnePieceWithItsChips()
    {
        using var table = new TableHost(new TableSeat());
        table.Seat(1_000);
        table.Place(4, "Red");
        var chip = table.ChipsOnLayout().Single();
        var before = table.PointOf(chip.GameObject);
        // Moving the Game object by 300 must carry a placed chip along by the same amount. A chip
        // parented outside it would stay behind, and the picture and the bets would drift apart.
        table.Require("Game").Rect.AnchoredX = 300;
        Assert.Equal(before + new Vector2(300, 0), table.PointOf(chip.GameObject));
        Assert.Same(table.Require("Canvas").GetChild(0), table.Require("Main"));
        Assert.Same(table.Require("Main"), table.Manager.Parent);
    }
}
