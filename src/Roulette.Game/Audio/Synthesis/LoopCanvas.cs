namespace Roulette.Game.Audio.Synthesis;

/// <summary>
/// A bar grid with a whole number of samples per beat, rendered with a tail past the loop end that is folded
/// back over the start, so notes still ringing at the end sound over the first bar as they would when looping.
/// </summary>
public sealed class LoopCanvas
{
    private readonly int _samplesPerBeat;
    private readonly float[] _buffer;

    public LoopCanvas(int samplesPerBeat, int beats, double tailSeconds)
    {
        _samplesPerBeat = samplesPerBeat;
        LoopLength = samplesPerBeat * beats;
        _buffer = new float[LoopLength + Synth.ToSamples(tailSeconds)];
    }

    public int LoopLength { get; }
    public float BeatSeconds => _samplesPerBeat / (float)Synth.SampleRate;

    public void Play(double beat, ReadOnlySpan<float> note, float gain) =>
        SampleMath.AddScaled(_buffer.AsSpan(Position(beat)), note, gain);

    /// <summary>
    /// Plays a note multiplied by a periodic gain curve locked to the grid (tremolo, ducking).
    /// The loop must hold a whole number of periods, so the curve is also continuous across the loop point.
    /// </summary>
    public void PlayShaped(double beat, ReadOnlySpan<float> note, float gain, ReadOnlySpan<float> period)
    {
        int position = Position(beat);
        var target = _buffer.AsSpan(position, Math.Min(note.Length, _buffer.Length - position));
        int phase = position % period.Length;
        int done = 0;
        while (done < target.Length)
        {
            var curve = period[phase..];
            int count = Math.Min(curve.Length, target.Length - done);
            SampleMath.AddProduct(target.Slice(done, count), note.Slice(done, count), curve[..count], gain);
            done += count;
            phase = 0;
        }
    }

    /// <summary>The finished loop; the canvas is spent afterwards and serves as <paramref name="scratch"/>.</summary>
    public float[] Fold(out float[] scratch)
    {
        var loop = LoopSeam.FoldTail(_buffer, LoopLength);
        scratch = _buffer;
        return loop;
    }

    private int Position(double beat) => (int)Math.Round(beat * _samplesPerBeat);
}
