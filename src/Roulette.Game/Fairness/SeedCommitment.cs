using System.Security.Cryptography;

namespace Roulette.Game.Fairness;

/// <summary>The published promise of a server seed: its SHA-256, and the short form the table shows.</summary>
public static class SeedCommitment
{
    public const int ShortEnds = 8;

    public static string Of(ReadOnlySpan<byte> seed) => Convert.ToHexStringLower(SHA256.HashData(seed));

    /// <summary>True when the revealed seed (hex) hashes to the committed value.</summary>
    public static bool Matches(string committedHash, string revealedSeedHex) =>
        ServerSeed.FromHex(revealedSeedHex) is { } seed &&
        string.Equals(seed.Hash, committedHash, StringComparison.OrdinalIgnoreCase);

    /// <summary>A SHA-256 in hex: 64 hex digits.</summary>
    public static bool IsHash(string? hash) => hash is { Length: 64 } && hash.All(Uri.IsHexDigit);

    /// <summary>"1a2b3c4d…5e6f7a8b": enough of both ends to compare at a glance.</summary>
    public static string Short(string hash) =>
        hash.Length <= ShortEnds * 2 + 1 ? hash : hash[..ShortEnds] + "\u2026" + hash[^ShortEnds..];
}
