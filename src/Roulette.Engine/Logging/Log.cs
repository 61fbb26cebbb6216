namespace Roulette.Engine;

/// <summary>
/// The platform log: one settable sink, standard error unless a host replaces it. A capture takes the lines of
/// the code that runs in its own flow only (a test, and what it starts), so captures beside each other stay apart.
/// </summary>
public static class Log
{
    private static ILog sink = new StandardErrorLog();
    private static readonly AsyncLocal<ILog?> captured = new();

    public static ILog Sink
    {
        get => sink;
        set => sink = value ?? new StandardErrorLog();
    }

    public static void Line(string text) => (captured.Value ?? sink).Line(text);

    /// <summary>Sends this flow's lines to <paramref name="into"/> until the result is disposed.</summary>
    public static IDisposable Capture(ILog into)
    {
        var before = captured.Value;
        captured.Value = into;
        return new Restore(before);
    }

    private sealed class Restore(ILog? before) : IDisposable
    {
        public void Dispose() => captured.Value = before;
    }
}
