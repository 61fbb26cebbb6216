/*
 * Plays a new player's first session from the consent button to the end of the guided tutorial. At
 * each of the five steps the test first tries targets that are not allowed and checks that nothing
 * changed, then does the allowed one and waits for the highlight and arrow to reach the next
 * target. Finger sends presses and releases through the HeadlessHost, so the table's own input
 * blocking is what gets tested. A second, shorter test checks the first caption on a Slovak
 * system.
 */
using System.Numerics;
using System.Text.Json;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed class FirstRunTutorialTests
{
    [Fact]
    public void AFirstRunGoesFromConsentThroughTheGuidedBetsToAWinningSpin()
    {
        using var game = new GameHost();
        game.Boot();
        game.Host.Tap(game.Host.Require("AgreeButton"));
        // Agreeing leads straight to the table. The scene change takes some frames, so the test
        // waits for it and then steps once more before looking up components.
        Assert.True(game.Host.RunUntil(() => game.World.ActiveScene == SceneNames.GamePlay, 5));
        game.Host.Step();

        var manager = game.World.FindWithTag(Tags.GamePlayManager)!;
        var rack = manager.GetComponent<ChipsScrollRect>()!;
        var totalBet = manager.GetComponent<TotalBet>()!;
        var spin = manager.GetComponent<Spin>()!;
        var save = game.Save;
        var rootCanvas = game.World.Find("Canvas")!.GetComponent<Canvas>()!;
        var flow = new Finger(game);

        Assert.Equal(5_000, totalBet.ChipsAtTable);
        Assert.Equal(5_000, save.ChipsInGame);
        Assert.True(save.FirstPlaySkipRebuy);
        Assert.False(game.Host.Require("RebuyDialog").Find("PopUpRebuy")!.ActiveSelf);
        // Gives the tutorial time to fade in; after it the background stands at its full alpha of
        // 0.6 and the gate no longer answers for the root canvas.
        game.Host.Run(1.6);
        Assert.False(TableGate.Of(game.World).Answers(rootCanvas.GameObject));
        Assert.Equal(0.6f, TutorialPart(game, "TutorialBackground").GetComponent<Image>()!.Alpha, 2);
        AssertHighlightOn(game, rack.AllChips[4]);
        TutorialArrowCheck.AssertPointsAt(game.World, rack.AllChips[4], "Tutorial.Chip100");

        // Step 1: only the 100 chip.
        flow.Tap(rack.AllSelection[3]);
        flow.Tap(rack.AllSelection[1]);
        Assert.Equal(2, rack.IndexOfSelectedChip);
        flow.Drop(flow.At("Black"));
        flow.Drop(flow.At("17"));
        flow.Tap(game.Host.Require("ProfileAtTable"));
        flow.Tap(game.Host.Require("SpinButton"));
        Assert.Empty(ChipsOnLayout(game));
        Assert.True(spin.SpinButtonClickable);
        Assert.False(game.Host.Require("RebuyDialog").Find("PopUpRebuy")!.ActiveSelf);
        flow.Tap(rack.AllSelection[4]);
        Assert.Equal(4, rack.IndexOfSelectedChip);
        // The highlight travels to its next target, so its position is read only after this wait.
        game.Host.Run(0.5);
        AssertHighlightOn(game, Area(game, "Black"));
        TutorialArrowCheck.AssertPointsAt(game.World, Area(game, "Black"), "Tutorial.Black");

        // Step 2: only Black.
        flow.Tap(rack.AllSelection[1]);
        Assert.Equal(4, rack.IndexOfSelectedChip);
        flow.Drop(flow.At("Red"));
        flow.Drop(flow.At("17"));
        Assert.Empty(ChipsOnLayout(game));
        flow.Drop(flow.At("Black"));
        // Single also proves that the refused drops on Red and 17 left no chip behind.
        var onBlack = Assert.Single(ChipsOnLayout(game));
        Assert.Equal(100, onBlack.ValueOfChip);
        Assert.Equal(["Black"], TableHost.AreaNames(onBlack));
        Assert.Equal(4_900, totalBet.ChipsAtTable);
        game.Host.Run(0.5);
        AssertHighlightOn(game, rack.AllChips[1]);
        TutorialArrowCheck.AssertPointsAt(game.World, rack.AllChips[1], "Tutorial.Chip10");

        // Step 3: only the 10 chip.
        flow.Tap(rack.AllSelection[3]);
        Assert.Equal(4, rack.IndexOfSelectedChip);
        flow.Drop(flow.At("17"));
        // Black was the right target one step earlier but is closed again now, so the layout keeps
        // its one chip.
        flow.Drop(flow.At("Black"));
        Assert.Single(ChipsOnLayout(game));
        flow.Tap(rack.AllSelection[1]);
        Assert.Equal(1, rack.IndexOfSelectedChip);
        game.Host.Run(0.5);
        AssertHighlightOn(game, Area(game, "17"));
        TutorialArrowCheck.AssertPointsAt(game.World, Area(game, "17"), "Tutorial.Number17");

        // Step 4: only 17.
        flow.Drop(flow.At("Black"));
        // 18 is tried as well as Black, to show that the step accepts the exact number and not
        // just a number field.
        flow.Drop(flow.At("18"));
        Assert.Single(ChipsOnLayout(game));
        flow.Drop(flow.At("17"));
        Assert.Equal(2, ChipsOnLayout(game).Count);
        // 5,000 less 100 on Black and 10 on 17 leaves 4,890.
        Assert.Equal(4_890, totalBet.ChipsAtTable);
        game.Host.Run(0.5);
        AssertHighlightOn(game, game.Host.Require("SpinButton"));
        TutorialArrowCheck.AssertPointsAt(game.World, game.Host.Require("SpinButton"), "Tutorial.Spin");
        Assert.Equal(new Vector2(300, 300), TutorialPart(game, "Highlight").Rect.SizeDelta);

        // Step 5: only the spin button.
        flow.Tap(rack.AllSelection[4]);
        Assert.Equal(1, rack.IndexOfSelectedChip);
        // Areas used in earlier steps are refused too, so the bets are fixed before the spin and
        // the payout below can be foreseen.
        flow.Drop(flow.At("Red"));
        flow.Drop(flow.At("17"));
        Assert.Equal(2, ChipsOnLayout(game).Count);
        Assert.Equal(4_890, totalBet.ChipsAtTable);
        flow.Tap(game.Host.Require("SpinButton"));
        Assert.False(spin.SpinButtonClickable);
        Assert.True(game.Host.RunUntil(() => spin.SpinButtonClickable && rack.SpawnChipAllowed, 40));

        // The test sets no result itself, so the guided spin has to land on 17 of its own accord.
        Assert.Equal(17, spin.RandomNumber);
        // 17 is black, so both bets win: 100 on Black returns 200 and 10 on 17 returns 360, stakes
        // included, for a total of 5,450.
        Assert.Equal(4_890 + 200 + 360, totalBet.ChipsAtTable);
        // From here on the tutorial must leave nothing behind: a leftover flag, lifted button or
        // disabled collider would keep part of the table from answering.
        Assert.False(save.FirstPlaySkipRebuy);
        Assert.True(TableGate.Of(game.World).Answers(rootCanvas.GameObject));
        Assert.False(TutorialPart(game, "Highlight").ActiveSelf);
        Assert.False(TutorialPart(game, "TutorialArrow").ActiveSelf);
        Assert.False(TutorialPart(game, "TutorialCaptionBox").ActiveSelf);
        Assert.Equal(0f, TutorialPart(game, "TutorialBackground").GetComponent<Image>()!.Alpha, 3);
        Assert.False(ElementLift.IsLifted(game.Host.Require("SpinButton")));
        Assert.All(game.World.FindObjectsOfType<Slot>(), s => Assert.True(s.GetComponent<BoxCollider2D>()!.Enabled, s.GameObject.Name));
        Assert.True(rack.Table!.GetComponent<BoxCollider2D>()!.Enabled);
        // Compares the whole logged list, so a step that is missing, repeated or out of order
        // fails.
        Assert.Equal([-1, 1, 2, 3, 4, 5], TutorialSteps(game));

        // The whole table answers again.
        flow.Tap(rack.AllSelection[3]);
        Assert.Equal(3, rack.IndexOfSelectedChip);
        flow.Drop(flow.At("Red"));
        // A single chip here also means that the two tutorial chips have left the layout.
        var red = Assert.Single(ChipsOnLayout(game));
        Assert.Equal(50, red.ValueOfChip);
        flow.Tap(game.Host.Require("ProfileAtTable"));
        game.Host.Run(0.5);
        Assert.True(game.Host.Require("RebuyDialog").Find("PopUpRebuy")!.ActiveSelf);
    }

    [Fact]
    public void ASlovakFirstRunReadsItsCaptionsInSlovak()
    {
        using var game = new GameHost(systemLanguage: "Slovak");
        game.Boot();
        game.Host.Tap(game.Host.Require("AgreeButton"));
        Assert.True(game.Host.RunUntil(() => game.World.ActiveScene == SceneNames.GamePlay, 5));
        game.Host.Run(1.6);
        var rack = game.World.FindWithTag(Tags.GamePlayManager)!.GetComponent<ChipsScrollRect>()!;
        TutorialArrowCheck.AssertPointsAt(game.World, rack.AllChips[4], "Tutorial.Chip100");
        // Compares with the Slovak table entry itself, so a fallback to another language with a
        // different text fails.
        Assert.Equal(Texts.Slovak["Tutorial.Chip100"], game.Host.Require("TutorialCaption").GetComponent<Label>()!.Text);
    }

    private static void AssertHighlightOn(GameHost game, GameObject target)
    {
        var ring = HeadlessHost.Center(TutorialPart(game, "Highlight"));
        var centre = HeadlessHost.Center(target);
        // Allows a distance below 1 between the centres, as the highlight's position comes from an
        // animation and floating-point sums.
        Assert.True(Vector2.Distance(ring, centre) < 1f, $"highlight at {ring}, {target.Name} at {centre}");
    }

    private static GameObject TutorialPart(GameHost game, string name) => game.Host.Require("TutorialLayer").Find(name)!;

    private static GameObject Area(GameHost game, string name) =>
        game.World.FindObjectsOfType<Slot>().Single(s => s.GameObject.Name == name).GameObject;

    /// <summary>
    /// OfType drops the nulls of tagged objects that carry no Chip component.
    /// </summary>
    private static List<Chip> ChipsOnLayout(GameHost game) =>
        game.World.FindGameObjectsWithTag(Tags.Chip).Select(g => g.GetComponent<Chip>()).OfType<Chip>().ToList();

    /// <summary>
    /// Takes the step numbers from the analytics event file in the order they were written.
    /// </summary>
    private static List<int> TutorialSteps(GameHost game) =>
        EventLines.Read(game, Analytics.FileName).Named("TutorialStep")
            .Select(e => e.Params().GetProperty("Step").GetInt32())
            .ToList();

    /// <summary>Taps and drops through the real input path, resting as a finger would.</summary>
    private sealed class Finger(GameHost game)
    {
        private HeadlessHost Host => game.Host;

        public Vector2 At(string area) => HeadlessHost.Center(Area(game, area));

        public void Tap(GameObject target)
        {
            // Stays down for two steps before letting go, so the press is seen in frames of its
            // own.
            Host.Press(HeadlessHost.Center(target));
            Host.Step();
            Host.Step();
            Host.Release();
        }

        public void Drop(Vector2 point)
        {
            Host.Press(point);
            // Rests on the point for SettleFrames steps before release, so that the chip has
            // settled over the area. The step after release lets the drop take effect before a
            // test looks at the layout.
            for (var i = 0; i < TableHost.SettleFrames; i++)
            {
                Host.Step();
            }

            Host.Release();
            Host.Step();
        }
    }
}
