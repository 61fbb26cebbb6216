/*
 * Folds values one at a time into a 64-bit state that starts at Seed; each overload reduces its
 * input to 64-bit words, and their order affects the result.
 */
using System.Numerics;

namespace Roulette.Engine;

/// <summary>A small 64-bit running hash for draw fingerprints (FNV-style mixing; not for security).</summary>
public static class Hash
{
    public const ulong Seed = 0xCBF29CE484222325UL;

    public static ulong Add(ulong h, ulong value)
    {
        h ^= value;
        h *= 0x100000001B3UL;
        // Multiplying carries changes only upwards; this brings high bits back down.
        return h ^ (h >> 29);
    }

    /// <summary>
    /// Null gets its own fixed word, apart from the empty string's zero length.
    /// </summary>
    public static ulong Add(ulong h, string? text) => Add(h, text == null ? 0x51UL : (ulong)(uint)text.GetHashCode() | (ulong)text.Length << 32);

    public static ulong Add(ulong h, Rect r) =>
        Add(Add(h, Pack(r.X, r.Y)), Pack(r.Width, r.Height));

    public static ulong Add(ulong h, Matrix3x2 m) =>
        Add(Add(Add(h, Pack(m.M11, m.M12)), Pack(m.M21, m.M22)), Pack(m.M31, m.M32));

    private static ulong Pack(float a, float b) => BitConverter.SingleToUInt32Bits(a) | (ulong)BitConverter.SingleToUInt32Bits(b) << 32;
}
