/*
 * Runs NotifySend against a shell script placed in a scratch folder under the program's name, with
 * the search path handed to the constructor. The script records the arguments it receives, which
 * shows how title and text cross the process boundary. The other tests cover paths on which no
 * runnable notifier is found.
 */
namespace Roulette.Engine.Tests;

[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class NotifySendTests : IDisposable
{
    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>A stand-in "notify-send" that writes each argument it got on its own line.</summary>
    private string FakeNotifier(string record)
    {
        var bin = Directory.CreateDirectory(Path.Combine(folder.Path, "bin")).FullName;
        var script = Path.Combine(bin, NotifySend.ProgramName);
        // Writes to a .tmp file and renames it at the end, so a test that polls for the record
        // never reads half of it.
        File.WriteAllText(script, $"#!/bin/sh\nfor a in \"$@\"; do printf '%s\\n' \"$a\"; done > '{record}.tmp'\nmv '{record}.tmp' '{record}'\n");
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return bin;
    }

    [Fact]
    public void The_notifier_gets_the_title_and_text_as_separate_arguments_after_the_options()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var record = folder.File("args.txt");
        var bin = FakeNotifier(record);
        // The relative entry comes first, so the search has to get past it to reach the absolute
        // folder.
        var notifier = new NotifySend("Some App", "relative/bin" + Path.PathSeparator + bin);
        Assert.True(notifier.IsAvailable);

        // Starts with a dash and holds shell syntax: it must arrive after "--" as one argument,
        // neither read as an option nor expanded.
        const string title = "-u critical; echo pwned $(id)";
        const string text = "Tester's \"chips\" | rm -rf ~";
        Assert.True(notifier.Show(title, text));
        // Polls for the script's record because Show returning true does not mean that the script
        // has finished.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(record), TimeSpan.FromSeconds(20)), "the fake notifier never ran");

        Assert.Equal(["--app-name=Some App", "--", title, text], File.ReadAllLines(record));
    }

    [Theory]
    [InlineData("")]
    [InlineData("relative/only")]
    public void Without_a_notifier_on_the_path_showing_does_nothing(string path)
    {
        var notifier = new NotifySend("Some App", path);
        Assert.False(notifier.IsAvailable);
        Assert.False(notifier.Show("a", "b"));
    }

    [Fact]
    public void A_file_of_that_name_that_cannot_run_is_not_the_notifier()
    {
        var bin = Directory.CreateDirectory(Path.Combine(folder.Path, "bin")).FullName;
        var script = Path.Combine(bin, NotifySend.ProgramName);
        File.WriteAllText(script, "#!/bin/sh\n");
        // Read and write without the execute bit: the name matches, yet the file cannot be
        // started.
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.False(new NotifySend("Some App", bin).IsAvailable);
    }
}
