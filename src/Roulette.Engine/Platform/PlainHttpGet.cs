/*
 * Sends one GET over a raw TCP socket and turns the complete answer into a WebResult. Send
 * collects bytes until the server closes the connection, then Parse splits head from body and
 * leaves chunked bodies to Unchunk. Network errors, timeouts, oversized answers and malformed ones
 * end in the same Failed result, while a readable answer outside 200 to 299 keeps its code but
 * loses its body. Send does not consult Serves, so the caller has to ask it first.
 */
using System.Globalization;
using System.Net.Sockets;
using System.Text;

namespace Roulette.Engine;

/// <summary>
/// A GET over a plain socket, for http addresses on this machine (the game's own time service): one request, the
/// connection closed after the answer. A full HTTP client would load several megabytes of code and buffers to ask a
/// loopback port for twenty bytes.
/// </summary>
public static class PlainHttpGet
{
    /// <summary>The largest answer read; a longer one counts as a failed connection.</summary>
    public const int MaxResponseBytes = 1 << 20;

    public static bool Serves(Uri url) => url.Scheme == Uri.UriSchemeHttp && url.IsLoopback;

    public static async Task<WebResult> Send(Uri url, TimeSpan timeout)
    {
        // One time limit for connecting, sending and all reads together; running out raises
        // OperationCanceledException, which becomes Failed below.
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            await socket.ConnectAsync(url.DnsSafeHost, url.Port, cancel.Token).ConfigureAwait(false);
            // "Connection: close" matters: the read loop ends only when the server closes, so a
            // connection kept open would run into the timeout.
            var request = $"GET {url.PathAndQuery} HTTP/1.1\r\nHost: {url.Authority}\r\nAccept: text/plain\r\nConnection: close\r\n\r\n";
            await socket.SendAsync(Encoding.ASCII.GetBytes(request), SocketFlags.None, cancel.Token).ConfigureAwait(false);
            var response = new MemoryStream();
            var buffer = new byte[4096];
            while (true)
            {
                var read = await socket.ReceiveAsync(buffer, SocketFlags.None, cancel.Token).ConfigureAwait(false);
                // Zero bytes means the server has closed its side and the answer is complete.
                if (read == 0)
                {
                    break;
                }

                // Checked before writing, so the buffer never holds more than the limit; an answer
                // of exactly that size still passes.
                if (response.Length + read > MaxResponseBytes)
                {
                    return Failed;
                }

                response.Write(buffer, 0, read);
            }

            // GetBuffer returns the whole backing array, which may be longer than what was
            // written, hence the cut to Length.
            return Parse(response.GetBuffer().AsSpan(0, (int)response.Length));
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException or IOException or ObjectDisposedException)
        {
            return Failed;
        }
    }

    private static readonly WebResult Failed = new(WebResultKind.ConnectionError, 0, "");

    /// <summary>Reads a whole answer: its status, and its body by length, by chunks or to the end.</summary>
    public static WebResult Parse(ReadOnlySpan<byte> response)
    {
        var headEnd = response.IndexOf("\r\n\r\n"u8);
        if (headEnd < 0)
        {
            return Failed;
        }

        var lines = Encoding.ASCII.GetString(response[..headEnd]).Split("\r\n");
        var status = lines[0].Split(' ');
        // "HTTP/1.1 200 OK" splits into version, code and reason, and the reason may be missing.
        // NumberStyles.None refuses signs and spaces, and "099" fails the lower bound.
        if (status.Length < 2 || !status[0].StartsWith("HTTP/1.", StringComparison.Ordinal) || status[1].Length != 3 ||
            !int.TryParse(status[1], NumberStyles.None, CultureInfo.InvariantCulture, out var code) || code < 100)
        {
            return Failed;
        }

        long? length = null;
        var chunked = false;
        foreach (var line in lines.Skip(1))
        {
            var colon = line.IndexOf(':');
            // A line with no colon, or with nothing before it, is passed over rather than failing
            // the answer.
            if (colon <= 0)
            {
                continue;
            }

            var (name, value) = (line[..colon].Trim(), line[(colon + 1)..].Trim());
            if (name.Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
            {
                // No sign is accepted, so the length cannot be negative; a number too large for a
                // long fails too. If the header is repeated, the last value counts.
                if (!long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n))
                {
                    return Failed;
                }

                length = n;
            }
            else if (name.Equals("Transfer-Encoding", StringComparison.OrdinalIgnoreCase))
            {
                chunked = value.Contains("chunked", StringComparison.OrdinalIgnoreCase);
            }
        }

        var rest = response[(headEnd + 4)..];
        byte[]? body;
        // Chunked coding wins over a Content-Length, which would not describe the decoded body.
        if (chunked)
        {
            body = Unchunk(rest);
        }
        else if (length is { } n)
        {
            // Fewer bytes than promised means a cut-off answer, and bytes beyond the length are
            // ignored. The cast cannot overflow, as n is at most rest.Length by then.
            body = n <= rest.Length ? rest[..(int)n].ToArray() : null;
        }
        else
        {
            // With neither header the body runs to the close of the connection, so a shortened one
            // cannot be told from a whole one.
            body = rest.ToArray();
        }

        if (body == null)
        {
            return Failed;
        }

        // Redirects are not followed: a 302 comes back as ProtocolError with code 302.
        return code is >= 200 and < 300
            ? new WebResult(WebResultKind.Success, code, Encoding.UTF8.GetString(body))
            : new WebResult(WebResultKind.ProtocolError, code, "");
    }

    // Chunks of "size in hex, CRLF, data, CRLF" up to a zero size; null when the answer was cut short.
    private static byte[]? Unchunk(ReadOnlySpan<byte> data)
    {
        var body = new MemoryStream();
        while (true)
        {
            var lineEnd = data.IndexOf("\r\n"u8);
            if (lineEnd < 0)
            {
                return null;
            }

            // Anything after a semicolon is a chunk extension and is dropped: "1A;x=y" leaves
            // "1A", 26 bytes.
            var sizeText = Encoding.ASCII.GetString(data[..lineEnd]).Split(';')[0].Trim();
            // Eight hex digits can set the sign bit: "FFFFFFFF" parses as -1, which the second
            // test catches.
            if (!int.TryParse(sizeText, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var size) || size < 0)
            {
                return null;
            }

            data = data[(lineEnd + 2)..];
            // The zero chunk ends the body; trailer lines after it are not read.
            if (size == 0)
            {
                return body.ToArray();
            }

            if (data.Length < size + 2)
            {
                return null;
            }

            body.Write(data[..size]);
            // Steps over the data and the CRLF behind it, so a chunk of 5 bytes moves on by 7.
            data = data[(size + 2)..];
        }
    }
}
