using Roulette.Engine;

namespace Roulette.Game;

/// <summary>
/// A long-lived manager: the first instance claims <see cref="Instance"/> and survives scene loads; a copy placed
/// in a scene that is loaded again destroys its own object, so the first stays the only one.
/// </summary>
public abstract class PersistentManager<T> : Component where T : PersistentManager<T>
{
    public static T? Instance { get; private set; }

    /// <summary>False on the copy that is about to remove itself.</summary>
    protected bool IsPrimary { get; private set; }

    protected override void Awake()
    {
        if (Instance != null && !Instance.IsDestroyed && Instance.World == World && Instance != this)
        {
            Destroy(GameObject);
            return;
        }

        Instance = (T)this;
        IsPrimary = true;
        World.DontDestroyOnLoad(GameObject);
        AwakeManager();
    }

    /// <summary>The manager's own start-up, run only on the instance that stays.</summary>
    protected virtual void AwakeManager() { }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
