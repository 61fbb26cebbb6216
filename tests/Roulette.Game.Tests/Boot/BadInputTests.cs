/*
 * Starts whole games on folders holding damaged or impossible save data, then checks which values
 * survive, what is moved aside and what the player is told. Most tests hand a callback to the Boot
 * helper, which lets it write into the data folder before the game starts, boots, and checks for
 * the menu unless told not to. Assertions then read the save, the statistics and the folder, while
 * the Notice helper reads the front pop-up. Notice runs the game clock forward, so where it is
 * called matters. The blocked-folder test builds its own host, because its data folder cannot be
 * created.
 */
using System.Text;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>Bad files and bad folders: the game starts, keeps what it could read, and tells the player.</summary>
public sealed partial class BadInputTests
{
    /// <summary>
    /// The groups of a healthy file without the outer braces, so that rows can append a group or
    /// replace a value inside one. The GDPR flag is what lets the boot pass the consent dialog and
    /// reach the menu. The wallet differs from the starting one, so a silent reset to defaults
    /// would show.
    /// </summary>
    private const string Good = "\"long\":{\"ChipsInGame\":12345},\"int\":{\"VipPoints\":1600},\"bool\":{\"GDPR\":true},\"string\":{\"Name\":\"Eva\"}";

    /// <summary>
    /// The labels are more than descriptions, since the test looks for "unknown" in them. In the
    /// first row Replace binds only to the last literal, so the file ends up with two "bool"
    /// groups, and the menu is reached only if the consent in the first one survives the bad second
    /// one.
    /// </summary>
    public static TheoryData<string, string> PartlyBad => new()
    {
        { "a wrong type", "{" + Good + ",\"float\":{}}".Replace("\"float\":{}", "\"bool\":{\"Sound\":\"yes\"}") },
        { "1e308", "{" + Good.Replace("\"ChipsInGame\":12345", "\"ChipsInGame\":12345,\"Piggy\":1e308") + "}" },
        { "a string where a number belongs", "{" + Good.Replace("\"VipPoints\":1600", "\"VipPoints\":1600,\"Avatar\":\"NaN\"") + "}" },
        { "a lone surrogate", "{" + Good.Replace("\"Name\":\"Eva\"", "\"Name\":\"Eva\",\"VipChange\":\"\\ud800\"") + "}" },
        { "an unknown group", "{" + Good + ",\"double\":{\"Luck\":0.5}}" },
    };

    [Theory]
    [MemberData(nameof(PartlyBad))]
    public void APartlyBadPreferenceFileKeepsEveryValueItCouldRead(string what, string content)
    {
        using var game = Boot(folder => File.WriteAllText(Path.Combine(folder, PreferenceFile.FileName), content));
        Assert.Equal(12_345, game.Save.ChipsInGame);
        Assert.Equal(1_600, game.Save.VipPoints);
        Assert.Equal("Eva", game.Save.Name);
        Assert.Equal(SceneNames.Menu, game.World.ActiveScene);
        // An unknown group is not damage, so that row must bring no repair notice, while the other
        // rows must. A missing pop-up gives null, which compares as false here.
        var repaired = !what.Contains("unknown");
        Assert.Equal(repaired, Notice(game)?.Contains("repaired") == true);
    }

    /// <summary>
    /// The truncated row keeps 30 bytes, which end just after the comma behind the "long" group.
    /// The wallet of 12,345 is thus complete in the file, yet the test expects the starting wallet:
    /// broken syntax means nothing is salvaged. The byte row comes from a formula, so it is the
    /// same on every run.
    /// </summary>
    public static TheoryData<string, byte[]> Unusable => new()
    {
        { "empty", [] },
        { "truncated", Encoding.UTF8.GetBytes("{" + Good)[..30] },
        { "random bytes", [.. Enumerable.Range(0, 200).Select(i => (byte)(i * 73 % 251))] },
        { "100,000-deep nesting", Encoding.UTF8.GetBytes("{\"int\":" + new string('[', 100_000) + new string(']', 100_000) + "}") },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void AnUnusablePreferenceFileIsKeptAsideAndTheGameStartsAsNew(string what, byte[] content)
    {
        // The consent is lost with the rest of the file, so the game stops at the dialog and the
        // menu check has to be switched off.
        using var game = Boot(folder => File.WriteAllBytes(Path.Combine(folder, PreferenceFile.FileName), content), toLobby: false);
        Assert.Equal(SaveSystem.StartWallet, game.Save.ChipsInGame);
        Assert.Contains(Directory.GetFileSystemEntries(game.DataFolder), f => Path.GetFileName(f).StartsWith("Preferences.json.corrupt-"));
        Assert.NotNull(game.World.Find("AgreeButton"));
        Assert.True(Notice(game) != null, what);
    }

    [Theory]
    [InlineData(PreferenceFile.FileName)]
    [InlineData(StatisticsGame.FileName)]
    public void ADirectoryInPlaceOfAFileIsMovedAsideNotWrittenThrough(string name)
    {
        using var game = Boot(folder =>
        {
            // A healthy preference file is written only when the statistics path is the blocked
            // one. Otherwise the directory itself takes the preference file's place, and the boot
            // is a first run.
            if (name != PreferenceFile.FileName)
            {
                File.WriteAllText(Path.Combine(folder, PreferenceFile.FileName), "{" + Good + "}");
            }

            Directory.CreateDirectory(Path.Combine(folder, name));
        }, toLobby: name != PreferenceFile.FileName);
        Assert.Contains(Directory.GetDirectories(game.DataFolder), d => Path.GetFileName(d).StartsWith(name + ".corrupt-"));
        game.Save.Save();
        game.Statistics.Save();
        // Saving both files and finding a regular file at the path shows that the directory no
        // longer stands in the way.
        Assert.True(File.Exists(game.FilePath(name)));
        Assert.NotNull(Notice(game));
    }

    /// <summary>
    /// Booting adds the seated chips to the wallet, after negative values have become 0. So 1,000
    /// with -5 seated stays 1,000 and not 995, and the largest long plus 100 stays at the largest
    /// long instead of wrapping to a negative wallet.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue, 100L, long.MaxValue)]
    [InlineData(-500L, 0L, 0L)]
    [InlineData(1_000L, -5L, 1_000L)]
    [InlineData(long.MaxValue - 50, long.MaxValue, long.MaxValue)]
    public void ImpossibleChipValuesAreClampedAndAdditionsSaturate(long wallet, long seated, long expected)
    {
        using var game = Boot(folder => File.WriteAllText(Path.Combine(folder, PreferenceFile.FileName),
            "{\"long\":{\"ChipsInGame\":" + wallet + ",\"SeatedChips\":" + seated + "},\"bool\":{\"GDPR\":true}}"));
        Assert.Equal(expected, game.Save.ChipsInGame);
        Assert.Equal(0, game.Save.SeatedChips);
    }

    [Fact]
    public void AnOversizedStatisticsFileIsKeptAsideUnread()
    {
        using var game = Boot(folder =>
        {
            File.WriteAllText(Path.Combine(folder, PreferenceFile.FileName), "{" + Good + "}");
            // Well-formed JSON of about 1.4 million characters, so broken syntax cannot be the
            // reason it is set aside.
            File.WriteAllText(Path.Combine(folder, StatisticsGame.FileName), "{\"Numbers\":[" + string.Join(",", Enumerable.Repeat("1", 700_000)) + "]}");
        });
        Assert.Contains(Directory.GetFiles(game.DataFolder), f => Path.GetFileName(f).StartsWith("Statistics.json.corrupt-"));
        Assert.Empty(game.Statistics.Record.Numbers);
        Assert.Equal(12_345, game.Save.ChipsInGame);
    }

    [Fact]
    public void AFolderUnderARegularFileStillStartsAndSaysProgressCannotBeSaved()
    {
        var root = Path.Combine(Path.GetTempPath(), "roulette-blocked-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        var blocker = Path.Combine(root, "file");
        File.WriteAllText(blocker, "not a folder");
        try
        {
            // A path below a regular file cannot become a directory, so nothing can be stored
            // there. The host is declared inside the try block and is therefore disposed before
            // the finally block deletes the root.
            using var game = new GameHost(Path.Combine(blocker, "data"));
            game.Boot();
            Assert.NotNull(game.World.Find("AgreeButton"));
            var text = Notice(game);
            Assert.NotNull(text);
            Assert.Contains(Path.Combine(blocker, "data"), text);

            // Playing on never throws.
            PopUp.FrontMost(game.World)!.UserAnswerGotIt();
            game.Host.Run(1);
            game.Host.Tap(game.Host.Require("AgreeButton"));
            game.Host.Run(2);
            Assert.Equal(SceneNames.GamePlay, game.World.ActiveScene);
        }
        finally
        {
            GameHost.TryDelete(root);
        }
    }

    [Fact]
    public void AFailedSaveIsToldOnceAndNamesTheFolder()
    {
        using var game = Boot(folder => File.WriteAllText(Path.Combine(folder, PreferenceFile.FileName), "{" + Good + "}"));
        var status = game.World.Services.Get<StorageStatus>();
        status.Note(StorageProblem.CannotSave, PreferenceFile.FileName, "No space left on device");
        // The same problem is reported twice on purpose. After one dismissal no second pop-up may
        // follow, even though the game runs on for another 1.6 seconds in all.
        status.Note(StorageProblem.CannotSave, PreferenceFile.FileName, "No space left on device");
        var text = Notice(game);
        Assert.Contains(game.DataFolder, text);
        PopUp.FrontMost(game.World)!.UserAnswerGotIt();
        game.Host.Run(1);
        Assert.Null(Notice(game));
    }

    /// <summary>
    /// Prepares the folder, boots and runs half a second more. The menu check comes first, so a
    /// test that expects a lobby fails here and not in a later, less clear assertion.
    /// </summary>
    private static GameHost Boot(Action<string> prepare, bool toLobby = true)
    {
        var game = GameHost.OnPreparedFolder(prepare);
        game.Boot();
        if (toLobby)
        {
            Assert.Equal(SceneNames.Menu, game.World.ActiveScene);
        }

        game.Host.Run(0.5);
        return game;
    }

    /// <summary>
    /// Gives a pop-up 0.6 seconds to appear before reading it. Null means that there is no pop-up
    /// in front or that it has no text.
    /// </summary>
    private static string? Notice(GameHost game)
    {
        game.Host.Run(0.6);
        return PopUp.FrontMost(game.World)?.TextToDispay?.Text;
    }
}
