/*
 * Pins down how PreferenceFile loads damaged files and what a save that fails leaves on disk.
 * Tests write the file's bytes directly or save through the class, then load with a fresh instance
 * that knows only what the disk holds, as a new start of the game would. A file that can't be
 * parsed is moved aside and the values start empty; one with some bad entries keeps its good ones
 * and leaves a copy aside. BeforeReplace makes a save fail after the temporary file is written but
 * before it takes the real name.
 */
using System.Text;

namespace Roulette.Engine.Tests;

public sealed class PreferenceFileDamageTests : IDisposable
{
    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string PrefsPath => folder.File(PreferenceFile.FileName);

    /// <summary>
    /// Tests call this again to play a restart: nothing carries over from an earlier instance
    /// except what was saved. No clock or status is passed, so the defaults apply.
    /// </summary>
    private PreferenceFile Open()
    {
        var prefs = new PreferenceFile(folder.Path);
        prefs.Initialise();
        return prefs;
    }

    /// <summary>
    /// Returns the exact text on disk, so a test can later show that a failed save left the file
    /// unchanged to the last character.
    /// </summary>
    private string SavedGame()
    {
        var prefs = Open();
        prefs.SetLong("ChipsInGame", 12_345);
        prefs.SetInt("VipPoints", 1_600);
        prefs.SetString("Name", "Eva");
        prefs.Save();
        return File.ReadAllText(PrefsPath);
    }

    /// <summary>
    /// None of these parses as one whole JSON object, so nothing may be loaded, not even the valid
    /// first object of "trailing text", whose key A is checked for that reason. The deep nesting
    /// matters because a stack overflow in a recursive parser ends a .NET process and can't be
    /// caught.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles()
    {
        var whole = Encoding.UTF8.GetBytes("{\"long\":{\"ChipsInGame\":12345},\"int\":{\"VipPoints\":1600}}");
        return new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "truncated", whole[..(whole.Length / 2)] },
            { "missing last brace", whole[..^1] },
            { "garbage", [0xFF, 0xFE, 0x00, 0x13, 0x37] },
            { "zeros", new byte[64] },
            { "not an object", Encoding.UTF8.GetBytes("[1,2,3]") },
            { "trailing text", Encoding.UTF8.GetBytes("{\"int\":{\"A\":1}} {}") },
            { "100,000-deep nesting", Encoding.UTF8.GetBytes("{\"int\":" + new string('[', 100_000) + new string(']', 100_000) + "}") },
            { "NaN token", Encoding.UTF8.GetBytes("{\"long\":{\"ChipsInGame\":NaN}}") },
        };
    }

    /// <summary>
    /// The last value says whether the load counts as a repair. Key A is the bad entry in most
    /// rows: 3000000000, for instance, exceeds the int limit of 2147483647. An unknown group is
    /// skipped without a repair, so a file with extra groups causes no notice and no copy.
    /// ChipsInGame and VipPoints are valid in every row and must survive.
    /// </summary>
    public static TheoryData<string, string, bool> PartlyBadFiles() => new()
    {
        { "int too large", "{\"int\":{\"A\":3000000000,\"VipPoints\":1600},\"long\":{\"ChipsInGame\":12345}}", true },
        { "value of wrong type", "{\"bool\":{\"A\":1},\"int\":{\"VipPoints\":1600},\"long\":{\"ChipsInGame\":12345}}", true },
        { "fraction and 1e308", "{\"long\":{\"A\":1.5,\"B\":1e308,\"ChipsInGame\":12345},\"int\":{\"VipPoints\":1600}}", true },
        { "nested object", "{\"int\":{\"A\":{\"B\":[1,{}]},\"VipPoints\":1600},\"long\":{\"ChipsInGame\":12345}}", true },
        { "string for a number", "{\"long\":{\"A\":\"NaN\",\"ChipsInGame\":12345},\"int\":{\"VipPoints\":1600}}", true },
        { "lone surrogate", "{\"string\":{\"A\":\"\\ud800\"},\"long\":{\"ChipsInGame\":12345},\"int\":{\"VipPoints\":1600}}", true },
        { "group that is no object", "{\"bool\":5,\"long\":{\"ChipsInGame\":12345},\"int\":{\"VipPoints\":1600}}", true },
        { "unknown group of a newer version", "{\"float\":{\"A\":1.5},\"long\":{\"ChipsInGame\":12345},\"int\":{\"VipPoints\":1600}}", false },
    };

    [Theory]
    [MemberData(nameof(PartlyBadFiles))]
    public void A_bad_entry_takes_its_start_value_and_the_rest_loads(string what, string content, bool repaired)
    {
        File.WriteAllText(PrefsPath, content);
        var status = new StorageStatus(folder.Path);
        var prefs = new PreferenceFile(folder.Path, status: status);
        prefs.Initialise();

        Assert.Equal(12_345L, prefs.GetLong("ChipsInGame"));
        Assert.Equal(1_600, prefs.GetInt("VipPoints"));
        Assert.False(prefs.HasKey("A"), what);
        var copies = folder.Names().Where(n => n.StartsWith(PreferenceFile.FileName + ".corrupt-", StringComparison.Ordinal)).ToList();
        // One copy for a repaired file, however many entries were bad: the row with 1.5 and 1e308
        // has two and still expects a single copy.
        Assert.Equal(repaired ? 1 : 0, copies.Count);
        Assert.Equal(repaired, status.Take().Any(n => n.Problem == StorageProblem.Repaired));
        if (repaired)
        {
            // The copy holds the text as it was found, with the bad entries still in it.
            Assert.Equal(content, File.ReadAllText(folder.File(copies[0])));
        }
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void Damaged_file_starts_empty_and_is_kept_aside(string what, byte[] content)
    {
        File.WriteAllBytes(PrefsPath, content);

        var prefs = Open();

        Assert.False(prefs.HasKey("ChipsInGame"), what);
        Assert.False(prefs.HasKey("A"), what);
        // The damaged file has to leave its name, not just be copied; the bytes are then compared
        // under the new name.
        Assert.False(File.Exists(PrefsPath), what);
        var aside = Assert.Single(folder.Names(), n => n.StartsWith(PreferenceFile.FileName + ".corrupt-", StringComparison.Ordinal));
        Assert.Equal(content, File.ReadAllBytes(folder.File(aside)));
    }

    [Fact]
    public void A_file_saved_with_a_byte_order_mark_by_an_editor_still_loads()
    {
        // EF BB BF is the UTF-8 byte order mark. It stands before the first brace, so a parser
        // given the raw bytes would reject the file unless the mark is skipped.
        File.WriteAllBytes(PrefsPath, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("{\"int\":{\"Avatar\":4}}")]);

        Assert.Equal(4, Open().GetInt("Avatar"));
        Assert.DoesNotContain(folder.Names(), n => n.Contains(".corrupt-"));
    }

    [Fact]
    public void A_file_that_loads_whole_is_kept_as_the_last_good_copy_and_a_partly_bad_one_never_replaces_it()
    {
        File.WriteAllText(PrefsPath, "{\"long\":{\"ChipsInGame\":42000},\"int\":{\"VipPoints\":1600}}");
        Open();
        Assert.Equal(42_000, PreferenceFile.BackupLong(folder.Path, "ChipsInGame"));

        // 19800.0 has a fraction part, so it is refused as a long although its value is whole.
        // That makes the file partly bad, and the backup keeps 42000 from the load before.
        File.WriteAllText(PrefsPath, "{\"long\":{\"ChipsInGame\":19800.0},\"int\":{\"VipPoints\":1700}}");
        Assert.False(Open().HasKey("ChipsInGame"));
        Assert.Equal(42_000, PreferenceFile.BackupLong(folder.Path, "ChipsInGame"));
        // The backup does hold VipPoints, but in its int group, and BackupLong finds only entries
        // of the long group.
        Assert.Null(PreferenceFile.BackupLong(folder.Path, "VipPoints"));

        File.Delete(PrefsPath + PreferenceFile.BackupSuffix);
        // The backup is read with the same care as the main file: a link to an endless device
        // gives null instead of a read without end.
        File.CreateSymbolicLink(PrefsPath + PreferenceFile.BackupSuffix, "/dev/zero");
        Assert.Null(PreferenceFile.BackupLong(folder.Path, "ChipsInGame"));
    }

    [Fact]
    public void After_a_damaged_file_the_game_saves_again_normally()
    {
        File.WriteAllText(PrefsPath, "{\"long\":{\"Chips");
        var prefs = Open();

        prefs.SetLong("ChipsInGame", 10_000);
        prefs.Save();

        Assert.Equal(10_000L, Open().GetLong("ChipsInGame"));
    }

    [Fact]
    public void Damaged_files_found_on_two_runs_are_both_kept()
    {
        File.WriteAllText(PrefsPath, "first");
        Open();
        // The second start may fall in the same second as the first, and the stamp in the name
        // counts whole seconds, so the names must differ by more than the stamp for both files to
        // survive.
        File.WriteAllText(PrefsPath, "second");
        Open();

        var aside = folder.Names().Where(n => n.Contains(".corrupt-", StringComparison.Ordinal))
            .Select(n => File.ReadAllText(folder.File(n))).Order(StringComparer.Ordinal);
        Assert.Equal(["first", "second"], aside);
    }

    [Fact]
    public void A_folder_in_place_of_the_file_starts_empty_without_throwing()
    {
        // A folder can't be read as a file, so the load meets an error here that it has to absorb.
        Directory.CreateDirectory(PrefsPath);

        var prefs = Open();

        Assert.False(prefs.HasKey("ChipsInGame"));
    }

    [Fact]
    public void Save_interrupted_before_the_replace_leaves_the_previous_file_whole()
    {
        var before = SavedGame();
        var prefs = Open();
        prefs.SetLong("ChipsInGame", 99);
        prefs.SetString("Name", "Crashed");
        // SimulatedCrash is not an IOException, so Save lets it through, and the temporary file
        // stays behind as it would after a real crash. An IOException from the same hook is
        // handled inside Save, as the full disk test shows.
        prefs.BeforeReplace = () => throw new SimulatedCrash();

        Assert.Throws<SimulatedCrash>(prefs.Save);

        Assert.Equal(before, File.ReadAllText(PrefsPath));
        Assert.True(File.Exists(PrefsPath + AtomicFile.TempSuffix));
        var next = Open();
        Assert.Equal(12_345L, next.GetLong("ChipsInGame"));
        Assert.Equal(1_600, next.GetInt("VipPoints"));
        Assert.Equal("Eva", next.GetString("Name"));
    }

    [Fact]
    public void A_stray_temporary_file_is_ignored_and_replaced_by_the_next_save()
    {
        SavedGame();
        // The half-written text would fail to parse, so the 12345 loaded below can only come from
        // the real file.
        File.WriteAllText(PrefsPath + AtomicFile.TempSuffix, "{\"long\":{\"ChipsIn");

        var prefs = Open();
        Assert.Equal(12_345L, prefs.GetLong("ChipsInGame"));
        prefs.SetLong("ChipsInGame", 20_000);
        prefs.Save();

        Assert.False(File.Exists(PrefsPath + AtomicFile.TempSuffix));
        Assert.Equal(20_000L, Open().GetLong("ChipsInGame"));
        Assert.DoesNotContain(folder.Names(), n => n.Contains(".corrupt-", StringComparison.Ordinal));
    }

    private sealed class SimulatedCrash : Exception;

    [Fact]
    public void AFileKeptAsideIsStampedByTheGivenClock()
    {
        File.WriteAllText(PrefsPath, "{ not json");
        // The stamp is the clock's UTC time in compact form: 2031-02-03 04:05:06 becomes
        // 20310203T040506Z.
        var prefs = new PreferenceFile(folder.Path, () => new DateTime(2031, 2, 3, 4, 5, 6, DateTimeKind.Utc));
        prefs.Initialise();
        Assert.True(File.Exists(PrefsPath + ".corrupt-20310203T040506Z"));
    }

    [Fact]
    public void A_full_disk_keeps_the_old_file_whole_reports_once_and_the_next_save_retries()
    {
        var status = new StorageStatus(folder.Path);
        var prefs = new PreferenceFile(folder.Path, status: status);
        prefs.Initialise();
        prefs.SetLong("ChipsInGame", 100);
        prefs.Save();
        var before = File.ReadAllBytes(PrefsPath);

        // Both saves below fail, yet only one CannotSave notice is expected, so a lasting fault
        // doesn't repeat its message. SavingFails stays true until a save succeeds.
        prefs.BeforeReplace = () => throw new IOException("No space left on device");
        prefs.SetLong("ChipsInGame", 200);
        prefs.Save();
        prefs.SetLong("ChipsInGame", 300);
        prefs.Save();
        Assert.Equal(before, File.ReadAllBytes(PrefsPath));
        Assert.True(status.SavingFails);
        Assert.Single(status.Take(), n => n.Problem == StorageProblem.CannotSave);

        prefs.BeforeReplace = null;
        // Nothing is set between the failed save and this one, so 300 reaches the disk only
        // because the failed save left the change pending.
        prefs.Save();
        Assert.False(status.SavingFails);
        Assert.Equal(300L, Open().GetLong("ChipsInGame"));
    }

    [Fact]
    public void A_stale_temporary_file_is_removed_at_the_next_start()
    {
        File.WriteAllText(PrefsPath + AtomicFile.TempSuffix, "half a save");
        Open();
        Assert.False(File.Exists(PrefsPath + AtomicFile.TempSuffix));
    }

    [Fact]
    public void An_oversized_file_is_kept_aside_unread()
    {
        using (var stream = File.Create(PrefsPath))
        {
            // SetLength gives the file its size, one byte over the limit, without the test having
            // to build the content in memory.
            stream.SetLength(PreferenceFile.MaxFileBytes + 1);
        }

        var prefs = Open();
        Assert.False(prefs.HasKey("ChipsInGame"));
        Assert.Single(folder.Names(), n => n.StartsWith(PreferenceFile.FileName + ".corrupt-", StringComparison.Ordinal));
    }
}
