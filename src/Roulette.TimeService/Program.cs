/*
 * Reads the options, starts the time server and waits until Ctrl+C or process exit completes the
 * stop task. Exit code 2 means bad arguments, 0 a normal stop.
 */
using System.Globalization;
using System.Net;

namespace Roulette.TimeService;

/// <summary>Runs the time service on its own: Roulette.TimeService [--port N] [--any].</summary>
internal static class ServiceProgram
{
    private static async Task<int> Main(string[] args)
    {
        var port = 8080;
        var bind = IPAddress.Loopback;
        for (var i = 0; i < args.Length; i++)
        {
            // NumberStyles.None admits digits only, so "+80", a missing value or 70000 ends in the
            // usage message.
            if (args[i] == "--port" && i + 1 < args.Length &&
                int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var p) && p is >= 0 and <= 65535)
            {
                port = p;
                i++;
            }
            else if (args[i] == "--any")
            {
                bind = IPAddress.Any;
            }
            else
            {
                Console.Error.WriteLine("usage: Roulette.TimeService [--port N] [--any]");
                return 2;
            }
        }

        await using var server = await TimeServer.StartAsync(bind, port);
        Console.WriteLine("time service listening on " + server.TimeUrl);
        var stop = new TaskCompletionSource();
        Console.CancelKeyPress += (_, e) =>
        {
            // Cancelling the default kill lets Main run on, so that the server is disposed before
            // the process ends.
            e.Cancel = true;
            stop.TrySetResult();
        };
        AppDomain.CurrentDomain.ProcessExit += (_, _) => stop.TrySetResult();
        await stop.Task;
        return 0;
    }
}
