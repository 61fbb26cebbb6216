/*
 * Checks how a spin's number follows from a server seed, a client seed and a nonce. A private
 * method recomputes the number from the rule with HMACSHA256, and the tests hold
 * SpinDerivation.Number against it, first for fixed answers and then for random input. Further
 * tests take the steps singly: which 32-bit words PocketMapping accepts, how TryPick moves through
 * a digest, and whether a million results spread evenly. The last ones cover the seed's hash and
 * which strings pass as client or server seeds.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed class SpinDerivationTests
{
    /// <summary>
    /// The game's derivation, written again here from the documented rule with the standard library's HMAC
    /// object: HMAC-SHA256(seed, "client:nonce"), big-endian 32-bit words, reject at or above the limit.
    /// </summary>
    private static int Independent(byte[] seed, string client, long nonce, int pockets)
    {
        using var hmac = new HMACSHA256(seed);
        // Largest multiple of the pocket count within 2^32, found by dropping the remainder: for
        // 37 it is 116,080,197 * 37 = 4,294,967,289. Without this cut the 7 leftover words would
        // make pockets 0 to 6 slightly likelier. The sum needs 64 bits because 2^32 itself does
        // not fit in a uint.
        var limit = (1UL << 32) / (ulong)pockets * (ulong)pockets;
        // Has no end condition: the loop ends by returning a pocket. When all eight words of a
        // digest are rejected, the next round hashes a different message.
        for (var round = 0; ; round++)
        {
            // Round 0 leaves the round number out, so the usual message is just "client:nonce"; a
            // later one reads like "seed:7:2".
            var message = round == 0 ? $"{client}:{nonce}" : $"{client}:{nonce}:{round}";
            var digest = hmac.ComputeHash(Encoding.UTF8.GetBytes(message));
            for (var i = 0; i < digest.Length; i += 4)
            {
                ulong word = BinaryPrimitives.ReadUInt32BigEndian(digest.AsSpan(i));
                if (word < limit)
                {
                    return (int)(word % (ulong)pockets);
                }
            }
        }
    }

    // Expected numbers computed outside .NET (Python's hmac module), so the format is pinned, not just self-consistent.
    [Theory]
    [InlineData("0000000000000000000000000000000000000000000000000000000000000000", "a", 0, 10, 23)]
    [InlineData("0000000000000000000000000000000000000000000000000000000000000000", "a", 1, 11, 33)]
    [InlineData("ffffffffffffffffffffffffffffffffffffffffffffffffffffffffffffffff", "player", 0, 30, 36)]
    [InlineData("000102030405060708090a0b0c0d0e0f101112131415161718191a1b1c1d1e1f", "player", 0, 33, 10)]
    [InlineData("000102030405060708090a0b0c0d0e0f101112131415161718191a1b1c1d1e1f", "player", 5, 30, 34)]
    [InlineData("9F86D081884C7D659A2FEAA0C55AD015A3BF4F1B2B0B822CD15D6C15B0F00A08", "marta-lucky-7", 42, 10, 36)]
    [InlineData("9f86d081884c7d659a2feaa0c55ad015a3bf4f1b2b0b822cd15d6c15b0f00a08", "Z.z_9", 123456789012, 3, 10)]
    public void KnownAnswersOnBothWheels(string seedHex, string client, long nonce, int european, int american)
    {
        // FromHex returns null for malformed hex, so the rows must hold 64 hex digits; one row is
        // upper case to show that case does not matter.
        var seed = ServerSeed.FromHex(seedHex)!;
        var bytes = Convert.FromHexString(seedHex);
        // Checking the test's own method against the fixed numbers first shows which side is wrong
        // when a row fails.
        Assert.Equal(european, Independent(bytes, client, nonce, 37));
        Assert.Equal(american, Independent(bytes, client, nonce, 38));
        Assert.Equal(european, SpinDerivation.Number(seed, client, nonce, american: false));
        Assert.Equal(american, SpinDerivation.Number(seed, client, nonce, american: true));
    }

    [Fact]
    public void RandomSeedsClientSeedsAndNoncesAgreeWithTheIndependentHmac()
    {
        // The fixed seed repeats the lengths and nonces from run to run, while the server seeds
        // are newly created.
        var random = new Random(17);
        for (var i = 0; i < 500; i++)
        {
            var seed = ServerSeed.Create();
            // Cuts the client seed to 1 to 16 characters, as the upper bound of Next is exclusive,
            // so that message lengths vary.
            var client = ClientSeed.Create()[..random.Next(1, 17)];
            var nonce = random.NextInt64(0, long.MaxValue);
            var pockets = i % 2 == 0 ? 37 : 38;
            Assert.Equal(Independent(seed.Bytes.ToArray(), client, nonce, pockets), SpinDerivation.Number(seed, client, nonce, pockets == 38));
        }
    }

    [Theory]
    [InlineData(37, 4294967289u)] // 2^32 mod 37 = 7
    [InlineData(38, 4294967290u)] // 2^32 mod 38 = 6
    public void TheRejectionLimitIsTheLargestMultipleOfThePocketCount(int pockets, uint limit)
    {
        Assert.Equal(limit, PocketMapping.Limit(pockets));
        Assert.Equal(0ul, PocketMapping.Limit(pockets) % (ulong)pockets);
        // The word just below the limit must land in the last pocket and word 0 in the first,
        // which shows that the accepted range holds whole cycles of pockets.
        Assert.True(PocketMapping.TryMap(limit - 1, pockets, out var last));
        Assert.Equal(pockets - 1, last);
        Assert.True(PocketMapping.TryMap(0, pockets, out var first));
        Assert.Equal(0, first);
        // The limit itself is the first rejected word; for 37 the rejected ones run from
        // 4,294,967,289 to 4,294,967,295.
        Assert.False(PocketMapping.TryMap(limit, pockets, out _));
        Assert.False(PocketMapping.TryMap(uint.MaxValue, pockets, out _));
    }

    [Fact]
    public void ARejectedWordPassesToTheNextOneAndAFullyRejectedDigestAsksForAnotherRound()
    {
        var digest = new byte[32];
        BinaryPrimitives.WriteUInt32BigEndian(digest, uint.MaxValue);
        // The first word is over the limit, so the second decides: 40 mod 37 = 3.
        BinaryPrimitives.WriteUInt32BigEndian(digest.AsSpan(4), 40);
        Assert.True(SpinDerivation.TryPick(digest, 37, out var pocket));
        Assert.Equal(3, pocket);

        var allRejected = Enumerable.Repeat((byte)0xFF, 32).ToArray();
        Assert.False(SpinDerivation.TryPick(allRejected, 38, out _));
        Assert.Equal("seed:7:2", SpinDerivation.Message("seed", 7, round: 2));
        Assert.Equal("seed:7", SpinDerivation.Message("seed", 7));
    }

    /// <summary>One million consecutive nonces per wheel; the table's critical values are for p = 0.001.</summary>
    [Theory]
    [InlineData(false, 37, 67.985)]
    [InlineData(true, 38, 69.346)]
    public void AMillionDerivedNumbersAreUniformOverThePockets(bool american, int pockets, double critical)
    {
        const int draws = 1_000_000;
        // A fixed seed makes the counts the same on each run, so this statistical test cannot fail
        // by chance now and then.
        var seed = ServerSeed.FromHex("6f1ed002ab5595859014ebf0951522d9b1d7ed5a9c4b1b8a2f4c1e0b7d3a5c91")!;
        var counts = new int[pockets];
        for (var nonce = 0; nonce < draws; nonce++)
        {
            counts[SpinDerivation.Number(seed, "chi-square", nonce, american)]++;
        }

        var expected = draws / (double)pockets;
        // Pearson's statistic with pockets - 1 degrees of freedom, 36 or 37, which is what the
        // critical values in the rows belong to.
        var chiSquare = counts.Sum(c => (c - expected) * (c - expected) / expected);
        Assert.True(chiSquare < critical, $"chi-square {chiSquare:F1} over {pockets} pockets");
        // Chi-square judges the wheel as a whole; this bounds single pockets too. With 37 pockets
        // about 27,027 hits are expected, so a count must lie between roughly 26,216 and 27,838.
        Assert.All(counts, c => Assert.InRange(c, expected * 0.97, expected * 1.03));
    }

    [Fact]
    public void TheCommitmentIsTheSha256OfTheSeedBytes()
    {
        var seed = ServerSeed.Create();
        Assert.Equal(ServerSeed.Length, seed.Bytes.Length);
        Assert.Equal(Convert.ToHexStringLower(SHA256.HashData(seed.Bytes.ToArray())), seed.Hash);
        Assert.True(SeedCommitment.Matches(seed.Hash, seed.Hex));
        Assert.True(SeedCommitment.Matches(seed.Hash.ToUpperInvariant(), seed.Hex.ToUpperInvariant()));
        // Swaps the first digit for a different one and keeps the string valid hex, so the
        // mismatch comes from the hash and not from a parsing failure.
        var tampered = (seed.Hex[0] == '0' ? "1" : "0") + seed.Hex[1..];
        Assert.False(SeedCommitment.Matches(seed.Hash, tampered));
        Assert.Equal("66687aadf862bd776c8fc18b8e9f8e20089714856ee233b3902a591d0d5f2925", ServerSeed.FromHex(new string('0', 64))!.Hash);
        Assert.Equal("66687aad\u20260d5f2925", SeedCommitment.Short(ServerSeed.FromHex(new string('0', 64))!.Hash));
        Assert.NotEqual(seed.Hex, ServerSeed.Create().Hex);
    }

    /// <summary>
    /// Pins the length at 1 to 32 characters. The colon is barred because it separates the
    /// message's parts: client "a:1" with nonce 2 would give the same "a:1:2" as client "a", nonce
    /// 1, round 2.
    /// </summary>
    [Theory]
    [InlineData("a", true)]
    [InlineData("marta-lucky_7.v2", true)]
    [InlineData("0123456789abcdef0123456789abcdef", true)]
    [InlineData("0123456789abcdef0123456789abcdef0", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("has:colon", false)]
    [InlineData("with space", false)]
    [InlineData("čučoriedka", false)]
    [InlineData("<color=red>", false)]
    public void ClientSeedRules(string? seed, bool valid) => Assert.Equal(valid, ClientSeed.IsValid(seed));

    /// <summary>
    /// The rows have 0, 2, 63, 64 and 66 characters; the one with 64 fails for its final "g". Bad
    /// input gives null and not an exception.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("00")]
    [InlineData("000102030405060708090a0b0c0d0e0f101112131415161718191a1b1c1d1e1")]
    [InlineData("000102030405060708090a0b0c0d0e0f101112131415161718191a1b1c1d1e1g")]
    [InlineData("000102030405060708090a0b0c0d0e0f101112131415161718191a1b1c1d1e1f00")]
    public void OnlySixtyFourHexDigitsMakeASeed(string hex) => Assert.Null(ServerSeed.FromHex(hex));
}
