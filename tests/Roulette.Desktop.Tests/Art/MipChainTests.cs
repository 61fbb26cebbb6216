namespace Roulette.Desktop.Tests;

/// <summary>The font and sprite mipmaps made on the CPU: as many levels as the GPU makes, each the box mean of the last.</summary>
public sealed class MipChainTests
{
    [Theory]
    [InlineData(1024, 1024, 1, 11, 1_398_101)]
    [InlineData(1024, 256, 1, 11, 349_527)] // a flat atlas: the height stays 1 for the last levels
    [InlineData(300, 180, 4, 9, 287_772)] // odd halves round down, as the GPU's levels do
    [InlineData(1, 1, 4, 1, 4)]
    public void The_chain_has_the_gpu_s_levels_and_size(int width, int height, int stride, int levels, long bytes)
    {
        Assert.Equal(levels, MipChain.Levels(width, height));
        Assert.Equal(bytes, MipChain.Bytes(width, height, stride, levels));
    }

    [Fact]
    public unsafe void Each_level_is_the_rounded_mean_of_the_two_by_two_texels_above_it()
    {
        // 4 x 2, two channels: the first channel a checker of 0 and 255, the second a left/right split.
        byte[] level0 =
        [
            0, 10, 255, 10, 0, 200, 255, 200,
            255, 10, 0, 10, 255, 200, 0, 201,
        ];
        var levels = MipChain.Levels(4, 2);
        var chain = new byte[MipChain.Bytes(4, 2, 2, levels)];
        level0.CopyTo(chain, 0);
        fixed (byte* p = chain)
        {
            MipChain.Fill(p, 4, 2, 2, levels);
        }

        Assert.Equal(3, levels);
        // Level 1 (2 x 1), then level 2 (1 x 1).
        Assert.Equal(new byte[] { 128, 10, 128, 200, 128, 105 }, chain[16..]);
    }
}
