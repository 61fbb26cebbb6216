/*
 * Boots the game on data folders prepared with damaged, linked or oversized files, and checks that
 * it starts, keeps what is healthy, sets the bad file aside and tells the player. The files are
 * put in place by a callback that gets the folder, and the assertions then read the save, the
 * notice and the folder itself. Rest supplies the healthy part of a save and HealthyStatistics a
 * valid statistics file, so a test can tell which damage had which effect. The links to /dev/zero
 * need a Unix-like system.
 */
using System.Text;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

// More of the bad-input table: a wallet of the wrong type, a damaged preference file beside healthy statistics,
// links and devices in place of the game's files, and a valid but huge fair-draw file.
public sealed partial class BadInputTests
{
    /// <summary>
    /// The healthy values stand beside each bad wallet and are checked afterwards. It is a run of
    /// members without outer braces, to be placed after a "long" object and a comma or alone inside
    /// braces.
    /// </summary>
    private const string Rest = "\"int\":{\"VipPoints\":1600,\"Property0\":3,\"Property5\":1},\"bool\":{\"GDPR\":true},\"string\":{\"Name\":\"Eva\"}";

    /// <summary>
    /// Each row spoils the wallet alone. The "an int" row is written out in full because Rest
    /// brings its own "int" object, and joining the two would repeat that key.
    /// </summary>
    public static TheoryData<string, string> BadWallets => new()
    {
        { "a fraction", "{\"long\":{\"ChipsInGame\":19800.0}," + Rest + "}" },
        { "a string", "{\"long\":{\"ChipsInGame\":\"19800\"}," + Rest + "}" },
        { "an int", "{\"int\":{\"ChipsInGame\":19800,\"VipPoints\":1600,\"Property0\":3,\"Property5\":1},\"bool\":{\"GDPR\":true},\"string\":{\"Name\":\"Eva\"}}" },
        { "missing", "{" + Rest + "}" },
        { "null", "{\"long\":{\"ChipsInGame\":null}," + Rest + "}" },
    };

    [Theory]
    [MemberData(nameof(BadWallets))]
    public void ABadWalletKeepsTheRestOfTheSaveAndStartsAtZeroWithANoticeNamingIt(string what, string content)
    {
        // The folder has no earlier good copy to fall back on, so the wallet has to start at 0
        // while every other value survives.
        using var game = Boot(folder =>
        {
            File.WriteAllText(Path.Combine(folder, PreferenceFile.FileName), content);
            File.WriteAllText(Path.Combine(folder, StatisticsGame.FileName), HealthyStatistics());
        });
        Assert.Equal(SceneNames.Menu, game.World.ActiveScene);
        Assert.Equal(0, game.Save.ChipsInGame);
        Assert.Equal(1_600, game.Save.VipPoints);
        Assert.Equal("Eva", game.Save.Name);
        Assert.Equal(3, game.Save.ListOfProperties[0]);
        Assert.Equal(1, game.Save.ListOfProperties[5]);
        // The 777 comes from HealthyStatistics and shows that trouble in the preferences does not
        // reach the statistics.
        Assert.Equal(777, game.Statistics.Record.TotalWinLow);
        var notice = Notice(game);
        Assert.True(notice?.Contains("ChipsInGame") == true, what + ": " + notice);
        Assert.Contains("0", notice);
    }

    [Fact]
    public void ABadWalletIsTakenFromTheLastGoodCopyAndTheSeatedChipsComeBack()
    {
        // The first run starts from a sound save, so that a good copy exists by the time the file
        // is damaged.
        using var first = Boot(folder => File.WriteAllText(Path.Combine(folder, PreferenceFile.FileName),
            "{\"long\":{\"ChipsInGame\":42000,\"SeatedChips\":0}," + Rest + "}"));
        Assert.Equal(42_000, first.Save.ChipsInGame);
        first.World.Shutdown();
        GameBootstrap.Uninstall(first.World);

        var path = first.FilePath(PreferenceFile.FileName);
        var text = File.ReadAllText(path);
        // The patterns have a space after the colon, as the game writes its file, not as the
        // compact text above. The wallet turns into a string, while SeatedChips stays a valid
        // number and changes to 3000.
        File.WriteAllText(path, text.Replace("\"ChipsInGame\": 42000", "\"ChipsInGame\": \"42000\"")
            .Replace("\"SeatedChips\": 0", "\"SeatedChips\": 3000"));
        // Replace does nothing when its pattern is not found, so this makes sure the damage was
        // really done before the restart.
        Assert.Contains("\"42000\"", File.ReadAllText(path));

        using var again = first.Restart();
        again.Boot();
        again.Host.Run(0.5);
        // 42000 can come only from the good copy, since the edited file holds it as a string, and
        // 3000 only from the edited file: 42000 + 3000 = 45000.
        Assert.Equal(45_000, again.Save.ChipsInGame);
        Assert.Equal(1_600, again.Save.VipPoints);
        var notice = Notice(again);
        Assert.Contains("42,000", notice);
        Assert.Contains("ChipsInGame", notice);
    }

    public static TheoryData<string> DamagedPreferences => new()
    {
        "truncated", "empty", "binary", "[1,2,3]", "5 MB", "a directory", "a link to a saved game", "a link to /dev/zero",
    };

    [Theory]
    [MemberData(nameof(DamagedPreferences))]
    public void ADamagedPreferenceFileLeavesAHealthyStatisticsFileAsItWas(string what)
    {
        // Filled inside the callback and compared after the boot, so the statistics must match to
        // the character.
        string? healthy = null;
        using var game = Boot(folder =>
        {
            var prefs = Path.Combine(folder, PreferenceFile.FileName);
            var saved = Encoding.UTF8.GetBytes("{\"long\":{\"ChipsInGame\":12345}," + Rest + "}");
            switch (what)
            {
                // Twenty bytes end inside the key ChipsInGame, so the text is not valid JSON.
                case "truncated": File.WriteAllBytes(prefs, saved[..20]); break;
                case "empty": File.WriteAllBytes(prefs, []); break;
                // 91 is odd, so the first 256 bytes hold every byte value once (0, 91, 182, 17 and
                // so on). The content is the same on each run.
                case "binary": File.WriteAllBytes(prefs, [.. Enumerable.Range(0, 300).Select(i => (byte)(i * 91 % 256))]); break;
                case "[1,2,3]": File.WriteAllText(prefs, "[1,2,3]"); break;
                // This is well-formed JSON, so its size is what sets it apart.
                case "5 MB": File.WriteAllText(prefs, "{\"string\":{\"Name\":\"" + new string('x', 5 * 1024 * 1024) + "\"}}"); break;
                case "a directory": Directory.CreateDirectory(prefs); break;
                case "a link to a saved game":
                    File.WriteAllBytes(Path.Combine(folder, "elsewhere.json"), saved);
                    File.CreateSymbolicLink(prefs, Path.Combine(folder, "elsewhere.json"));
                    break;
                // /dev/zero never ends, so code that read the file to its end would never return.
                default: File.CreateSymbolicLink(prefs, "/dev/zero"); break;
            }

            healthy = HealthyStatistics();
            File.WriteAllText(Path.Combine(folder, StatisticsGame.FileName), healthy);
        }, toLobby: false);

        Assert.Equal(healthy, File.ReadAllText(game.FilePath(StatisticsGame.FileName)));
        Assert.Equal(777, game.Statistics.Record.TotalWinLow);
        // The stored GDPR flag is lost with the file, so the boot is not taken to the lobby and
        // the AgreeButton must be on show.
        Assert.NotNull(game.World.Find("AgreeButton"));
        Assert.Contains(Directory.GetFileSystemEntries(game.DataFolder), f => Path.GetFileName(f).StartsWith(PreferenceFile.FileName + ".corrupt-"));
        Assert.True(Notice(game) != null, what);

        // Playing on writes a file of the game's own, never through the link.
        game.Save.Save();
        // LinkTarget is null for an ordinary file, so the save must have replaced the link. The
        // old target must still hold its 12345.
        Assert.Null(new FileInfo(game.FilePath(PreferenceFile.FileName)).LinkTarget);
        if (what == "a link to a saved game")
        {
            Assert.Contains("12345", File.ReadAllText(Path.Combine(game.DataFolder, "elsewhere.json")));
        }
    }

    [Theory]
    [InlineData(StatisticsGame.FileName)]
    [InlineData(FairDrawStore.FileName)]
    [InlineData(ScheduledNotifications.FileName)]
    public void ARecordFileThatLinksToADeviceIsSetAsideUnread(string name)
    {
        using var game = Boot(folder =>
        {
            File.WriteAllText(Path.Combine(folder, PreferenceFile.FileName), "{\"long\":{\"ChipsInGame\":12345}," + Rest + "}");
            File.CreateSymbolicLink(Path.Combine(folder, name), "/dev/zero");
        });
        Assert.Equal(12_345, game.Save.ChipsInGame);
        // Asking for a notification status, then pausing and resuming, comes before the folder is
        // checked, so a file first opened by one of these steps is covered as well as one read at
        // boot.
        _ = game.World.Services.Get<ILocalNotifications>().Status(1);
        game.World.SetPaused(true);
        game.World.SetPaused(false);
        Assert.Contains(Directory.GetFileSystemEntries(game.DataFolder), f => Path.GetFileName(f).StartsWith(name + ".corrupt-"));
        Assert.True(Notice(game) != null, name);
    }

    [Theory]
    [InlineData("FairDraw.json.tmp")]
    [InlineData("Notifications.json.tmp")]
    [InlineData("Preferences.json.tmp")]
    [InlineData("Statistics.json.tmp")]
    [InlineData("analytics.jsonl")]
    public void ALinkInTheDataFolderIsNeverWrittenThrough(string name)
    {
        // The target lies outside the data folder under a unique name, so parallel runs do not
        // meet and any write through the link shows as changed text.
        var victim = Path.Combine(Path.GetTempPath(), "roulette-victim-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(victim, "precious");
        try
        {
            using var table = new TableHost(new TableSeat(Extra: p =>
            {
                p.SetBool("Notification", true);
                File.CreateSymbolicLink(Path.Combine(((PreferenceFile)p).Folder, name), victim);
            }));
            // A bet, a spin, a seed rotation and a pause with a resume give the game reasons to
            // write its different files before the target is checked.
            table.Seat(5_000);
            table.Bet(4, "Red");
            table.SpinToEnd(1);
            table.World.Services.Get<FairDrawService>().Rotate();
            table.World.SetPaused(true);
            table.World.SetPaused(false);
            Assert.Equal("precious", File.ReadAllText(victim));
            // For a temporary name the file to look for is the final one, Statistics.json for
            // Statistics.json.tmp. The analytics log is looked for under its own name.
            var written = Path.Combine(table.DataFolder, name.EndsWith(AtomicFile.TempSuffix) ? name[..^AtomicFile.TempSuffix.Length] : name);
            Assert.True(File.Exists(written), written);
            // File.Exists follows links and would accept one that is still in place, so the link
            // is ruled out separately.
            Assert.False(AtomicFile.IsLink(written));
        }
        finally
        {
            File.Delete(victim);
        }
    }

    [Fact]
    public void AValidButHugeFairDrawFileIsSetAsideUnreadAndTheGameGoesOn()
    {
        using var game = Boot(folder =>
        {
            File.WriteAllText(Path.Combine(folder, PreferenceFile.FileName), "{\"long\":{\"ChipsInGame\":12345}," + Rest + "}");
            // Each spin takes about 38 characters, so 80,000 of them make roughly 3 million. The
            // remainder by 37 keeps each result between 0 and 36.
            var spins = string.Join(",", Enumerable.Range(0, 80_000).Select(i => "{\"n\":" + i + ",\"c\":\"x\",\"r\":" + i % 37 + ",\"us\":false}"));
            File.WriteAllText(Path.Combine(folder, FairDrawStore.FileName),
                "{\"clientSeed\":\"x\",\"current\":null,\"revealed\":[{\"seed\":\"\",\"lost\":true,\"hash\":\"" + new string('a', 64)
                + "\",\"started\":\"2026-01-01T00:00:00Z\",\"nextNonce\":80000,\"dropped\":0,\"spins\":[" + spins + "]}]}");
        });
        // Single demands exactly one set-aside copy, and its length shows that the content was
        // over the limit.
        Assert.True(new FileInfo(Directory.GetFiles(game.DataFolder, FairDrawStore.FileName + ".corrupt-*").Single()).Length > FairDrawStore.MaxFileBytes);
        Assert.Empty(game.World.Services.Get<FairDrawService>().Revealed);
        Assert.Contains(FairDrawStore.FileName, Notice(game));
    }

    /// <summary>
    /// Plays one result into a separate game and returns its record as JSON, so the file has the
    /// game's own format. That game is disposed on return, and the 777 passed here is the value the
    /// tests look for in TotalWinLow.
    /// </summary>
    private static string HealthyStatistics()
    {
        using var source = new GameHost();
        source.Boot();
        source.Statistics.AddToStatistics(17, 777, 10);
        return source.Statistics.Record.ToData().ToJson();
    }
}
