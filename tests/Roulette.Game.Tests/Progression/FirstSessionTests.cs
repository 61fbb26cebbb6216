/*
 * Plays one long scenario against a booted headless game, each stage starting from the state the
 * one before it left, so the steps can't be reordered or split. The test method holds the script
 * and the expected numbers; the nested Session turns its steps into presses, frames and lookups on
 * the same game. Most waits are fixed stretches of simulated time that let the tutorial reach its
 * next step, while spins and collecting are waited for by condition. Each stage checks both sides
 * of the tutorial: that its target answers and that other controls don't.
 */
using System.Numerics;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>
/// A new player's whole first session: consent, the guided first spin, the first two missions and their claims as the
/// tutorial leads to them, the free Hot Dog Stand in the club and its first income. Outside the highlighted element
/// nothing answers a touch.
/// </summary>
public sealed class FirstSessionTests
{
    [Fact]
    public void FromConsentToTheHotDogStandsFirstIncome()
    {
        using var game = new GameHost();
        game.Boot();
        game.Host.Tap(game.Host.Require("AgreeButton"));
        Assert.True(game.Host.RunUntil(() => game.World.ActiveScene == SceneNames.GamePlay, 5));
        game.Host.Step();
        var s = new Session(game);
        var save = game.Save;

        // Steps 1 to 6: 100 on Black, 10 on 17, the spin that lands on 17.
        game.Host.Run(1.6);
        // The chip must be selected before the drop, because Drop names only the area and places
        // whichever chip the rack has selected.
        s.Tap(s.Rack.AllSelection[4]);
        game.Host.Run(0.5);
        s.Drop("Black");
        game.Host.Run(0.5);
        s.Tap(s.Rack.AllSelection[1]);
        game.Host.Run(0.5);
        s.Drop("17");
        game.Host.Run(0.5);
        s.Tap(game.Host.Require("SpinButton"));
        s.UntilReady();
        Assert.Equal(17, s.Spin.RandomNumber);
        // Mission 1 asks for three spins, so the guided spin already counts as the first of them.
        Assert.Equal("1/3 spins", s.Missions.ActualMissionText!.Text);
        Assert.True(s.CanvasAnswers);

        // Two more spins complete mission 1; the tutorial leads to its claim.
        s.PlayOneSpin();
        s.PlayOneSpin();
        Assert.True(s.Missions.IsComplete);
        // The canvas is narrowed as soon as the third spin is over, before the wait that lets the
        // highlight and arrow arrive.
        Assert.False(s.CanvasAnswers);
        game.Host.Run(3.5);
        var claim = game.Host.Require("MissionClaimButton");
        Assert.True(ElementLift.IsLifted(claim));
        s.AssertHighlightOn(s.Missions.MissionTab!);
        TutorialArrowCheck.AssertPointsAt(game.World, claim, "Tutorial.ClaimMission");
        s.AssertNothingElseAnswers();

        // The earlier spins have won or lost chips, so the reward of 500 is measured from the
        // amount on the table just before the claim.
        var table = s.TotalBet.ChipsAtTable;
        s.Tap(claim);
        Assert.Equal(table + 500, s.TotalBet.ChipsAtTable);
        Assert.Equal(1, save.MissionCounter);
        // The claim holds the spin button back at first; it is free again by the end of the 1.5
        // wait.
        Assert.False(s.Spin.SpinButtonClickable);
        game.Host.Run(1.5);
        Assert.True(s.Spin.SpinButtonClickable);
        Assert.True(s.CanvasAnswers);
        Assert.False(ElementLift.IsLifted(claim));
        Assert.False(s.Part("Highlight").ActiveSelf);
        // The background may stay active as long as it has faded out, so its alpha is compared
        // with 0 to three decimals.
        Assert.Equal(0f, s.Part("TutorialBackground").GetComponent<Image>()!.Alpha, 3);

        // Mission 2 (five spins) pays the Hot Dog Stand: its claim opens the club.
        for (var i = 0; i < 5; i++)
        {
            s.PlayOneSpin();
        }

        Assert.True(s.Missions.IsComplete);
        game.Host.Run(3.5);
        Assert.True(ElementLift.IsLifted(claim));
        s.AssertNothingElseAnswers();
        s.Tap(claim);
        game.Host.Run(2.6);
        var club = s.Club;
        Assert.True(club.Open);
        var stand = club.ListOfPropertiesCards[0];
        Assert.True(ElementLift.IsLifted(stand.LevelUpBtn!.GameObject));
        // The stand comes as the mission's reward, so its button reads CLAIM where a price could
        // stand.
        Assert.Equal("CLAIM", stand.PriceText!.Text);
        s.AssertHighlightOn(stand.GameObject);
        TutorialArrowCheck.AssertPointsAt(game.World, stand.LevelUpBtn.GameObject, "Tutorial.ClaimStand");

        // Only the stand's button answers: neither another card nor the back button.
        var wallet = save.ChipsInGame;
        s.Tap(club.ListOfPropertiesCards[1].LevelUpBtn!.GameObject);
        s.Tap(game.Host.Require("MilClubBackButton"));
        game.Host.Run(0.8);
        Assert.True(club.Open);
        Assert.Equal(0, save.ListOfProperties[1]);
        Assert.Equal(wallet, save.ChipsInGame);

        s.Tap(stand.LevelUpBtn.GameObject);
        Assert.Equal(1, save.ListOfProperties[0]);
        Assert.Equal(wallet, save.ChipsInGame);
        Assert.Equal(2, save.MissionCounter);
        // Below the end of the 20 missions in the low chain the index into the chain equals the
        // saved counter, so both are 2.
        Assert.Equal(2, s.Missions.MissionCounterTemp);
        game.Host.Run(0.8);
        var collect = club.ClaimButton!.GameObject;
        Assert.True(ElementLift.IsLifted(collect));
        Assert.True(club.Armed);
        s.AssertHighlightOn(collect);
        TutorialArrowCheck.AssertPointsAt(game.World, collect, "Tutorial.Collect");

        s.Tap(collect);
        // Collecting runs over several frames, so the wallet is compared only once it has ended,
        // with a limit of 2.
        Assert.True(game.Host.RunUntil(() => !club.Collecting, 2));
        Assert.Equal(wallet + 500, save.ChipsInGame);
        Assert.Equal(10, save.VipPoints);
        game.Host.Run(0.8);
        Assert.True(s.CanvasAnswers);
        Assert.False(s.Part("Highlight").ActiveSelf);
        Assert.False(ElementLift.IsLifted(collect));
        Assert.True(game.World.FindWithTag(Tags.GamePlayManager)!.GetComponent<RateUs>()!.IsOpen, "the tutorial ends with the rate prompt");

        // The saved state as the next start reads it.
        using var next = game.Restart().Boot();
        // The first property is at level 1 and the second still at 0, which also proves that the
        // refused tap on the second card was not saved.
        Assert.Equal([1, 0], next.Save.ListOfProperties.Take(2));
        Assert.Equal(2, next.Save.MissionCounter);
        Assert.True(next.Save.MilClubFirstCollect);
    }

    /// <summary>
    /// Components are looked up by tag on each access and not kept, so a property reads whatever
    /// manager the current scene holds.
    /// </summary>
    private sealed class Session(GameHost game)
    {
        private HeadlessHost Host => game.Host;

        private GameObject Manager => game.World.FindWithTag(Tags.GamePlayManager)!;

        public ChipsScrollRect Rack => Manager.GetComponent<ChipsScrollRect>()!;
        public Spin Spin => Manager.GetComponent<Spin>()!;
        public TotalBet TotalBet => Manager.GetComponent<TotalBet>()!;
        public Missions Missions => Manager.GetComponent<Missions>()!;
        public MilionairesClub Club => Manager.GetComponent<MilionairesClub>()!;
        /// <summary>The table's canvas answers touches (the tutorial narrows them to its target while it leads).</summary>
        public bool CanvasAnswers => TableGate.Of(game.World).Answers(game.World.Find("Canvas")!);

        /// <summary>
        /// The null check is suppressed, so a wrong part name fails at the first use of the result
        /// and not here.
        /// </summary>
        public GameObject Part(string name) => Host.Require("TutorialLayer").FindDeep(name)!;

        /// <summary>
        /// Two frames pass between press and release, and one more after it so that the game has
        /// handled the release before the caller asserts.
        /// </summary>
        public void Tap(GameObject target)
        {
            Host.Press(HeadlessHost.Center(target));
            Host.Step();
            Host.Step();
            Host.Release();
            Host.Step();
        }

        /// <summary>
        /// Holds the press over the area for SettleFrames before letting go, longer than a tap, and
        /// so drops the selected chip there.
        /// </summary>
        public void Drop(string area)
        {
            Host.Press(HeadlessHost.Center(Area(area)));
            for (var i = 0; i < TableHost.SettleFrames; i++)
            {
                Host.Step();
            }

            Host.Release();
            Host.Step();
        }

        /// <summary>
        /// Waits for the button and the rack together, since the next spin needs both a new chip
        /// and a press on the button.
        /// </summary>
        public void UntilReady() => Assert.True(Host.RunUntil(() => Spin.SpinButtonClickable && Rack.SpawnChipAllowed, 40));

        /// <summary>
        /// Needs a table that is ready and whose canvas answers. The single chip expected after the
        /// drop proves both that the bet landed and that the last spin's chips are gone.
        /// </summary>
        public void PlayOneSpin()
        {
            Tap(Rack.AllSelection[1]);
            Drop("Red");
            Assert.Single(Chips());
            Tap(Host.Require("SpinButton"));
            Assert.False(Spin.SpinButtonClickable);
            UntilReady();
        }

        /// <summary>While a claim is led to, the spin button, the rack, the layout and the top buttons do nothing.</summary>
        public void AssertNothingElseAnswers()
        {
            var selected = Rack.IndexOfSelectedChip;
            // PlayOneSpin last tapped the chip at 1, so a rack that answered this tap on 3 would
            // change the selected index.
            Tap(Rack.AllSelection[3]);
            Drop("Red");
            Tap(Host.Require("SpinButton"));
            Tap(Host.Require("StatisticsButton"));
            Host.Run(0.6);
            Assert.Equal(selected, Rack.IndexOfSelectedChip);
            Assert.Empty(Chips());
            // A spin that had started would have made the button unclickable, as PlayOneSpin
            // checks, so a clickable button means the tap did nothing.
            Assert.True(Spin.SpinButtonClickable);
            Assert.False(Manager.GetComponent<Statistics>()!.Open);
        }

        public void AssertHighlightOn(GameObject target)
        {
            // The two centres may differ by less than one unit, which leaves room for rounding in
            // the layout.
            var ring = HeadlessHost.Center(Part("Highlight"));
            var centre = HeadlessHost.Center(target);
            Assert.True(Vector2.Distance(ring, centre) < 1f, $"highlight at {ring}, {target.Name} at {centre}");
        }

        /// <summary>
        /// Single throws when no slot or more than one has the name, so a misspelt area fails at
        /// once and no bet lands elsewhere.
        /// </summary>
        private GameObject Area(string name) => game.World.FindObjectsOfType<Slot>().Single(s => s.GameObject.Name == name).GameObject;

        private List<GameObject> Chips() => game.World.FindGameObjectsWithTag(Tags.Chip);
    }
}
