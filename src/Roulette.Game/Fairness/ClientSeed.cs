using System.Security.Cryptography;

namespace Roulette.Game.Fairness;

/// <summary>The player's half of a draw. Plain characters only, so it can be typed into the verifier as it stands.</summary>
public static class ClientSeed
{
    public const int MaxLength = 32;
    public const int DefaultLength = 16;

    /// <summary>1 to 32 of a–z, A–Z, 0–9, '-', '_' and '.'; the colon is left out because it separates the nonce.</summary>
    public static bool IsValid(string? seed) =>
        seed is { Length: > 0 and <= MaxLength } && seed.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.');

    /// <summary>A fresh seed of 16 hex digits, so a player who never edits it still has one the game did not pick alone.</summary>
    public static string Create(Func<int, byte[]>? entropy = null) =>
        Convert.ToHexStringLower((entropy ?? RandomNumberGenerator.GetBytes)(DefaultLength / 2).AsSpan(0, DefaultLength / 2));
}
