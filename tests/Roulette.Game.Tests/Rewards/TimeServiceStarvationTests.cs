using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Roulette.TimeService;

namespace Roulette.Game.Tests;

/// <summary>
/// Idle and slow clients of the time service, all on loopback: none of them may hold up the answer to a client that
/// sends its request at once. The answer's delay is bounded on purpose here (a loopback answer takes milliseconds;
/// the game gives up after 4 s).
/// </summary>
public sealed class TimeServiceStarvationTests
{
    private static readonly DateTime Now = new(2031, 5, 6, 7, 8, 9, DateTimeKind.Utc);
    private static readonly byte[] Get = "GET /time.php HTTP/1.1\r\nHost: 127.0.0.1\r\n\r\n"u8.ToArray();

    private static async Task<Socket> Connect(TimeServer server)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        await socket.ConnectAsync(IPAddress.Loopback, server.Address.Port);
        return socket;
    }

    /// <summary>A well-behaved request over a plain socket: the whole answer, read until the server closes.</summary>
    private static async Task<string> Ask(TimeServer server)
    {
        using var socket = await Connect(server);
        await socket.SendAsync(Get);
        var answer = new MemoryStream();
        var buffer = new byte[1024];
        int read;
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        while ((read = await socket.ReceiveAsync(buffer, SocketFlags.None, limit.Token)) > 0)
        {
            answer.Write(buffer, 0, read);
        }

        return Encoding.ASCII.GetString(answer.ToArray());
    }

    /// <summary>True when the server closes the connection (a read ends) within the given time.</summary>
    private static async Task<bool> ClosedWithin(Socket socket, TimeSpan within)
    {
        using var limit = new CancellationTokenSource(within);
        var buffer = new byte[256];
        try
        {
            while (await socket.ReceiveAsync(buffer, SocketFlags.None, limit.Token) > 0)
            {
            }

            return true;
        }
        catch (SocketException)
        {
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    [Fact]
    public async Task TwoHundredIdleAndSixtyFourSlowClientsDelayNoWellBehavedRequest()
    {
        await using var server = await TimeServer.StartLoopbackAsync(() => Now);
        Assert.EndsWith("05-06-2031/07:08:09\n", await Ask(server));

        var held = new List<Socket>();
        using var stop = new CancellationTokenSource();
        try
        {
            for (var i = 0; i < 200; i++)
            {
                held.Add(await Connect(server));
            }

            var slow = new List<Socket>();
            for (var i = 0; i < 64; i++)
            {
                var socket = await Connect(server);
                await socket.SendAsync("GET /time.php HTTP/1.1\r\n"u8.ToArray());
                slow.Add(socket);
            }

            held.AddRange(slow);
            var dribbling = Task.Run(async () =>
            {
                while (!stop.IsCancellationRequested)
                {
                    foreach (var socket in slow)
                    {
                        try
                        {
                            await socket.SendAsync("X"u8.ToArray());
                        }
                        catch (SocketException)
                        {
                            // Closed by the server: that client gets no further.
                        }
                    }

                    await Task.Delay(200);
                }
            });

            // Every answer well inside the game's 4 s timeout, and the quickest as quick as loopback allows; the
            // best of three keeps a busy machine's scheduling hiccup from deciding the test.
            var times = new List<TimeSpan>();
            for (var i = 0; i < 3; i++)
            {
                var watch = Stopwatch.StartNew();
                Assert.EndsWith("05-06-2031/07:08:09\n", await Ask(server));
                times.Add(watch.Elapsed);
            }

            Assert.All(times, t => Assert.True(t < TimeSpan.FromSeconds(1), $"an answer took {t.TotalMilliseconds:F0} ms"));
            Assert.True(times.Min() < TimeSpan.FromMilliseconds(100), $"the quickest answer took {times.Min().TotalMilliseconds:F0} ms");
            await stop.CancelAsync();
            await dribbling;
        }
        finally
        {
            foreach (var socket in held)
            {
                socket.Dispose();
            }
        }
    }

    [Fact]
    public async Task AClientThatSendsNothingIsClosedSoonerThanTheGameGivesUp()
    {
        await using var server = await TimeServer.StartLoopbackAsync(() => Now);
        using var idle = await Connect(server);
        Assert.True(TimeServer.IdleTimeout < TimeSpan.FromSeconds(4));
        Assert.True(await ClosedWithin(idle, TimeServer.IdleTimeout + TimeSpan.FromSeconds(5)));
    }

    [Fact]
    public async Task AHeadDribbledByteByByteIsCutOffAfterTheHeadTimeFromItsFirstByte()
    {
        await using var server = await TimeServer.StartLoopbackAsync(() => Now);
        using var slow = await Connect(server);
        await slow.SendAsync("G"u8.ToArray());
        using var stop = new CancellationTokenSource();
        var dribbling = Task.Run(async () =>
        {
            try
            {
                while (!stop.IsCancellationRequested)
                {
                    await slow.SendAsync("X"u8.ToArray());
                    await Task.Delay(100);
                }
            }
            catch (SocketException)
            {
                // The server closed it.
            }
        });

        // Fed a byte every 100 ms, it is still closed: the head's time counts from its first byte, not the last.
        Assert.True(await ClosedWithin(slow, TimeServer.HeadTimeout + TimeSpan.FromSeconds(5)));
        await stop.CancelAsync();
        await dribbling;
    }

    [Fact]
    public async Task OneAddressOverItsShareLosesItsOldestUnansweredConnectionNotTheNewOne()
    {
        await using var server = await TimeServer.StartLoopbackAsync(() => Now);
        var idle = new List<Socket>();
        try
        {
            for (var i = 0; i < TimeServer.MaxPerAddress; i++)
            {
                idle.Add(await Connect(server));
            }

            Assert.EndsWith("05-06-2031/07:08:09\n", await Ask(server));
            Assert.True(await ClosedWithin(idle[0], TimeSpan.FromSeconds(1)));
            Assert.False(await ClosedWithin(idle[^1], TimeSpan.FromMilliseconds(200)));
        }
        finally
        {
            foreach (var socket in idle)
            {
                socket.Dispose();
            }
        }
    }
}
