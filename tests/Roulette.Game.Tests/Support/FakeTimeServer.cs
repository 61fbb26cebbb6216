/*
 * Answers HTTP requests over a plain TCP listener, so that clock checks can be tested against a
 * real connection. The constructor starts a background accept loop, and each connection is
 * answered in its own task from the fields the test has set. Dispose ends both through one shared
 * cancellation token.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Roulette.Game.Tests;

/// <summary>
/// A real HTTP server on a loopback port that answers every request with what the test set: a status, a body, and
/// optionally a delay before the answer.
/// </summary>
public sealed class FakeTimeServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port, which is known only after Start.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();

    public FakeTimeServer()
    {
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptLoop);
    }

    public int Port { get; }
    public string Url => $"http://127.0.0.1:{Port}/";
    /// <summary>
    /// Volatile because the test sets it while answers read it on pool threads.
    /// </summary>
    public volatile int Status = 200;
    public volatile string Body = "";
    public TimeSpan Delay = TimeSpan.Zero;
    public int Requests;
    public string? LastPath;

    /// <summary>A port that nothing listens on: a connection there is refused.</summary>
    public static int ClosedPort()
    {
        // Binds briefly to learn a free port number, then releases it.
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        var port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }

            // Not awaited, so a delayed answer does not hold up the next connection.
            _ = Task.Run(() => Answer(client));
        }
    }

    private async Task Answer(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var request = new StringBuilder();
                var buffer = new byte[1024];
                // A request may arrive in pieces; the blank line marks the end of its headers.
                while (!request.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
                {
                    var n = await stream.ReadAsync(buffer, _stop.Token);
                    // The client closed before finishing its request, which is then not counted.
                    if (n == 0)
                    {
                        return;
                    }

                    request.Append(Encoding.ASCII.GetString(buffer, 0, n));
                }

                // Counted before the delay, so a test can see a request that is still waiting for
                // its answer.
                Interlocked.Increment(ref Requests);
                // The request line reads "GET /path HTTP/1.1", so the second word is the path.
                LastPath = request.ToString().Split(' ')[1];
                if (Delay > TimeSpan.Zero)
                {
                    await Task.Delay(Delay, _stop.Token);
                }

                // Read after the delay, so a body changed meanwhile is the one sent.
                // Content-Length needs the byte count, which can exceed the number of characters.
                var body = Encoding.UTF8.GetBytes(Body);
                var head = Encoding.ASCII.GetBytes(
                    $"HTTP/1.1 {Status} X\r\nContent-Type: text/plain\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n");
                await stream.WriteAsync(head, _stop.Token);
                await stream.WriteAsync(body, _stop.Token);
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or ObjectDisposedException or SocketException)
            {
            }
        }
    }

    public void Dispose()
    {
        // Cancelling also breaks off reads, delays and writes under way; Answer swallows the
        // resulting exceptions.
        _stop.Cancel();
        _listener.Stop();
    }
}
