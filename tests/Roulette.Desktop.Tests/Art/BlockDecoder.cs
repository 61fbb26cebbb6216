/*
 * Turns DXT1 and DXT5 blocks back into RGBA8 so that tests can compare an encoder's output with
 * the picture it was given. Both entry points share Decode, which differs between them only in
 * block size and in where alpha comes from. The colour palette is built as four-colour whatever
 * the order of the two end colours, so callers check that order themselves.
 */
namespace Roulette.Desktop.Tests;

/// <summary>Decodes DXT1 (four-colour blocks) and DXT5 to RGBA8 the way common decoders do, cropping partial blocks.</summary>
public static class BlockDecoder
{
    public static byte[] Dxt1(byte[] blocks, int width, int height) => Decode(blocks, 0, width, height, alpha: false);

    public static byte[] Dxt5(byte[] blocks, int width, int height, int offset = 0) => Decode(blocks, offset, width, height, alpha: true);

    /// <summary>
    /// Repeats the top bits in the low ones so that the full range is reached: for 5 bits, 16
    /// becomes 128 | 4 = 132 and 31 becomes 255.
    /// </summary>
    public static int Widen(int q, int bits) => (q << (8 - bits)) | (q >> (2 * bits - 8));

    private static byte[] Decode(byte[] blocks, int offset, int width, int height, bool alpha)
    {
        var px = new byte[width * height * 4];
        var across = (width + 3) / 4;
        var size = alpha ? 16 : 8;
        for (var by = 0; by * 4 < height; by++)
        for (var bx = 0; bx < across; bx++)
        {
            var at = offset + (by * across + bx) * size;
            var alphas = new int[16];
            if (alpha)
            {
                int a0 = blocks[at], a1 = blocks[at + 1];
                ulong picks = 0;
                // The six bytes form one little-endian 48-bit number, three bits a pixel, with
                // pixel 0 lowest.
                for (var k = 0; k < 6; k++) picks |= (ulong)blocks[at + 2 + k] << (8 * k);
                for (var i = 0; i < 16; i++) alphas[i] = AlphaOf(a0, a1, (int)(picks >> (3 * i)) & 7);
                at += 8;
            }
            else
            {
                Array.Fill(alphas, 255);
            }
            int[] c0 = Colour(BitConverter.ToUInt16(blocks, at)), c1 = Colour(BitConverter.ToUInt16(blocks, at + 2));
            int[][] palette =
            [
                c0, c1,
                [.. Enumerable.Range(0, 3).Select(k => (2 * c0[k] + c1[k]) / 3)],
                [.. Enumerable.Range(0, 3).Select(k => (c0[k] + 2 * c1[k]) / 3)],
            ];
            var bits = BitConverter.ToUInt32(blocks, at + 4);
            for (var i = 0; i < 16; i++)
            {
                int x = bx * 4 + i % 4, y = by * 4 + i / 4;
                if (x >= width || y >= height) continue;
                var c = palette[(bits >> (2 * i)) & 3];
                var o = (y * width + x) * 4;
                (px[o], px[o + 1], px[o + 2], px[o + 3]) = ((byte)c[0], (byte)c[1], (byte)c[2], (byte)alphas[i]);
            }
        }
        return px;
    }

    /// <summary>
    /// With a0 above a1 there are six steps between them: 255, 0 and pick 2 give 1530 / 7 = 218.
    /// Otherwise there are four steps, and picks 6 and 7 mean clear and solid.
    /// </summary>
    private static int AlphaOf(int a0, int a1, int pick) => pick switch
    {
        0 => a0,
        1 => a1,
        _ when a0 > a1 => ((8 - pick) * a0 + (pick - 1) * a1) / 7,
        6 => 0,
        7 => 255,
        _ => ((6 - pick) * a0 + (pick - 1) * a1) / 5,
    };

    private static int[] Colour(int c) => [Widen(c >> 11, 5), Widen((c >> 5) & 63, 6), Widen(c & 31, 5)];
}
