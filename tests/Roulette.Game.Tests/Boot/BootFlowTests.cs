/*
 * Follows the start of the game from the loading screen through consent to the table, and through
 * later starts to the lobby. Each test runs a host on its own data folder and moves time by hand
 * with Run or Step, so an assertion sees the state at a chosen moment. Restart gives a second game
 * that reads what the first one saved, which is how persistence is checked. Those second games are
 * not in a using declaration, so the tests shut their worlds down themselves.
 */
using System.Text.Json;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed class BootFlowTests
{
    [Fact]
    public void FreshFolderBootsAsFirstRunAndConsentLeadsToTheTable()
    {
        using var game = new GameHost();
        game.World.LoadSceneNow(SceneNames.LoadingScreen);
        var bar = game.World.Find("LoadingBar")!.GetComponent<Image>()!;
        // The bar is about half full after 1.5 seconds, so a load takes about three. The further
        // 1.8 seconds below carry it past the end, to the point where consent is asked for.
        game.Host.Run(1.5);
        Assert.InRange(bar.FillAmount, 0.4f, 0.6f);

        game.Host.Run(1.8);
        var save = game.Save;
        Assert.Equal(10_000, save.ChipsInGame);
        Assert.True(save.Sound && save.Music && save.Notification && save.Vibration);
        Assert.False(save.TableType);
        Assert.Equal(1, save.Avatar);
        Assert.Equal("Bronze", save.VipChange);
        Assert.Equal(14, save.ListOfProperties.Count);
        Assert.All(save.ListOfProperties, p => Assert.Equal(0, p));

        using (var stats = JsonDocument.Parse(File.ReadAllText(game.FilePath("Statistics.json"))))
        {
            var numbers = stats.RootElement.GetProperty("Numbers").EnumerateArray().Select(e => e.GetInt32()).ToList();
            Assert.Equal(8, numbers.Count);
            Assert.All(numbers, n => Assert.InRange(n, 0, 35));
        }

        Assert.Equal(SceneNames.LoadingScreen, game.World.ActiveScene);
        var agree = game.Host.Require("AgreeButton");
        // No .jsonl file may exist while the player has not yet agreed, so this has to be checked
        // before the tap.
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*.jsonl"));

        game.Host.Tap(agree);
        game.Host.Run(1.2);
        Assert.Equal(SceneNames.GamePlay, game.World.ActiveScene);
        Assert.True(save.GDPR);
        Assert.True(save.GDPRfirstSession);
        Assert.Equal(1, save.SoloPlayStakes);
        Assert.True(game.World.Services.Get<AdsManager>().Initialised);
        Assert.True(game.World.Services.Get<AttributionManager>().Initialised);
        // The value is a moment in ticks, and right after consent it must still lie in the future.
        Assert.True(save.AdsIn > game.World.Time.UtcNow.Ticks);
    }

    [Fact]
    public void NextBootLoadsTheSameValuesClearsTheFirstSessionAndShowsTheLobby()
    {
        using var first = new GameHost();
        first.BootFirstRunToTable();
        var name = first.Save.Name;
        // The wallet is set after the buy-in, so the file holds 7,777 in the wallet and 5,000
        // seated. The next start must add them up to 12,777 and leave nothing seated, or a further
        // start would pay the chips out again.
        first.Save.SetWallet(7_777);
        first.Save.Save();
        var seated = first.Save.SeatedChips;
        Assert.Equal(5_000, seated);
        var numbers = File.ReadAllText(first.FilePath("Statistics.json"));

        var second = first.Restart().Boot();
        Assert.Equal(SceneNames.Menu, second.World.ActiveScene);
        Assert.False(second.Save.GDPRfirstSession);
        Assert.True(second.Save.GDPR);
        Assert.Equal(name, second.Save.Name);
        // The first game's seated chips were never parked, so the next start hands them back.
        Assert.Equal(7_777 + seated, second.Save.ChipsInGame);
        Assert.Equal(0, second.Save.SeatedChips);
        Assert.Equal(numbers, File.ReadAllText(first.FilePath("Statistics.json")));
        Assert.Null(second.World.Find("GDPRContainer"));
        second.World.Shutdown();
    }

    [Fact]
    public void EnterAgreesToTheConsentOnceItIsShown()
    {
        using var game = new GameHost();
        game.Boot();
        // Gives the dialog time to appear, since the key press is meant to reach the button and
        // not the loading bar.
        game.Host.Run(0.6);
        game.World.Keyboard.Press(Key.Enter);
        game.Host.Run(1.2);
        Assert.Equal(SceneNames.GamePlay, game.World.ActiveScene);
        Assert.True(game.Save.GDPR);
    }

    /// <summary>
    /// Each row sets one flag and clears the other, so a check that needed both flags, or looked at
    /// only one of them, would fail a row.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void EitherConsentFlagAloneSkipsTheDialog(bool firstSession, bool consent)
    {
        using var game = new GameHost();
        game.Boot();
        game.Save.GDPRfirstSession = firstSession;
        game.Save.GDPR = consent;
        game.Save.Save();

        var again = game.Restart().Boot();
        Assert.Equal(SceneNames.Menu, again.World.ActiveScene);
        again.World.Shutdown();
    }

    /// <summary>
    /// Language 1 is Slovak and 0 is English. German stands for a system language the game does not
    /// offer, which falls back to English.
    /// </summary>
    [Theory]
    [InlineData("German", 0)]
    [InlineData("Slovak", 1)]
    [InlineData("English", 0)]
    public void ConsentPicksTheLanguageFromTheSystem(string system, int expected)
    {
        using var game = new GameHost(systemLanguage: system);
        game.BootFirstRunToTable();
        Assert.Equal(expected, game.Save.Language);
        Assert.Equal(expected == 1 ? "Slovak" : "English", game.World.Services.Get<ILocalization>().CurrentLanguage);
    }

    [Fact]
    public void ALoadedSceneWithASecondManagerKeepsTheFirst()
    {
        using var game = new GameHost();
        game.Boot();
        var save = game.World.Services.Get<SaveSystem>();
        var sound = game.World.Services.Get<SoundManager>();
        // Loading this scene creates the managers a second time in a world that already has them.
        game.World.Scenes.Register("Again", w => GameBootstrap.CreateManagers(w));
        game.World.LoadSceneNow("Again");
        game.Host.Step();

        Assert.Same(save, game.World.Services.Get<SaveSystem>());
        Assert.Same(sound, game.World.Services.TryGet<SoundManager>());
        // Inactive objects are counted too, so a second manager that was merely switched off would
        // still fail the test.
        Assert.Single(game.World.FindObjectsOfType<SaveSystem>(includeInactive: true));
        Assert.Single(game.World.FindObjectsOfType<SoundManager>(includeInactive: true));
    }

    [Fact]
    public void ANewPlayerGetsAFourDigitNameThatLastsAcrossStarts()
    {
        using var game = new GameHost();
        game.Boot();
        // Setting the flag directly and saving it skips the dialog, so the restart goes straight
        // to the lobby, where the name is shown.
        game.Save.GDPR = true;
        game.Save.Save();
        var lobby = game.Restart().Boot();
        var name = lobby.Save.Name;
        Assert.Matches("^Player[0-9]{4}$", name);
        var shown = lobby.World.Find("ProfileName")!.GetComponent<Label>()!.Text;
        Assert.Equal(name, shown);
        lobby.World.Shutdown();

        // This start gets its own seed, so the name has to come from the save and not from
        // repeating the same random draw.
        var later = game.Restart(seed: 5).Boot();
        Assert.Equal(name, later.Save.Name);
        later.World.Shutdown();
    }
}
