namespace Roulette.Engine;

/// <summary>
/// A mono sound as samples in [-1, 1]. A clip made from a render makes its samples only when first asked, and a
/// backend that holds its own copy may release them; they are made again if asked for later.
/// </summary>
public sealed class AudioClip
{
    private readonly Func<float[]>? _render;
    private float[]? _samples;

    public AudioClip(string name, int sampleRate, float[] samples, bool loop = false)
        : this(name, sampleRate, loop)
    {
        _samples = samples;
    }

    public AudioClip(string name, int sampleRate, Func<float[]> render, bool loop = false)
        : this(name, sampleRate, loop)
    {
        _render = render;
    }

    private AudioClip(string name, int sampleRate, bool loop)
    {
        Name = name;
        SampleRate = sampleRate;
        Loop = loop;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public bool Loop { get; }

    /// <summary>The clip's place in the mix, applied with its channel's level whenever it plays.</summary>
    public float Gain { get; init; } = 1f;

    public float[] Samples => _samples ??= _render!();

    /// <summary>Whether the samples are in memory now.</summary>
    public bool HasSamples => _samples != null;

    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>Lets go of rendered samples; a clip given its samples ready-made keeps them, having no way back.</summary>
    public void ReleaseSamples()
    {
        if (_render != null)
        {
            _samples = null;
        }
    }

    public override string ToString() => Name;
}
