namespace Roulette.Desktop;

/// <summary>
/// Compresses opaque RGBA8 pixels to DXT1 (BC1): each 4 x 4 block becomes a <see cref="ColourBlock"/>, 8 bytes instead
/// of 64. The line fit suits smooth, grainy pictures like the felts.
/// </summary>
public static class Dxt1
{
    public const int BlockBytes = ColourBlock.Bytes;

    /// <summary>Bytes of the encoded picture: partial blocks at the right and bottom edges count whole.</summary>
    public static int Size(int width, int height) => BlockRows.Count(width, height) * BlockBytes;

    /// <summary>Encodes row-major RGBA8 pixels (alpha is ignored) into row-major blocks; any size works.</summary>
    public static byte[] Encode(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var blocks = new byte[Size(width, height)];
        BlockRows.Encode(rgba, width, height, alpha: false, blocks, 0);
        return blocks;
    }
}
