using System.Text.Json.Serialization;

namespace Roulette.Game;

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

    [JsonIgnore]
    public long SpinCount => SpinsDropped + Spins.Count;

    /// <summary>The seed is well formed and hashes to its commitment; anything else is not shown or used.</summary>
    public bool IsSound() => SeedCommitment.Matches(Hash, Seed) && NextNonce >= 0 && SpinsDropped >= 0;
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
