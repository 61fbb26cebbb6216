using System.Diagnostics;
using System.Net;
using Roulette.Engine;
using Roulette.Game;
using Roulette.TimeService;

namespace Roulette.Game.Tests;

public sealed class TimeServiceTests
{
    [Fact]
    public async Task TheGameStartsItsOwnServiceOnLoopbackAndItsClockIsValidWithinASecond()
    {
        using var game = new GameHost(timeService: h => TimeServiceLink.Embedded(h.Clock));
        var link = game.World.Services.Get<TimeServiceLink>();
        Assert.True(link.IsEmbedded);
        game.World.LoadSceneNow(SceneNames.LoadingScreen);
        var clock = game.WorldTime;

        // Each frame waits for the request under way, so the answer is in by the next one: game time stays honest.
        var started = game.World.Time.Time;
        while (!clock.SystemTimeEqualsServeTime && game.World.Time.Time - started < 1.0)
        {
            if (clock.PendingRequest is { } pending)
            {
                await pending.WaitAsync(TimeSpan.FromSeconds(10));
            }

            game.Host.Step();
        }

        Assert.True(clock.SystemTimeEqualsServeTime);
        var address = (await link.Address)!;
        Assert.True(IPAddress.IsLoopback(IPAddress.Parse(address.Host)));
        Assert.Equal("/time.php", address.AbsolutePath);
    }

    [Fact]
    public async Task TheEmbeddedServiceAnswersTheTimeOfTheClockItWasGiven()
    {
        var now = new DateTime(2031, 5, 6, 7, 8, 9, DateTimeKind.Utc);
        await using var server = await TimeServer.StartLoopbackAsync(() => now);
        var result = await new HttpClientWebRequest().Get(server.TimeUrl, TimeSpan.FromSeconds(10));
        Assert.Equal(WebResultKind.Success, result.Kind);
        Assert.Equal("05-06-2031/07:08:09\n", result.Body);
        var missing = await new HttpClientWebRequest().Get(new Uri(server.Address, "other"), TimeSpan.FromSeconds(10));
        Assert.Equal(WebResultKind.ProtocolError, missing.Kind);
        Assert.Equal(404, missing.Status);
    }

    [Theory]
    [InlineData("GET /time.php HTTP/1.1\r\nHost: x\r\n\r\n", 200, "05-06-2031/07:08:09\n")]
    [InlineData("GET /time.php?nonce=4 HTTP/1.0\r\n\r\n", 200, "05-06-2031/07:08:09\n")]
    [InlineData("GET http://127.0.0.1:80/time.php HTTP/1.1\r\n\r\n", 200, "05-06-2031/07:08:09\n")]
    [InlineData("HEAD /time.php HTTP/1.1\r\n\r\n", 200, "")]
    [InlineData("POST /time.php HTTP/1.1\r\nContent-Length: 0\r\n\r\n", 405, "")]
    [InlineData("GET /time.php/../etc HTTP/1.1\r\n\r\n", 404, "")]
    [InlineData("GET / HTTP/1.1\r\n\r\n", 404, "")]
    [InlineData("GET /time.php\r\n\r\n", 400, "")]
    [InlineData("GET /time.php SPDY/3\r\n\r\n", 400, "")]
    [InlineData("\r\n\r\n", 400, "")]
    public void EachRequestHeadGetsItsOwnAnswer(string head, int status, string body)
    {
        var now = new DateTime(2031, 5, 6, 7, 8, 9, DateTimeKind.Utc);
        var answer = System.Text.Encoding.UTF8.GetString(TimeRequest.Answer(System.Text.Encoding.ASCII.GetBytes(head), () => now));
        var split = answer.IndexOf("\r\n\r\n", StringComparison.Ordinal);
        Assert.StartsWith($"HTTP/1.1 {status} ", answer);
        // HEAD announces the length a GET would carry.
        var length = head.StartsWith("HEAD", StringComparison.Ordinal) ? TimeBody.For(now).Length : body.Length;
        Assert.Contains($"Content-Length: {length}\r\n", answer);
        Assert.Contains("Connection: close\r\n", answer);
        Assert.Equal(body, answer[(split + 4)..]);
        Assert.Equal(status == 405, answer.Contains("Allow: GET, HEAD\r\n", StringComparison.Ordinal));
    }

    [Fact]
    public async Task AnOversizedOrUnfinishedRequestIsRefusedAndAStalledClientHoldsUpNoOther()
    {
        var now = new DateTime(2031, 5, 6, 7, 8, 9, DateTimeKind.Utc);
        var endless = new MemoryStream(System.Text.Encoding.ASCII.GetBytes("GET /time.php HTTP/1.1\r\nX: " + new string('a', TimeRequest.MaxHeadBytes)));
        Assert.StartsWith("HTTP/1.1 431 ", System.Text.Encoding.ASCII.GetString(await TimeRequest.Answer(endless, () => now, default)));
        var cut = new MemoryStream(System.Text.Encoding.ASCII.GetBytes("GET /time.php HTTP/1.1\r\n"));
        Assert.StartsWith("HTTP/1.1 400 ", System.Text.Encoding.ASCII.GetString(await TimeRequest.Answer(cut, () => now, default)));

        await using var server = await TimeServer.StartLoopbackAsync(() => now);
        using var stalled = new System.Net.Sockets.TcpClient();
        await stalled.ConnectAsync(IPAddress.Loopback, server.Address.Port);
        await stalled.GetStream().WriteAsync("GET /ti"u8.ToArray());
        for (var i = 0; i < TimeServer.MaxConnections + 2; i++)
        {
            var result = await new HttpClientWebRequest().Get(server.TimeUrl, TimeSpan.FromSeconds(10));
            Assert.Equal("05-06-2031/07:08:09\n", result.Body);
        }
    }

    [Fact]
    public async Task TheStandAloneServiceAnswersARealGet()
    {
        var port = FakeTimeServer.ClosedPort();
        var program = Path.Combine(AppContext.BaseDirectory, "Roulette.TimeService.dll");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(program);
        info.ArgumentList.Add("--port");
        info.ArgumentList.Add(port.ToString(System.Globalization.CultureInfo.InvariantCulture));
        using var process = Process.Start(info)!;
        try
        {
            var listening = await process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30));
            Assert.Equal($"time service listening on http://127.0.0.1:{port}/time.php", listening);
            var result = await new HttpClientWebRequest().Get(new Uri($"http://127.0.0.1:{port}/time.php"), TimeSpan.FromSeconds(10));
            Assert.Equal(WebResultKind.Success, result.Kind);
            Assert.True(ServerTimeBody.TryParse(result.Body, out var served));
            Assert.InRange((DateTime.UtcNow - served).TotalSeconds, -45, 45);
        }
        finally
        {
            process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync();
        }
    }

    [Theory]
    [InlineData("https://time.example.com", "https://time.example.com/time.php")]
    [InlineData("https://time.example.com/clock/", "https://time.example.com/clock/time.php")]
    [InlineData("https://time.example.com/time.php", "https://time.example.com/time.php")]
    [InlineData("http://127.0.0.1:5000/", "http://127.0.0.1:5000/time.php")]
    [InlineData("http://localhost:5000", "http://localhost:5000/time.php")]
    [InlineData("http://[::1]:5000/", "http://[::1]:5000/time.php")]
    [InlineData("http://time.example.com/", null)]
    [InlineData("http://192.168.1.20/", null)]
    [InlineData("ftp://time.example.com/", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("https://user:secret@time.example.com/", null)]
    [InlineData("not an address", null)]
    public void AConfiguredServiceMustBeHttpsUnlessItIsOnThisMachine(string configured, string? used) =>
        Assert.Equal(used, TimeServiceLink.TimeUrl(configured)?.AbsoluteUri);
}
