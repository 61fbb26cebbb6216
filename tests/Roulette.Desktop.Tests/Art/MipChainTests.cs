namespace Roulette.Desktop.Tests;

public sealed class MipChainTests
{
    [Theory]
    [InlineData(1024, 1024, "1024x1024 512x512 256x256 128x128 64x64 32x32 16x16 8x8 4x4 2x2 1x1")]
    [InlineData(20, 6, "20x6 10x3 5x1 2x1 1x1")]
    [InlineData(1, 3, "1x3 1x1")]
    [InlineData(1, 1, "1x1")]
    public void LevelsHalveDownToOneByOne(int width, int height, string sizes)
    {
        var levels = Enumerable.Range(0, MipChain.Levels(width, height)).Select(i => MipChain.Size(width, height, i));
        Assert.Equal(sizes, string.Join(' ', levels.Select(s => $"{s.Width}x{s.Height}")));
    }

    [Fact]
    public void AColourNextToClearPixelsKeepsItsHueDownTheChain()
    {
        // Gold on the left, clear black on the right: a plain mean would darken the gold at the edge of every level.
        const int size = 8;
        var level = Dxt5Tests.Picture(size, size, (x, _) => x < 3 ? (230, 180, 60, 255) : (0, 0, 0, 0));
        for (var w = size; w > 1; w /= 2)
        {
            level = MipChain.Half(level, w, w);
            var shown = Enumerable.Range(0, w / 2 * (w / 2)).Where(p => level[p * 4 + 3] > 0).ToList();
            Assert.NotEmpty(shown);
            foreach (var p in shown) Assert.Equal((230, 180, 60), (level[p * 4], level[p * 4 + 1], level[p * 4 + 2]));
        }
        // 3 of 8 columns solid: the last level is 3/8 covered.
        Assert.Equal(96, level[3]);
    }

    [Fact]
    public void ABoxWithNoAlphaKeepsThePlainMeanOfItsColours()
    {
        var half = MipChain.Half(Dxt5Tests.Picture(2, 2, (x, y) => (x * 200, y * 100, 40, 0)), 2, 2);
        Assert.Equal(new byte[] { 100, 50, 40, 0 }, half);
    }
}
