using System.Net.Sockets;

namespace Roulette.Desktop;

/// <summary>Whether opening the audio device is worth trying, and how much music a stream holds.</summary>
public static class SoundDevice
{
    /// <summary>
    /// Frames in each half of a music stream's buffer: more than a third of a second, so one refill a frame keeps
    /// playing through the longest frames the game has (the start, entering a table).
    /// </summary>
    public const int MusicStreamFrames = 16384;

    private static readonly string[] ServerSockets = ["pulse/native", "pipewire-0"];

    /// <summary>On Linux a device is likely only with a sound server that answers or a card that can play; the audio
    /// library prints a screenful of errors while it probes for one that is not there. Elsewhere, always.</summary>
    public static bool Likely() =>
        !OperatingSystem.IsLinux() || Likely(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR"), "/dev/snd");

    public static bool Likely(string? runtimeDir, string soundCardsDir) =>
        (runtimeDir != null && ServerSockets.Any(socket => Answers(Path.Combine(runtimeDir, socket)))) ||
        HasPlaybackCard(soundCardsDir);

    // A folder or socket file may outlive the server that made it; only a connection tells.
    private static bool Answers(string socketPath)
    {
        if (!File.Exists(socketPath))
        {
            return false;
        }

        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(socketPath));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    // ALSA names playback devices pcmC<card>D<device>p.
    private static bool HasPlaybackCard(string soundCardsDir) =>
        Directory.Exists(soundCardsDir) &&
        Directory.EnumerateFileSystemEntries(soundCardsDir, "pcmC*D*p").Any();
}
