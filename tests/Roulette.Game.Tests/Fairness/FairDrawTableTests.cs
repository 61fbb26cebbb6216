/*
 * Plays fair draws at a whole table or lobby, pressing buttons and keys as a player would. A spin
 * leaves a SpinDraw in Spin.LastDraw, whose source tells whether the number came from the seed;
 * only those that did carry a hash and use up a nonce. The tests follow such draws into the round
 * feed, the statistics, the badge and the panel, then confirm them with DrawVerifier once the seed
 * is revealed. Tutorial, forced and tournament spins are checked for the opposite, and the last
 * test boots a second game on the same data folder.
 */
using System.Globalization;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed class FairDrawTableTests
{
    /// <summary>
    /// Taken from the table's own world, so it is the service whose hash the badge shows and whose
    /// nonces the spins use.
    /// </summary>
    private static FairDrawService Fair(TableHost table) => table.World.Services.Get<FairDrawService>();

    private static string BadgeText(TableHost table) => table.Require("FairDrawBadge").Find("Text")!.GetComponent<Label>()!.Text;

    private static FairDrawPanel Panel(TableHost table) => table.World.FindObjectOfType<FairDrawPanel>()!;

    /// <summary>A chip on red and a spin as the player presses it, with the game's own draw.</summary>
    private static SpinDraw PlayOneSpin(TableHost table)
    {
        table.Bet(4, "Red");
        // An override would fix the result; clearing it lets the game draw from the seed.
        table.Spin.ResultOverride = null;
        table.Tap("SpinButton");
        // The button locks at once, so a second press cannot start another spin while this one
        // runs.
        Assert.False(table.Spin.SpinButtonClickable);
        // Waits for the round to finish, so the caller can place the next bet straight away.
        Assert.True(table.RunUntilReady());
        return table.Spin.LastDraw!;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARecordedSessionIsConfirmedByTheVerifierSpinBySpinAfterTheSeedIsRevealed(bool american)
    {
        using var table = new TableHost(new TableSeat(American: american));
        table.Seat(5_000);
        var fair = Fair(table);
        var shownHash = fair.CurrentHash;
        Assert.Contains(SeedCommitment.Short(shownHash), BadgeText(table));

        var rounds = new List<RoundSettled>();
        using var listening = RoundFeed.Of(table.World).Subscribe(RoundOrder.History + 1, "test", rounds.Add);
        var played = new List<(SpinDraw Draw, int Result)>();
        for (var i = 0; i < 5; i++)
        {
            var draw = PlayOneSpin(table);
            // Noted after each spin, because the next one overwrites the table's number.
            played.Add((draw, table.Spin.RandomNumber));
        }

        // The round record carries the draw, so a later slip can say the number was drawn from the seed.
        Assert.Equal(played.Select(p => p.Draw), rounds.Select(r => r.Draw));

        Assert.All(played, p => Assert.Equal(DrawSource.Seeded, p.Draw.Source));
        Assert.All(played, p => Assert.Equal(shownHash, p.Draw.SeedHash));
        // The number the wheel showed has to be the one the seed gave.
        Assert.All(played, p => Assert.Equal(p.Result, p.Draw.Number));
        // Starting at 0 without a gap shows that placing bets and settling rounds use up no nonce.
        Assert.Equal([0L, 1, 2, 3, 4], played.Select(p => p.Draw.Nonce));
        Assert.Equal(played.Select(p => p.Result), table.Statistics.Record.Numbers.TakeLast(5));

        // The badge opens the panel; it shows the full hash, never the seed in play.
        table.Tap("FairDrawBadge");
        // Gives the panel time to finish opening before its state is read.
        table.Run(0.6);
        var panel = Panel(table);
        Assert.True(panel.Open);
        Assert.Equal(shownHash, panel.HashText!.Text);
        // Nothing has been revealed yet, so there is no session to show in detail.
        Assert.False(panel.SessionDetail!.ActiveSelf);

        table.Tap("RotateSeedButton");
        table.Frames(2);
        var revealed = fair.Revealed[0];
        Assert.Equal(shownHash, revealed.Hash);
        Assert.True(SeedCommitment.Matches(shownHash, revealed.Seed));
        // The session just revealed is selected by itself; the player does not have to pick it
        // from the list.
        Assert.Equal(revealed.Seed, panel.RevealedSeedText!.Text);
        table.Tap("CopySeedButton");
        Assert.Equal(revealed.Seed, table.App.Clipboard);
        // The panel stays open and has to show the new hash, or the player would note down one
        // that is already spent.
        Assert.NotEqual(shownHash, panel.HashText.Text);
        Assert.Contains(SeedCommitment.Short(fair.CurrentHash), BadgeText(table));
        Assert.Equal(played.Count, revealed.Spins.Count);

        foreach (var (draw, result) in played)
        {
            var output = new StringWriter();
            // Only what a player can see goes in: the revealed seed, the client seed, the nonce
            // and the wheel. The two wheel names differ in case on purpose to match what the
            // verifier accepts.
            string[] args = ["--verify", revealed.Seed, draw.ClientSeed!, draw.Nonce.ToString(CultureInfo.InvariantCulture), american ? "AMERICAN" : "european"];
            Assert.Equal(0, DrawVerifier.Run(args, output, TextWriter.Null));
            // Compares the table's own name for the number with the printed one, so a 37 on the
            // American wheel must read "00" in both.
            Assert.Equal(RouletteRules.NumberAreaName(result), output.ToString().Trim());
            Assert.Contains($"#{draw.Nonce}", panel.SpinsText!.Text);
        }

        table.World.Keyboard.Press(Key.Escape);
        table.Run(0.6);
        Assert.False(panel.Open);
        // Esc is used up by the panel and must not open the settings as well.
        Assert.False(table.World.FindObjectOfType<Setting>()!.Open);
    }

    [Fact]
    public void AnEditedClientSeedDrawsTheNextSpinAndABadOneIsRefusedWithAMessage()
    {
        using var table = new TableHost(new TableSeat());
        table.Seat(5_000);
        table.Tap("FairDrawBadge");
        table.Run(0.6);
        var panel = Panel(table);
        panel.ClientSeedInput!.Text = "not valid!";
        table.Tap("ApplyClientSeedButton");
        table.Frames(2);
        Assert.Equal(Loc.T(table.World, "Fair.ClientInvalid"), table.Banner);
        // Read after the refused attempt, so it shows that the bad text did not get through to the
        // service.
        var before = Fair(table).ClientSeedValue;
        Assert.NotEqual("not valid!", before);

        panel.ClientSeedInput.Text = "my-own-seed";
        table.Tap("ApplyClientSeedButton");
        table.Frames(2);
        Assert.Equal("my-own-seed", Fair(table).ClientSeedValue);
        Assert.Equal("my-own-seed", panel.ClientSeedPlaceholder!.Text);
        table.Tap("FairDrawExitButton");
        // The panel has to be closed again before the table's spin button is used.
        table.Run(0.8);

        var draw = PlayOneSpin(table);
        Assert.Equal("my-own-seed", draw.ClientSeed);
        // Rotate is called only now because it is what gives out the seed. The spin was the first
        // on that seed, hence nonce 0, and the table is European.
        Assert.Equal(SpinDerivation.Number(ServerSeed.FromHex(Fair(table).Rotate().Seed)!, "my-own-seed", 0, false), draw.Number);
    }

    [Fact]
    public void TheTutorialsFixedSpinIsMarkedOnItsRoundAndTakesNoNonce()
    {
        using var table = new TableHost(new TableSeat(FirstPlay: true));
        table.Seat(5_000);
        RoundSettled? round = null;
        using var listening = RoundFeed.Of(table.World).Subscribe(RoundOrder.History + 1, "test", r => round = r);
        table.Bet(4, "Red");
        table.Spin.SpinStartButton(false);
        // Compared as a whole, so the draw must carry no hash, client seed or nonce beyond the
        // defaults.
        Assert.Equal(new SpinDraw(ResultChooser.TutorialResult, DrawSource.Tutorial), table.Spin.LastDraw);
        Assert.True(table.RunUntilSettled());
        table.Frames(1);
        Assert.Equal(DrawSource.Tutorial, round?.Draw?.Source);
        Assert.False(table.Spin.LastDraw!.FromSeed);
        // The seed's first nonce is still free for the first real spin.
        Assert.Equal(0, Fair(table).NextNonce);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheMarketingSwitchsResultsAreMarkedAsForcedAndTakeNoNonce(int winRate)
    {
        using var table = new TableHost(new TableSeat());
        table.Seat(5_000);
        // With the bet on red, 1 must end on a red number and 2 on one that is not red.
        table.Save.winRate = winRate;
        table.Bet(4, "Red");
        table.Spin.SpinStartButton(false);
        Assert.Equal(DrawSource.Forced, table.Spin.LastDraw!.Source);
        Assert.Equal(winRate == 1, RouletteRules.RedSlotsOfPlayingTable.Contains(table.Spin.RandomNumber));
        Assert.Equal(0, Fair(table).NextNonce);
    }

    [Fact]
    public void ATournamentRoundIsNotDrawnFromTheSeedAndTheTableShowsNoBadge()
    {
        using var table = new TableHost(new TableSeat(Stakes: 4, VipPoints: 200_000));
        table.Seat(10_000);
        // The tournament's spin is started only after its waiting room has closed.
        table.Get<Tournaments>().WaitingRoomClosed();
        table.Spin.SpinStartButton(false);
        Assert.Equal(DrawSource.Unseeded, table.Spin.LastDraw!.Source);
        Assert.Equal(0, Fair(table).NextNonce);
        // The hidden badge is found only when inactive objects are included, and Single insists
        // that it exists, so this cannot pass just because the badge is missing.
        Assert.False(table.World.FindObjectsOfType<FairDrawBadge>(includeInactive: true).Single(b => b.SoloTablesOnly).GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AQuitRevealsTheSessionInTheLobbysSettingsAndAKillListsItAsLost(bool quit)
    {
        using var table = new TableHost(new TableSeat());
        table.Seat(5_000);
        var hash = Fair(table).CurrentHash;
        var draw = PlayOneSpin(table);
        if (quit)
        {
            // Only the quit shuts the world down. In the other case the first game is left as it
            // is, and the second one boots on the same folder as after a kill.
            table.World.Shutdown();
            GameBootstrap.Uninstall(table.World);
        }

        using var next = new GameHost(table.DataFolder, seed: 7).Boot();
        var fair = next.World.Services.Get<FairDrawService>();
        Assert.Equal(hash, fair.Revealed[0].Hash);
        // The drawn number survives in both cases; what a kill loses is the seed.
        Assert.Equal(draw.Number, fair.Revealed[0].Spins.Single().Number);
        next.Host.Tap(next.Host.Require("SettingsButton"));
        next.Host.Run(0.6);
        Assert.Contains(SeedCommitment.Short(fair.CurrentHash), next.Host.Require("FairDrawButton").Find("Text")!.GetComponent<Label>()!.Text);
        next.Host.Tap(next.Host.Require("FairDrawButton"));
        next.Host.Run(0.6);
        var panel = next.World.FindObjectOfType<FairDrawPanel>()!;
        Assert.True(panel.Open);
        Assert.Equal(!quit, fair.Revealed[0].SeedLost);
        // A lost seed shows as a dash, and the check line says it cannot be checked instead of
        // claiming a match.
        Assert.Equal(quit ? fair.Revealed[0].Seed : "\u2014", panel.RevealedSeedText!.Text);
        Assert.Equal(quit ? "SHA-256 matches the hash shown before" : "Seed lost, cannot be checked", panel.RevealedCheckText!.Text);
        // One session was played, so just the first entry of the list is shown.
        Assert.True(panel.SessionButtons[0].GameObject.ActiveSelf);
        Assert.False(panel.SessionButtons[1].GameObject.ActiveSelf);

        // Esc closes the seed panel first, then the settings.
        next.World.Keyboard.Press(Key.Escape);
        next.Host.Run(0.6);
        Assert.False(panel.Open);
        Assert.True(next.World.FindObjectOfType<Setting>()!.Open);
    }
}
