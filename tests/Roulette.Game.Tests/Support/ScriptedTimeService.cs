using Roulette.Engine;
using Roulette.Game;
using Roulette.TimeService;

namespace Roulette.Game.Tests;

/// <summary>
/// A time service that answers at once from the host's virtual clock, or refuses while <see cref="Answering"/> is
/// off, so clock checks finish within the frame and tests stay on virtual time.
/// </summary>
public sealed class ScriptedTimeService(Func<DateTime> utcNow) : IWebRequest
{
    public static readonly Uri Address = new("https://time.test/time.php");

    public bool Answering { get; set; } = true;

    public int Requests { get; private set; }

    public Task<WebResult> Get(Uri url, TimeSpan timeout)
    {
        Requests++;
        return Task.FromResult(Answering
            ? new WebResult(WebResultKind.Success, 200, TimeBody.For(utcNow()))
            : new WebResult(WebResultKind.ConnectionError, 0, ""));
    }

    /// <summary>Puts a scripted service in place of the real one on a world that has not loaded its first scene.</summary>
    public static ScriptedTimeService Install(World world, bool answering = true)
    {
        var service = new ScriptedTimeService(() => world.Time.UtcNow) { Answering = answering };
        world.Services.Set<IWebRequest>(service);
        world.Services.Set(TimeServiceLink.Remote(Address.ToString()));
        return service;
    }
}
