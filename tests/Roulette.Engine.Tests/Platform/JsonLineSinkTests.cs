/*
 * Checks what JsonLineSink leaves on disk by appending events to a log in a scratch folder and
 * reading the file back as JSON. Tests plant a file, a directory or a failing stream where the log
 * belongs, then append and look at the file, at the names in the folder or at LinesWritten. A
 * manual clock set to noon makes the time field predictable. The sink opens its file at an append
 * and not when it is built, so whatever stands in the folder by then decides the outcome.
 */
using System.Text.Json;

namespace Roulette.Engine.Tests;

public sealed class JsonLineSinkTests : IDisposable
{
    private static readonly DateTime Noon = new(2026, 12, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Builds a fresh sink over the same folder and file name, so a log planted beforehand is what
    /// its first append meets.
    /// </summary>
    private JsonLineSink Sink(long rotateAt = JsonLineSink.DefaultRotateAtBytes) =>
        new(folder.Path, "events.jsonl", "analytics", new ManualClock(Noon), rotateAt);

    /// <summary>
    /// Parses line by line, so a torn or merged line makes the helper throw. Clone keeps the
    /// element usable apart from its document.
    /// </summary>
    private List<JsonElement> Lines(string name = "events.jsonl") =>
        File.ReadAllLines(folder.File(name)).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();

    [Fact]
    public void Each_event_is_one_line_with_time_sdk_name_and_typed_params()
    {
        using var sink = Sink();
        sink.Append("Bet", new EventParam("Amount", 3), new EventParam("Win", true), new EventParam("Profit", -25L),
            new EventParam("Name", "D'Alambert \"x\" ž"), new EventParam("Revenue", 0.25));
        sink.Append("Init");

        var lines = Lines();
        Assert.Equal(2, lines.Count);
        var bet = lines[0];
        // Compares the names as a sequence, so the order of the four fields is pinned as well as
        // their presence.
        Assert.Equal(["time", "sdk", "event", "params"], bet.EnumerateObject().Select(p => p.Name));
        Assert.Equal(Noon, bet.GetProperty("time").GetDateTime().ToUniversalTime());
        Assert.Equal("analytics", bet.GetProperty("sdk").GetString());
        Assert.Equal("Bet", bet.GetProperty("event").GetString());
        var p = bet.GetProperty("params");
        Assert.Equal(3, p.GetProperty("Amount").GetInt32());
        Assert.Equal(JsonValueKind.True, p.GetProperty("Win").ValueKind);
        Assert.Equal(-25L, p.GetProperty("Profit").GetInt64());
        Assert.Equal("D'Alambert \"x\" ž", p.GetProperty("Name").GetString());
        Assert.Equal(0.25, p.GetProperty("Revenue").GetDouble());
        // An event without parameters still carries an empty params object; GetProperty would
        // throw if the key were left out.
        Assert.Empty(lines[1].GetProperty("params").EnumerateObject());
    }

    [Fact]
    public void Nothing_is_created_before_the_first_line()
    {
        using (Sink())
        {
        }

        Assert.Empty(folder.Names());
    }

    [Fact]
    public void A_full_file_moves_aside_and_a_new_one_starts()
    {
        // The fixed fields alone take about 70 bytes a line, so twelve lines pass 800 bytes and
        // fill more than two files of 400.
        using var sink = Sink(rotateAt: 400);
        for (var i = 0; i < 12; i++)
        {
            sink.Append("E", new EventParam("I", i));
        }

        // Two names after more than one move mean that a later move replaces the older
        // events.jsonl.1 and does not add a third file.
        Assert.Equal(["events.jsonl", "events.jsonl.1"], folder.Names());
        Assert.True(new FileInfo(folder.File("events.jsonl")).Length <= 400);
        var all = Lines("events.jsonl.1").Concat(Lines()).Select(l => l.GetProperty("params").GetProperty("I").GetInt32()).ToList();
        // The oldest lines may be gone by now, so this asks for no repeats and for the newest, 11,
        // at the end, not for all twelve.
        Assert.Equal(all.Count, all.Distinct().Count());
        Assert.Equal(11, all[^1]);
    }

    [Fact]
    public void A_huge_log_from_before_is_moved_aside_at_the_first_line_without_being_read()
    {
        using (var huge = new FileStream(folder.File("events.jsonl"), FileMode.Create))
        {
            // Sets the length without writing content. The stream has to be closed before the sink
            // can move the file, hence the inner using block.
            huge.SetLength(5 * 1024 * 1024);
        }

        using var sink = Sink();
        sink.Append("SessionStart");

        Assert.Single(Lines());
        Assert.Equal(5 * 1024 * 1024, new FileInfo(folder.File("events.jsonl.1")).Length);
    }

    [Fact]
    public void A_line_cut_short_by_a_crash_does_not_swallow_the_next()
    {
        File.WriteAllText(folder.File("events.jsonl"), "{\"time\":\"2026-12-01T11:00:00Z\",\"sdk\":\"analytics\",\"ev");
        using var sink = Sink();
        sink.Append("SessionStart");

        var lines = File.ReadAllLines(folder.File("events.jsonl"));
        Assert.Equal(2, lines.Length);
        Assert.Equal("SessionStart", JsonDocument.Parse(lines[1]).RootElement.GetProperty("event").GetString());
    }

    [Fact]
    public void A_full_disk_drops_lines_without_throwing_and_writing_resumes_when_it_can()
    {
        if (!File.Exists("/dev/full"))
        {
            return;
        }

        // The device that answers every write with "no space left": what a full disk does to the log.
        using var sink = Sink();
        // With a 4096-byte buffer a short line fails when it is flushed, not when it is written,
        // so the sink has to survive an error there too.
        sink.OpenOverride = () => new FileStream("/dev/full", FileMode.Open, FileAccess.Write, FileShare.ReadWrite, bufferSize: 4096);
        sink.Append("Lost", new EventParam("I", 1));
        sink.Append("Lost", new EventParam("I", 2));
        Assert.Equal(0, sink.LinesWritten);

        // The same sink goes back to its own file, which shows that the earlier failures did not
        // shut it down for good.
        sink.OpenOverride = null;
        sink.Append("Kept");
        Assert.Equal(1, sink.LinesWritten);
        Assert.Equal("Kept", Assert.Single(Lines()).GetProperty("event").GetString());
    }

    [Fact]
    public void A_folder_in_the_way_of_the_log_costs_the_lines_only()
    {
        // A directory with the log's name makes the open itself fail, a different path from a
        // write that fails.
        Directory.CreateDirectory(folder.File("events.jsonl"));
        using var sink = Sink();
        sink.Append("Lost");
        Assert.Equal(0, sink.LinesWritten);
    }

    [Fact]
    public void Lines_reach_the_file_before_the_sink_is_closed_and_a_closed_sink_opens_again()
    {
        var sink = Sink();
        sink.Append("One");
        // The sink is still open here, so the line must have left its buffer by the time Append
        // returns.
        Assert.Single(Lines());
        sink.Dispose();
        sink.Append("Two");
        sink.Dispose();
        Assert.Equal(["One", "Two"], Lines().Select(l => l.GetProperty("event").GetString()));
    }
}
