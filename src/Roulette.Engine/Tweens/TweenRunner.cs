/*
 * Holds the running tweens and moves them on by each time step. Create stores a tween, Update
 * calls its Advance, and a tween that finishes calls back into Remove. Appliers and completion
 * actions may create or kill tweens while Update walks its list, so during the walk new tweens
 * wait in a second list and ended ones are only marked inactive. The sweep after the walk drops
 * the inactive ones and takes in those waiting.
 */
namespace Roulette.Engine;

/// <summary>Advances tweens every frame; kills by id, by target or all.</summary>
public sealed class TweenRunner
{
    private readonly World _world;
    private readonly List<Tween> _tweens = [];
    private readonly List<Tween> _added = [];
    /// <summary>
    /// True only while Update walks _tweens; adding to or removing from that list then would make
    /// the foreach throw.
    /// </summary>
    private bool _updating;

    internal TweenRunner(World world) => _world = world;

    internal World World => _world;


    public int Count => _tweens.Count(t => t.IsActive) + _added.Count(t => t.IsActive);

    /// <summary>A tween is under way that is not an attention loop resting while the player is away.</summary>
    public bool Moving => _tweens.Any(t => t.IsActive && !t.Resting) || _added.Any(t => t.IsActive && !t.Resting);

    /// <summary>
    /// Evaluated lazily over both lists, so callers that kill while looping take a ToList snapshot
    /// first.
    /// </summary>
    public IEnumerable<Tween> Active => _tweens.Concat(_added).Where(t => t.IsActive);

    /// <summary>Creates a tween; <paramref name="begin"/> captures start values and returns the applier.</summary>
    public Tween Create(object? target, float duration, Func<Action<float, int>> begin)
    {
        var t = new Tween(this, target, duration, begin);
        if (_updating)
        {
            _added.Add(t);
        }
        else
        {
            _tweens.Add(t);
        }

        return t;
    }

    /// <summary>A tween that only waits; useful as a timed step of a sequence.</summary>
    public Tween Wait(float seconds, object? target = null) => Create(target, seconds, () => (_, _) => { });

    public bool IsTweening(string id) => Active.Any(t => t.Id == id);

    /// <summary>
    /// Compares by reference, since both sides are typed object.
    /// </summary>
    public bool IsTweening(object target) => Active.Any(t => t.Target == target);

    /// <summary>Stops every tween with this id; with <paramref name="complete"/> they jump to their end first.</summary>
    public int Kill(string id, bool complete = false)
    {
        var victims = Active.Where(t => t.Id == id).ToList();
        foreach (var t in victims)
        {
            Kill(t, complete);
        }

        // Counts the matches found up front, even one that an earlier victim's completion action
        // has already ended.
        return victims.Count;
    }

    public void KillAll(bool complete = false)
    {
        foreach (var t in Active.ToList())
        {
            Kill(t, complete);
        }
    }

    public void KillTarget(object target, bool complete = false)
    {
        foreach (var t in Active.Where(t => t.Target == target).ToList())
        {
            Kill(t, complete);
        }
    }

    internal void Kill(Tween t, bool complete)
    {
        // A tween that has already ended is left alone, so its completion actions do not run
        // again.
        if (!t.IsActive)
        {
            return;
        }

        if (complete)
        {
            t.CompleteNow();
        }
        else
        {
            t.IsActive = false;
            Remove(t);
        }
    }

    internal void Remove(Tween t)
    {
        if (!_updating)
        {
            _tweens.Remove(t);
            _added.Remove(t);
        }
    }

    internal void RemoveDestroyedTargets()
    {
        foreach (var t in Active.ToList())
        {
            if (IsDead(t.Target))
            {
                Kill(t, false);
            }
        }
    }

    internal void Update(float dt)
    {
        _updating = true;
        try
        {
            foreach (var t in _tweens)
            {
                if (!t.IsActive)
                {
                    continue;
                }

                if (IsDead(t.Target))
                {
                    // Ends the tween without Finish, so no completion action runs; the sweep below
                    // drops it.
                    t.IsActive = false;
                    continue;
                }

                t.Advance(dt);
            }
        }
        finally
        {
            _updating = false;
        }

        _tweens.RemoveAll(t => !t.IsActive);
        foreach (var t in _added)
        {
            // A tween created and killed within the same walk is dropped here; the others get
            // their first Advance in the next Update.
            if (t.IsActive)
            {
                _tweens.Add(t);
            }
        }

        _added.Clear();
    }

    /// <summary>
    /// A null target, or one of another type, never counts as dead.
    /// </summary>
    private static bool IsDead(object? target) => target switch
    {
        GameObject go => go.IsDestroyed,
        Component c => c.IsDestroyed,
        _ => false,
    };
}
