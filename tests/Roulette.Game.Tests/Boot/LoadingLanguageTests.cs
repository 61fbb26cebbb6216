/*
 * Saves a language in one game, then opens the loading screen in a second game on the same folder
 * and compares its labels with the text tables. The first world is shut down and uninstalled
 * before the second host is built.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>The loading screen speaks the player's saved language from its first frame, whatever was current before.</summary>
public sealed class LoadingLanguageTests
{
    [Theory]
    [InlineData(1, "English", true)]
    [InlineData(1, "English", false)]
    [InlineData(0, "Slovak", true)]
    [InlineData(0, "Slovak", false)]
    public void TheLoadingScreenShowsTheSavedLanguage(int saved, string currentBefore, bool consented)
    {
        using var first = new GameHost();
        first.Boot();
        first.Save.Language = saved;
        first.Save.GDPR = consented;
        first.Save.Save();
        first.World.Shutdown();
        GameBootstrap.Uninstall(first.World);

        using var again = new GameHost(first.DataFolder);
        var texts = again.World.Services.Get<ILocalization>();
        // Sets the language that was not saved, so the screen can pass only by applying the saved
        // one.
        texts.SetLanguage(currentBefore);
        again.World.LoadSceneNow(SceneNames.LoadingScreen);
        again.Host.Step();

        var expected = saved == 1 ? Texts.Slovak : Texts.English;
        Assert.Equal(saved == 1 ? "Slovak" : "English", texts.CurrentLanguage);
        Assert.Equal(expected["Loading.Text"], again.Host.Require("Tagline").GetComponent<Label>()!.Text);
        // Only a player without consent gets to see the dialog, so its button is checked for those
        // rows alone, shortly after loading ends. The label carries markup, which is stripped
        // before comparing.
        if (!consented)
        {
            again.Host.Run(LoadingScreen.LoadingSeconds + 0.3);
            Assert.Equal(expected["Gdpr.Agree"], RichText.Plain(again.Host.Require("AgreeButton").GetComponentInChildren<Label>()!.Text));
        }
    }
}
