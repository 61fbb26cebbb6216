/*
 * Checks the sound path without needing to hear anything. One test encodes a tiny clip and reads
 * the WAV header and samples back by byte offset. The other loads clips into the real backend and
 * accepts a machine with or without a sound device.
 */
using Roulette.Engine;

namespace Roulette.Desktop.Tests;

public class AudioBackendTests
{
    [Fact]
    public void A_wav_image_holds_the_header_and_every_sample_as_16_bit_pcm()
    {
        // The last sample lies outside the range -1 to 1 on purpose, and must be clamped to 32767
        // instead of wrapping round.
        var clip = new AudioClip("tone", 22050, [0f, 1f, -1f, 0.5f, 2f]);

        var image = WavEncoder.Encode(clip);

        Assert.Equal(WavEncoder.Size(clip), image.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(image, 0, 4));
        // The RIFF size leaves out its own first 8 bytes: 44 header bytes and 10 sample bytes make
        // 54, so 46 is stored.
        Assert.Equal(image.Length - 8, BitConverter.ToInt32(image, 4));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(image, 8, 8));
        Assert.Equal(1, BitConverter.ToInt16(image, 22));
        Assert.Equal(22050, BitConverter.ToInt32(image, 24));
        // Bytes per second: 22050 samples of 2 bytes on one channel.
        Assert.Equal(44100, BitConverter.ToInt32(image, 28));
        Assert.Equal(16, BitConverter.ToInt16(image, 34));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(image, 36, 4));
        Assert.Equal(10, BitConverter.ToInt32(image, 40));
        short[] expected = [0, 32767, -32767, 16384, 32767];
        Assert.Equal(expected, Enumerable.Range(0, 5).Select(i => BitConverter.ToInt16(image, 44 + i * 2)));
    }

    [Fact]
    public void Loaded_clips_keep_no_samples_whether_or_not_a_sound_device_plays_them()
    {
        // Counts how often a clip's samples are produced. The interlocked increment keeps the
        // count right even if rendering happens on another thread.
        var renders = 0;
        var clips = new[]
        {
            new AudioClip("loop", 22050, () => { Interlocked.Increment(ref renders); return new float[2205]; }, loop: true),
            new AudioClip("shot", 22050, () => { Interlocked.Increment(ref renders); return new float[220]; }),
        };
        using var backend = RaylibAudioBackend.Open();

        backend.Load(clips);

        Assert.All(clips, clip => Assert.False(clip.HasSamples));
        // Without a device nothing is synthesized at all; with one, each clip once.
        Assert.Equal(backend.Ready ? 2 : 0, renders);
    }
}
