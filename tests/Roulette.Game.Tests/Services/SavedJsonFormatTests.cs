/*
 * Saves sample data through the real stores into a temporary folder and compares the text with
 * what JsonSerializer produces from reflection options. Each test then overwrites the file with
 * reflection output and loads it through the store, which covers the opposite direction. Times,
 * seeds and texts are fixed, so any difference comes from the format and not from the data.
 */
using System.Text.Json;
using Roulette.Engine;

namespace Roulette.Game.Tests;

/// <summary>
/// The files written through compiled JSON shapes (what the native program uses) are byte for byte what the
/// reflection-based serializer wrote before, and each program reads the other's: the fair-draw store and the
/// notification schedule.
/// </summary>
public sealed class SavedJsonFormatTests : IDisposable
{
    /// <summary>
    /// The two stores use different naming: the fair-draw options set no naming policy, while the
    /// schedule's turn Due into "due".
    /// </summary>
    private static readonly JsonSerializerOptions ReflectionFairDraw = new() { WriteIndented = false };
    private static readonly JsonSerializerOptions ReflectionSchedule = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };
    private static readonly DateTime Start = new(2026, 12, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// A fresh GUID gives each test its own folder, since xUnit creates a new instance of the class
    /// per test and disposes it afterwards.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "roulette-format-" + Guid.NewGuid().ToString("N"));

    public SavedJsonFormatTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => GameHost.TryDelete(_folder);

    private string Text(string name) => File.ReadAllText(Path.Combine(_folder, name));

    /// <summary>
    /// One finished session with spins and one still open cover both filled and unset members. The
    /// quotes and the ž are there because escaping is where two serializers could easily differ.
    /// </summary>
    private static FairDrawFile SampleDraws()
    {
        var session = new SeedSessionRecord
        {
            Seed = new string('7', 64),
            Hash = SeedCommitmentHash(new string('7', 64)),
            Started = Start,
            Ended = Start.AddHours(2),
            NextNonce = 3,
            SpinsDropped = 1,
            Spins = [new SeedSpin { Nonce = 1, ClientSeed = "lucky \"seven\" ž", Number = 17, American = false },
                     new SeedSpin { Nonce = 2, ClientSeed = "lucky", Number = 37, American = true }],
        };
        return new FairDrawFile
        {
            ClientSeed = "lucky",
            Current = new SeedSessionRecord { Seed = new string('a', 64), Hash = SeedCommitmentHash(new string('a', 64)), Started = Start.AddHours(2) },
            Revealed = [session],
        };
    }

    /// <summary>
    /// The hash covers the decoded bytes, not the hex text: 64 characters become 32 bytes. An odd
    /// number of characters would throw.
    /// </summary>
    private static string SeedCommitmentHash(string seed) =>
        Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(Convert.FromHexString(seed)));

    [Fact]
    public void TheFairDrawStoreWritesWhatTheReflectionSerializerWroteAndReadsItBack()
    {
        var sample = SampleDraws();
        var store = new FairDrawStore(new RecordFiles(_folder));

        Assert.True(store.Save(sample));
        var written = Text(FairDrawStore.FileName);
        Assert.Equal(JsonSerializer.Serialize(sample, ReflectionFairDraw), written);

        // The other way: a file of the reflection serializer loads whole.
        File.WriteAllText(Path.Combine(_folder, FairDrawStore.FileName), JsonSerializer.Serialize(sample, ReflectionFairDraw));
        var loaded = store.Load();
        // Serializing the loaded object again compares its whole serialized content in one step,
        // nested lists included.
        Assert.Equal(written, JsonSerializer.Serialize(loaded, ReflectionFairDraw));
        Assert.Equal(2, loaded.Revealed[0].Spins.Count);
        Assert.Equal("lucky \"seven\" ž", loaded.Revealed[0].Spins[0].ClientSeed);
    }

    /// <summary>The schedule's shape as the reflection serializer saw it.</summary>
    private sealed record Schedule(List<ScheduledNotifications.Entry>? Notifications);

    [Fact]
    public void TheNotificationScheduleWritesWhatTheReflectionSerializerWroteAndReadsItBack()
    {
        var files = new RecordFiles(_folder);
        var clock = new ManualClock(Start);
        var schedule = new ScheduledNotifications(files, clock, new NoNotifier());
        schedule.Send(10001, "daily", new LocalNotification("Free chips – \"now\"", "Come back, Marta", "small", "large", Start.AddDays(1)));
        schedule.Send(10021, "night", new LocalNotification("Noc", "Dobrú noc, ž", "s", "l", Start.AddHours(9.5)));
        // The entries are due 24 and 9.5 hours after Start, so two days later both are overdue and
        // DeliverDue marks both as delivered.
        clock.Advance(TimeSpan.FromDays(2));
        schedule.DeliverDue();

        var written = Text(ScheduledNotifications.FileName);
        var entries = JsonSerializer.Deserialize<Schedule>(written, ReflectionSchedule)!.Notifications!;
        Assert.Equal(JsonSerializer.Serialize(new Schedule(entries), ReflectionSchedule), written);
        Assert.All(entries, e => Assert.True(e.Delivered));
        Assert.Contains("\"due\":", written);

        File.WriteAllText(Path.Combine(_folder, ScheduledNotifications.FileName), JsonSerializer.Serialize(new Schedule(entries), ReflectionSchedule));
        var reread = new ScheduledNotifications(files, clock, new NoNotifier()).Entries;
        Assert.Equal(entries, reread);
        // DateTime equality ignores Kind, so the comparison above would not notice a time that
        // came back as local or unspecified.
        Assert.Equal(DateTimeKind.Utc, reread[0].Due.Kind);
    }

    /// <summary>
    /// Reports success without showing anything, so delivery can be tested without a desktop.
    /// </summary>
    private sealed class NoNotifier : IDesktopNotifier
    {
        public bool Show(string title, string text) => true;
    }
}
