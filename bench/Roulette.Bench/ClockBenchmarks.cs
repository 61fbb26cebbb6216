/*
 * Measures the clock check over loopback HTTP in three settings: a quiet server (with the parsing
 * of answers beside it), the start of the server itself, and a server crowded with other
 * connections. Both round-trip benchmarks fetch the server's time URL and pass the result to
 * ClockCheck.Judge with the UTC time read after the answer. The crowd is kept by a background task
 * begun in setup, which must be cancelled and awaited before its sockets and the server are
 * disposed.
 */
using BenchmarkDotNet.Attributes;
using Roulette.Engine;
using Roulette.Game;
using Roulette.TimeService;

namespace Roulette.Bench;

/// <summary>One clock check against the embedded time service, and reading ten thousand service answers.</summary>
[MemoryDiagnoser]
public class ClockBenchmarks
{
    private TimeServer _server = null!;
    private readonly HttpClientWebRequest _web = new();
    private string[] _bodies = [];

    [GlobalSetup]
    public async Task Setup()
    {
        _server = await TimeServer.StartLoopbackAsync();
        // One request goes out before measuring, so first-call costs stay out of the figures.
        await _web.Get(_server.TimeUrl, TimeSpan.FromSeconds(5));
        var random = new Random(7);
        _bodies = Enumerable.Range(0, 10_000).Select(i =>
        {
            var body = TimeBody.For(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddSeconds(random.Next(0, 30_000_000)));
            // A quarter of the bodies stay intact; the others lose one character, gain a slash, or
            // are one printable character repeated 0 to 23 times, so i = 3 may give an empty body.
            return (i % 4) switch
            {
                0 => body,
                1 => body.Remove(random.Next(body.Length), 1),
                2 => body.Insert(random.Next(body.Length), "/"),
                _ => new string((char)random.Next(32, 127), random.Next(0, 24)),
            };
        }).ToArray();
    }

    [GlobalCleanup]
    public async Task Cleanup() => await _server.DisposeAsync();

    [Benchmark]
    public async Task<ClockVerdict> ClockCheckRoundTrip()
    {
        var result = await _web.Get(_server.TimeUrl, TimeSpan.FromSeconds(5));
        return ClockCheck.Judge(result, DateTime.UtcNow);
    }

    [Benchmark]
    public int Parse10000Bodies()
    {
        var read = 0;
        foreach (var body in _bodies)
        {
            if (ServerTimeBody.TryParse(body, out _))
            {
                read++;
            }
        }

        // Returning the count keeps the parsing from being optimised away.
        return read;
    }
}

/// <summary>Starting the embedded time service on a free loopback port (stopped after each start, outside the figure).</summary>
public class TimeServiceStartBenchmarks
{
    private TimeServer? _started;

    /// <summary>
    /// One start per iteration, because Stop disposes only the server held in _started and a second
    /// start would overwrite the first.
    /// </summary>
    [Benchmark]
    [InvocationCount(1)]
    public async Task StartEmbeddedService() => _started = await TimeServer.StartLoopbackAsync();

    [IterationCleanup]
    public void Stop()
    {
        _started?.DisposeAsync().AsTask().Wait();
        _started = null;
    }
}

/// <summary>
/// One clock check while 200 idle and 64 slow clients keep connections open (each one the server closes is opened
/// again, and the slow ones send a byte of their head every 100 ms).
/// </summary>
public class BusyTimeServiceBenchmarks
{
    private const int Idle = 200;
    private const int Slow = 64;

    private TimeServer _server = null!;
    private readonly HttpClientWebRequest _web = new();
    /// <summary>
    /// Slots 0 to 199 are idle clients, 200 to 263 slow ones; null marks a slot to connect on the
    /// next pass.
    /// </summary>
    private readonly System.Net.Sockets.Socket?[] _clients = new System.Net.Sockets.Socket?[Idle + Slow];
    private readonly CancellationTokenSource _stop = new();
    private Task _crowd = Task.CompletedTask;

    [GlobalSetup]
    public async Task Setup()
    {
        _server = await TimeServer.StartLoopbackAsync();
        await _web.Get(_server.TimeUrl, TimeSpan.FromSeconds(5));
        _crowd = Task.Run(KeepTheCrowd);
        // Gives the crowd time to connect before the first measurement.
        await Task.Delay(500);
    }

    [GlobalCleanup]
    public async Task Cleanup()
    {
        await _stop.CancelAsync();
        await _crowd;
        foreach (var client in _clients)
        {
            client?.Dispose();
        }

        await _server.DisposeAsync();
    }

    [Benchmark]
    public async Task<ClockVerdict> ClockCheckBesideIdleAndSlowClients()
    {
        var result = await _web.Get(_server.TimeUrl, TimeSpan.FromSeconds(5));
        return ClockCheck.Judge(result, DateTime.UtcNow);
    }

    private async Task KeepTheCrowd()
    {
        var dribble = "X"u8.ToArray();
        while (!_stop.IsCancellationRequested)
        {
            for (var i = 0; i < _clients.Length; i++)
            {
                var client = _clients[i];
                // A socket that is readable with no bytes available was closed by the server; an
                // unread answer leaves Available above zero and the socket open.
                var closed = client == null || (client.Poll(0, System.Net.Sockets.SelectMode.SelectRead) && client.Available == 0);
                try
                {
                    if (closed)
                    {
                        client?.Dispose();
                        client = _clients[i] = new System.Net.Sockets.Socket(System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Tcp);
                        await client.ConnectAsync(System.Net.IPAddress.Loopback, _server.Address.Port);
                        if (i >= Idle)
                        {
                            // No blank line follows, so the request head stays unfinished.
                            await client.SendAsync("GET /time.php HTTP/1.1\r\n"u8.ToArray());
                        }
                    }
                    else if (i >= Idle)
                    {
                        await client!.SendAsync(dribble);
                    }
                }
                catch (System.Net.Sockets.SocketException)
                {
                    // After a failed connect or send the next pass opens a new connection here.
                    _clients[i] = null;
                }
            }

            try
            {
                await Task.Delay(100, _stop.Token);
            }
            catch (OperationCanceledException)
            {
                // Returning lets Cleanup's await of _crowd end without an exception.
                return;
            }
        }
    }
}
