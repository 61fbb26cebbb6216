/*
 * Pins down which connection is cut when a table of four places, two per address, takes in one
 * more. Add keeps each connection's cancellation source in order of arrival and Cut reads them
 * back as flags, so a position in an expected list is the place in which that connection was
 * added. xUnit builds a new instance for each test, so no table carries over.
 */
using System.Net;
using Roulette.TimeService;

namespace Roulette.Game.Tests;

/// <summary>The time service's bounds on open connections: who gives way when one more comes.</summary>
public sealed class ConnectionTableTests
{
    private static readonly IPAddress A = IPAddress.Parse("10.0.0.1");
    private static readonly IPAddress B = IPAddress.Parse("10.0.0.2");

    private readonly ConnectionTable _table = new(maxConnections: 4, maxPerAddress: 2);
    private readonly List<CancellationTokenSource> _cuts = [];

    private ConnectionTable.Entry Add(IPAddress from)
    {
        var cut = new CancellationTokenSource();
        _cuts.Add(cut);
        return _table.Add(from, cut);
    }

    private bool[] Cut() => [.. _cuts.Select(c => c.IsCancellationRequested)];

    [Fact]
    public void AnAddressOverItsShareLosesItsOwnOldestAndNoOtherAddressLosesAnything()
    {
        Add(B);
        Add(A);
        Add(A);
        Add(A);
        Assert.Equal([false, true, false, false], Cut());
    }

    [Fact]
    public void PastTheWholeBoundTheOldestStillWaitingGivesWayNotOneBeingAnswered()
    {
        var first = Add(A);
        Add(B);
        Add(A);
        Add(B);
        _table.Answering(first);
        Add(IPAddress.Loopback);
        Assert.Equal([false, true, false, false, false], Cut());
    }

    [Fact]
    public void AnAddressWhoseConnectionsAreAllBeingAnsweredStillKeepsTheWholeBound()
    {
        // Both of A's connections are being answered, so its third finds none of its own to push
        // out. The table is also full at four, so the oldest one waiting, B's first at index 2,
        // goes.
        _table.Answering(Add(A));
        _table.Answering(Add(A));
        Add(B);
        Add(B);
        Add(A);
        Assert.Equal([false, false, true, false, false], Cut());
    }

    [Fact]
    public void AFinishedConnectionFreesItsPlace()
    {
        var first = Add(A);
        Add(A);
        _table.Remove(first);
        Add(A);
        Assert.Equal([false, false, false], Cut());
    }
}
