/*
 * Covers the plain-socket HTTP GET at three levels: parsing raw response bytes, choosing which
 * addresses it serves, and whole exchanges through HttpClientWebRequest. The exchanges run against
 * a TcpListener on the loopback address, which answers, stays silent or has been stopped. In each
 * case the outcome is a WebResult value and not an exception, so the tests compare results.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Roulette.Engine;

namespace Roulette.Engine.Tests;

public sealed class PlainHttpGetTests
{
    /// <summary>
    /// A body ends at Content-Length ("abcdef" with length 3 gives "abc"), at the last chunk, or at
    /// the end of the data when neither header is given. Chunk sizes are hexadecimal and may carry
    /// an extension: "b;x=1" announces the 11 characters "6-2031/07:0". A complete answer outside
    /// the 2xx range keeps its status but loses its body. An answer that is cut short or malformed
    /// becomes ConnectionError with status 0, even if a 200 was read.
    /// </summary>
    [Theory]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 5\r\n\r\nhello", WebResultKind.Success, 200, "hello")]
    [InlineData("HTTP/1.0 200 OK\r\n\r\nto the end", WebResultKind.Success, 200, "to the end")]
    [InlineData("HTTP/1.1 200 OK\r\ncontent-length: 3\r\n\r\nabcdef", WebResultKind.Success, 200, "abc")]
    [InlineData("HTTP/1.1 200 OK\r\nTransfer-Encoding: chunked\r\n\r\n4\r\n05-0\r\nb;x=1\r\n6-2031/07:0\r\n0\r\n\r\n", WebResultKind.Success, 200, "05-06-2031/07:0")]
    [InlineData("HTTP/1.1 204 No Content\r\n\r\n", WebResultKind.Success, 204, "")]
    [InlineData("HTTP/1.1 404 Not Found\r\nContent-Length: 9\r\n\r\nnot found", WebResultKind.ProtocolError, 404, "")]
    [InlineData("HTTP/1.1 302 Found\r\nLocation: https://x/\r\n\r\n", WebResultKind.ProtocolError, 302, "")]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 50\r\n\r\ncut short", WebResultKind.ConnectionError, 0, "")]
    [InlineData("HTTP/1.1 200 OK\r\nTransfer-Encoding: chunked\r\n\r\n9\r\nabc", WebResultKind.ConnectionError, 0, "")]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: -1\r\n\r\n", WebResultKind.ConnectionError, 0, "")]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 5", WebResultKind.ConnectionError, 0, "")]
    [InlineData("SSH-2.0-OpenSSH\r\n\r\n", WebResultKind.ConnectionError, 0, "")]
    [InlineData("HTTP/1.1 2x0 OK\r\n\r\n", WebResultKind.ConnectionError, 0, "")]
    [InlineData("", WebResultKind.ConnectionError, 0, "")]
    public void EveryAnswerEndsAsOneResult(string response, WebResultKind kind, int status, string body) =>
        Assert.Equal(new WebResult(kind, status, body), PlainHttpGet.Parse(Encoding.UTF8.GetBytes(response)));

    [Fact]
    public async Task OnlyHttpOnThisMachineGoesOverThePlainSocket()
    {
        Assert.True(PlainHttpGet.Serves(new Uri("http://127.0.0.1:5000/time.php")));
        Assert.True(PlainHttpGet.Serves(new Uri("http://localhost:5000/time.php")));
        Assert.True(PlainHttpGet.Serves(new Uri("http://[::1]:5000/time.php")));
        // HTTPS is refused even for loopback, since a plain socket speaks no TLS.
        Assert.False(PlainHttpGet.Serves(new Uri("https://127.0.0.1/time.php")));
        Assert.False(PlainHttpGet.Serves(new Uri("http://time.example.com/time.php")));

        // A real exchange: the request line, host and closing header the service reads, and its answer back.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        // Port 0 lets the system pick a free port, which can be read only after Start.
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        // The service runs as a task of its own because the request below waits for its answer.
        var served = Task.Run(async () =>
        {
            using var client = await listener.AcceptTcpClientAsync();
            var stream = client.GetStream();
            var head = new StringBuilder();
            var buffer = new byte[512];
            // The request may arrive in several reads, so they are gathered until the blank line
            // that ends the headers.
            while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
            {
                head.Append(Encoding.ASCII.GetString(buffer, 0, await stream.ReadAsync(buffer)));
            }

            await stream.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\nok"u8.ToArray());
            return head.ToString();
        });
        var result = await new HttpClientWebRequest().Get(new Uri($"http://127.0.0.1:{port}/time.php?n=1"), TimeSpan.FromSeconds(10));
        Assert.Equal(new WebResult(WebResultKind.Success, 200, "ok"), result);
        // Awaiting the task yields the request text and also brings any exception from the service
        // side into the test.
        var request = await served;
        // The query string has to stay in the request line, and the Host header has to name the
        // port because it is not the default 80.
        Assert.StartsWith("GET /time.php?n=1 HTTP/1.1\r\n", request);
        Assert.Contains($"Host: 127.0.0.1:{port}\r\n", request);
        Assert.Contains("Connection: close\r\n", request);
    }

    [Fact]
    public async Task ARefusedOrSilentServiceIsAConnectionError()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        // Accepted by the backlog but never answered: the timeout ends it.
        var silent = await new HttpClientWebRequest().Get(new Uri($"http://127.0.0.1:{port}/time.php"), TimeSpan.FromMilliseconds(200));
        Assert.Equal(WebResultKind.ConnectionError, silent.Kind);
        // With the listener stopped nothing accepts on that port, so this attempt fails by
        // refusal, well before its ten seconds are up.
        listener.Stop();
        var refused = await new HttpClientWebRequest().Get(new Uri($"http://127.0.0.1:{port}/time.php"), TimeSpan.FromSeconds(10));
        Assert.Equal(WebResultKind.ConnectionError, refused.Kind);
    }
}
