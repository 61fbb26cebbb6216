namespace Roulette.Engine;

public enum AudioChannelState
{
    Stopped,
    Playing,
    Paused,
}

/// <summary>One audio source: a current clip with play, pause, resume, stop, volume and pitch, plus one-shots.</summary>
public sealed class AudioChannel
{
    private float _volume = 1f;
    private float _pitch = 1f;

    public AudioChannel(string name, IAudioBackend backend)
    {
        Name = name;
        Backend = backend;
    }

    public string Name { get; }
    public IAudioBackend Backend { get; set; }
    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public AudioChannelState State { get; private set; }

    /// <summary>Mixing level of this channel, applied under <see cref="Volume"/>.</summary>
    public float MixLevel { get; set; } = 1f;

    public float Volume
    {
        get => _volume;
        set
        {
            // Stored before the backend is told, because the backend reads the clamped value back
            // from the channel.
            _volume = Math.Clamp(value, 0f, 1f);
            Backend.Changed(this);
        }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = Math.Clamp(value, 0.1f, 3f);
            Backend.Changed(this);
        }
    }

    public bool IsPlaying => Backend.IsPlaying(this);

    public void Play()
    {
        if (Clip == null)
        {
            return;
        }

        State = AudioChannelState.Playing;
        Backend.Play(this);
    }

    /// <summary>
    /// Leaves Clip and State untouched, so it can sound over the current clip.
    /// </summary>
    public void PlayOneShot(AudioClip clip) => Backend.PlayOneShot(this, clip);

    /// <summary>Whether the one-shots still sounding are held (the app is paused).</summary>
    public bool OneShotsPaused { get; private set; }

    /// <summary>Holds the one-shots still sounding, where they are, until <see cref="ResumeOneShots"/>.</summary>
    public void PauseOneShots()
    {
        if (OneShotsPaused)
        {
            return;
        }

        OneShotsPaused = true;
        Backend.PauseOneShots(this);
    }

    public void ResumeOneShots()
    {
        if (!OneShotsPaused)
        {
            return;
        }

        OneShotsPaused = false;
        Backend.ResumeOneShots(this);
    }

    public void Stop()
    {
        State = AudioChannelState.Stopped;
        Backend.Stop(this);
    }

    public void Pause()
    {
        if (State != AudioChannelState.Playing)
        {
            return;
        }

        State = AudioChannelState.Paused;
        Backend.Pause(this);
    }

    public void Resume()
    {
        // Only a paused channel resumes; after Stop, Play is needed.
        if (State != AudioChannelState.Paused)
        {
            return;
        }

        State = AudioChannelState.Playing;
        Backend.Resume(this);
    }
}
