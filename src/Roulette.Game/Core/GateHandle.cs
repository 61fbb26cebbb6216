using Roulette.Engine;

namespace Roulette.Game.Core;

/// <summary>
/// One hold on the table's gate kept by a component: taken at most once at a time, ended by <see cref="Release"/>
/// (a second release does nothing). The gate ends it too if the owner is destroyed or its scene changes.
/// </summary>
public sealed class GateHandle(string name, TableActions blocks)
{
    private ITableHold? _hold;

    public string Name { get; } = name;
    public TableActions Blocks { get; } = blocks;
    public bool Held => _hold is { Ended: false };

    public void Take(Component owner)
    {
        if (!Held)
        {
            _hold = TableGate.Of(owner.World).Hold(Name, Blocks, owner);
        }
    }

    /// <summary>Takes the hold if need be and narrows the touches under <paramref name="scope"/> to <paramref name="answering"/>.</summary>
    public void Narrow(Component owner, GameObject? scope, params GameObject?[] answering)
    {
        Take(owner);
        if (scope != null)
        {
            _hold?.Narrow(scope, answering);
        }
    }

    /// <summary>Everything answers again while the hold stays.</summary>
    public void Widen() => _hold?.Widen();

    public void Release()
    {
        _hold?.Dispose();
        _hold = null;
    }

    /// <summary>Takes the hold when <paramref name="held"/>, ends it otherwise.</summary>
    public void Set(Component owner, bool held)
    {
        if (held)
        {
            Take(owner);
        }
        else
        {
            Release();
        }
    }
}
