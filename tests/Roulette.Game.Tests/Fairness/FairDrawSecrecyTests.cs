/*
 * Restarts FairDrawService again and again on one temporary folder and looks at what the saved
 * history holds and what the next start makes of it. Start stands for launching the game; a quit
 * is RevealAtQuit before the next Start, and a kill is simply another Start without it. The clock
 * is fixed and the seeds are predictable, so a test can search the files for the exact seed in
 * play. Load and save trouble is read from _status, which Start replaces, so it belongs to the
 * latest launch.
 */
using System.Text.Json;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>The running server seed lives in memory only; what a kill, an edit or a bad disk does to the history.</summary>
public sealed class FairDrawSecrecyTests : IDisposable
{
    /// <summary>
    /// A random name per test instance keeps tests that run at the same time out of one another's
    /// files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "roulette-fair-" + Guid.NewGuid().ToString("N"));
    private readonly DateTime _now = new(2026, 12, 24, 3, 0, 0, DateTimeKind.Utc);
    private StorageStatus _status;
    /// <summary>
    /// Goes up with each request for random bytes and is not reset by Start, so a restarted game
    /// within one test gets different seeds from the one before.
    /// </summary>
    private byte _nextSeedByte = 1;

    public FairDrawSecrecyTests()
    {
        // Needed up front, since some tests write a damaged file here before any service exists.
        Directory.CreateDirectory(_folder);
        _status = new StorageStatus(_folder);
    }

    public void Dispose() => GameHost.TryDelete(_folder);

    private string FilePath => Path.Combine(_folder, FairDrawStore.FileName);

    /// <summary>A start of the game on the folder; every seed it makes is 32 copies of one known byte.</summary>
    private FairDrawService Start()
    {
        _status = new StorageStatus(_folder);
        // The record files and the service share one status, so a problem met by either can be
        // read from the same place.
        return new FairDrawService(new RecordFiles(_folder, () => _now, _status), () => _now,
            n => Enumerable.Repeat(_nextSeedByte++, n).ToArray(), _status);
    }

    /// <summary>
    /// SeedHex(2) is "02" repeated for the full seed length, the hex form of what Start's generator
    /// returns for byte 2.
    /// </summary>
    private static string SeedHex(byte b) => Convert.ToHexStringLower(Enumerable.Repeat(b, ServerSeed.Length).ToArray());

    /// <summary>
    /// Reads whatever lies in the folder, not just the history file, so a seed leaking into a
    /// temporary or set-aside copy is found too.
    /// </summary>
    private string AllFiles() =>
        string.Join("\n", Directory.GetFiles(_folder).Select(File.ReadAllText));

    [Fact]
    public void NoFileEverHoldsTheRunningSeedSoNoSpinCanBeWorkedOutAhead()
    {
        var fair = Start();
        var running = SeedHex(2); // the first byte goes to the client seed
        // Proves that byte 2 really made the seed in play; without this the searches below could
        // pass by looking for the wrong text.
        Assert.True(SeedCommitment.Matches(fair.CurrentHash, running));
        for (var i = 0; i < 5; i++)
        {
            fair.Draw(american: false);
            Assert.DoesNotContain(running, AllFiles(), StringComparison.OrdinalIgnoreCase);
        }

        // Five draws used nonces 0 to 4, so the saved next nonce is 5. The hash and the spins are
        // on disk, which is what lets a later start list them as lost.
        var saved = JsonDocument.Parse(File.ReadAllText(FilePath)).RootElement.GetProperty("current");
        Assert.Equal(fair.CurrentHash, saved.GetProperty("hash").GetString());
        Assert.Equal(5, saved.GetProperty("nextNonce").GetInt64());
        Assert.Equal(5, saved.GetProperty("spins").GetArrayLength());

        // Revealed by the player: now it may be written.
        var revealed = fair.Rotate();
        Assert.Equal(running, revealed.Seed);
        Assert.Contains(running, File.ReadAllText(FilePath));
        // Rotate put the seed made from byte 3 in play, so that one must now be absent just as
        // byte 2 was before.
        Assert.DoesNotContain(SeedHex(3), AllFiles(), StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void AQuitRevealsTheSeedAndAKillLeavesItsSpinsListedAsLost()
    {
        var fair = Start();
        var quitHash = fair.CurrentHash;
        var quitNumbers = Enumerable.Range(0, 3).Select(_ => fair.Draw(false).Number).ToList();
        fair.RevealAtQuit();

        var second = Start();
        var revealed = Assert.Single(second.Revealed);
        Assert.Equal(quitHash, revealed.Hash);
        Assert.False(revealed.SeedLost);
        Assert.True(SeedCommitment.Matches(revealed.Hash, revealed.Seed));
        Assert.Equal(quitNumbers, revealed.Spins.Select(s => s.Number));

        // Killed: the seed was in memory only.
        var killedHash = second.CurrentHash;
        var killedNumber = second.Draw(true).Number;
        // The second service gets no RevealAtQuit, so this start finds its spin and hash on disk
        // but no seed. It lists that session first, ahead of the one revealed at the quit.
        var third = Start();
        Assert.Equal(2, third.Revealed.Count);
        var lost = third.Revealed[0];
        Assert.Equal(killedHash, lost.Hash);
        Assert.True(lost.SeedLost);
        Assert.Equal("", lost.Seed);
        Assert.Equal(killedNumber, Assert.Single(lost.Spins).Number);
        Assert.Equal(_now, lost.Ended);
        Assert.NotEqual(killedHash, third.CurrentHash);

        // Still listed the next time, and no longer pending.
        var fourth = Start();
        // The third start drew nothing, so it adds no entry of its own, and the lost session is
        // not added a second time.
        Assert.Equal(2, fourth.Revealed.Count);
        Assert.True(fourth.Revealed[0].SeedLost);
    }

    [Fact]
    public void ASeedThatDrewNothingIsNotListedAfterAKillOrAQuit()
    {
        // Dropped without a quit, this is a kill before the first spin; the quit before the first
        // spin follows below.
        Start();
        var second = Start();
        Assert.Empty(second.Revealed);
        second.RevealAtQuit();
        Assert.Empty(Start().Revealed);
    }

    [Theory]
    [InlineData("revealed spins out of order")]
    [InlineData("a revealed session's next nonce behind its spins")]
    [InlineData("the running session's next nonce behind its spins")]
    public void AnEditedFileWhoseNonceGoesBackIsRefusedAndThePlayerIsTold(string edit)
    {
        var fair = Start();
        fair.Draw(false);
        fair.Draw(false);
        fair.Draw(false);
        fair.Rotate();
        fair.Draw(false);
        fair.Draw(false);
        var text = File.ReadAllText(FilePath);
        var file = JsonSerializer.Deserialize(text, FairDrawJson.Default.FairDrawFile)!;
        // By now the revealed session holds nonces 0, 1, 2 and the running one 0, 1, so either
        // edit below breaks a file that was valid.
        var session = edit.Contains("running") ? file.Current! : file.Revealed[0];
        if (edit.Contains("out of order"))
        {
            // The nonces now read 0, 1, 0.
            session.Spins[2].Nonce = 0;
        }
        else
        {
            // A next nonce of 1 would hand out nonce 1 again, although the session already lists a
            // spin with it.
            session.NextNonce = 1;
        }

        File.WriteAllText(FilePath, JsonSerializer.Serialize(file, FairDrawJson.Default.FairDrawFile));

        var next = Start();
        // Compared by hash, so the session must be missing both as a revealed and as a lost one.
        Assert.DoesNotContain(next.Revealed, s => s.Hash == session.Hash);
        var notice = _status.Next;
        Assert.Equal(StorageProblem.Edited, notice?.Problem);
        Assert.Equal(FairDrawStore.FileName, notice?.File);
        Assert.Single(Directory.GetFiles(_folder, FairDrawStore.FileName + ".corrupt-*"));
    }

    [Fact]
    public void AFairDrawFileThatCannotBeSavedIsToldOnce()
    {
        var fair = Start();
        // A directory under the temporary file's name makes the save fail, while Draw still has to
        // return normally.
        Directory.CreateDirectory(FilePath + AtomicFile.TempSuffix);
        fair.Draw(false);
        fair.Draw(false);
        Assert.Equal(StorageProblem.CannotSave, _status.Next?.Problem);
        // Two failed saves leave one notice. Next only looked at it; Take hands it over, and the
        // third failure adds no new one.
        Assert.Single(_status.Take());
        fair.Draw(false);
        Assert.Empty(_status.Take());
    }

    /// <summary>
    /// JSON cut off in the middle, valid JSON of the wrong shape, and text that is no JSON at all.
    /// </summary>
    [Theory]
    [InlineData("{\"revealed\": [ {\"seed\": ")]
    [InlineData("[1,2,3]")]
    [InlineData("\u0000\u0001garbage")]
    public void ADamagedFairDrawFileIsSetAsideWithTheNoticeTheOtherFilesGive(string content)
    {
        File.WriteAllText(FilePath, content);
        var fair = Start();
        Assert.Empty(fair.Revealed);
        Assert.Equal(StorageProblem.Unreadable, _status.Next?.Problem);
        Assert.Equal(FairDrawStore.FileName, _status.Next?.File);
        Assert.Single(Directory.GetFiles(_folder, FairDrawStore.FileName + ".corrupt-*"));
    }

    [Fact]
    public void AValidButHugeFairDrawFileIsSetAsideUnread()
    {
        var fair = Start();
        fair.Draw(false);
        fair.Rotate();
        var file = JsonSerializer.Deserialize(File.ReadAllText(FilePath), FairDrawJson.Default.FairDrawFile)!;
        var session = file.Revealed[0];
        // Nonces run in order and the next nonce fits them, so the content is consistent and size
        // is the only ground for refusing the file.
        session.Spins = [.. Enumerable.Range(0, 60_000).Select(i => new SeedSpin { Nonce = i, ClientSeed = "x", Number = i % 37 })];
        session.NextNonce = 60_000;
        File.WriteAllText(FilePath, JsonSerializer.Serialize(file, FairDrawJson.Default.FairDrawFile));
        // Guards the test itself: if the limit were raised above this file's size, the checks
        // below would no longer be about size.
        Assert.True(new FileInfo(FilePath).Length > FairDrawStore.MaxFileBytes);

        var next = Start();
        Assert.Empty(next.Revealed);
        Assert.Equal(StorageProblem.Unreadable, _status.Next?.Problem);
        Assert.Single(Directory.GetFiles(_folder, FairDrawStore.FileName + ".corrupt-*"));
    }
}
