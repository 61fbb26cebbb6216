using System.Numerics;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>
/// A session that moves chips every way the table knows, with the two saved files captured after every write.
/// Started from any capture, as a kill at that moment would leave it, the game must find exactly the chips the
/// statistics account for: the start amount plus what was won minus what was staked.
/// </summary>
public sealed class CrashConsistencyTests
{
    private const long StartWallet = 100_000;

    [Fact]
    public void EverySaveHoldsAStateInWhichTheChipsAddUp()
    {
        RecordingStorage? recorder = null;
        var seat = new TableSeat(Wallet: StartWallet);
        string folder;
        using (var table = new TableHost(seat, arrange: w => recorder = RecordingStorage.Install(w)))
        {
            folder = table.DataFolder;
            PlayEveryKindOfMove(table);
        }

        Assert.NotNull(recorder);
        var captures = recorder!.Captures;
        Assert.True(captures.Count > 12, $"only {captures.Count} writes were captured");
        var failures = new List<string>();
        for (var i = 0; i < captures.Count; i++)
        {
            var (write, prefs, stats) = captures[i];
            var restart = Path.Combine(Path.GetTempPath(), "roulette-crash-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(restart);
            try
            {
                WriteIfAny(restart, PreferenceFile.FileName, prefs);
                WriteIfAny(restart, StatisticsGame.FileName, stats);
                using var game = new GameHost(restart);
                game.World.LoadSceneNow(SceneNames.LoadingScreen);
                var record = game.Statistics.Record;
                var won = record.TotalWinLow + record.TotalWinMid + record.TotalWinHigh;
                var spent = record.LowTotalSpend + record.MidTotalSpend + record.HighTotalSpend;
                var expected = StartWallet + won - spent;
                if (game.Save.ChipsInGame != expected || game.Save.SeatedChips != 0)
                {
                    failures.Add($"after write {i} ({write}): wallet {game.Save.ChipsInGame}, expected {expected} (won {won}, spent {spent})");
                }
            }
            finally
            {
                GameHost.TryDelete(restart);
            }
        }

        GameHost.TryDelete(folder);
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>The round in flight: started from any write between the launch and the landing, the game finds the
    /// wallet, statistics and history an uninterrupted spin leaves.</summary>
    [Theory]
    [InlineData(17)]
    [InlineData(0)]
    public void AKillAtAnyWriteFromTheLaunchToTheLandingGivesTheUninterruptedOutcome(int result)
    {
        var expected = RoundInFlightTests.Uninterrupted(result, byStrategy: false);
        RecordingStorage? recorder = null;
        var launchedAt = -1;
        using var t = new TableHost(new TableSeat(LowMissionCounter: 2), arrange: w => recorder = RecordingStorage.Install(w));
        t.Seat(5_000);
        t.Bet(4, "Red");
        t.Bet(4, "17");
        var beforeLaunch = recorder!.Captures.Count;
        t.PressSpin(result);
        launchedAt = beforeLaunch;
        Assert.True(t.RunUntilReady());

        var captures = recorder.Captures.Skip(launchedAt).ToList();
        Assert.True(captures.Count >= 3, $"only {captures.Count} writes from the launch to the landing");
        var failures = new List<string>();
        for (var i = 0; i < captures.Count; i++)
        {
            var (write, prefs, stats) = captures[i];
            var folder = Path.Combine(Path.GetTempPath(), "roulette-flight-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(folder);
            try
            {
                if (prefs != null)
                {
                    File.WriteAllBytes(Path.Combine(folder, PreferenceFile.FileName), prefs);
                }

                if (stats != null)
                {
                    File.WriteAllBytes(Path.Combine(folder, StatisticsGame.FileName), stats);
                }

                var found = RoundInFlightTests.Start(folder);
                if (found != expected)
                {
                    failures.Add($"after write {i} ({write}): {found}\n  expected {expected}");
                }
            }
            finally
            {
                GameHost.TryDelete(folder);
            }
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    private static void PlayEveryKindOfMove(TableHost table)
    {
        var rebuy = table.Get<PopUpRebuyChips>();
        table.Run(0.5);
        rebuy.ChipsAtTable = 3_000;
        rebuy.ClaimButton();
        table.Run(0.6);

        // The max chip stakes the whole balance and loses; the emptied table asks for a new buy-in.
        table.Bet(ChipValues.MaxChipIndex, "Even");
        Assert.Equal(3_000, table.TotalBet.TotalBetInGame);
        table.SpinToEnd(3);
        Assert.True(rebuy.IsOpen);
        rebuy.ChipsAtTable = 3_000;
        rebuy.ClaimButton();
        table.Run(0.6);

        // Every kind of placement, the max chip last.
        table.Place(4, "17");
        table.Place(3, table.Between("17", "20") + LayoutPoints.Aim);
        table.Place(3, table.Between("17", "18", "20", "21") + LayoutPoints.Aim);
        table.Place(2, table.OnDozenEdge("16"));
        table.Place(2, table.OnDozenEdge("13", "16"));
        table.Place(1, table.Area("2ST12") + new Vector2(0, -15));
        table.Place(1, "TwoToOneTop");
        table.Bet(0, "Red");
        table.Tap("UndoButton");
        table.Run(1);
        table.Tap("DoubleButton");
        table.Run(1);
        table.SpinToEnd(17);

        table.Tap("RepeatButton");
        table.Run(1);
        table.SpinToEnd(2);

        table.Bet(4, "Black");
        table.Tap("ClearButton");
        table.Run(1);

        // A top-up from the profile.
        rebuy.StartRebuyChip(true);
        table.Run(0.5);
        rebuy.ChipsAtTable = rebuy.MaximumAmount;
        rebuy.ClaimButton();
        table.Run(0.6);

        // Minimised at rest and mid-spin, then back.
        table.Bet(4, "Odd");
        table.World.SetPaused(true);
        table.World.SetPaused(false);
        table.Bet(4, "Odd");
        table.PressSpin(5);
        table.Run(0.5);
        table.World.SetPaused(true);
        table.World.SetPaused(false);
        Assert.True(table.RunUntilReady());

        // Left through the leave dialog with chips on the layout.
        table.Bet(4, "1_18");
        table.Tap("BackButton");
        table.Run(0.6);
        PopUp.FrontMost(table.World)!.UserAnswerYes();
        table.Run(1);
        Assert.Equal(SceneNames.Menu, table.World.ActiveScene);
    }

    private static void WriteIfAny(string folder, string name, byte[]? bytes)
    {
        if (bytes != null)
        {
            File.WriteAllBytes(Path.Combine(folder, name), bytes);
        }
    }
}
