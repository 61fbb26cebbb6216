/*
 * Plays audio channels through Raylib when a device opened; Open decides that once and Ready
 * guards the public calls after it. Looping clips become music streams over native WAV images,
 * other clips become sets of sound voices, both made ahead by Load or on first use and kept per
 * clip until Dispose. Play records the channel's clip in a table that Stop, Pause, Resume, Changed
 * and IsPlaying look up to reach the right stream or voice. One-shots are tracked apart, by the
 * clips each channel has fired, so they can be held and resumed as a group. Update has to run each
 * frame, or the streams run out of data.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Roulette.Engine;

namespace Roulette.Desktop;

/// <summary>
/// Plays the channels through Raylib. Looping channels stream their clip as music; one-shots are sounds, each clip
/// with a few aliases of its samples so that it can overlap itself.
/// Without a sound device every call does nothing, quietly, and no clip is ever synthesized.
/// </summary>
/// <remarks>
/// A music stream reads its WAV image while it plays, so the image lives in native memory the collector never
/// moves, freed with the stream. Once Raylib holds a clip, the clip's own samples are let go.
/// </remarks>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>Voices of one clip: how many times it can sound at once.</summary>
    public const int VoicesPerClip = 4;

    private readonly Dictionary<AudioClip, (Sound[] Voices, VoicePool Pool)> _sounds = new();
    /// <summary>
    /// Clips each channel has fired as one-shots; PauseOneShots searches their voices, so a clip
    /// enters only once its voices exist.
    /// </summary>
    private readonly Dictionary<AudioChannel, HashSet<AudioClip>> _oneShotClips = new();
    /// <summary>
    /// Voices that PauseOneShots actually paused, kept until ResumeOneShots takes the list away.
    /// </summary>
    private readonly Dictionary<AudioChannel, List<Sound>> _heldOneShots = new();
    /// <summary>
    /// The native image's address is kept beside its stream because Dispose must free it, and only
    /// after the stream is unloaded.
    /// </summary>
    private readonly Dictionary<AudioClip, (Music Music, nint Image)> _music = new();
    /// <summary>
    /// The clip last started by Play. The entry outlives a clip that ends by itself; Stop or the
    /// next Play removes it.
    /// </summary>
    private readonly Dictionary<AudioChannel, AudioClip> _current = new();

    private RaylibAudioBackend(bool ready) => Ready = ready;

    public bool Ready { get; }

    public static RaylibAudioBackend Open()
    {
        if (!SoundDevice.Likely())
        {
            return new RaylibAudioBackend(false);
        }

        // A missing device is normal on servers; keep the log quiet about it.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        try
        {
            Raylib.InitAudioDevice();
            // The default size applies to streams created afterwards, so it is set here, before
            // any music is loaded.
            Raylib.SetAudioStreamBufferSizeDefault(SoundDevice.MusicStreamFrames);
            return new RaylibAudioBackend(Raylib.IsAudioDeviceReady());
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return new RaylibAudioBackend(false);
        }
        finally
        {
            // Runs on the return paths and on failure alike, so later warnings are logged again.
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
    }

    /// <summary>Renders and encodes the clips side by side, so the wait is that of the longest clip (a music
    /// loop), not the sum of all; Raylib then takes each on this thread.</summary>
    public void Load(IReadOnlyList<AudioClip> clips)
    {
        if (!Ready)
        {
            return;
        }

        var images = new byte[clips.Count][];
        var music = new (nint Image, int Size)[clips.Count];
        // Each pass writes only its own index in the two arrays, so no lock is needed. The
        // dictionaries and Raylib are left to the loop below, which starts once all passes have
        // finished.
        Parallel.For(0, clips.Count, i =>
        {
            var clip = clips[i];
            if (clip.Loop)
            {
                music[i] = NativeImage(clip);
            }
            else
            {
                images[i] = WavEncoder.Encode(clip);
            }

            // By now the WAV image holds the sound, so the samples can go before the other clips
            // are done, keeping the memory peak lower.
            clip.ReleaseSamples();
        });
        for (var i = 0; i < clips.Count; i++)
        {
            if (clips[i].Loop)
            {
                AddMusic(clips[i], music[i]);
            }
            else
            {
                AddSound(clips[i], images[i]);
            }
        }
    }

    public void Play(AudioChannel channel)
    {
        if (!Ready || channel.Clip is not { } clip)
        {
            return;
        }

        StopCurrent(channel);
        _current[channel] = clip;
        // Either side can ask for looping. Load sorts by the clip's flag alone, so an ordinary
        // clip on a looping channel gets its stream here, on first use.
        if (channel.Loop || clip.Loop)
        {
            var music = MusicFor(clip);
            music.Looping = true;
            Raylib.PlayMusicStream(music);
            // Apply finds the stream through the current-clip and music tables, so it must come
            // after both have been filled.
            Apply(channel);
        }
        else
        {
            Raylib.PlaySound(VoicesFor(clip).Voices[0]);
            Apply(channel);
        }
    }

    public void PlayOneShot(AudioChannel channel, AudioClip clip)
    {
        if (!Ready)
        {
            return;
        }

        var (voices, pool) = VoicesFor(clip);
        // The pool chooses among the clip's voices, asking Raylib which are still sounding, and
        // returns an index into the array.
        var sound = voices[pool.Take(voice => Raylib.IsSoundPlaying(voices[voice]))];
        if (!_oneShotClips.TryGetValue(channel, out var played))
        {
            _oneShotClips[channel] = played = [];
        }

        played.Add(clip);
        // Volume is the product of three factors: channel 0.5, mix 0.8 and gain 0.5 give 0.2. It
        // is set before playing so the sound does not start at the voice's previous level.
        Raylib.SetSoundVolume(sound, channel.Volume * channel.MixLevel * clip.Gain);
        Raylib.SetSoundPitch(sound, channel.Pitch);
        Raylib.PlaySound(sound);
    }

    public void Stop(AudioChannel channel)
    {
        if (Ready)
        {
            StopCurrent(channel);
        }
    }

    public void Pause(AudioChannel channel)
    {
        if (!Ready || !_current.TryGetValue(channel, out var clip))
        {
            return;
        }

        if (_music.TryGetValue(clip, out var m))
        {
            Raylib.PauseMusicStream(m.Music);
        }
        else if (_sounds.TryGetValue(clip, out var s))
        {
            Raylib.PauseSound(s.Voices[0]);
        }
    }

    public void PauseOneShots(AudioChannel channel)
    {
        if (!Ready || !_oneShotClips.TryGetValue(channel, out var played))
        {
            return;
        }

        var held = new List<Sound>();
        foreach (var clip in played)
        {
            foreach (var voice in _sounds[clip].Voices)
            {
                // Only voices sounding now are held, so resuming does not touch those already
                // finished or stopped.
                if (Raylib.IsSoundPlaying(voice))
                {
                    Raylib.PauseSound(voice);
                    held.Add(voice);
                }
            }
        }

        _heldOneShots[channel] = held;
    }

    public void ResumeOneShots(AudioChannel channel)
    {
        // Taking the list out makes a second resume without a new pause do nothing.
        if (!Ready || !_heldOneShots.Remove(channel, out var held))
        {
            return;
        }

        foreach (var voice in held)
        {
            Raylib.ResumeSound(voice);
        }
    }

    public void Resume(AudioChannel channel)
    {
        if (!Ready || !_current.TryGetValue(channel, out var clip))
        {
            return;
        }

        if (_music.TryGetValue(clip, out var m))
        {
            Raylib.ResumeMusicStream(m.Music);
        }
        else if (_sounds.TryGetValue(clip, out var s))
        {
            Raylib.ResumeSound(s.Voices[0]);
        }
    }

    public void Changed(AudioChannel channel)
    {
        if (Ready)
        {
            Apply(channel);
        }
    }

    public bool IsPlaying(AudioChannel channel)
    {
        if (!Ready)
        {
            // With no device there is nothing to ask, so the channel's own state answers.
            return channel.State == AudioChannelState.Playing;
        }

        if (!_current.TryGetValue(channel, out var clip))
        {
            return false;
        }

        if (_music.TryGetValue(clip, out var m))
        {
            return Raylib.IsMusicStreamPlaying(m.Music);
        }

        return _sounds.TryGetValue(clip, out var s) && Raylib.IsSoundPlaying(s.Voices[0]);
    }

    /// <summary>Feeds the music streams; call once per frame.</summary>
    public void Update()
    {
        if (!Ready)
        {
            return;
        }

        foreach (var (music, _) in _music.Values)
        {
            Raylib.UpdateMusicStream(music);
        }
    }

    public void Dispose()
    {
        if (!Ready)
        {
            return;
        }

        foreach (var (voices, _) in _sounds.Values)
        {
            // Aliases borrow the samples of voice 0, so they go first: with four voices, 3, 2, 1,
            // then 0.
            for (int i = voices.Length - 1; i > 0; i--)
            {
                Raylib.UnloadSoundAlias(voices[i]);
            }

            Raylib.UnloadSound(voices[0]);
        }

        foreach (var (music, image) in _music.Values)
        {
            Raylib.UnloadMusicStream(music);
            // The stream reads from this image, so it is freed only after the unload above.
            NativeMemory.Free((void*)image);
        }

        _sounds.Clear();
        _music.Clear();
        // The device closes last, because unloading sounds and streams still needs it.
        Raylib.CloseAudioDevice();
    }

    /// <summary>
    /// Pushes the channel's volume and pitch to whatever Play started; does nothing when the
    /// channel has no current clip.
    /// </summary>
    private void Apply(AudioChannel channel)
    {
        if (!_current.TryGetValue(channel, out var clip))
        {
            return;
        }

        var volume = channel.Volume * channel.MixLevel * clip.Gain;
        if (_music.TryGetValue(clip, out var m))
        {
            Raylib.SetMusicVolume(m.Music, volume);
            Raylib.SetMusicPitch(m.Music, channel.Pitch);
        }
        else if (_sounds.TryGetValue(clip, out var s))
        {
            Raylib.SetSoundVolume(s.Voices[0], volume);
            Raylib.SetSoundPitch(s.Voices[0], channel.Pitch);
        }
    }

    private void StopCurrent(AudioChannel channel)
    {
        if (!_current.Remove(channel, out var clip))
        {
            return;
        }

        if (_music.TryGetValue(clip, out var m))
        {
            Raylib.StopMusicStream(m.Music);
        }
        else if (_sounds.TryGetValue(clip, out var s))
        {
            Raylib.StopSound(s.Voices[0]);
        }
    }

    // Clips given to Load are ready; any other is made on first use.
    private (Sound[] Voices, VoicePool Pool) VoicesFor(AudioClip clip) =>
        _sounds.TryGetValue(clip, out var voices) ? voices : AddSound(clip, WavEncoder.Encode(clip));

    private Music MusicFor(AudioClip clip) =>
        _music.TryGetValue(clip, out var entry) ? entry.Music : AddMusic(clip, NativeImage(clip));

    // The aliases share the first voice's samples: each is only a playing position and a volume.
    private (Sound[] Voices, VoicePool Pool) AddSound(AudioClip clip, byte[] image)
    {
        var wave = Raylib.LoadWaveFromMemory(".wav", image);
        var voices = new Sound[VoicesPerClip];
        voices[0] = Raylib.LoadSoundFromWave(wave);
        // The sound has its own copy of the samples, so the decoded wave can go at once.
        Raylib.UnloadWave(wave);
        for (int i = 1; i < voices.Length; i++)
        {
            voices[i] = Raylib.LoadSoundAlias(voices[0]);
        }

        var entry = (voices, new VoicePool(voices.Length));
        _sounds[clip] = entry;
        clip.ReleaseSamples();
        return entry;
    }

    private Music AddMusic(AudioClip clip, (nint Image, int Size) image)
    {
        // The file type text is needed only during the load call, unlike the image, which must
        // live as long as the stream.
        using var fileType = new Utf8Buffer(".wav");
        var music = Raylib.LoadMusicStreamFromMemory(fileType.AsPointer(), (byte*)image.Image, image.Size);
        _music[clip] = (music, image.Image);
        clip.ReleaseSamples();
        return music;
    }

    /// <summary>
    /// Allocates exactly the encoded size and fills it. The caller takes ownership; AddMusic
    /// records the address so that Dispose can free it.
    /// </summary>
    private static (nint Image, int Size) NativeImage(AudioClip clip)
    {
        var size = WavEncoder.Size(clip);
        var image = NativeMemory.Alloc((nuint)size);
        WavEncoder.Write(clip, new Span<byte>(image, size));
        return ((nint)image, size);
    }
}
