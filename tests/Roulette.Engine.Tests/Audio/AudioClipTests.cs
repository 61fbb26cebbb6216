/*
 * Checks when a clip holds its sample array: one built from a render function renders on demand
 * and can drop and rebuild its samples, while one built from a ready array keeps it.
 */
namespace Roulette.Engine.Tests;

public class AudioClipTests
{
    private int _renders;

    private AudioClip Rendered() => new("tone", 100, () =>
    {
        _renders++;
        return [0.1f, -0.2f, 0.3f, 0f];
    });

    [Fact]
    public void A_rendered_clip_renders_only_when_its_samples_are_asked_for_and_once_while_kept()
    {
        var clip = Rendered();
        Assert.False(clip.HasSamples);
        Assert.Equal(0, _renders);

        // Four samples at 100 per second last 4 / 100 = 0.04 s.
        Assert.Equal(0.04f, clip.Length, 1e-6f);
        Assert.Same(clip.Samples, clip.Samples);
        Assert.True(clip.HasSamples);
        Assert.Equal(1, _renders);
    }

    [Fact]
    public void A_released_clip_gives_the_same_samples_again_when_asked()
    {
        var clip = Rendered();
        var first = clip.Samples;

        clip.ReleaseSamples();

        Assert.False(clip.HasSamples);
        // Compares by content, since the second render returns a new array.
        Assert.Equal(first, clip.Samples);
        Assert.Equal(2, _renders);
    }

    [Fact]
    public void A_clip_given_ready_samples_keeps_them_when_released()
    {
        float[] samples = [0.5f, 0.25f];
        var clip = new AudioClip("ready", 100, samples);

        clip.ReleaseSamples();

        Assert.True(clip.HasSamples);
        Assert.Same(samples, clip.Samples);
    }
}
