using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Roulette.Engine;

/// <summary>Behaviour attached to a game object; the world calls its lifecycle methods.</summary>
// Kept for the trimmer: the world looks up which per-frame calls a component's type overrides.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Component
{
    private bool _enabled = true;

    public GameObject GameObject { get; internal set; } = null!;
    public World World => GameObject.World;
    public RectTransform Rect => GameObject.Rect;
    public bool IsDestroyed { get; internal set; }
    internal bool Awoken { get; set; }
    internal bool AwakePending { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledCalled { get; set; }

    /// <summary>One of its calls threw; the world has switched it off and calls it no more.</summary>
    public bool Failed { get; internal set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            // Reached through GameObject, so Enabled can be changed only once the component is
            // attached.
            World.OnComponentEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter2D(BoxCollider2D other) { }
    protected internal virtual void OnTriggerExit2D(BoxCollider2D other) { }

    /// <summary>The app went to the background (true) or came back (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>
    /// Runs the routine up to its first wait before returning.
    /// </summary>
    public Routine StartCoroutine(IEnumerator routine) => World.Routines.Start(this, routine);

    public void StopCoroutine(Routine? routine) => World.Routines.Stop(routine);

    public void StopAllCoroutines() => World.Routines.StopAll(this);

    /// <summary>Runs an action after a delay in game seconds, unless this component is gone by then.</summary>
    public Routine Invoke(Action action, float delaySeconds) => StartCoroutine(Delayed(action, delaySeconds));

    public GameObject? FindWithTag(string tag) => World.FindWithTag(tag);

    public T? FindObjectOfType<T>() where T : class => World.FindObjectOfType<T>();

    /// <summary>
    /// Queues the object; it goes at the end of the frame, so the caller can still use it until
    /// then.
    /// </summary>
    public static void Destroy(GameObject obj) => obj.World.Destroy(obj);

    private static IEnumerator Delayed(Action action, float delay)
    {
        // A delay of zero still waits until game time has moved on. Deactivating the object
        // cancels the action, while disabling just this component does not.
        yield return new WaitForSeconds(delay);
        action();
    }
}
