/*
 * Runs the packaging scripts and the published program as child processes, with a temporary folder
 * as their home. The install test plants a save, installs, checks the files, uninstalls and checks
 * again, so its steps depend on their order. Both scripts go through one helper that sets HOME and
 * fails with the script's own output. The first use of the native program may publish it, which
 * can take minutes.
 */
using System.Buffers.Binary;
using System.Diagnostics;

namespace Roulette.Desktop.Tests;

/// <summary>The Linux install and uninstall scripts on the native program, into a home folder of their own.</summary>
public sealed class InstallScriptTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every case gets its own folder name. The
    /// tests create the folder themselves.
    /// </summary>
    private readonly string _home = Path.Combine(Path.GetTempPath(), "roulette-home-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void InstallPutsTheProgramTheEntryAndBothIconsUnderLocalAndUninstallTakesThemAway()
    {
        var saves = Path.Combine(_home, ".local", "share", "TarveshRoulette");
        Directory.CreateDirectory(saves);
        File.WriteAllText(Path.Combine(saves, "Preferences.json"), "{}");

        Assert.Equal(0, Script("install.sh", NativeProgram.Folder));

        var local = Path.Combine(_home, ".local");
        var program = Path.Combine(local, "lib", "tarvesh-roulette", NativeProgram.FileName);
        Assert.True(File.Exists(program));
        Assert.True(File.Exists(Path.Combine(local, "lib", "tarvesh-roulette", "libraylib.so")));
        var entry = File.ReadAllLines(Path.Combine(local, "share", "applications", "tarvesh-roulette.desktop"));
        // The lines are compared whole, so the entry must hold the absolute path in quotes and
        // nothing more.
        Assert.Contains($"Exec=\"{program}\"", entry);
        Assert.Contains("Icon=tarvesh-roulette", entry);
        foreach (var size in new[] { 256, 64 })
        {
            var icon = Path.Combine(local, "share", "icons", "hicolor", $"{size}x{size}", "apps", "tarvesh-roulette.png");
            Assert.Equal((size, size), PngSize(icon));
        }

        Assert.Equal(0, Script("uninstall.sh"));

        Assert.False(Directory.Exists(Path.Combine(local, "lib", "tarvesh-roulette")));
        Assert.False(File.Exists(Path.Combine(local, "share", "applications", "tarvesh-roulette.desktop")));
        Assert.False(File.Exists(Path.Combine(local, "bin", "tarvesh-roulette")));
        // GetFiles throws if the folder is missing, so the icons folder itself has to outlast the
        // uninstall.
        Assert.Empty(Directory.GetFiles(Path.Combine(local, "share", "icons"), "*.png", SearchOption.AllDirectories));
        Assert.True(File.Exists(Path.Combine(saves, "Preferences.json")), "the saved games stay");
    }

    [Theory]
    [InlineData("--write-icon")]
    [InlineData("--write-icon icon.png")]
    [InlineData("--write-icon icon.png 4")]
    [InlineData("--write-icon icon.png many")]
    public void TheIconSwitchRefusesAMissingOrImpossibleSize(string arguments)
    {
        // The relative icon.png resolves against the working directory, which is why the last
        // check looks for it in the home folder.
        using var p = Process.Start(new ProcessStartInfo(NativeProgram.Program, arguments)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            WorkingDirectory = Directory.CreateDirectory(_home).FullName,
        })!;
        var error = p.StandardError.ReadToEnd();
        p.WaitForExit();

        Assert.Equal(2, p.ExitCode);
        Assert.Contains("usage: --write-icon", error);
        Assert.False(File.Exists(Path.Combine(_home, "icon.png")));
    }

    private int Script(string name, params string[] args)
    {
        var info = new ProcessStartInfo("sh") { RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(Path.Combine(Repository.Root, "packaging", "linux", name));
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        info.Environment["HOME"] = _home;
        using var p = Process.Start(info)!;
        // Standard output is drained in the background while standard error is read; read one
        // after the other, a full pipe could block the script for good.
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEnd();
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, output.Result + error);
        return p.ExitCode;
    }

    private static (int Width, int Height) PngSize(string file)
    {
        // A PNG starts with an 8-byte signature, then the header chunk's length and type, so width
        // sits at byte 16 and height at byte 20, both big-endian: 00 00 01 00 is 256. The letters
        // PNG follow one leading byte.
        var head = File.ReadAllBytes(file).AsSpan(0, 24);
        Assert.True(head[1..4].SequenceEqual("PNG"u8), $"{file} is no PNG");
        return (BinaryPrimitives.ReadInt32BigEndian(head[16..]), BinaryPrimitives.ReadInt32BigEndian(head[20..]));
    }

    public void Dispose()
    {
        try
        {
            // A folder that was not created raises DirectoryNotFoundException, an IOException, so
            // the catch covers that too.
            Directory.Delete(_home, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
