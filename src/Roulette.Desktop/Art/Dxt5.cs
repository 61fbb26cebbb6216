namespace Roulette.Desktop;

/// <summary>
/// Compresses RGBA8 pixels to DXT5 (BC3): each 4 x 4 block becomes an <see cref="AlphaBlock"/> and a
/// <see cref="ColourBlock"/> whose fit counts each pixel by how much of it shows, 16 bytes instead of 64.
/// </summary>
public static class Dxt5
{
    public const int BlockBytes = AlphaBlock.Bytes + ColourBlock.Bytes;

    /// <summary>Bytes of the encoded picture: partial blocks at the right and bottom edges count whole.</summary>
    public static int Size(int width, int height) => BlockRows.Count(width, height) * BlockBytes;

    /// <summary>Encodes row-major RGBA8 pixels into row-major blocks; any size works.</summary>
    public static byte[] Encode(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var blocks = new byte[Size(width, height)];
        BlockRows.Encode(rgba, width, height, alpha: true, blocks, 0);
        return blocks;
    }

    /// <summary>
    /// Encodes the picture and each level of its <see cref="MipChain"/> down to 1 x 1, back to back from the largest,
    /// as a texture upload takes them.
    /// </summary>
    public static byte[] EncodeMipmapped(ReadOnlySpan<byte> rgba, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        var levels = MipChain.Levels(width, height);
        var total = 0;
        for (var i = 0; i < levels; i++)
        {
            var (w, h) = MipChain.Size(width, height, i);
            total += Size(w, h);
        }
        var blocks = new byte[total];
        var offset = 0;
        byte[]? level = null;
        for (var i = 0; i < levels; i++)
        {
            var (w, h) = MipChain.Size(width, height, i);
            var pixels = level is null ? rgba : level;
            BlockRows.Encode(pixels, w, h, alpha: true, blocks, offset);
            offset += Size(w, h);
            if (i + 1 < levels) level = MipChain.Half(pixels, w, h);
        }
        return blocks;
    }
}
