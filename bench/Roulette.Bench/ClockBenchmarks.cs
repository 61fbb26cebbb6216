/*
 * Measures the clock check in two parts: a full HTTP round trip to a time service hosted in this
 * process, judged against the system clock, and the parsing of prepared answers without any
 * network. Setup starts the server and builds the answers, both benchmarks reuse them, and cleanup
 * stops the server. The second class times the server's start by itself.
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
        // An untimed first request, so that the cost of first use stays out of the measured round
        // trips.
        await _web.Get(_server.TimeUrl, TimeSpan.FromSeconds(5));
        var random = new Random(7);
        _bodies = Enumerable.Range(0, 10_000).Select(i =>
        {
            // 30,000,000 seconds are about 347 days, so the times spread over nearly a year. The
            // fixed seed gives the same bodies on every run.
            var body = TimeBody.For(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddSeconds(random.Next(0, 30_000_000)));
            // One quarter each: intact, one character missing, a stray slash added, and one
            // character repeated 0 to 23 times, which can be empty.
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

        return read;
    }
}

/// <summary>Starting the embedded time service on a free loopback port (stopped after each start, outside the figure).</summary>
public class TimeServiceStartBenchmarks
{
    private TimeServer? _started;

    /// <summary>
    /// A single start per iteration, so the cleanup after it sees and stops that server.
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
