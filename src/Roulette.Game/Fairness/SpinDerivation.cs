using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Roulette.Game.Fairness;

/// <summary>
/// The number of one spin: HMAC-SHA256 keyed with the server seed over "clientSeed:nonce" (UTF-8, nonce in
/// decimal). The digest is read as eight big-endian 32-bit values, the first one that the rejection limit
/// accepts gives the pocket. Should all eight be rejected (odds below 1e-60), the message gains ":1", ":2", …
/// </summary>
public static class SpinDerivation
{
    public const int EuropeanPockets = 37;
    public const int AmericanPockets = 38;

    private const int DigestLength = 32;
    private const int StackMessage = 256;

    public static int Number(ReadOnlySpan<byte> serverSeed, string clientSeed, long nonce, int pockets)
    {
        var capacity = MessageCapacity(clientSeed);
        Span<byte> message = capacity <= StackMessage ? stackalloc byte[StackMessage] : new byte[capacity];
        Span<byte> digest = stackalloc byte[DigestLength];
        for (var round = 0; ; round++)
        {
            var length = WriteMessage(message, clientSeed, nonce, round);
            HMACSHA256.HashData(serverSeed, message[..length], digest);
            if (TryPick(digest, pockets, out var pocket))
            {
                return pocket;
            }
        }
    }

    /// <summary>The pocket of the first accepted 32-bit value of a digest; false when every value is rejected.</summary>
    public static bool TryPick(ReadOnlySpan<byte> digest, int pockets, out int pocket)
    {
        for (var offset = 0; offset + sizeof(uint) <= digest.Length; offset += sizeof(uint))
        {
            if (PocketMapping.TryMap(BinaryPrimitives.ReadUInt32BigEndian(digest[offset..]), pockets, out pocket))
            {
                return true;
            }
        }

        pocket = -1;
        return false;
    }

    public static int Number(ServerSeed seed, string clientSeed, long nonce, bool american) =>
        Number(seed.Bytes, clientSeed, nonce, american ? AmericanPockets : EuropeanPockets);

    /// <summary>The HMAC message of a round, as text (the verifier's explanation and the tests use it).</summary>
    public static string Message(string clientSeed, long nonce, int round = 0) =>
        round == 0
            ? string.Create(CultureInfo.InvariantCulture, $"{clientSeed}:{nonce}")
            : string.Create(CultureInfo.InvariantCulture, $"{clientSeed}:{nonce}:{round}");

    // Client seed, colon, a long's 20 digits, colon, an int's 11.
    private static int MessageCapacity(string clientSeed) => Encoding.UTF8.GetMaxByteCount(clientSeed.Length) + 34;

    private static int WriteMessage(Span<byte> buffer, string clientSeed, long nonce, int round)
    {
        var length = Encoding.UTF8.GetBytes(clientSeed, buffer);
        buffer[length++] = (byte)':';
        nonce.TryFormat(buffer[length..], out var written, default, CultureInfo.InvariantCulture);
        length += written;
        if (round > 0)
        {
            buffer[length++] = (byte)':';
            round.TryFormat(buffer[length..], out written, default, CultureInfo.InvariantCulture);
            length += written;
        }

        return length;
    }
}
