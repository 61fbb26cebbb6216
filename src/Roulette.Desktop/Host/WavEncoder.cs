/*
 * Turns a clip's float samples into a complete WAV image, either in a new array through Encode or
 * in memory the caller sized with Size and passes to Write.
 */
using System.Buffers.Binary;
using Roulette.Engine;

namespace Roulette.Desktop;

/// <summary>Writes a clip as a 16-bit mono PCM WAV file image.</summary>
public static class WavEncoder
{
    private const int HeaderBytes = 44;

    public static int Size(AudioClip clip) => HeaderBytes + clip.Samples.Length * 2;

    public static byte[] Encode(AudioClip clip)
    {
        var bytes = new byte[Size(clip)];
        Write(clip, bytes);
        return bytes;
    }

    /// <summary>Writes the image into <paramref name="target"/>, which must be <see cref="Size"/> bytes long.</summary>
    public static void Write(AudioClip clip, Span<byte> target)
    {
        var samples = clip.Samples;
        var dataBytes = samples.Length * 2;
        "RIFF"u8.CopyTo(target);
        // The RIFF size leaves out the 8 bytes before the "WAVE" tag: 1000 samples make 2000 data
        // bytes, a size of 2036 and an image of 2044 bytes.
        BinaryPrimitives.WriteInt32LittleEndian(target[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(target[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(target[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(target[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(target[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(target[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(target[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(target[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(target[34..], 16);
        "data"u8.CopyTo(target[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(target[40..], dataBytes);
        var data = target[HeaderBytes..];
        for (var i = 0; i < samples.Length; i++)
        {
            // Full scale 1.0 maps to 32767. Clamping before the cast stops louder samples from
            // wrapping round to the opposite sign: 1.2 gives 32767.
            BinaryPrimitives.WriteInt16LittleEndian(data[(i * 2)..], (short)Math.Clamp(MathF.Round(samples[i] * 32767f), -32768, 32767));
        }
    }
}
