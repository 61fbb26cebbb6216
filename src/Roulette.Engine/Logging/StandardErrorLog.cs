/*
 * Writes each line to the standard error stream, not standard output.
 */
namespace Roulette.Engine;

public sealed class StandardErrorLog : ILog
{
    public void Line(string text) => Console.Error.WriteLine(text);
}
