using Raylib_cs;

namespace Roulette.Desktop;

/// <summary>
/// The program's icon, the title emblem painted at the icon's own size: shown by the window, and written as a PNG
/// for the desktop's launcher (`--write-icon FILE SIZE`).
/// </summary>
public static class AppIcon
{
    public const string Switch = "--write-icon";
    public const int WindowSize = 64;
    private const int MinSize = 16;
    private const int MaxSize = 1024;

    /// <summary>Handles `--write-icon FILE SIZE`; the exit code, with a line on the error writer when it fails.</summary>
    public static int Write(IReadOnlyList<string> args, TextWriter error)
    {
        var at = args.ToList().IndexOf(Switch);
        if (at < 0 || at + 2 >= args.Count || !int.TryParse(args[at + 2], out var size) || size is < MinSize or > MaxSize)
        {
            error.WriteLine($"usage: {Switch} FILE.png SIZE (SIZE from {MinSize} to {MaxSize} pixels)");
            return 2;
        }

        var file = Path.GetFullPath(args[at + 1]);
        if (Path.GetDirectoryName(file) is { } folder)
        {
            Directory.CreateDirectory(folder);
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = Paint(size);
        try
        {
            if (!Raylib.ExportImage(image, file))
            {
                error.WriteLine($"could not write the icon to {file}");
                return 1;
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }

        return 0;
    }

    /// <summary>The icon as an RGBA picture of <paramref name="size"/> pixels square (the caller unloads it).</summary>
    public static Image Paint(int size) => LogoArt.Paint(size).ToImage();

    /// <summary>Gives the open window the icon.</summary>
    public static void SetOnWindow()
    {
        var image = Paint(WindowSize);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
