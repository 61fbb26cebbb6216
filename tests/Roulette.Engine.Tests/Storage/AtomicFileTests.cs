/*
 * Checks that AtomicFile reads files leniently and replaces them as a whole by way of a temporary
 * file next to the target. Each test works in its own scratch folder, which Dispose cleans up.
 */
namespace Roulette.Engine.Tests;

public sealed class AtomicFileTests : IDisposable
{
    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Missing_file_reads_as_null()
    {
        Assert.Null(AtomicFile.ReadAllText(folder.File("none.json")));
        Assert.Null(AtomicFile.ReadAllBytes(folder.File("none.json")));
        // With the folder missing as well, .NET reports a different exception than for a missing
        // file, and both must end as null.
        Assert.Null(AtomicFile.ReadAllText(Path.Combine(folder.Path, "no-folder", "none.json")));
    }

    [Fact]
    public void Text_round_trips_without_a_byte_order_mark_and_replaces_the_old_text()
    {
        var path = folder.File("a.json");
        AtomicFile.WriteAllText(path, "a much longer first text");
        AtomicFile.WriteAllText(path, "čaj");

        Assert.Equal("čaj", AtomicFile.ReadAllText(path));
        // The letter č takes the two bytes C4 8D in UTF-8. Exactly four bytes mean no byte order
        // mark and no remains of the longer first text.
        Assert.Equal([0xC4, 0x8D, (byte)'a', (byte)'j'], File.ReadAllBytes(path));
        Assert.Equal(["a.json"], folder.Names());
    }

    [Fact]
    public void A_byte_order_mark_written_by_someone_else_is_not_part_of_the_text()
    {
        var path = folder.File("bom.json");
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, (byte)'{', (byte)'}']);

        Assert.Equal("{}", AtomicFile.ReadAllText(path));
    }

    [Fact]
    public void Crash_before_the_replace_keeps_the_old_bytes_and_leaves_only_the_temporary_file()
    {
        var path = folder.File("b.bin");
        AtomicFile.WriteAllBytes(path, [1, 2, 3]);

        // The callback runs once the temporary file is written but before it replaces the target,
        // so throwing there imitates a crash at that point.
        Assert.Throws<TimeoutException>(() => AtomicFile.Write(path, [9, 9], () => throw new TimeoutException()));

        Assert.Equal([1, 2, 3], AtomicFile.ReadAllBytes(path));
        Assert.Equal([9, 9], File.ReadAllBytes(path + AtomicFile.TempSuffix));
    }
}
