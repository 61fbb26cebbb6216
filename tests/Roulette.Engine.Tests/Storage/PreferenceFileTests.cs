/*
 * Checks the everyday behaviour of PreferenceFile: typed values are set in memory, written by Save
 * and read back by a fresh instance. Loading happens in Initialise, or at first use if that comes
 * earlier. Changes stay in memory until Save, apart from DeleteAll, which clears the disk at once.
 * A key has one type at a time, and asking for it as another type gives the caller's default.
 */
namespace Roulette.Engine.Tests;

public sealed class PreferenceFileTests : IDisposable
{
    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Acts as a new start of the program on the same folder: whatever it returns has been read
    /// from disk, not from an earlier instance.
    /// </summary>
    private PreferenceFile Open()
    {
        var prefs = new PreferenceFile(folder.Path);
        prefs.Initialise();
        return prefs;
    }

    [Fact]
    public void Values_of_every_type_survive_a_save_and_a_fresh_load()
    {
        var prefs = Open();
        prefs.SetInt("VipPoints", -1_500);
        prefs.SetInt("Max", int.MaxValue);
        // Nine billion does not fit an int, so a long squeezed through int would be noticed here.
        prefs.SetLong("ChipsInGame", 9_000_000_000L);
        prefs.SetLong("Min", long.MinValue);
        prefs.SetBool("Sound", true);
        prefs.SetBool("RateUs", false);
        // Quotes, a newline, a backslash and accented letters in one value test that escaping on
        // save and unescaping on load match.
        prefs.SetString("Name", "Ľubomír \"Ťuťko\" Šťastný\n<b>\\</b>");
        prefs.SetString("VipChange", "");
        prefs.Save();

        var loaded = Open();
        // The defaults passed here and below differ from the stored values, so a silently missing
        // entry cannot pass for a loaded one.
        Assert.Equal(-1_500, loaded.GetInt("VipPoints", 7));
        Assert.Equal(int.MaxValue, loaded.GetInt("Max"));
        Assert.Equal(9_000_000_000L, loaded.GetLong("ChipsInGame", 7));
        Assert.Equal(long.MinValue, loaded.GetLong("Min"));
        Assert.True(loaded.GetBool("Sound", false));
        Assert.False(loaded.GetBool("RateUs", true));
        Assert.Equal("Ľubomír \"Ťuťko\" Šťastný\n<b>\\</b>", loaded.GetString("Name", "x"));
        Assert.Equal("", loaded.GetString("VipChange", "x"));
    }

    [Fact]
    public void File_is_readable_json_grouped_by_type_with_accents_unescaped()
    {
        var prefs = Open();
        prefs.SetLong("ChipsInGame", 10_000);
        prefs.SetString("Name", "Žofia");
        prefs.Save();

        var text = File.ReadAllText(folder.File(PreferenceFile.FileName));
        Assert.Contains("\"long\"", text);
        Assert.Contains("\"ChipsInGame\": 10000", text);
        Assert.Contains("\"Name\": \"Žofia\"", text);
        // No int was set, so its group must be left out and not written empty.
        Assert.DoesNotContain("\"int\"", text);
    }

    [Fact]
    public void Missing_key_returns_the_given_default()
    {
        var prefs = Open();
        Assert.False(prefs.HasKey("ChipsInGame"));
        Assert.Equal(42, prefs.GetInt("ChipsInGame", 42));
        // The key is missing for all four types, and each getter hands back exactly what the
        // caller passed.
        Assert.Equal(10_000L, prefs.GetLong("ChipsInGame", 10_000));
        Assert.True(prefs.GetBool("ChipsInGame", true));
        Assert.Equal("Bronze", prefs.GetString("ChipsInGame", "Bronze"));
    }

    [Theory]
    [InlineData("int")]
    [InlineData("long")]
    [InlineData("bool")]
    [InlineData("string")]
    public void Getter_of_another_type_returns_its_default(string storedAs)
    {
        var prefs = Open();
        switch (storedAs)
        {
            case "int": prefs.SetInt("Key", 5); break;
            case "long": prefs.SetLong("Key", 5); break;
            case "bool": prefs.SetBool("Key", true); break;
            default: prefs.SetString("Key", "5"); break;
        }

        prefs.Save();
        var loaded = Open();

        Assert.True(loaded.HasKey("Key"));
        // Types are not converted: a stored int 5 gives 5 from GetInt, but GetLong returns -9
        // although 5 would fit a long. Likewise the string "5" does not count as a number.
        Assert.Equal(storedAs == "int" ? 5 : -9, loaded.GetInt("Key", -9));
        Assert.Equal(storedAs == "long" ? 5L : -9L, loaded.GetLong("Key", -9));
        Assert.Equal(storedAs == "bool", loaded.GetBool("Key", false));
        Assert.Equal(storedAs == "string" ? "5" : "default", loaded.GetString("Key", "default"));
    }

    [Fact]
    public void Setting_a_key_with_another_type_replaces_the_old_entry()
    {
        var prefs = Open();
        prefs.SetInt("Language", 1);
        // The new type has to remove the int entry, otherwise the file would hold the key in two
        // groups and GetInt would still find 1.
        prefs.SetString("Language", "Slovak");
        prefs.Save();

        var loaded = Open();
        Assert.Equal(0, loaded.GetInt("Language", 0));
        Assert.Equal("Slovak", loaded.GetString("Language"));
    }

    [Fact]
    public void DeleteAll_empties_memory_and_disk_without_a_save()
    {
        var prefs = Open();
        prefs.SetLong("ChipsInGame", 10_000);
        prefs.SetBool("GDPR", true);
        prefs.Save();

        prefs.DeleteAll();

        Assert.False(prefs.HasKey("ChipsInGame"));
        // A fresh instance sees nothing although Save was not called, so DeleteAll must have
        // reached the disk itself.
        Assert.False(Open().HasKey("ChipsInGame"));
        Assert.False(Open().HasKey("GDPR"));
    }

    [Fact]
    public void Values_set_after_DeleteAll_are_written_by_the_next_save()
    {
        var prefs = Open();
        prefs.SetLong("ChipsInGame", 10_000);
        prefs.Save();
        prefs.DeleteAll();

        // This is the same value that was saved before DeleteAll. Save must compare with the
        // emptied state; if it still remembered the earlier write, it would see no change and skip
        // the file.
        prefs.SetLong("ChipsInGame", 10_000);
        prefs.Save();

        Assert.Equal(10_000L, Open().GetLong("ChipsInGame"));
    }

    [Fact]
    public void DeleteKey_removes_one_key_once_saved()
    {
        var prefs = Open();
        prefs.SetInt("A", 1);
        prefs.SetInt("B", 2);
        prefs.Save();

        // Removing a key counts as a change, so the following Save writes the file. Unlike
        // DeleteAll, it does not touch the disk by itself.
        prefs.DeleteKey("A");
        prefs.Save();

        var loaded = Open();
        Assert.False(loaded.HasKey("A"));
        Assert.Equal(2, loaded.GetInt("B"));
    }

    [Fact]
    public void Unsaved_changes_are_not_on_disk()
    {
        var prefs = Open();
        prefs.SetInt("Avatar", 3);
        prefs.Save();
        prefs.SetInt("Avatar", 4);

        Assert.Equal(3, Open().GetInt("Avatar"));
    }

    [Fact]
    public void Initialise_twice_keeps_unsaved_values_instead_of_reloading()
    {
        var prefs = Open();
        prefs.SetInt("Avatar", 3);

        // Nothing has been saved, so a reload here would lose the 3. Repeated calls must therefore
        // do nothing.
        prefs.Initialise();

        Assert.Equal(3, prefs.GetInt("Avatar"));
        Assert.True(prefs.IsInitialised);
    }

    [Fact]
    public void Use_before_Initialise_loads_the_file_first_so_a_save_cannot_wipe_it()
    {
        var first = Open();
        first.SetLong("ChipsInGame", 777);
        first.SetInt("Avatar", 2);
        first.Save();

        var second = new PreferenceFile(folder.Path);
        // Called without Initialise, so the setter must load the file first. Otherwise the save
        // would write Avatar alone and the 777 chips would be gone.
        second.SetInt("Avatar", 5);
        second.Save();

        var loaded = Open();
        Assert.Equal(777L, loaded.GetLong("ChipsInGame"));
        Assert.Equal(5, loaded.GetInt("Avatar"));
    }

    [Fact]
    public void Save_with_nothing_changed_leaves_the_file_untouched()
    {
        var prefs = Open();
        prefs.SetInt("Avatar", 1);
        prefs.Save();
        var path = folder.File(PreferenceFile.FileName);
        // The text is changed behind the instance's back as a marker: any write by the next Save
        // would turn the 9 back into 1.
        File.WriteAllText(path, "{\"int\":{\"Avatar\":9}}");

        // Setting the value a key already has is not a change, so there is nothing to save.
        prefs.SetInt("Avatar", 1);
        prefs.Save();

        Assert.Equal("{\"int\":{\"Avatar\":9}}", File.ReadAllText(path));
    }

    [Fact]
    public void Save_creates_the_folder_when_it_is_gone()
    {
        // Two folder levels are missing, and Save has to create both.
        var nested = Path.Combine(folder.Path, "later", "deeper");
        var prefs = new PreferenceFile(nested);
        prefs.SetBool("Music", false);
        prefs.Save();

        // The default is true, so false can only come from the saved file.
        Assert.False(new PreferenceFile(nested).GetBool("Music", true));
    }
}
