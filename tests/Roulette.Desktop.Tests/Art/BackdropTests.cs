/*
 * Checks that the two felt backdrops still look like their paint after passing through SpriteAtlas
 * and the driver. The theory builds an atlas from a prepainted sprite, reads the texture's pixels
 * back and paints the same picture afresh to compare with. Compare first judges both images cell
 * by cell, using the mean and spread that Cells returns, then pixel by pixel over the whole
 * picture. The atlas belongs to the test, while the window and its fonts come from the shared
 * fixture.
 */
using Raylib_cs;

namespace Roulette.Desktop.Tests;

[Collection(RaylibWindowCollection.Name)]
public sealed class BackdropTests(ArtWindowFixture window)
{
    private const int Cell = 80;

    public static TheoryData<string> Backdrops() => ["felt", "felt_lobby"];

    [DisplayTheory]
    [MemberData(nameof(Backdrops))]
    public void ABackdropIsKeptCompressedWhereTheDriverTakesDxt1AndDrawsLikeItsPaint(string sprite)
    {
        // Prepainted on a worker, as the game does with the lobby's felt.
        var atlas = new SpriteAtlas(window.Fonts, SpriteAtlas.Prepaint(sprite));
        try
        {
            Assert.True(atlas.TryGet(sprite, out var texture));
            Assert.True(atlas.IsOpaque(sprite));
            // The expected format follows the driver: with DXT1 the backdrop has one mip level,
            // without it the sprite stays plain RGBA8.
            if (window.TakesDxt1)
                Assert.Equal((PixelFormat.CompressedDxt1Rgb, 1), (texture.Format, texture.Mipmaps));
            else
                Assert.Equal(PixelFormat.UncompressedR8G8B8A8, texture.Format);

            var drawn = ArtPreview.ReadPixels(texture);
            var paint = (sprite == "felt" ? FeltArt.Table() : FeltArt.Lobby()).ToImage();
            try
            {
                Compare(sprite, paint, drawn);
            }
            finally
            {
                Raylib.UnloadImage(paint);
                Raylib.UnloadImage(drawn);
            }
        }
        finally
        {
            atlas.Unload();
        }
    }

    /// <summary>
    /// Per 80 x 80 cell: the mean colour stays within a level of the paint, and the grain (the spread of brightness
    /// about the cell's mean) stays within a fifth, so the cloth is neither smoothed over nor blocky. Over the picture
    /// each channel stays within a small RMS error, which also keeps the lobby's lattice lines.
    /// </summary>
    private static void Compare(string sprite, Image paint, Image drawn)
    {
        Assert.Equal((paint.Width, paint.Height), (drawn.Width, drawn.Height));
        var squared = new double[3];
        var worst = new List<string>();
        for (var cy = 0; cy < paint.Height / Cell; cy++)
        for (var cx = 0; cx < paint.Width / Cell; cx++)
        {
            var (paintMean, paintSpread) = Cells(paint, cx, cy);
            var (drawnMean, drawnSpread) = Cells(drawn, cx, cy);
            for (var c = 0; c < 3; c++)
                if (Math.Abs(paintMean[c] - drawnMean[c]) > 1.0) worst.Add($"cell {cx},{cy} channel {c}: {paintMean[c]:0.0} painted, {drawnMean[c]:0.0} drawn");
            // The limit is relative, so it scales with the cell's own grain: 2.00 painted against
            // 2.50 drawn gives 0.25 and is reported, while 2.30 gives 0.15 and passes.
            if (Math.Abs(drawnSpread / paintSpread - 1) > 0.2) worst.Add($"cell {cx},{cy} grain: {paintSpread:0.00} painted, {drawnSpread:0.00} drawn");
        }
        // Failing cells are gathered over the whole picture first, so one run shows where it
        // differs; the message stops at eight.
        Assert.True(worst.Count == 0, $"{sprite}: " + string.Join("; ", worst.Take(8)));
        for (var y = 0; y < paint.Height; y++)
        for (var x = 0; x < paint.Width; x++)
        {
            Color a = Raylib.GetImageColor(paint, x, y), b = Raylib.GetImageColor(drawn, x, y);
            squared[0] += Math.Pow(a.R - b.R, 2);
            squared[1] += Math.Pow(a.G - b.G, 2);
            squared[2] += Math.Pow(a.B - b.B, 2);
        }
        foreach (var s in squared) Assert.InRange(Math.Sqrt(s / (paint.Width * paint.Height)), 0, 2.5);
    }

    private static (double[] Mean, double Spread) Cells(Image image, int cx, int cy)
    {
        var mean = new double[3];
        double luma = 0, lumaSquared = 0;
        for (var y = cy * Cell; y < (cy + 1) * Cell; y++)
        for (var x = cx * Cell; x < (cx + 1) * Cell; x++)
        {
            var c = Raylib.GetImageColor(image, x, y);
            mean[0] += c.R;
            mean[1] += c.G;
            mean[2] += c.B;
            var l = 0.3 * c.R + 0.6 * c.G + 0.1 * c.B;
            luma += l;
            lumaSquared += l * l;
        }
        const int n = Cell * Cell;
        for (var c = 0; c < 3; c++) mean[c] /= n;
        // The variance is the mean of the squares less the square of the mean, which needs one
        // pass only. Rounding can take it just below zero in an even cell, and Sqrt would then
        // return NaN, hence the Max.
        return (mean, Math.Sqrt(Math.Max(0, lumaSquared / n - Math.Pow(luma / n, 2))));
    }
}
