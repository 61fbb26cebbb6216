using System.Net;

namespace Roulette.TimeService;

/// <summary>
/// The time service's open connections in the order they came, with a bound on all of them and on each remote
/// address. A connection past a bound makes the oldest one still waiting for its head give way (its reads are
/// cancelled), so a flood pushes out its own stale connections rather than keeping a newcomer out.
/// </summary>
internal sealed class ConnectionTable(int maxConnections, int maxPerAddress)
{
    internal sealed class Entry(IPAddress remote, CancellationTokenSource cut)
    {
        public IPAddress Remote { get; } = remote;
        public CancellationTokenSource Cut { get; } = cut;
        public LinkedListNode<Entry>? Node;
        public bool Answering;
    }

    private readonly LinkedList<Entry> _order = new();
    private readonly Dictionary<IPAddress, int> _perAddress = [];
    private readonly Lock _gate = new();

    public Entry Add(IPAddress remote, CancellationTokenSource cut)
    {
        var entry = new Entry(remote, cut);
        Entry? victim;
        lock (_gate)
        {
            var count = _perAddress.GetValueOrDefault(remote);
            victim = count >= maxPerAddress ? OldestWaiting(remote) : null;
            if (victim == null && _order.Count >= maxConnections)
            {
                victim = OldestWaiting(null);
            }

            entry.Node = _order.AddLast(entry);
            _perAddress[remote] = count + 1;
            Detach(victim);
        }

        Cancel(victim);
        return entry;
    }

    /// <summary>The connection has its head and is being answered: it no longer gives way to newcomers.</summary>
    public void Answering(Entry entry)
    {
        lock (_gate)
        {
            entry.Answering = true;
        }
    }

    public void Remove(Entry entry)
    {
        lock (_gate)
        {
            Detach(entry);
        }
    }

    private Entry? OldestWaiting(IPAddress? remote)
    {
        for (var node = _order.First; node != null; node = node.Next)
        {
            if (!node.Value.Answering && (remote == null || node.Value.Remote.Equals(remote)))
            {
                return node.Value;
            }
        }

        return null;
    }

    private void Detach(Entry? entry)
    {
        if (entry?.Node is not { } node)
        {
            return;
        }

        _order.Remove(node);
        entry.Node = null;
        if (--_perAddress[entry.Remote] == 0)
        {
            _perAddress.Remove(entry.Remote);
        }
    }

    private static void Cancel(Entry? entry)
    {
        try
        {
            entry?.Cut.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // It finished in the meantime.
        }
    }
}
