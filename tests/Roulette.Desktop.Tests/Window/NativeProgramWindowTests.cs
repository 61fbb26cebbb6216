using System.Text.Json;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Desktop.Tests;

/// <summary>
/// The native release program in a real window: a first start on a fresh folder through the consent, then a round at
/// the low table on a state the JIT game wrote; each saved file one program writes loads in the other.
/// </summary>
public sealed class NativeProgramWindowTests
{
    private const int ForeignReminderId = 777;

    [DisplayFact]
    public void AFirstStartWritesFilesTheJitGameLoads()
    {
        using var run = new WindowRun(nativeProgram: NativeProgram.Program).Run("""
            waitfor AgreeButton 15
            wait 1
            click AgreeButton
            wait 3
            shot table.png
            quit
            """);

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.True(SavedGame.Read(run.DataFolder, s => s.GDPR), "the consent is saved");
        Assert.True(StatisticData.TryParse(File.ReadAllText(Path.Combine(run.DataFolder, StatisticsGame.FileName)), out _));
        var draw = new FairDrawStore(new RecordFiles(run.DataFolder)).Load();
        Assert.NotNull(draw.Current);
        Assert.True(draw.Current!.IsSoundRunning(), "the running seed matches its commitment");
        Assert.Empty(Directory.GetFiles(run.DataFolder, "*.corrupt-*"));
        using var table = new Screenshot(run.Shot("table.png"));
        Assert.True(table.ColourVariety() > 10, "the native program draws the table");
    }

    [DisplayFact]
    public void ARoundPlayedOnAJitSavedStateLeavesFilesTheJitGameLoads()
    {
        using var run = new WindowRun(nativeProgram: NativeProgram.Program);
        SavedGame.Seed(run.DataFolder, s => { s.SetWallet(20_000); s.SoloPlayStakes = 1; s.Language = 0; s.Notification = true; });
        var files = new RecordFiles(run.DataFolder);
        new ScheduledNotifications(files, new SystemClock(), new QuietNotifier()).Send(ForeignReminderId, "other",
            new LocalNotification("Title", "Text", "small", "large", DateTime.UtcNow.AddDays(3)));
        using (var sink = new JsonLineSink(run.DataFolder, Analytics.FileName, "jit", new SystemClock()))
        {
            sink.Append("BeforeTheNativeRun");
        }

        run.Run(Scripts.SitAtLowTable + Scripts.BetOnEveryResult + """
            click SpinButton
            waitfor WiningNumberImage 20
            wait 1
            quit
            """);

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Empty(Directory.GetFiles(run.DataFolder, "*.corrupt-*"));
        // The seed that drew the round is revealed at the quit, beside the fresh commitment of the next start.
        var draw = new FairDrawStore(files).Load();
        var played = Assert.Single(draw.Revealed);
        Assert.Equal(1, played.NextNonce);
        Assert.Single(played.Spins);
        Assert.True(played.IsSoundRevealed());
        Assert.True(draw.Current!.IsSoundRunning());
        Assert.True(StatisticData.TryParse(File.ReadAllText(Path.Combine(run.DataFolder, StatisticsGame.FileName)), out var statistics));
        Assert.Equal(1, statistics.LowTotalSpins);
        Assert.True(StatisticData.TryParse(SavedGame.Read(run.DataFolder, s => s.StatisticsSnapshot), out var committed));
        Assert.Equal(1, committed.LowTotalSpins);


        // The native program read the JIT schedule and kept the reminder that is not its own when it rewrote it.
        var reminders = new ScheduledNotifications(files, new SystemClock(), new QuietNotifier()).Entries;
        Assert.Contains(reminders, e => e.Id == ForeignReminderId && e.Title == "Title");
        Assert.Contains(reminders, e => e.Id is >= 10001 and <= 10009);

        var events = File.ReadAllLines(Path.Combine(run.DataFolder, Analytics.FileName))
            .Select(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()).ToList();
        Assert.Equal("BeforeTheNativeRun", events[0]);
        Assert.Contains("SessionStart", events.Skip(1));
    }

    private sealed class QuietNotifier : IDesktopNotifier
    {
        public bool Show(string title, string text) => true;
    }
}
