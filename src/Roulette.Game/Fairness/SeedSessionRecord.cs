using System.Text.Json.Serialization;

namespace Roulette.Game.Fairness;

/// <summary>One spin drawn from a seed, as the history lists it.</summary>
public sealed class SeedSpin
{
    [JsonPropertyName("n")]
    public long Nonce { get; set; }

    [JsonPropertyName("c")]
    public string ClientSeed { get; set; } = "";

    [JsonPropertyName("r")]
    public int Number { get; set; }

    [JsonPropertyName("us")]
    public bool American { get; set; }
}

/// <summary>A server seed's session: its commitment, when it ran and the spins drawn from it (the newest ones).</summary>
public sealed class SeedSessionRecord
{
    /// <summary>The server seed in hex, written only once it is revealed; empty while it runs and when it was lost.</summary>
    [JsonPropertyName("seed")]
    public string Seed { get; set; } = "";

    [JsonPropertyName("hash")]
    public string Hash { get; set; } = "";

    [JsonPropertyName("started")]
    public DateTime Started { get; set; }

    [JsonPropertyName("ended")]
    public DateTime? Ended { get; set; }

    [JsonPropertyName("nextNonce")]
    public long NextNonce { get; set; }

    /// <summary>Older spins no longer listed (the list is bounded); they stay checkable by nonce.</summary>
    [JsonPropertyName("dropped")]
    public long SpinsDropped { get; set; }

    [JsonPropertyName("spins")]
    public List<SeedSpin> Spins { get; set; } = [];

    /// <summary>The game ended without revealing the seed (a kill, a crash): its spins are listed but cannot be checked.</summary>
    [JsonPropertyName("lost")]
    public bool SeedLost { get; set; }

    [JsonIgnore]
    public long SpinCount => SpinsDropped + Spins.Count;

    /// <summary>A revealed session: its seed hashes to its commitment, or it is marked lost and holds no seed.</summary>
    public bool IsSoundRevealed() =>
        Counts() && (SeedLost ? Seed.Length == 0 && SeedCommitment.IsHash(Hash) : SeedCommitment.Matches(Hash, Seed));

    /// <summary>The running session: a commitment and no seed (an older game's file may still hold a matching one).</summary>
    public bool IsSoundRunning() =>
        Counts() && !SeedLost && (Seed.Length == 0 ? SeedCommitment.IsHash(Hash) : SeedCommitment.Matches(Hash, Seed));

    /// <summary>The game only counts nonces up: listed spins in rising order, the next nonce beyond the last.</summary>
    public bool NonceGoesBack()
    {
        var last = -1L;
        foreach (var spin in Spins)
        {
            if (spin.Nonce <= last)
            {
                return true;
            }

            last = spin.Nonce;
        }

        return NextNonce <= last;
    }

    private bool Counts() => NextNonce >= 0 && SpinsDropped >= 0;
}

/// <summary>The whole "FairDraw.json": the player's client seed, the running session and the revealed ones, newest first.</summary>
public sealed class FairDrawFile
{
    [JsonPropertyName("clientSeed")]
    public string ClientSeed { get; set; } = "";

    [JsonPropertyName("current")]
    public SeedSessionRecord? Current { get; set; }

    [JsonPropertyName("revealed")]
    public List<SeedSessionRecord> Revealed { get; set; } = [];
}
