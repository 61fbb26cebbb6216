/*
 * Checks how the storage classes behave when a link, a device, a named pipe or an oversized file
 * sits at a path they use. The tests plant such an entry in one scratch folder, run
 * PreferenceFile, RecordFiles, JsonLineSink or AtomicFile on it, and then inspect the disk, the
 * returned status or StorageStatus. Link targets that are files live in a second scratch folder,
 * so a write that followed a link would change a file whose text is known. xUnit builds a new
 * instance for each test case, so both folders start empty and Dispose removes them.
 */
namespace Roulette.Engine.Tests;

/// <summary>Links and devices in the data folder: the game never writes through a link nor reads from a device.</summary>
public sealed class LinksAndDevicesTests : IDisposable
{
    private static readonly DateTime Noon = new(2026, 12, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly ScratchFolder folder = new();
    private readonly ScratchFolder elsewhere = new();

    public void Dispose()
    {
        folder.Dispose();
        elsewhere.Dispose();
    }

    /// <summary>
    /// The link tests read this file again at the end: text that is still "precious" shows that
    /// nothing was written through the link.
    /// </summary>
    private string Victim()
    {
        var path = elsewhere.File("victim.txt");
        File.WriteAllText(path, "precious");
        return path;
    }

    [Theory]
    [InlineData("FairDraw.json")]
    [InlineData("Notifications.json")]
    public void ALinkAtTheTemporaryFileIsRemovedNotWrittenThrough(string name)
    {
        var victim = Victim();
        File.CreateSymbolicLink(folder.File(name + AtomicFile.TempSuffix), victim);

        Assert.True(new RecordFiles(folder.Path).WriteText(name, "{\"fresh\":true}"));

        Assert.Equal("precious", File.ReadAllText(victim));
        Assert.Equal("{\"fresh\":true}", File.ReadAllText(folder.File(name)));
        // LinkTarget is null for an ordinary file, so this rules out that the link itself was
        // moved to the final name.
        Assert.Null(new FileInfo(folder.File(name)).LinkTarget);
        Assert.False(File.Exists(folder.File(name + AtomicFile.TempSuffix)));
    }

    [Fact]
    public void ALinkAtThePreferenceTemporaryFileIsRemovedNotWrittenThrough()
    {
        var prefs = new PreferenceFile(folder.Path);
        prefs.Initialise();
        var victim = Victim();
        // The link is planted after Initialise because a start clears a leftover temporary file;
        // here it is Save that has to meet the link.
        File.CreateSymbolicLink(folder.File(PreferenceFile.FileName + AtomicFile.TempSuffix), victim);
        prefs.SetLong("ChipsInGame", 5);
        prefs.Save();

        Assert.Equal("precious", File.ReadAllText(victim));
        Assert.Contains("ChipsInGame", File.ReadAllText(folder.File(PreferenceFile.FileName)));
    }

    [Fact]
    public void ALinkAtAnEventLogIsRemovedAndTheLinesGoToAFileOfItsOwn()
    {
        var victim = Victim();
        File.CreateSymbolicLink(folder.File("analytics.jsonl"), victim);
        using (var sink = new JsonLineSink(folder.Path, "analytics.jsonl", "analytics", new ManualClock(Noon)))
        {
            sink.Append("Init");
        }

        Assert.Equal("precious", File.ReadAllText(victim));
        Assert.Null(new FileInfo(folder.File("analytics.jsonl")).LinkTarget);
        Assert.Contains("\"Init\"", File.ReadAllText(folder.File("analytics.jsonl")));
    }

    [Fact]
    public void AFileReplacedByALinkWhileTheLogIsClosedIsNotAppendedTo()
    {
        using var sink = new JsonLineSink(folder.Path, "analytics.jsonl", "analytics", new ManualClock(Noon));
        sink.Append("First");
        // Append after Dispose opens the path again, and that reopening is the moment at which the
        // swapped link has to be noticed.
        sink.Dispose();
        var victim = Victim();
        File.Delete(folder.File("analytics.jsonl"));
        File.CreateSymbolicLink(folder.File("analytics.jsonl"), victim);
        sink.Append("Second");

        Assert.Equal("precious", File.ReadAllText(victim));
        Assert.Contains("\"Second\"", File.ReadAllText(folder.File("analytics.jsonl")));
    }

    /// <summary>
    /// Both devices yield bytes without end, so a read to the end would never return. The third
    /// entry is no path but a marker that LinkTo turns into a real file. Windows has no such device
    /// paths, so its list is empty.
    /// </summary>
    public static TheoryData<string> NotRegular => OperatingSystem.IsWindows()
        ? new TheoryData<string>()
        : new TheoryData<string> { "/dev/zero", "/dev/urandom", "a link to a small file" };

    [Theory]
    [MemberData(nameof(NotRegular))]
    public void APreferenceFileThatIsNoRegularFileIsKeptAsideUnread(string target)
    {
        LinkTo(PreferenceFile.FileName, target, "{\"long\":{\"ChipsInGame\":777}}");
        var status = new StorageStatus(folder.Path);
        var prefs = new PreferenceFile(folder.Path, () => Noon, status);
        prefs.Initialise();

        // With the small file as target, following the link would have loaded 777, so the missing
        // key shows that its content was not taken.
        Assert.False(prefs.HasKey("ChipsInGame"));
        Assert.Equal(StorageProblem.Unreadable, status.Next?.Problem);
        Assert.False(File.Exists(folder.File(PreferenceFile.FileName)) || Directory.Exists(folder.File(PreferenceFile.FileName)));
        // The name is free once the link is out of the way, so this save has to create a regular
        // file there.
        prefs.SetLong("ChipsInGame", 1);
        prefs.Save();
        Assert.Null(new FileInfo(folder.File(PreferenceFile.FileName)).LinkTarget);
    }

    [Theory]
    [MemberData(nameof(NotRegular))]
    public void ARecordFileThatIsNoRegularFileIsKeptAsideUnread(string target)
    {
        LinkTo("FairDraw.json", target, "{}");
        var status = new StorageStatus(folder.Path);
        var files = new RecordFiles(folder.Path, () => Noon, status);

        // The refusal arrives as a status here and as null from ReadText, not as an exception.
        Assert.Equal(RecordReadStatus.Unreadable, files.Read("FairDraw.json").Status);
        Assert.Null(files.ReadText("FairDraw.json"));
        Assert.Equal(StorageProblem.Unreadable, status.Next?.Problem);
    }

    /// <summary>Puts a link named <paramref name="name"/> to a device, or to a small file elsewhere holding <paramref name="content"/>.</summary>
    private void LinkTo(string name, string target, string content)
    {
        if (target.StartsWith("a link"))
        {
            target = elsewhere.File("linked-" + name);
            File.WriteAllText(target, content);
        }

        File.CreateSymbolicLink(folder.File(name), target);
    }

    [Fact]
    public void ANamedPipeInPlaceOfThePreferenceFileIsNeverOpened()
    {
        // The pipe is made with the Unix command mkfifo, so on Windows the test ends without
        // checking anything.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // Opening a pipe for reading would wait for a writer that never comes.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", folder.File(PreferenceFile.FileName)))
        {
            mkfifo.WaitForExit();
            Assert.Equal(0, mkfifo.ExitCode);
        }

        var status = new StorageStatus(folder.Path);
        var prefs = new PreferenceFile(folder.Path, () => Noon, status);
        prefs.Initialise();

        Assert.False(prefs.HasKey("ChipsInGame"));
        Assert.Equal(StorageProblem.Unreadable, status.Next?.Problem);
        Assert.False(File.Exists(folder.File(PreferenceFile.FileName)));
    }

    [Fact]
    public void AReadStopsAtItsCapInsteadOfTakingTheWholeFile()
    {
        // The file is 3 MiB and the cap 1 MiB. AtomicFile answers with an IOException, while
        // RecordFiles turns the same case into the Unreadable status, so its callers need no catch
        // for it.
        File.WriteAllBytes(folder.File("big.json"), new byte[3 * 1024 * 1024]);
        Assert.Throws<IOException>(() => AtomicFile.ReadAllBytes(folder.File("big.json"), maxBytes: 1024 * 1024));
        Assert.Equal(RecordReadStatus.Unreadable, new RecordFiles(folder.Path).Read("big.json", maxBytes: 1024 * 1024).Status);
    }
}
