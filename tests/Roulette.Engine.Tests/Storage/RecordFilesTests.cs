/*
 * Checks RecordFiles against real files on disk. Each test builds its instance over the
 * ScratchFolder in the folder field, then looks at the result through RecordFiles or directly
 * through File and folder.Names. xUnit creates a new instance of the class for each test and calls
 * Dispose afterwards, so the tests share no files and can reuse the name Statistics.json.
 */
namespace Roulette.Engine.Tests;

public sealed class RecordFilesTests : IDisposable
{
    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Write_read_exists_and_delete_work_on_a_file_of_the_folder()
    {
        var files = new RecordFiles(folder.Path);
        Assert.False(files.Exists("Statistics.json"));
        Assert.Null(files.ReadText("Statistics.json"));

        Assert.True(files.WriteText("Statistics.json", "{\"Numbers\":[1,2]}"));

        Assert.True(files.Exists("Statistics.json"));
        Assert.Equal("{\"Numbers\":[1,2]}", files.ReadText("Statistics.json"));
        Assert.Equal("{\"Numbers\":[1,2]}", File.ReadAllText(folder.File("Statistics.json")));

        files.Delete("Statistics.json");
        // The second call finds nothing to delete and must still return without throwing.
        files.Delete("Statistics.json");
        Assert.False(files.Exists("Statistics.json"));
        // Names lists whatever is in the folder, so a temporary file left behind by the write
        // would fail here.
        Assert.Empty(folder.Names());
    }

    [Fact]
    public void A_leading_slash_names_the_same_file()
    {
        var files = new RecordFiles(folder.Path);
        files.WriteText("/Statistics.json", "{}");

        Assert.Equal("{}", files.ReadText("Statistics.json"));
        Assert.Equal(["Statistics.json"], folder.Names());
    }

    /// <summary>
    /// A leading slash is accepted before a name, but "/" alone leaves no name after it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("/")]
    [InlineData("..")]
    [InlineData("../Statistics.json")]
    [InlineData("sub/Statistics.json")]
    [InlineData("sub\\Statistics.json")]
    public void Names_that_leave_the_folder_are_refused(string name)
    {
        var files = new RecordFiles(folder.Path);

        Assert.Throws<ArgumentException>(() => files.WriteText(name, "{}"));
        Assert.Throws<ArgumentException>(() => files.ReadText(name));
    }

    [Fact]
    public void SetAside_moves_a_bad_file_under_a_corrupt_name_and_keeps_its_content()
    {
        var files = new RecordFiles(folder.Path);
        files.WriteText("Statistics.json", "{\"Numbers\":[");

        var aside = files.SetAside("Statistics.json");

        Assert.NotNull(aside);
        Assert.StartsWith("Statistics.json.corrupt-", aside);
        Assert.False(files.Exists("Statistics.json"));
        Assert.Equal("{\"Numbers\":[", File.ReadAllText(folder.File(aside)));
        // The first call moved the file away, so nothing is left to set aside and the result is
        // null.
        Assert.Null(files.SetAside("Statistics.json"));
    }

    [Fact]
    public void Write_interrupted_before_the_replace_keeps_the_previous_record()
    {
        var files = new RecordFiles(folder.Path);
        files.WriteText("Statistics.json", "{\"TotalSpinsLow\":5}");
        // The hook runs inside WriteText before the new text takes the old one's place, so
        // throwing here imitates a crash at that point.
        files.BeforeReplace = () => throw new OperationCanceledException();

        Assert.Throws<OperationCanceledException>(() => files.WriteText("Statistics.json", "{\"TotalSpinsLow\":6}"));

        // A new instance has to read from disk, so the old text cannot come from anything the
        // first one remembers.
        Assert.Equal("{\"TotalSpinsLow\":5}", new RecordFiles(folder.Path).ReadText("Statistics.json"));
    }

    [Fact]
    public void Unreadable_file_reads_as_null_and_unwritable_target_reports_false()
    {
        // A directory holding the file's name can be neither read nor replaced as a file, which
        // makes both calls fail.
        Directory.CreateDirectory(folder.File("Statistics.json"));
        var files = new RecordFiles(folder.Path);

        Assert.Null(files.ReadText("Statistics.json"));
        Assert.False(files.WriteText("Statistics.json", "{}"));
    }
}
