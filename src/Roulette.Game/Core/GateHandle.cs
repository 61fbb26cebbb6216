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
