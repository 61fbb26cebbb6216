/*
 * Covers what happens when a tapped link cannot be opened by the platform: a banner shows the
 * address, which is also copied where a clipboard exists. The tests switch the fake App's
 * abilities off, press a link in the settings or in the consent text, and read the banner,
 * App.Clipboard and App.Opened. Abilities have to be set before the link is pressed.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>Outside pages on a desktop that cannot open them: the banner gives the address instead.</summary>
public sealed class LinkFallbackTests
{
    private static GameHost Lobby(int language = 0)
    {
        var lobby = GameHost.ReturningPlayer(s => s.Language = language);
        Assert.Equal(SceneNames.Menu, lobby.World.ActiveScene);
        return lobby;
    }

    /// <summary>
    /// An inactive banner counts as none, so the same helper proves both that it appeared and that
    /// it went away.
    /// </summary>
    private static PopUpNotEnoughBalance? ShownBanner(GameHost game) =>
        game.World.FindObjectOfType<PopUpNotEnoughBalance>() is { } b && b.GameObject.ActiveInHierarchy ? b : null;

    /// <summary>
    /// The columns are button, address, whether a clipboard exists, language index and the text
    /// before the address. The message promises a copy only where the clipboard column is true.
    /// </summary>
    public static TheoryData<string, string, bool, int, string> Cases => new()
    {
        { "TermsButton", GameLinks.TermsOfUse, true, 0, "This page could not be opened here. Its address is on your clipboard: " },
        { "PrivacyButton", GameLinks.PrivacyPolicy, false, 0, "This page could not be opened here. Its address: " },
        { "TermsButton", GameLinks.TermsOfUse, true, 1, "Stránku sa tu nepodarilo otvoriť. Adresu máte v schránke: " },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ASettingsLinkThatCannotOpenShowsItsAddress(string button, string url, bool clipboard, int language, string message)
    {
        using var lobby = Lobby(language);
        lobby.App.CanOpen = false;
        lobby.App.HasClipboard = clipboard;
        lobby.World.FindObjectOfType<Setting>()!.SettingsButton();
        lobby.Host.Run(0.8);

        lobby.Host.Tap(lobby.Host.Require(button));
        lobby.Host.Run(0.5);

        var banner = ShownBanner(lobby);
        Assert.NotNull(banner);
        Assert.Equal(message + "<nobr>" + url + "</nobr>", banner.CurrentText);
        // Without a clipboard the fake must stay null, which shows that no copy was attempted or
        // recorded.
        Assert.Equal(clipboard ? url : null, lobby.App.Clipboard);
        Assert.Empty(lobby.App.Opened);

        // Long enough to read the address, then gone.
        lobby.Host.Run(LinkOpener.BannerSeconds - 1);
        // Half a second has already run since the tap, so this looks at BannerSeconds − 0.5. The
        // next run of 2 seconds ends at BannerSeconds + 1.5, past the end of the display time.
        Assert.NotNull(ShownBanner(lobby));
        lobby.Host.Run(2);
        Assert.Null(ShownBanner(lobby));
    }

    [Fact]
    public void ALinkThatOpensShowsNoBanner()
    {
        using var lobby = Lobby();
        lobby.World.FindObjectOfType<Setting>()!.SettingsButton();
        lobby.Host.Run(0.8);
        lobby.Host.Tap(lobby.Host.Require("PrivacyButton"));
        lobby.Host.Run(0.5);

        Assert.Equal([GameLinks.PrivacyPolicy], lobby.App.Opened);
        Assert.Null(ShownBanner(lobby));
        Assert.Null(lobby.App.Clipboard);
    }

    /// <summary>
    /// A fresh GameHost, unlike a returning player, stops at the consent screen; finding
    /// AgreeButton proves it. The link is opened by its id in the text instead of by a tap, and id2
    /// must lead to the privacy policy.
    /// </summary>
    [Fact]
    public void TheConsentTextsLinksFallBackOnTheBootScreenToo()
    {
        using var game = new GameHost();
        game.App.CanOpen = false;
        game.Boot();
        Assert.NotNull(game.World.Find("AgreeButton"));

        game.Host.Require("GDPRText").GetComponent<TextLinks>()!.Open("id2");
        game.Host.Run(0.5);

        var banner = ShownBanner(game);
        Assert.NotNull(banner);
        Assert.EndsWith("<nobr>" + GameLinks.PrivacyPolicy + "</nobr>", banner.CurrentText);
        Assert.Equal(GameLinks.PrivacyPolicy, game.App.Clipboard);
    }
}
