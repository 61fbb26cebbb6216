/*
 * Exercises SoundDevice.Likely against throwaway folders, and the order in which VoicePool hands
 * out voices. Likely is given a runtime folder, where a sound server's socket may lie, and a
 * folder of sound card nodes, so its answer depends on what each test puts there. xUnit builds a
 * new instance of the class for each case, so no case sees another's files, and Dispose removes
 * both folders. The pool keeps no watch on playback here: the tests tell it which voices sound
 * through a set passed as a predicate.
 */
using System.Net.Sockets;

namespace Roulette.Desktop.Tests;

public sealed class SoundDeviceTests : IDisposable
{
    private readonly string _runtime = Directory.CreateTempSubdirectory("roulette-runtime").FullName;
    private readonly string _cards = Directory.CreateTempSubdirectory("roulette-snd").FullName;

    public void Dispose()
    {
        Directory.Delete(_runtime, recursive: true);
        Directory.Delete(_cards, recursive: true);
    }

    [Fact]
    public void A_stale_sound_server_folder_without_a_listening_server_is_no_device()
    {
        Directory.CreateDirectory(Path.Combine(_runtime, "pulse"));
        // A socket file left behind by a server that is gone.
        string stale = Path.Combine(_runtime, "pulse", "native");
        using (var gone = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified))
        {
            // Bound but never listening, and closed before the check, so nothing can accept a
            // connection at this path.
            gone.Bind(new UnixDomainSocketEndPoint(stale));
        }

        Assert.False(SoundDevice.Likely(_runtime, _cards));
    }

    [Theory]
    [InlineData("pulse/native")]
    [InlineData("pipewire-0")]
    public void A_listening_sound_server_is_a_device(string socket)
    {
        string path = Path.Combine(_runtime, socket);
        // Makes "pulse" for the first case; for "pipewire-0" the parent is the runtime folder
        // itself, and the call changes nothing.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        server.Bind(new UnixDomainSocketEndPoint(path));
        // The socket stays open until the method ends, so the server is still listening during the
        // check. The cards folder is empty, so only the socket can make the answer true.
        server.Listen(1);

        Assert.True(SoundDevice.Likely(_runtime, _cards));
    }

    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "controlC0", "timer", "seq" }, false)]
    [InlineData(new[] { "controlC0", "pcmC0D0c" }, false)]
    [InlineData(new[] { "controlC0", "pcmC0D0p" }, true)]
    public void Sound_cards_count_only_with_a_playback_device(string[] nodes, bool likely)
    {
        // Plain empty files stand for the device nodes, so only their names can decide: "pcmC0D0c"
        // (capture) and "pcmC0D0p" (playback) differ in the last letter alone.
        foreach (string node in nodes)
            File.WriteAllText(Path.Combine(_cards, node), "");

        Assert.Equal(likely, SoundDevice.Likely(runtimeDir: null, _cards));
    }

    /// <summary>
    /// At 44,100 frames a second, more than 0.3 s means more than 13,230 frames, 57 ms beyond the
    /// longest frame measured.
    /// </summary>
    [Fact]
    public void A_music_stream_holds_more_than_the_longest_frames_seen()
    {
        // Frames of 243 ms (the start) and 114 ms (entering a table) were measured; one refill a frame must outlast them.
        Assert.True(SoundDevice.MusicStreamFrames / 44100.0 > 0.3, $"{SoundDevice.MusicStreamFrames} frames");
    }
}

public class VoicePoolTests
{
    [Fact]
    public void Quick_repeats_of_a_clip_each_get_a_voice_of_their_own_and_then_the_oldest_is_cut()
    {
        var pool = new VoicePool(4);
        var sounding = new HashSet<int>();

        var taken = new List<int>();
        for (int i = 0; i < 6; i++)
        {
            int voice = pool.Take(sounding.Contains);
            // Nothing is ever removed from the set, so from the fifth take on the pool finds no
            // silent voice.
            sounding.Add(voice);
            taken.Add(voice);
        }

        Assert.Equal(4, taken.Take(4).Distinct().Count());
        // All four sounding: the fifth and sixth cut the two that started first, in that order.
        Assert.Equal(taken[0], taken[4]);
        Assert.Equal(taken[1], taken[5]);
    }

    [Fact]
    public void A_voice_that_has_finished_is_used_again_before_cutting_one_that_sounds()
    {
        var pool = new VoicePool(3);
        var sounding = new HashSet<int>();
        for (int i = 0; i < 3; i++)
            sounding.Add(pool.Take(sounding.Contains));

        // Voice 1 is now the only silent one, so it must be chosen whatever its age.
        sounding.Remove(1);

        Assert.Equal(1, pool.Take(sounding.Contains));
    }
}
