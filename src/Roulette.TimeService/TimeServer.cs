using System.Net;
using System.Net.Sockets;

namespace Roulette.TimeService;

/// <summary>
/// The clock service: one endpoint, GET /time.php, answering the current UTC time. It runs as its own program or
/// inside the game on a free loopback port. One fixed answer needs no web framework: a plain listener reads each
/// request's head and answers it (<see cref="TimeRequest"/>), which keeps the service a few hundred kilobytes inside
/// the game instead of a web host's tens of megabytes.
/// </summary>
public sealed class TimeServer : IAsyncDisposable
{
    /// <summary>Connections answered at once; more wait in the listener's backlog.</summary>
    public const int MaxConnections = 32;

    /// <summary>How long a client may take to send its request's head.</summary>
    public static readonly TimeSpan ReadTimeout = TimeSpan.FromSeconds(5);

    private readonly TcpListener _listener;
    private readonly Func<DateTime> _now;
    private readonly CancellationTokenSource _stop = new();
    private readonly SemaphoreSlim _slots = new(MaxConnections);
    private readonly Task _accepting;

    private TimeServer(TcpListener listener, Func<DateTime> now)
    {
        _listener = listener;
        _now = now;
        var bound = (IPEndPoint)listener.LocalEndpoint;
        var host = bound.Address.Equals(IPAddress.Any) || bound.Address.Equals(IPAddress.IPv6Any) ? "localhost"
            : bound.Address.AddressFamily == AddressFamily.InterNetworkV6 ? $"[{bound.Address}]" : bound.Address.ToString();
        Address = new Uri($"http://{host}:{bound.Port}/");
        _accepting = Task.Run(AcceptLoop);
    }

    /// <summary>Base address the server listens on, e.g. http://127.0.0.1:54321/.</summary>
    public Uri Address { get; }

    public Uri TimeUrl => new(Address, TimeBody.Path.TrimStart('/'));

    /// <summary>Starts listening; port 0 takes a free one. <paramref name="utcNow"/> defaults to the system clock.</summary>
    public static Task<TimeServer> StartAsync(IPAddress bind, int port, Func<DateTime>? utcNow = null, CancellationToken cancel = default)
    {
        cancel.ThrowIfCancellationRequested();
        var listener = new TcpListener(bind, port);
        listener.Start();
        return Task.FromResult(new TimeServer(listener, utcNow ?? (() => DateTime.UtcNow)));
    }

    /// <summary>Starts on a free port of the loopback interface, for the game itself.</summary>
    public static Task<TimeServer> StartLoopbackAsync(Func<DateTime>? utcNow = null, CancellationToken cancel = default) =>
        StartAsync(IPAddress.Loopback, 0, utcNow, cancel);

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            Socket client;
            try
            {
                await _slots.WaitAsync(_stop.Token).ConfigureAwait(false);
                client = await _listener.AcceptSocketAsync(_stop.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }

            _ = Serve(client);
        }
    }

    private async Task Serve(Socket client)
    {
        try
        {
            using (client)
            using (var timeout = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token))
            {
                timeout.CancelAfter(ReadTimeout);
                await using var stream = new NetworkStream(client, ownsSocket: false);
                var answer = await TimeRequest.Answer(stream, _now, timeout.Token).ConfigureAwait(false);
                await stream.WriteAsync(answer, _stop.Token).ConfigureAwait(false);
                client.Shutdown(SocketShutdown.Both);
            }
        }
        catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
            // A client that went away or never finished its request gets nothing more.
        }
        finally
        {
            _slots.Release();
        }
    }

    public async ValueTask DisposeAsync()
    {
        await _stop.CancelAsync().ConfigureAwait(false);
        _listener.Stop();
        await _accepting.ConfigureAwait(false);
        _stop.Dispose();
    }
}
