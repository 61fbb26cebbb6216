/*
 * Keeps a log in memory instead of making sound: each channel command goes through Add, which
 * appends one AudioEvent, so Events holds them in call order until Clear. Load only gathers clips
 * and IsPlaying only reads the channel's state, so neither leaves an event.
 */
namespace Roulette.Engine;

public sealed record AudioEvent(string Channel, string Action, string? Clip, float Volume, float Pitch);

/// <summary>The headless backend: records what each channel did so tests can check it.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<AudioEvent> _events = [];
    private readonly List<AudioClip> _loaded = [];

    public IReadOnlyList<AudioEvent> Events => _events;

    /// <summary>The clips handed over to be ready for playing; they are left unrendered, as a silent device would.</summary>
    public IReadOnlyList<AudioClip> Loaded => _loaded;

    public void Clear() => _events.Clear();

    /// <summary>
    /// A lazy query over the live log: it runs when enumerated, so a result enumerated after Clear
    /// no longer finds the earlier shots.
    /// </summary>
    public IEnumerable<string> OneShots(string channel) =>
        _events.Where(e => e.Channel == channel && e.Action == "oneshot").Select(e => e.Clip!);

    public void Load(IReadOnlyList<AudioClip> clips) => _loaded.AddRange(clips);

    public void Play(AudioChannel c) => Add(c, "play", c.Clip);

    public void PlayOneShot(AudioChannel c, AudioClip clip) => Add(c, "oneshot", clip);

    public void Stop(AudioChannel c) => Add(c, "stop", c.Clip);

    public void Pause(AudioChannel c) => Add(c, "pause", c.Clip);

    public void Resume(AudioChannel c) => Add(c, "resume", c.Clip);

    public void PauseOneShots(AudioChannel c) => Add(c, "pauseoneshots", null);

    public void ResumeOneShots(AudioChannel c) => Add(c, "resumeoneshots", null);

    public void Changed(AudioChannel c) => Add(c, "change", c.Clip);

    public bool IsPlaying(AudioChannel c) => c.State == AudioChannelState.Playing;

    /// <summary>
    /// Reads volume and pitch at the moment of the call, so a later change to the channel leaves
    /// earlier events as they were.
    /// </summary>
    private void Add(AudioChannel c, string action, AudioClip? clip) =>
        _events.Add(new AudioEvent(c.Name, action, clip?.Name, c.Volume, c.Pitch));
}
