using Roulette.Engine;
using Roulette.TimeService;

namespace Roulette.Game.Rewards;

/// <summary>
/// Where the clock is checked: the game's own time service started on a free loopback port (the default), or the
/// service named by ROULETTE_TIME_URL, which must be https unless it is on this machine.
/// </summary>
public sealed class TimeServiceLink : IDisposable
{
    public const string UrlVariable = "ROULETTE_TIME_URL";

    private readonly Task<TimeServer?>? _embedded;

    private TimeServiceLink(Task<Uri?> address, Task<TimeServer?>? embedded)
    {
        Address = address;
        _embedded = embedded;
    }

    /// <summary>The full address of time.php, once known; null when there is no usable service.</summary>
    public Task<Uri?> Address { get; }

    public bool IsEmbedded => _embedded != null;

    /// <summary>Starts the embedded service on a worker thread, so the first frame never waits for it.</summary>
    public static TimeServiceLink Embedded(IClock clock)
    {
        var server = Task.Run(async () =>
        {
            try
            {
                var started = System.Diagnostics.Stopwatch.StartNew();
                var server = await TimeServer.StartLoopbackAsync(() => clock.UtcNow).ConfigureAwait(false);
                Log.Line($"time service ready on {server.Address} after {started.Elapsed.TotalMilliseconds:F0} ms");
                return server;
            }
            catch (Exception e) when (e is IOException or InvalidOperationException or System.Net.Sockets.SocketException)
            {
                Log.Line("time service could not start: " + e.Message);
                return null;
            }
        });
        return new TimeServiceLink(server.ContinueWith(t => t.Result?.TimeUrl, TaskScheduler.Default), server);
    }

    public static TimeServiceLink Remote(string configured)
    {
        var url = TimeUrl(configured);
        if (url == null)
        {
            Log.Line($"{UrlVariable} is not an https address (http only on this machine); the clock stays unchecked");
        }

        return new TimeServiceLink(Task.FromResult(url), null);
    }

    /// <summary>No service at all: every check ends as a connection error.</summary>
    public static TimeServiceLink None() => new(Task.FromResult<Uri?>(null), null);

    public static TimeServiceLink FromEnvironment(IClock clock) =>
        Environment.GetEnvironmentVariable(UrlVariable) is { Length: > 0 } configured ? Remote(configured) : Embedded(clock);

    /// <summary>The time.php address of a configured service; null when it is not allowed.</summary>
    public static Uri? TimeUrl(string configured)
    {
        if (!Uri.TryCreate(configured.Trim(), UriKind.Absolute, out var uri) || string.IsNullOrEmpty(uri.Host) ||
            !string.IsNullOrEmpty(uri.UserInfo))
        {
            return null;
        }

        var allowed = uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback);
        if (!allowed)
        {
            return null;
        }

        if (uri.AbsolutePath.EndsWith("/time.php", StringComparison.Ordinal))
        {
            return uri;
        }

        var builder = new UriBuilder(uri) { Query = "", Fragment = "" };
        builder.Path = builder.Path.TrimEnd('/') + TimeBody.Path;
        return builder.Uri;
    }

    public void Dispose()
    {
        if (_embedded is { IsCompletedSuccessfully: true, Result: { } server })
        {
            server.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(5));
        }
        else
        {
            _embedded?.ContinueWith(t => t.Result?.DisposeAsync(), TaskScheduler.Default);
        }
    }
}
