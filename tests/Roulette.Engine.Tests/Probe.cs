/*
 * Records the callbacks a component receives, so tests can check which ran, in what order and how
 * often. Lifecycle calls pass through Note into Journal, which several probes may share, while
 * trigger messages go to the separate TriggerEvents. Frame callbacks are counted, but noted only
 * around the first update to keep the journal short.
 */
namespace Roulette.Engine.Tests;

/// <summary>A component that writes every lifecycle call it receives into a journal, optionally shared.</summary>
internal sealed class Probe : Component
{
    public List<string> Journal { get; set; } = [];
    public string Label { get; set; } = "";
    public int Updates { get; private set; }
    public int FixedUpdates { get; private set; }
    public int Starts { get; private set; }
    public int Wired { get; set; }

    /// <summary>Also note the first fixed update (off by default: fixed steps fall between frames).</summary>
    public bool TraceFixed { get; set; }
    /// <summary>
    /// Stays -1 until Awake runs, which tells "not awake yet" from "awake before Wired was set",
    /// which gives 0.
    /// </summary>
    public int WiredSeenInAwake { get; private set; } = -1;
    public float FixedDeltaSeen { get; private set; }
    public Action<Probe>? OnAwake { get; set; }
    public Action<Probe>? OnUpdate { get; set; }
    public List<string> TriggerEvents { get; } = [];

    protected internal override void Awake()
    {
        WiredSeenInAwake = Wired;
        Note("Awake");
        OnAwake?.Invoke(this);
    }

    protected internal override void OnEnable() => Note("OnEnable");

    protected internal override void Start()
    {
        Starts++;
        Note("Start");
    }

    protected internal override void Update()
    {
        Updates++;
        if (Updates == 1)
        {
            Note("Update");
        }

        // Runs on each update, after the count and the note, so the callback sees the current
        // number.
        OnUpdate?.Invoke(this);
    }

    protected internal override void FixedUpdate()
    {
        FixedUpdates++;
        FixedDeltaSeen = World.Time.DeltaTime;
        if (FixedUpdates == 1 && TraceFixed)
        {
            Note("FixedUpdate");
        }
    }

    protected internal override void LateUpdate()
    {
        // Relies on the Update count, so a late update before any Update is not noted.
        if (Updates == 1)
        {
            Note("LateUpdate");
        }
    }

    protected internal override void OnDisable() => Note("OnDisable");

    protected internal override void OnDestroy() => Note("OnDestroy");

    protected internal override void OnTriggerEnter2D(BoxCollider2D other) => TriggerEvents.Add("enter " + other.GameObject.Name);

    protected internal override void OnTriggerExit2D(BoxCollider2D other) => TriggerEvents.Add("exit " + other.GameObject.Name);

    /// <summary>
    /// With the label "A" a start is noted as "A.Start", without one as "Start".
    /// </summary>
    private void Note(string what) => Journal.Add(Label.Length == 0 ? what : Label + "." + what);
}
