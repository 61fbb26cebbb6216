namespace Roulette.Game.Audio.Music;

/// <summary>Renders one note, held for <paramref name="hold"/> seconds, into a cleared buffer.</summary>
internal delegate void NoteRenderer(Span<float> buffer, int note, float hold);

/// <summary>A pitched voice of the music: how to render a note and how long it rings after its hold.</summary>
internal sealed record MusicInstrument(float Tail, NoteRenderer Render);
