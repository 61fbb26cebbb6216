using Roulette.Engine;

namespace Roulette.Game.Core;

/// <summary>What the player may do at the table (or in the lobby); a hold names the ones it blocks.</summary>
[Flags]
public enum TableActions
{
    None = 0,
    Place = 1,
    Spin = 2,
    Claim = 4,
    Leave = 8,
    Panel = 16,

    /// <summary>The next round may start: no spin, repeat, claim payout or waiting room in the way (what a tournament's clock waits for).</summary>
    Round = 32,

    /// <summary>An unasked dialog (a tutorial step, the rate prompt) may open.</summary>
    Prompt = 64,

    /// <summary>Undo, Clear, Double or Repeat may start: no chips of another of them are flying.</summary>
    Edit = 128,

    /// <summary>The rack hands out a chip (not while a win is shown over the table).</summary>
    TakeChip = 256,

    /// <summary>The wheel's kind (European or American) may change: not while the player is seated at a table.</summary>
    Wheel = 512,

    /// <summary>What a dialog or panel in front of the table blocks: all the player could do under it.</summary>
    Covered = Place | Spin | Claim | Leave | Panel | Prompt,

    /// <summary>Everything but the rack's chips, which the player may pick while a spin or a claim runs.</summary>
    All = Covered | Round | Edit,
}

/// <summary>A hold on the table's gate; disposing it ends the hold.</summary>
public interface ITableHold : IDisposable
{
    string Name { get; }

    /// <summary>Ended by its owner, its scene's change or its owner's end.</summary>
    bool Ended { get; }

    /// <summary>
    /// Narrows the touches while the hold lasts: under <paramref name="scope"/> only <paramref name="answering"/> (and what
    /// lies under them) answer the pointer or take a chip; naming others later replaces them.
    /// </summary>
    void Narrow(GameObject scope, params GameObject?[] answering);

    /// <summary>Everything answers again; the hold itself stays.</summary>
    void Widen();
}

/// <summary>
/// The one owner of whether the player may place, spin, claim, leave or open a panel. Whatever blocks the table takes
/// a named hold and keeps its handle; the hold ends when the handle is disposed. A scene change ends every hold taken
/// in that scene (a manager kept across loads keeps its own); a hold whose owner is destroyed or switched off is logged
/// with its name and ended.
/// </summary>
public sealed class TableGate
{
    private readonly List<GateHold> _holds = [];
    private readonly World? _world;

    public TableGate(World? world = null)
    {
        _world = world;
        if (world != null)
        {
            world.Events.Answers = Answers;
            world.SceneUnloading += ReleaseScene;
            world.ComponentDestroyed += c => OwnerEnded(c, "was destroyed");
            world.ComponentFailed += (c, _) => OwnerEnded(c, "failed");
        }
    }

    /// <summary>The world's gate, made and registered on first use.</summary>
    public static TableGate Of(World world)
    {
        if (world.Services.TryGet<TableGate>() is { } gate)
        {
            return gate;
        }

        gate = new TableGate(world);
        world.Services.Set(gate);
        return gate;
    }

    /// <summary>Raised after a hold was taken or ended.</summary>
    public event Action? Changed;

    /// <summary>The names of the holds in force, oldest first.</summary>
    public IReadOnlyList<string> Holds => _holds.Select(h => h.Name).ToList();

    public bool Allows(TableActions actions)
    {
        foreach (var hold in _holds)
        {
            if ((hold.Blocks & actions) != 0)
            {
                return false;
            }
        }

        return true;
    }

    public bool IsHeld(string name) => _holds.Any(h => h.Name == name);

    /// <summary>A panel over the table is open (one of <see cref="GateHolds.Panels"/>), <paramref name="besides"/> aside.</summary>
    public bool PanelOpen(string? besides = null) => _holds.Any(h => h.Name != besides && GateHolds.Panels.Contains(h.Name));

    /// <summary>Whether an object answers touches: no hold in force narrows them away from it.</summary>
    public bool Answers(GameObject target)
    {
        foreach (var hold in _holds)
        {
            if (hold.Scope is { } scope && IsUnder(target, scope) && !hold.Answering.Exists(a => IsUnder(target, a)))
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsUnder(GameObject target, GameObject root)
    {
        for (var o = target; o != null; o = o.Parent)
        {
            if (o == root)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>True while any hold blocks one of <paramref name="actions"/>, the holds named in <paramref name="except"/> aside.</summary>
    public bool Blocked(TableActions actions, params string[] except) =>
        _holds.Any(h => (h.Blocks & actions) != 0 && !except.Contains(h.Name));

    /// <summary>Blocks <paramref name="blocks"/> until the handle is disposed (disposing it again does nothing).</summary>
    /// <param name="owner">The component whose end must end the hold; a hold it leaves behind is logged.</param>
    public ITableHold Hold(string name, TableActions blocks, Component? owner = null)
    {
        // A manager kept across scene loads (the adverts, say) holds across a change; everything else belongs to its scene.
        var scene = owner is { GameObject.KeptAcrossLoads: true } ? null : _world?.ActiveScene ?? "";
        var hold = new GateHold(this, name, blocks, owner, scene);
        _holds.Add(hold);
        Changed?.Invoke();
        return hold;
    }

    /// <summary>Ends every hold taken in the scene that is being replaced.</summary>
    public void ReleaseScene(string scene)
    {
        if (_holds.RemoveAll(h => h.Scene == scene && h.End()) > 0)
        {
            Changed?.Invoke();
        }
    }

    private void OwnerEnded(Component owner, string how)
    {
        if (!_holds.Exists(h => ReferenceEquals(h.Owner, owner)))
        {
            return;
        }

        foreach (var hold in _holds.Where(h => ReferenceEquals(h.Owner, owner)).ToList())
        {
            Log.Line($"Table gate: the hold '{hold.Name}' outlived its owner {owner.GetType().Name} on '{owner.GameObject.Name}', which {how}");
            Release(hold);
        }
    }

    private void Release(GateHold hold)
    {
        if (hold.End() && _holds.Remove(hold))
        {
            Changed?.Invoke();
        }
    }

    private sealed class GateHold(TableGate gate, string name, TableActions blocks, Component? owner, string? scene) : ITableHold
    {
        private bool _ended;

        /// <summary>What the hold narrows the touches to, if anything.</summary>
        public GameObject? Scope { get; private set; }
        public List<GameObject> Answering { get; } = [];

        public bool Ended => _ended;

        public string Name { get; } = name;
        public TableActions Blocks { get; } = blocks;
        public Component? Owner { get; } = owner;
        public string? Scene { get; } = scene;

        /// <summary>True the first time only.</summary>
        public bool End()
        {
            if (_ended)
            {
                return false;
            }

            _ended = true;
            return true;
        }

        public void Narrow(GameObject scope, params GameObject?[] answering)
        {
            if (_ended)
            {
                return;
            }

            Scope = scope;
            Answering.Clear();
            Answering.AddRange(answering.OfType<GameObject>());
            gate.Changed?.Invoke();
        }

        public void Widen()
        {
            if (_ended || Scope == null)
            {
                return;
            }

            Scope = null;
            Answering.Clear();
            gate.Changed?.Invoke();
        }

        public void Dispose()
        {
            if (!_ended)
            {
                gate.Release(this);
            }
        }
    }
}
