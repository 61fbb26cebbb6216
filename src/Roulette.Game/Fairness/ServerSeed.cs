using System.Security.Cryptography;

namespace Roulette.Game.Fairness;

/// <summary>The secret half of a draw: 32 bytes from the operating system's secure source, kept until it is revealed.</summary>
public sealed class ServerSeed
{
    public const int Length = 32;

    private readonly byte[] _bytes;

    private ServerSeed(byte[] bytes)
    {
        _bytes = bytes;
        Hash = SeedCommitment.Of(bytes);
    }

    /// <summary>The SHA-256 of the seed in lower-case hex: what the player sees before any spin of the seed.</summary>
    public string Hash { get; }

    public ReadOnlySpan<byte> Bytes => _bytes;

    /// <summary>The seed in lower-case hex; only the revealed form of a session shows it.</summary>
    public string Hex => Convert.ToHexStringLower(_bytes);

    /// <param name="entropy">Gives n random bytes; the OS's secure source unless a test passes its own.</param>
    public static ServerSeed Create(Func<int, byte[]>? entropy = null) =>
        new((entropy ?? RandomNumberGenerator.GetBytes)(Length).AsSpan(0, Length).ToArray());

    /// <summary>A seed from 64 hex digits (either case); null for anything else.</summary>
    public static ServerSeed? FromHex(string? hex)
    {
        if (hex is not { Length: Length * 2 } || !hex.All(Uri.IsHexDigit))
        {
            return null;
        }

        return new ServerSeed(Convert.FromHexString(hex));
    }
}
