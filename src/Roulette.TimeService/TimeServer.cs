using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;

namespace Roulette.TimeService;

/// <summary>
/// The clock service: one endpoint, GET /time.php, answering the current UTC time. It runs as its own program or
/// inside the game on a free loopback port.
/// </summary>
public sealed class TimeServer : IAsyncDisposable
{
    private readonly WebApplication _app;

    private TimeServer(WebApplication app, Uri address)
    {
        _app = app;
        Address = address;
    }

    /// <summary>Base address the server listens on, e.g. http://127.0.0.1:54321/.</summary>
    public Uri Address { get; }

    public Uri TimeUrl => new(Address, TimeBody.Path.TrimStart('/'));

    /// <summary>Starts listening; port 0 takes a free one. <paramref name="utcNow"/> defaults to the system clock.</summary>
    public static async Task<TimeServer> StartAsync(IPAddress bind, int port, Func<DateTime>? utcNow = null, CancellationToken cancel = default)
    {
        var now = utcNow ?? (() => DateTime.UtcNow);
        // One fixed answer needs no routing, configuration or logging: the empty builder with Kestrel's core and a
        // single request delegate keeps the service small inside the game (no endpoint compiled from expressions).
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { Args = [] });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(k =>
        {
            k.AddServerHeader = false;
            k.Listen(bind, port);
        });
        var app = builder.Build();
        app.Run(context => Answer(context, now));
        await app.StartAsync(cancel).ConfigureAwait(false);
        var bound = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        var uri = new Uri(bound.Replace("[::]", "localhost", StringComparison.Ordinal).TrimEnd('/') + "/");
        return new TimeServer(app, uri);
    }

    private static Task Answer(HttpContext context, Func<DateTime> now)
    {
        var request = context.Request;
        if (request.Path != TimeBody.Path || !HttpMethods.IsGet(request.Method))
        {
            context.Response.StatusCode = request.Path == TimeBody.Path ? StatusCodes.Status405MethodNotAllowed : StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        }

        context.Response.ContentType = "text/plain; charset=utf-8";
        return context.Response.WriteAsync(TimeBody.For(now()));
    }

    /// <summary>Starts on a free port of the loopback interface, for the game itself.</summary>
    public static Task<TimeServer> StartLoopbackAsync(Func<DateTime>? utcNow = null, CancellationToken cancel = default) =>
        StartAsync(IPAddress.Loopback, 0, utcNow, cancel);

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync().ConfigureAwait(false);
        await _app.DisposeAsync().ConfigureAwait(false);
    }
}
