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
        var clock = WorldTime.Instance!;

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
