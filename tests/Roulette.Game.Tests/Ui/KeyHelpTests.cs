/*
 * Opens the key list with F1 or the settings' question mark, then checks its rows, its language
 * and the ways it closes. Rows are compared as pairs of text keys, while Shown reads the label on
 * the card, so the choice of rows and their translation are checked apart. A table or panel behind
 * the list serves as the witness that keys pressed while the list is open go no further.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed class KeyHelpTests
{
    [Fact]
    public void F1ListsTheTablesKeysAndF1OrEscClosesTheList()
    {
        using var t = new TableHost(new TableSeat());
        t.Seat(5_000);
        var help = t.World.FindObjectOfType<KeyHelp>()!;

        LayoutFocusTests.Press(t, Key.F1);
        Assert.True(help.Open);
        Assert.Contains(("KeyCap.Enter", "Keys.PlaceChip"), help.Rows);
        Assert.Contains(("KeyCap.Zero", "Keys.PickMaxChip"), help.Rows);
        // A row's index in Rows is also the number in its label's name, so the position of the
        // pair leads to the text on screen.
        Assert.Equal("Place the chip on the focused area", Shown(t, help.Rows.ToList().IndexOf(("KeyCap.Enter", "Keys.PlaceChip"))));

        // Keys meant for the table or a dialog behind the list wait until it closes.
        LayoutFocusTests.Press(t, Key.S);
        // T belongs to the racetrack, so a racetrack still closed after this press shows that the
        // list held the key back.
        LayoutFocusTests.Press(t, Key.T);
        Assert.False(t.Get<Racetrack>().Open);

        // Esc closes the list and goes no further: the table stays.
        LayoutFocusTests.Press(t, Key.Escape);
        Assert.False(help.Open);
        Assert.Null(PopUp.FrontMost(t.World));
        Assert.Equal(SceneNames.GamePlay, t.World.ActiveScene);

        LayoutFocusTests.Press(t, Key.F1);
        LayoutFocusTests.Press(t, Key.F1);
        Assert.False(help.Open);
    }

    [Fact]
    public void ThePanelInFrontComesFirstAndTheListSpeaksTheChosenLanguage()
    {
        using var t = new TableHost(new TableSeat());
        t.Seat(5_000);
        t.Get<Racetrack>().Show();
        t.Run(0.5);
        // The result is asserted so that a language that can't be chosen fails here and not later
        // as a wrong text.
        Assert.True(t.World.Services.Get<ILocalization>().SetLanguage(Texts.SlovakName));

        LayoutFocusTests.Press(t, Key.F1);
        var help = t.World.FindObjectOfType<KeyHelp>()!;
        // With the racetrack open, its closing row takes index 0, ahead of the table's own rows.
        Assert.Equal(("KeyCap.TOrEsc", "Keys.RacetrackClose"), help.Rows[0]);
        Assert.Equal("Zavrieť ovál", Shown(t, 0));
        Assert.Equal("Klávesy", t.Require("KeyHelpCard").Find("Title")!.GetComponent<Label>()!.Text);

        // The racetrack stays open under the list and Esc takes the list away first.
        LayoutFocusTests.Press(t, Key.Escape);
        // Esc is also the racetrack's closing key, so one press handled by both layers would leave
        // the racetrack closed as well.
        Assert.False(help.Open);
        Assert.True(t.Get<Racetrack>().Open);
    }

    [Fact]
    public void TheLobbyListsItsOwnKeysAndTheSettingsQuestionMarkOpensThem()
    {
        using var t = new TableHost(new TableSeat());
        t.World.LoadSceneNow(SceneNames.Menu);
        t.Frames(3);
        var help = t.World.FindObjectOfType<KeyHelp>()!;
        t.Tap("SettingsButton");
        t.Run(1);
        t.Tap("KeyHelpButton");
        t.Frames(1);

        Assert.True(help.Open);
        Assert.Contains(("KeyCap.Esc", "Keys.QuitGame"), help.Rows);
        Assert.DoesNotContain(("KeyCap.Enter", "Keys.PlaceChip"), help.Rows);
        // A click beside the card closes the list; one on the card does not.
        t.Tap("KeyHelpCard");
        Assert.True(help.Open);
        // The press is moved 400 units from the backdrop's point to land beside the card, and is
        // held for two frames before the release completes the click.
        t.Press(t.PointOf("KeyHelpBackdrop") + new System.Numerics.Vector2(0, 400));
        t.Frames(2);
        t.Release();
        t.Frames(1);
        Assert.False(help.Open);
    }

    private static string Shown(TableHost t, int row) =>
        t.Require("KeyHelpCard").Find("Action" + row)!.GetComponent<Label>()!.Text;
}
