/*
 * Writes broken text over the preference or statistics file and checks what the next start makes
 * of it. Lost preferences mean a first run, whereas lost statistics can be rebuilt from a copy
 * kept with the preferences. The statistics tests therefore play or save first, damage the file,
 * and only then restart on the same folder. The last test covers deliberate deletion, which must
 * leave nothing for the next start to pick up.
 */
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed class DamagedFileTests
{
    /// <summary>
    /// Shared by all the theories here: nothing at all, a lone brace, a file cut off before a
    /// value, and text that is not JSON.
    /// </summary>
    public static TheoryData<string> Damaged => new() { "", "{", "{\"int\":{\"VipPoints\":", "\u0000\u0001garbage" };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedPreferenceFileStartsFreshAndIsKeptAside(string content)
    {
        using var game = new GameHost();
        Directory.CreateDirectory(game.DataFolder);
        File.WriteAllText(game.FilePath("Preferences.json"), content);

        game.Boot();
        Assert.Equal(10_000, game.Save.ChipsInGame);
        Assert.Equal(SceneNames.LoadingScreen, game.World.ActiveScene);
        Assert.Contains(Directory.GetFiles(game.DataFolder), f => Path.GetFileName(f).StartsWith("Preferences.json.corrupt-"));
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedStatisticsFileIsKeptAsideAndRebuiltFromTheSavedState(string content)
    {
        using var game = new GameHost();
        game.Boot();
        game.Save.GDPR = true;
        // One spin on 17 that won 360. It leaves marks that can be checked after the restart: a
        // total of 360 and a count of 1 for that number.
        game.Statistics.AddToStatistics(17, 360, 10);
        var numbers = game.Statistics.Record.Numbers.ToList();
        File.WriteAllText(game.FilePath("Statistics.json"), content);

        var again = game.Restart().Boot();
        var record = again.Statistics.Record;
        Assert.Equal(SceneNames.Menu, again.World.ActiveScene);
        Assert.Equal(numbers, record.Numbers);
        Assert.Equal(360, record.TotalWinLow);
        Assert.Equal(1, record.ListOfNumbersAndTheirCountLow[17]);
        // An empty statistics file holds nothing worth keeping, so no copy set aside is demanded
        // for it. The preference test above makes no such exception.
        if (content.Length > 0)
        {
            Assert.Contains(Directory.GetFiles(game.DataFolder), f => Path.GetFileName(f).StartsWith("Statistics.json.corrupt-"));
        }

        again.World.Shutdown();
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedStatisticsFileOfAnOlderSaveMeansZeros(string content)
    {
        using var game = new GameHost();
        game.Boot();
        game.Save.GDPR = true;
        // Overwriting the snapshot is the difference from the test above: here the record comes
        // back without numbers and with zero counts.
        game.Save.StatisticsSnapshot = "";
        game.Save.Save();
        File.WriteAllText(game.FilePath("Statistics.json"), content);

        var again = game.Restart().Boot();
        var record = again.Statistics.Record;
        Assert.Empty(record.Numbers);
        Assert.All(record.ListOfNumbersAndTheirCountLow, c => Assert.Equal(0, c));
        if (content.Length > 0)
        {
            Assert.Contains(Directory.GetFiles(game.DataFolder), f => Path.GetFileName(f).StartsWith("Statistics.json.corrupt-"));
        }

        again.World.Shutdown();
    }

    [Fact]
    public void DeleteMakesTheNextBootAFirstRun()
    {
        using var game = new GameHost();
        game.BootFirstRunToTable();
        game.Save.SetWallet(50);
        game.Save.Save();
        // At this point the save holds a wallet of 50 and chips seated at the table. A next start
        // with exactly 10,000 shows that both are gone, as leftover seated chips would have been
        // added to the wallet.
        game.Save.Delete();
        Assert.False(File.Exists(game.FilePath("Statistics.json")));

        var again = game.Restart().Boot();
        Assert.Equal(10_000, again.Save.ChipsInGame);
        Assert.NotNull(again.World.Find("AgreeButton"));
        again.World.Shutdown();
    }
}
