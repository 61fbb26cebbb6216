namespace Roulette.Engine;

/// <summary>What a host does with the game's audio channels.</summary>
public interface IAudioBackend
{
    /// <summary>Takes the clips the game may play, before any of them is played; a backend that plays nothing leaves
    /// them unrendered.</summary>
    void Load(IReadOnlyList<AudioClip> clips);
    void Play(AudioChannel channel);
    void PlayOneShot(AudioChannel channel, AudioClip clip);
    void Stop(AudioChannel channel);
    void Pause(AudioChannel channel);
    void Resume(AudioChannel channel);
    void PauseOneShots(AudioChannel channel);
    void ResumeOneShots(AudioChannel channel);
    void Changed(AudioChannel channel);
    bool IsPlaying(AudioChannel channel);
}

/// <summary>Plays nothing; used where no sound device exists.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public void Load(IReadOnlyList<AudioClip> clips) { }
    public void Play(AudioChannel channel) { }
    public void PlayOneShot(AudioChannel channel, AudioClip clip) { }
    public void Stop(AudioChannel channel) { }
    public void Pause(AudioChannel channel) { }
    public void Resume(AudioChannel channel) { }
    public void PauseOneShots(AudioChannel channel) { }
    public void ResumeOneShots(AudioChannel channel) { }
    public void Changed(AudioChannel channel) { }
    public bool IsPlaying(AudioChannel channel) => channel.State == AudioChannelState.Playing && (channel.Loop || channel.Clip != null);
}
