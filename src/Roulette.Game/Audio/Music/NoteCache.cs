using System.Buffers;
using Roulette.Game.Audio.Synthesis;

namespace Roulette.Game.Audio.Music;

/// <summary>
/// Renders each distinct note of an instrument once into a pooled buffer; the arrangement then only mixes
/// copies, which is what keeps a full music loop cheap to build. Dispose returns the buffers.
/// </summary>
internal sealed class NoteCache : IDisposable
{
    private readonly MusicInstrument _instrument;
    // A few dozen notes per loop: a list searched in order is enough.
    private readonly List<CachedNote> _notes = [];

    public NoteCache(MusicInstrument instrument) => _instrument = instrument;

    public ReadOnlySpan<float> Get(int note, float hold)
    {
        int holdSamples = Synth.ToSamples(hold);
        foreach (var cached in _notes)
        {
            if (cached.Note == note && cached.HoldSamples == holdSamples)
                return cached.Samples;
        }

        int length = Synth.ToSamples(hold + _instrument.Tail);
        var buffer = ArrayPool<float>.Shared.Rent(length);
        Array.Clear(buffer, 0, length);
        _instrument.Render(buffer.AsSpan(0, length), note, hold);
        var entry = new CachedNote(note, holdSamples, buffer, length);
        _notes.Add(entry);
        return entry.Samples;
    }

    public void Dispose()
    {
        foreach (var cached in _notes)
            ArrayPool<float>.Shared.Return(cached.Buffer);
        _notes.Clear();
    }

    private sealed record CachedNote(int Note, int HoldSamples, float[] Buffer, int Length)
    {
        public ReadOnlySpan<float> Samples => Buffer.AsSpan(0, Length);
    }
}
