using System.Text;

namespace Roulette.TimeService;

/// <summary>
/// Reads one HTTP/1.x request's head from a connection and makes the whole response to it: the time for
/// GET (or HEAD) /time.php, and a plain error status for anything else. Every response closes the connection.
/// </summary>
public static class TimeRequest
{
    /// <summary>The longest request head read; a longer one is refused without reading the rest.</summary>
    public const int MaxHeadBytes = 8 * 1024;

    private static readonly byte[] EndOfHead = "\r\n\r\n"u8.ToArray();

    /// <param name="firstBytes">Called once, when the head's first bytes have come (its own time starts then).</param>
    public static async Task<byte[]> Answer(Stream connection, Func<DateTime> now, CancellationToken cancel, Action? firstBytes = null)
    {
        var head = new byte[MaxHeadBytes];
        var length = 0;
        while (true)
        {
            if (length == head.Length)
            {
                return Response(431, "Request Header Fields Too Large");
            }

            var read = await connection.ReadAsync(head.AsMemory(length), cancel).ConfigureAwait(false);
            if (read == 0)
            {
                return Response(400, "Bad Request");
            }

            if (length == 0)
            {
                firstBytes?.Invoke();
            }

            var searchFrom = Math.Max(0, length - EndOfHead.Length + 1);
            length += read;
            if (head.AsSpan(searchFrom, length - searchFrom).IndexOf(EndOfHead) >= 0)
            {
                break;
            }
        }

        return Answer(head.AsSpan(0, length), now);
    }

    /// <summary>The response to a complete request head.</summary>
    public static byte[] Answer(ReadOnlySpan<byte> head, Func<DateTime> now)
    {
        var lineEnd = head.IndexOf("\r\n"u8);
        var line = Encoding.ASCII.GetString(lineEnd < 0 ? head : head[..lineEnd]);
        var parts = line.Split(' ');
        if (parts.Length != 3 || parts[0].Length == 0 || !parts[2].StartsWith("HTTP/1.", StringComparison.Ordinal))
        {
            return Response(400, "Bad Request");
        }

        var path = PathOf(parts[1]);
        if (path != TimeBody.Path)
        {
            return Response(404, "Not Found");
        }

        return parts[0] switch
        {
            "GET" => Response(200, "OK", TimeBody.For(now())),
            "HEAD" => Response(200, "OK", TimeBody.For(now()), withBody: false),
            _ => Response(405, "Method Not Allowed", allow: true),
        };
    }

    // Origin form ("/time.php?x") or absolute form ("http://host/time.php"); the query plays no part.
    private static string PathOf(string target)
    {
        if (target.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || target.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
        {
            return Uri.TryCreate(target, UriKind.Absolute, out var uri) ? uri.AbsolutePath : "";
        }

        var query = target.IndexOfAny(['?', '#']);
        return query < 0 ? target : target[..query];
    }

    private static byte[] Response(int status, string reason, string body = "", bool withBody = true, bool allow = false)
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        var head = new StringBuilder()
            .Append("HTTP/1.1 ").Append(status).Append(' ').Append(reason).Append("\r\n")
            .Append("Content-Length: ").Append(bytes.Length).Append("\r\n")
            .Append(bytes.Length > 0 ? "Content-Type: text/plain; charset=utf-8\r\nCache-Control: no-store\r\n" : "")
            .Append(allow ? "Allow: GET, HEAD\r\n" : "")
            .Append("Connection: close\r\n\r\n");
        var headBytes = Encoding.ASCII.GetBytes(head.ToString());
        return withBody ? [.. headBytes, .. bytes] : headBytes;
    }
}
