namespace Roulette.RenderBench;

/// <summary>
/// The published native program, measured beside the JIT one: `--native FOLDER`, or the folder that
/// `dotnet publish src/Roulette.Desktop -c Release -r linux-x64` leaves in the checkout.
/// </summary>
public sealed record NativeRelease(string Folder, string Program, long Bytes)
{
    public static NativeRelease? Find(string[] args)
    {
        var folder = args.SkipWhile(a => a != "--native").Skip(1).FirstOrDefault() ?? DefaultFolder();
        if (folder == null || !File.Exists(Path.Combine(folder, "Roulette.Desktop")))
        {
            return null;
        }

        var bytes = new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories).Sum(f => f.Length);
        return new NativeRelease(folder, Path.Combine(folder, "Roulette.Desktop"), bytes);
    }

    private static string? DefaultFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Roulette.slnx")))
            {
                return Path.Combine(dir.FullName, "src", "Roulette.Desktop", "bin", "Release", "net10.0", "linux-x64", "publish");
            }
        }

        return null;
    }
}
