/*
 * Drives the lobby and the way to and from a table through a headless game, and checks what the
 * player sees and what is saved. Most tests build a game with the Lobby helper, whose callback
 * fills the save first, then call a component or send keys and taps, run some frames and read the
 * world and the save. Frames matter: scene changes, sliding dialogs and key presses are checked
 * only after the host has stepped. Tests that need a table load the game scene directly or go
 * through ToTablePlay.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed class ShellTests
{
    /// <summary>A returning player in the lobby.</summary>
    private static GameHost Lobby(Action<SaveSystem>? prepare = null)
    {
        // The scene is asserted here so that a wrong start fails at once and not as a puzzling
        // error later in a test.
        var lobby = GameHost.Lobby(prepare);
        Assert.Equal(SceneNames.Menu, lobby.World.ActiveScene);
        return lobby;
    }

    /// <summary>
    /// Gives null when no such pop-up exists, so comparing it with an expected text also fails if
    /// no refusal was shown.
    /// </summary>
    private static string? Banner(GameHost game) =>
        game.World.FindObjectOfType<PopUpNotEnoughBalance>()?.CurrentText;

    /// <summary>
    /// The two rows sit on either side of the limit: 5 chips are refused and 6 are let in, both
    /// with no VIP points.
    /// </summary>
    [Theory]
    [InlineData(5, 0, "PopUp.ChipTooLow")]
    [InlineData(6, 0, null)]
    public void TheLowTableNeedsStrictlyMoreThanFiveChips(long wallet, int vip, string? refusal)
    {
        using var game = Lobby(s => { s.SetWallet(wallet); s.VipPoints = vip; });
        game.World.FindObjectOfType<TableSoloPlay>()!.ToTablePlay(1);
        game.Host.Step();
        game.Host.Step();
        if (refusal == null)
        {
            Assert.Equal(SceneNames.GamePlay, game.World.ActiveScene);
            Assert.Equal(1, game.Save.SoloPlayStakes);
        }
        else
        {
            Assert.Equal(SceneNames.Menu, game.World.ActiveScene);
            Assert.Equal(Loc.T(game.World, refusal), Banner(game));
        }
    }

    /// <summary>
    /// The rows fix which refusal wins when several could apply. Mode 2 with 50 chips names the VIP
    /// level first; with 5,000 points that hurdle is gone and the same 50 chips are too few. Mode 4
    /// with no chips and no points still reports the missing connection, and in mode 6 neither
    /// wealth nor points get round it.
    /// </summary>
    [Theory]
    [InlineData(2, 50, 0, "PopUp.VipGold")]
    [InlineData(3, 50, 0, "PopUp.VipDiamond")]
    [InlineData(2, 50, 5_000, "PopUp.ChipTooLow")]
    [InlineData(4, 0, 0, "PopUp.InternetRequired")]
    [InlineData(6, 10_000_000, 200_000, "PopUp.InternetRequired")]
    public void RefusalsComeInTheirOrder(int mode, long wallet, int vip, string expected)
    {
        using var game = Lobby(s => { s.SetWallet(wallet); s.VipPoints = vip; });
        // Read after the lobby is built, so that only the request made by this attempt counts. A
        // refused attempt still asks for one interstitial.
        var ads = game.World.Services.Get<AdsManager>().InterstitialRequests;
        game.World.FindObjectOfType<TableSoloPlay>()!.ToTablePlay(mode);
        game.Host.Step();
        Assert.Equal(SceneNames.Menu, game.World.ActiveScene);
        Assert.Equal(Loc.T(game.World, expected), Banner(game));
        Assert.Equal(ads + 1, game.World.Services.Get<AdsManager>().InterstitialRequests);
    }

    [Fact]
    public void ATapOnATableButtonGoesThroughThePointerAndAsksForAnInterstitialFirst()
    {
        using var game = Lobby(s => s.SetWallet(3));
        var before = game.World.Services.Get<AdsManager>().InterstitialRequests;
        // Tapping the real button, not calling ToTablePlay, also proves that the button can be hit
        // and is wired to the same checks; the refusal matches that of mode 2 above.
        game.Host.Tap(game.Host.Require("MidStakesBtn"));
        Assert.Equal(before + 1, game.World.Services.Get<AdsManager>().InterstitialRequests);
        Assert.Equal(Loc.T(game.World, "PopUp.VipGold"), Banner(game));
    }

    [Theory]
    [InlineData("Eva 😀🎰", "Eva 😀🎰")]
    [InlineData("אליעזר", "אליעזר")]
    [InlineData("Bob\nBob", "BobBob")]
    public void TypedNamesKeepWholeCharactersAndNoLineBreaks(string typed, string saved)
    {
        using var game = Lobby(s => s.Name = "Anna");
        var setting = game.World.FindObjectOfType<Setting>()!;
        setting.SettingsButton();
        game.Host.Run(0.6);
        setting.InputFieldText!.Focus();
        // Typing goes by code point because an emoji takes two chars in a string. The first name
        // is 8 chars but 6 runes, and splitting a pair would save broken text.
        foreach (var rune in typed.EnumerateRunes())
        {
            game.World.Keyboard.TypeCodePoint(rune.Value);
        }

        game.Host.Step();
        setting.InputFieldText.EndEdit();
        Assert.Equal(saved, game.Save.Name);
        var label = game.World.Find("ProfileName")!.GetComponent<Label>()!;
        Assert.Equal(saved, label.PlainText);
        // All runs share one top edge, which means the name is drawn on a single line.
        Assert.Single(label.GetLayout().Runs.Select(r => r.Top).Distinct());
    }

    [Fact]
    public void ALongNameFromAFileIsShortenedWhereItIsDrawn()
    {
        // The name is put straight into the save and so skips the input field, which is why the
        // label itself has to cope with the length and the line break.
        using var game = Lobby(s => s.Name = new string('M', 10_000) + "\n!");
        var label = game.World.Find("ProfileName")!.GetComponent<Label>()!;
        var layout = label.GetLayout();
        Assert.Single(layout.Runs.Select(r => r.Top).Distinct());
        // The runs are joined because the drawn text may be split into several; the ellipsis must
        // be the last thing drawn, inside the label's width.
        Assert.EndsWith("\u2026", string.Concat(layout.Runs.Select(r => r.Text)));
        Assert.True(layout.Width <= label.Rect.LocalRect.Width);
    }

    [Fact]
    public void ShortNamesAreNotSavedAndMarkupInANameIsShownLiterally()
    {
        using var game = Lobby(s => s.Name = "Anna");
        var setting = game.World.FindObjectOfType<Setting>()!;
        setting.SettingsButton();
        // Three letters are refused and the old name stays in the save.
        setting.InputFieldText!.Text = "Bob";
        setting.SetName();
        Assert.Equal("Anna", game.Save.Name);

        setting.InputFieldText.Text = "<color=red>Eve</color>";
        setting.SetName();
        Assert.Equal("<color=red>Eve</color>", game.Save.Name);
        var label = game.World.Find("ProfileName")!.GetComponent<Label>()!;
        Assert.Equal("<color=red>Eve</color>", label.PlainText);
        // Comparing the plain text is not enough: if the tag were applied, some run would be pure
        // red.
        Assert.All(label.GetLayout().Runs, r => Assert.NotEqual(new Color(255, 0, 0), r.Color));
    }

    [Fact]
    public void TheLanguageButtonAlternatesAndAnIndexBeyondTheListWraps()
    {
        // An index of 7 has no language of its own and shows English. The presses then store 0
        // (English) and 1 (Slovak), and the third shows English again.
        using var game = Lobby(s => s.Language = 7);
        var loc = game.World.Services.Get<ILocalization>();
        Assert.Equal("English", loc.CurrentLanguage);
        var setting = game.World.FindObjectOfType<Setting>()!;
        setting.LanguageButton();
        Assert.Equal(0, game.Save.Language);
        Assert.Equal("English", loc.CurrentLanguage);
        setting.LanguageButton();
        Assert.Equal(1, game.Save.Language);
        Assert.Equal("Slovak", loc.CurrentLanguage);
        // A frame passes before the label is read in Slovak, while the change back to English
        // below is read without one.
        game.Host.Step();
        var soloTitle = game.World.Find("SoloTitle")!.GetComponent<Label>()!;
        Assert.Equal(Texts.Slovak["Menu.SoloTables"], soloTitle.Text);
        setting.LanguageButton();
        Assert.Equal("English", loc.CurrentLanguage);
        Assert.Equal(Texts.English["Menu.SoloTables"], soloTitle.Text);
    }

    [Fact]
    public void SwitchingSoundWritesItsLogLineInEnglishWhateverTheLanguage()
    {
        // Language 1 is Slovak, as the test above shows, so a translated log line would come out
        // in Slovak here.
        using var game = Lobby(s => s.Language = 1);
        var setting = game.World.FindObjectOfType<Setting>()!;
        var lines = new List<string>();
        var capture = Log.Capture(new ListLog(lines));
        try
        {
            setting.SoundOnOff();
            setting.SoundOnOff();
        }
        finally
        {
            // Ends the capture even if a toggle throws, so that it does not outlive this test.
            capture.Dispose();
        }

        // The filter drops unrelated lines but lets the Slovak words through on purpose: a
        // translated line would then land in the list and break the equality.
        Assert.Equal(["Sound off", "Sound on"], lines.Where(l => l.StartsWith("Sound ", StringComparison.Ordinal) || l is "Vypnute" or "zapnute"));
    }

    private sealed class ListLog(List<string> lines) : ILog
    {
        public void Line(string text)
        {
            // A List is not safe for concurrent adds, so the lock keeps the log usable from more
            // than one thread.
            lock (lines)
            {
                lines.Add(text);
            }
        }
    }

    [Fact]
    public void TheWheelTypeChangesOnlyInTheLobby()
    {
        using var game = Lobby(s => s.SoloPlayStakes = 1);
        var setting = game.World.FindObjectOfType<Setting>()!;
        setting.TableSwitch();
        Assert.True(game.Save.TableType);
        setting.TableSwitch();
        Assert.False(game.Save.TableType);

        // The two toggles above brought the setting back to false, so a toggle that worked at the
        // table would show as true.
        game.World.LoadSceneNow(SceneNames.GamePlay);
        game.Host.Run(0.5);
        var atTable = game.World.FindObjectOfType<Setting>()!;
        atTable.TableSwitch();
        Assert.False(game.Save.TableType);
    }

    [Fact]
    public void LeavingASoloTableReturnsTheTableAndTheLayoutChips()
    {
        using var game = Lobby(s => { s.SoloPlayStakes = 1; s.SetWallet(9_000); });
        game.World.LoadSceneNow(SceneNames.GamePlay);
        game.Host.Run(0.5);
        game.Host.Tap("RebuyClaimButton");
        game.Host.Run(0.5);
        var total = game.World.FindWithTag(Tags.GamePlayManager)!.GetComponent<TotalBet>()!;
        game.Save.Chips!.SetBalance(ChipAccount.Table, 1_200);
        game.Save.Chips!.SetBalance(ChipAccount.Layout, 300);
        // Read after the buy-in, so the chips already moved to the table are not counted. Leaving
        // must then add 1,200 from the table and 300 from the layout, 1,500 in all.
        var wallet = game.Save.ChipsInGame;

        game.World.FindWithTag(Tags.GamePlayManager)!.GetComponent<UiButtonsManager>()!.ReturnToMenuButton();
        game.Host.Run(1);
        var dialog = PopUp.FrontMost(game.World)!;
        // The dialog must have finished sliding in before its Yes button is tapped.
        Assert.True(dialog.FullyShown);
        game.Host.Tap(dialog.YesButton!.GameObject);
        game.Host.Step();
        Assert.Equal(SceneNames.Menu, game.World.ActiveScene);
        Assert.Equal(wallet + 1_500, game.Save.ChipsInGame);
        Assert.Equal(0, game.Save.SeatedChips);
    }

    [Fact]
    public void TheBetsClosingCloseADialogEvenWhileItIsStillSlidingIn()
    {
        using var game = Lobby(s => s.SoloPlayStakes = 4);
        game.World.LoadSceneNow(SceneNames.GamePlay);
        game.Host.Run(0.2);
        var manager = game.World.FindWithTag(Tags.GamePlayManager)!;
        var dialog = DialogFactory.Inform(game.World.Roots[^1], "x", blockChips: false);
        // After 0.1 s the dialog is still moving, yet it already holds the table gate.
        game.Host.Run(0.1);
        Assert.False(dialog.FullyShown);
        Assert.Contains(GateHolds.Dialog, TableGate.Of(game.World).Holds);
        manager.GetComponent<Tournaments>()!.CloseBets = true;
        game.Host.Step();
        Assert.True(dialog.IsClosing);
        // Closing is animated, so the object is gone and its hold released only after this wait; a
        // hold left behind would keep the gate shut.
        game.Host.Run(1.2);
        Assert.True(dialog.GameObject.IsDestroyed);
        Assert.DoesNotContain(GateHolds.Dialog, TableGate.Of(game.World).Holds);
    }

    [Fact]
    public void EscapeAtTheTableCancelsTheBuyInAndOtherwiseAsksToLeave()
    {
        using var game = Lobby(s => { s.SoloPlayStakes = 1; s.SetWallet(9_000); });
        game.World.LoadSceneNow(SceneNames.GamePlay);
        game.Host.Run(1);
        var manager = game.World.FindWithTag(Tags.GamePlayManager)!;
        // With the buy-in open, Escape goes straight to the lobby without a question, and the
        // wallet keeps its full 9,000 because nothing was bought.
        Assert.True(manager.GetComponent<PopUpRebuyChips>()!.IsOpen);
        game.World.Keyboard.Press(Key.Escape);
        game.Host.Run(0.2);
        Assert.Equal(SceneNames.Menu, game.World.ActiveScene);
        Assert.Equal(9_000, game.Save.ChipsInGame);

        game.World.FindObjectOfType<TableSoloPlay>()!.ToTablePlay(1);
        game.Host.Run(1);
        // Once the buy-in is claimed there are chips at the table, and the same key now asks
        // first.
        game.Host.Tap(game.Host.Require("RebuyClaimButton"));
        game.Host.Run(1);
        game.World.Keyboard.Press(Key.Escape);
        game.Host.Run(1);
        Assert.True(PopUp.FrontMost(game.World) is { IsYesNo: true });
    }

    [Fact]
    public void EscapeClosesTheFrontMostPanelAndEnterConfirmsTheDialog()
    {
        using var game = Lobby();
        var setting = game.World.FindObjectOfType<Setting>()!;
        setting.SettingsButton();
        game.Host.Run(0.5);
        game.World.Keyboard.Press(Key.Escape);
        game.Host.Step();
        Assert.False(setting.Open);

        game.Host.Run(0.5);
        game.World.Keyboard.Press(Key.Escape);
        // A full second lets the quit question appear before Enter answers it; Enter counts as Yes
        // and reaches the app's quit call.
        game.Host.Run(1);
        var quit = PopUp.FrontMost(game.World)!;
        Assert.True(quit.IsYesNo);
        game.World.Keyboard.Press(Key.Enter);
        game.Host.Step();
        Assert.True(game.App.QuitCalled);
    }
}
