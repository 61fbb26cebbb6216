namespace Roulette.Engine;

/// <summary>The platform log: one settable sink, standard error unless a host replaces it.</summary>
public static class Log
{
    private static ILog sink = new StandardErrorLog();

    public static ILog Sink
    {
        get => sink;
        set => sink = value ?? new StandardErrorLog();
    }

    public static void Line(string text) => sink.Line(text);
}
