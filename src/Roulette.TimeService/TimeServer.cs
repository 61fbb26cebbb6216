using System.Net;
using System.Net.Sockets;

namespace Roulette.TimeService;

/// <summary>
/// The clock service: one endpoint, GET /time.php, answering the current UTC time. It runs as its own program or
/// inside the game on a free loopback port. One fixed answer needs no web framework: a plain listener reads each
/// request's head and answers it (<see cref="TimeRequest"/>), which keeps the service a few hundred kilobytes inside
/// the game instead of a web host's tens of megabytes.
/// </summary>
/// <remarks>
/// Every connection is accepted at once and read asynchronously, so idle or slow clients hold no thread and no
/// place in a queue: a client that sends its request straight away is answered whatever the others do. The open
/// connections are bounded (<see cref="ConnectionTable"/>): past a bound, the oldest unanswered one gives way.
/// </remarks>
public sealed class TimeServer : IAsyncDisposable
{
    /// <summary>Connections open at once; a new one past this closes the oldest still waiting for its head.</summary>
    public const int MaxConnections = 512;

    /// <summary>
    /// Connections open at once from one remote address; past it, that address's oldest gives way. On loopback
    /// every client shares one address, and a client sending its request at once is answered long before
    /// this many newer ones could push it out.
    /// </summary>
    public const int MaxPerAddress = 64;

    /// <summary>How long a connection may stay silent before its first byte (well under the game's 4 s).</summary>
    public static readonly TimeSpan IdleTimeout = TimeSpan.FromSeconds(2);

    /// <summary>How long a request's head may take from its first byte to its end.</summary>
    public static readonly TimeSpan HeadTimeout = TimeSpan.FromSeconds(1);

    private readonly TcpListener _listener;
    private readonly Func<DateTime> _now;
    private readonly CancellationTokenSource _stop = new();
    private readonly ConnectionTable _open = new(MaxConnections, MaxPerAddress);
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
        listener.Start(backlog: 512);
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
                client = await _listener.AcceptSocketAsync(_stop.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException)
            {
                return;
            }
            catch (SocketException)
            {
                // One failed accept (a client gone before it was taken, no descriptors left) stops no other; a short
                // pause keeps a lasting failure from spinning.
                await Task.Delay(10).ConfigureAwait(false);
                continue;
            }

            _ = Serve(client);
        }
    }

    private async Task Serve(Socket client)
    {
        var remote = (client.RemoteEndPoint as IPEndPoint)?.Address ?? IPAddress.None;
        using var cut = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token);
        var entry = _open.Add(remote, cut);
        try
        {
            using (client)
            {
                cut.CancelAfter(IdleTimeout);
                await using var stream = new NetworkStream(client, ownsSocket: false);
                var answer = await TimeRequest.Answer(stream, _now, cut.Token, () =>
                {
                    cut.CancelAfter(HeadTimeout);
                }).ConfigureAwait(false);
                _open.Answering(entry);
                cut.CancelAfter(HeadTimeout);
                await stream.WriteAsync(answer, cut.Token).ConfigureAwait(false);
                client.Shutdown(SocketShutdown.Both);
            }
        }
        catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
            // A client that went away, stayed silent or never finished its request gets nothing more.
        }
        finally
        {
            _open.Remove(entry);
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
