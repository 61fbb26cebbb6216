using Roulette.Engine;

namespace Roulette.Game.Core;

/// <summary>
/// A long-lived manager: the first instance registers itself in the world's services and survives scene loads; a
/// copy placed in a scene that is loaded again destroys its own object, so the first stays the only one.
/// </summary>
public abstract class PersistentManager<T> : Component where T : PersistentManager<T>
{
    /// <summary>False on the copy that is about to remove itself.</summary>
    protected bool IsPrimary { get; private set; }

    protected override void Awake()
    {
        if (World.Services.TryGet<T>() is { IsDestroyed: false } existing && existing != this)
        {
            Destroy(GameObject);
            return;
        }

        World.Services.Set((T)this);
        IsPrimary = true;
        World.DontDestroyOnLoad(GameObject);
        AwakeManager();
    }

    /// <summary>The manager's own start-up, run only on the instance that stays.</summary>
    protected virtual void AwakeManager() { }

    protected override void OnDestroy()
    {
        World.Services.Remove((T)this);
    }
}
