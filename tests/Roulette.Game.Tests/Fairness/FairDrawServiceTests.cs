/*
 * Follows FairDrawService through its normal life: it shows a hash, draws numbers, and on Rotate
 * or RevealAtQuit gives out the seed so the draws can be computed again. The tests redo that
 * computation with SpinDerivation and SeedCommitment rather than trusting the service's own
 * record. Calling Start again on the same folder plays the next launch, which knows only what the
 * history file holds. The last two tests leave the service aside and run DrawVerifier, the
 * command-line check a player would use with a revealed seed.
 */
using System.Text.Json;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed class FairDrawServiceTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "roulette-fair-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Start passes a lambda that reads this field on every call, so moving the time also reaches a
    /// service that is already running.
    /// </summary>
    private DateTime _now = new(2026, 12, 24, 3, 0, 0, DateTimeKind.Utc);

    public FairDrawServiceTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => GameHost.TryDelete(_folder);

    /// <summary>A start of the game on the folder.</summary>
    private FairDrawService Start() => new(new RecordFiles(_folder), () => _now);

    /// <summary>
    /// Read from disk at each use, so it shows the file as the latest save left it.
    /// </summary>
    private string FileText => File.ReadAllText(Path.Combine(_folder, FairDrawStore.FileName));

    [Fact]
    public void TheHashShownBeforeTheSpinsIsTheSha256OfTheSeedRevealedAfterThem()
    {
        var fair = Start();
        var shownBefore = fair.CurrentHash;
        // ToList is needed: a lazy query would draw new spins each time it is enumerated. Odd
        // turns use the American wheel, even ones the European.
        var draws = Enumerable.Range(0, 6).Select(i => fair.Draw(american: i % 2 == 1)).ToList();
        Assert.All(draws, d => Assert.Equal(shownBefore, d.SeedHash));
        // Both wheels share one counter, so the nonces run 0 to 5 without a gap.
        Assert.Equal(Enumerable.Range(0, 6).Select(i => (long)i), draws.Select(d => d.Nonce));

        var revealed = fair.Rotate();
        Assert.Equal(shownBefore, revealed.Hash);
        Assert.True(SeedCommitment.Matches(shownBefore, revealed.Seed));
        Assert.NotEqual(shownBefore, fair.CurrentHash);
        // A nonce counts within one server seed, so it restarts with the new one.
        Assert.Equal(0, fair.NextNonce);
        var seed = ServerSeed.FromHex(revealed.Seed)!;
        for (var i = 0; i < draws.Count; i++)
        {
            // The wheel must be the one used for the draw, hence the same odd and even rule as
            // above.
            Assert.Equal(draws[i].Number, SpinDerivation.Number(seed, draws[i].ClientSeed!, draws[i].Nonce, american: i % 2 == 1));
            Assert.Equal(draws[i].Number, revealed.Spins[i].Number);
        }
    }

    [Fact]
    public void TheRunningSeedIsNeverAmongTheRevealedOnesAndAChangedClientSeedTakesTheNextSpin()
    {
        var fair = Start();
        var first = fair.Draw(false);
        // Refused for its characters, and the next one for its 33 characters of length; neither
        // attempt changes the seed in use.
        Assert.False(fair.SetClientSeed("bad seed!"));
        Assert.False(fair.SetClientSeed(new string('x', 33)));
        Assert.Equal(first.ClientSeed, fair.ClientSeedValue);
        // Surrounding spaces are cut off before the check, so this is accepted and kept as
        // "lucky-7".
        Assert.True(fair.SetClientSeed("  lucky-7 "));
        var second = fair.Draw(false);
        Assert.Equal("lucky-7", second.ClientSeed);
        // A new client seed leaves the server seed in place, so the nonce carries on at 1 instead
        // of restarting.
        Assert.Equal(1, second.Nonce);
        Assert.DoesNotContain(fair.Revealed, s => s.Hash == fair.CurrentHash);

        var revealed = fair.Rotate();
        // The client seed is stored per spin; with a single one per session the first spin could
        // no longer be checked.
        Assert.Equal([first.ClientSeed!, "lucky-7"], revealed.Spins.Select(s => s.ClientSeed));
        Assert.Equal("lucky-7", fair.ClientSeedValue);
    }

    [Fact]
    public void AQuitRevealsTheSeedThatDrewSpinsAndTheNextStartCommitsToAFreshOne()
    {
        var fair = Start();
        var hash = fair.CurrentHash;
        var number = fair.Draw(true).Number;
        // Moved on before the quit, so the end time checked below can only be that of the quit and
        // not of the start.
        _now = _now.AddHours(1);
        fair.RevealAtQuit();

        var next = Start();
        var revealed = Assert.Single(next.Revealed);
        Assert.Equal(hash, revealed.Hash);
        Assert.Equal(_now, revealed.Ended);
        Assert.Equal(number, SpinDerivation.Number(ServerSeed.FromHex(revealed.Seed)!, revealed.Spins[0].ClientSeed, 0, true));
        Assert.NotEqual(hash, next.CurrentHash);
        // The client seed is the player's choice and outlives a restart, unlike the server seed.
        Assert.Equal(fair.ClientSeedValue, next.ClientSeedValue);

        // Nothing drawn from it: no session to reveal, and the next start commits to a fresh seed of its own.
        var unused = next.CurrentHash;
        next.RevealAtQuit();
        var third = Start();
        Assert.NotEqual(unused, third.CurrentHash);
        Assert.Single(third.Revealed);
    }

    [Fact]
    public void TheHistoryKeepsTenSessionsAndTwoHundredSpinsEach()
    {
        var fair = Start();
        for (var i = 0; i < 250; i++)
        {
            fair.Draw(false);
        }

        var big = fair.Rotate();
        Assert.Equal(FairDrawService.MaxSpinsListed, big.Spins.Count);
        // 250 draws less the 200 kept leave 50 dropped. The oldest go first, so the first spin
        // still listed has nonce 50, while SpinCount goes on counting all 250.
        Assert.Equal(50, big.SpinsDropped);
        Assert.Equal(250, big.SpinCount);
        Assert.Equal(50, big.Spins[0].Nonce);
        for (var i = 0; i < 12; i++)
        {
            fair.Draw(false);
            fair.Rotate();
        }

        // Thirteen sessions have been revealed by now, more than are kept, and the big one was the
        // oldest.
        Assert.Equal(FairDrawService.MaxRevealedSessions, fair.Revealed.Count);
        Assert.DoesNotContain(fair.Revealed, s => s.Hash == big.Hash);
        Assert.True(FileText.Length < 200_000, "the file stays small");
        Assert.Equal(FairDrawService.MaxRevealedSessions, Start().Revealed.Count);
    }

    [Fact]
    public void ACorruptFileIsKeptAsideAndTheGameStartsAFreshHistory()
    {
        File.WriteAllText(Path.Combine(_folder, FairDrawStore.FileName), "{\"revealed\": [ {\"seed\": ");
        var fair = Start();
        Assert.Empty(fair.Revealed);
        Assert.True(ClientSeed.IsValid(fair.ClientSeedValue));
        Assert.Single(Directory.GetFiles(_folder, FairDrawStore.FileName + ".corrupt-*"));
        fair.Draw(false);
        // A start without a quit lists the spin just drawn, which shows that saving works again
        // after the bad file was moved away.
        Assert.Single(Start().Revealed);
    }

    [Fact]
    public void AHandEditedSeedThatNoLongerMatchesItsHashIsNeitherUsedNorShown()
    {
        var fair = Start();
        fair.Draw(false);
        fair.Rotate();
        fair.Draw(false);
        var file = JsonSerializer.Deserialize<FairDrawFile>(FileText)!;
        var runningHash = file.Current!.Hash;
        // Both false seeds are 64 hex digits, so their form is right and only the comparison with
        // the hash can expose them.
        file.Current.Seed = new string('a', 64);
        file.Revealed[0].Seed = new string('b', 64);
        file.ClientSeed = "no:colons";
        File.WriteAllText(Path.Combine(_folder, FairDrawStore.FileName), JsonSerializer.Serialize(file));

        var next = Start();
        // The running session had a spin, yet it is not listed as lost either.
        Assert.Empty(next.Revealed);
        Assert.NotEqual(runningHash, next.CurrentHash);
        Assert.True(ClientSeed.IsValid(next.ClientSeedValue));
    }

    [Fact]
    public void TheFileIsWrittenWholeOnEveryDraw()
    {
        var fair = Start();
        // The start itself has already saved, before any draw.
        Assert.Contains(fair.CurrentHash, FileText);
        Assert.Contains(fair.ClientSeedValue, FileText);
        fair.Draw(false);
        // Matches the text exactly, so it also depends on the file being written without spaces
        // after the colon.
        Assert.Contains("\"nextNonce\":1", FileText);
        fair.Draw(false);
        Assert.Contains("\"nextNonce\":2", FileText);
        // The temporary file must be gone once the save is complete.
        Assert.False(File.Exists(Path.Combine(_folder, FairDrawStore.FileName + AtomicFile.TempSuffix)));
    }

    /// <summary>
    /// Exit code 0 goes with a number on the output, 2 with an explanation among the errors.
    /// Leaving out the wheel means European, as the first and third rows show with the same 33, and
    /// the wheel's name may be in either case.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--verify", "000102030405060708090a0b0c0d0e0f101112131415161718191a1b1c1d1e1f", "player", "0" }, 0, "33")]
    [InlineData(new[] { "--verify", "000102030405060708090a0b0c0d0e0f101112131415161718191a1b1c1d1e1f", "player", "5", "AMERICAN" }, 0, "34")]
    [InlineData(new[] { "--verify", "000102030405060708090a0b0c0d0e0f101112131415161718191a1b1c1d1e1f", "player", "0", "eu" }, 0, "33")]
    [InlineData(new[] { "--verify", "000102030405060708090a0b0c0d0e0f101112131415161718191a1b1c1d1e1f", "player" }, 2, "usage")]
    [InlineData(new[] { "--verify", "00ff", "player", "0" }, 2, "64 hex digits")]
    [InlineData(new[] { "--verify", "000102030405060708090a0b0c0d0e0f101112131415161718191a1b1c1d1e1f", "a:b", "0" }, 2, "CLIENTSEED")]
    [InlineData(new[] { "--verify", "000102030405060708090a0b0c0d0e0f101112131415161718191a1b1c1d1e1f", "player", "-1" }, 2, "NONCE")]
    [InlineData(new[] { "--verify", "000102030405060708090a0b0c0d0e0f101112131415161718191a1b1c1d1e1f", "player", "1", "moon" }, 2, "AMERICAN")]
    public void TheVerifierPrintsTheNumberOrSaysWhatIsWrong(string[] args, int exitCode, string shown)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        Assert.Equal(exitCode, DrawVerifier.Run(args, output, errors));
        Assert.Contains(shown, exitCode == 0 ? output.ToString().Trim() : errors.ToString());
        if (exitCode == 0)
        {
            // Contains would accept "33" inside a longer line, so a success is also held to the
            // exact text.
            Assert.Equal(shown, output.ToString().Trim());
            Assert.Empty(errors.ToString());
        }
    }

    [Fact]
    public void TheVerifierWritesTheDoubleZeroAsTheGameDoes()
    {
        // Search a nonce whose American number is 37, then check the printed form.
        var seed = ServerSeed.FromHex(new string('1', 64))!;
        // With a fixed seed the search finds the same nonce on each run; First throws if no nonce
        // in the range gives 37.
        var nonce = Enumerable.Range(0, 10_000).First(n => SpinDerivation.Number(seed, "z", n, american: true) == 37);
        var output = new StringWriter();
        Assert.Equal(0, DrawVerifier.Run(["--verify", seed.Hex, "z", nonce.ToString(System.Globalization.CultureInfo.InvariantCulture), "us"], output, TextWriter.Null));
        Assert.Equal("00", output.ToString().Trim());
    }
}
