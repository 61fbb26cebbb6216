using System.Numerics;

namespace Roulette.Engine;

/// <summary>
/// The running game: the object tree, component lifecycle, time, routines, tweens, physics, input and scenes.
/// Hosts call <see cref="Tick"/> once per frame and then draw the tree.
/// </summary>
public sealed class World
{
    /// <summary>
    /// Allows at most 0.16 seconds of physics per frame.
    /// </summary>
    private const int MaxFixedStepsPerFrame = 8;

    private readonly List<GameObject> _roots = [];
    private readonly List<Component> _components = [];
    private readonly FrameCallLists _frameCalls = new();
    private readonly List<Component> _pendingStart = [];
    private readonly List<Component> _pendingAwake = [];
    private readonly List<GameObject> _destroyQueue = [];
    private Component[] _iteration = new Component[64];
    private int _buildDepth;
    private float _fixedAccumulator;
    private string? _pendingScene;
    /// <param name="random">The game's draws.</param>
    /// <param name="effects">Draws of visual effects (shakes, sparks), kept apart so they never shift the game's own.</param>
    public World(IClock? clock = null, IRandomSource? random = null, IRandomSource? effects = null)
    {
        Clock = clock ?? new SystemClock();
        Random = random ?? new SystemRandom();
        EffectsRandom = effects ?? new SystemRandom();
        Time = new GameTime(Clock);
        Routines = new RoutineRunner(this);
        Tweens = new TweenRunner(this);
        Physics = new Physics2D(this);
        Input = new PointerInput(this);
        Keyboard = new KeyboardInput();
        Quiet = new InputQuiet(Time);
        Events = new EventSystem(this);
        Scenes = new SceneRegistry();
        Services = new Services();
        Screen = new ScreenInfo();
    }

    public GameTime Time { get; }
    public IClock Clock { get; }
    public IRandomSource Random { get; set; }

    public IRandomSource EffectsRandom { get; set; }
    public RoutineRunner Routines { get; }
    public TweenRunner Tweens { get; }
    public Physics2D Physics { get; }
    public PointerInput Input { get; }
    public KeyboardInput Keyboard { get; }
    public InputQuiet Quiet { get; }
    public EventSystem Events { get; }
    public SceneRegistry Scenes { get; }
    public Services Services { get; }
    public ScreenInfo Screen { get; }
    public ITextMetrics TextMetrics { get; set; } = new ApproximateTextMetrics();
    public string ActiveScene { get; private set; } = "";

    /// <summary>How many scenes have been loaded so far, the same one again included.</summary>
    public int SceneLoads { get; private set; }
    public bool IsPaused { get; private set; }
    public bool QuitRequested { get; private set; }

    private Vector2 _canvasSize = new(1920, 1080);

    /// <summary>Size of the root canvas in canvas units (the reference resolution after the match rule).</summary>
    public Vector2 CanvasSize
    {
        get => _canvasSize;
        set
        {
            if (_canvasSize != value)
            {
                _canvasSize = value;
                TransformVersion++; // every rect hangs off the root canvas
            }
        }
    }

    internal long TransformVersion { get; set; }

    /// <summary>Changes whenever the draw order may: the tree, an object's activity, a component added or gone, a canvas's sorting.</summary>
    internal long HierarchyVersion { get; set; }

    /// <summary>The draw order worked out at <see cref="DrawOrderVersion"/> (see <see cref="DrawOrder.Current"/>).</summary>
    internal GameObject[]? DrawOrderCache { get; set; }
    internal Graphic[]? DrawOrderGraphics { get; set; }
    internal long DrawOrderVersion { get; set; }
    /// <summary>
    /// Centred on the origin, so a 1920 by 1080 canvas starts at (-960, -540).
    /// </summary>
    internal Rect RootRect => new(-CanvasSize.X / 2, -CanvasSize.Y / 2, CanvasSize.X, CanvasSize.Y);
    internal List<GameObject> RootList => _roots;
    public IReadOnlyList<GameObject> Roots => _roots;
    internal IReadOnlyList<Component> AllComponents => _components;

    public GameObject CreateObject(string name, GameObject? parent = null)
    {
        var go = new GameObject(this, name);
        if (parent != null)
        {
            go.SetParent(parent);
        }
        else
        {
            _roots.Add(go);
        }

        TransformVersion++;
        HierarchyVersion++;
        return go;
    }

    /// <summary>While the returned scope is open, components are attached without Awake so fields can be wired first.</summary>
    public IDisposable Building() => new BuildScope(this);

    /// <summary>A component's lifecycle call or routine threw: it has been logged once and switched off; the game goes on.</summary>
    public event Action<Component, Exception>? ComponentFailed;

    /// <summary>Every fault the world caught (a component switched off, a callback that threw), as logged.</summary>
    public event Action<string>? Faulted;

    /// <summary>The scene named is about to be replaced; its objects are still there.</summary>
    public event Action<string>? SceneUnloading;

    /// <summary>A component has been destroyed (its OnDestroy has run).</summary>
    public event Action<Component>? ComponentDestroyed;

    /// <summary>Builds objects from a template under a parent, then wakes their components.</summary>
    public GameObject Instantiate(Func<World, GameObject, GameObject> template, GameObject parent)
    {
        using (Building())
        {
            // The scope closes after the template has returned, so Awake sees the finished tree
            // and has run before the caller gets the object.
            return template(this, parent);
        }
    }

    public void Destroy(GameObject obj)
    {
        if (obj.IsDestroyed || obj.DestroyQueued)
        {
            return;
        }

        // Hides the object from the searches at once, though its components still get their
        // updates until the queue is processed.
        obj.DestroyQueued = true;
        _destroyQueue.Add(obj);
    }

    public void DestroyImmediate(GameObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        if (obj.ActiveInHierarchy)
        {
            NotifyActive(obj, false);
        }

        DestroyTree(obj);
        if (obj.Parent is { } parent)
        {
            parent.RemoveChildInternal(obj);
            obj.DetachParentInternal();
        }
        else
        {
            _roots.Remove(obj);
        }

        TransformVersion++;
        HierarchyVersion++;
    }

    public void DontDestroyOnLoad(GameObject obj)
    {
        if (obj.Parent != null)
        {
            // Scene loading checks the kept flag on roots alone, so a kept object has to be one.
            obj.SetParent(null);
        }

        obj.KeptAcrossLoads = true;
    }

    /// <summary>
    /// Takes effect at the end of Tick; a later call in the same frame replaces the name.
    /// </summary>
    public void LoadScene(string name) => _pendingScene = name;

    /// <summary>Replaces the current scene at once (used by hosts at boot and by tests).</summary>
    public void LoadSceneNow(string name)
    {
        _pendingScene = null;
        SceneUnloading?.Invoke(ActiveScene);
        foreach (var root in _roots.ToArray())
        {
            if (!root.KeptAcrossLoads)
            {
                DestroyImmediate(root);
            }
        }

        Tweens.RemoveDestroyedTargets();
        ActiveScene = name;
        SceneLoads++;
        Quiet.Note(); // a new screen shows its attention motions afresh
        using (Building())
        {
            Scenes.Build(name, this);
        }
    }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Sends the app pause (true) or resume (false) to every active component.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }

        IsPaused = paused;
        ForEachActive(_components, c => c.OnApplicationPause(paused));
    }

    /// <summary>
    /// The game time by which the world needs its next frame if no input comes: now when anything moves or polls
    /// (a tween, a routine waiting a frame or a condition, a held pointer, a shake, a pending load), else the earliest
    /// routine's resume time or a component's wake request, infinity when nothing is due at all.
    /// </summary>
    public double NextDue()
    {
        var now = Time.Time;
        if (Tweens.Moving || Time.KeptAwake || Input.Held || Screen.Shaking || _pendingScene != null || _destroyQueue.Count > 0
            || _pendingStart.Count > 0 || _pendingAwake.Count > 0)
        {
            return now;
        }

        return Math.Max(now, Math.Min(Routines.NextResume(), Time.WakeRequest));
    }

    /// <summary>Advances the game by one frame of <paramref name="deltaSeconds"/>.</summary>
    public void Tick(float deltaSeconds) => Tick(deltaSeconds, MaxFixedStepsPerFrame);

    /// <summary>
    /// Advances the game by the time a host waited while nothing was due: every physics step of it runs, since the
    /// wait was chosen, not a stall to be dropped.
    /// </summary>
    public void TickAfterRest(float deltaSeconds) =>
        Tick(deltaSeconds, Math.Max(MaxFixedStepsPerFrame, (int)Math.Ceiling(deltaSeconds / GameTime.FixedDeltaTime) + 1));

    private void Tick(float deltaSeconds, int maxFixedSteps)
    {
        Time.BeginFrame(deltaSeconds);
        Input.BeginFrame();
        if (Input.Moved || Keyboard.HasInput)
        {
            Quiet.Note();
        }

        Events.Process();
        RunStarts();

        _fixedAccumulator += deltaSeconds;
        var steps = 0;
        while (_fixedAccumulator >= GameTime.FixedDeltaTime - 1e-6f && steps < maxFixedSteps)
        {
            _fixedAccumulator -= GameTime.FixedDeltaTime;
            steps++;
            Time.InFixedStep = true;
            ForEachActive(_frameCalls.Fixed, c => c.FixedUpdate());
            Physics.Step();
            Time.InFixedStep = false;
            RunStarts();
        }

        if (steps == maxFixedSteps)
        {
            _fixedAccumulator = 0;
        }

        ForEachActive(_frameCalls.Update, c => c.Update());
        Routines.Update();
        Tweens.Update(deltaSeconds);
        ForEachActive(_frameCalls.Late, c => c.LateUpdate());
        ProcessDestroyQueue();
        if (_pendingScene is { } scene)
        {
            LoadSceneNow(scene);
        }

        Screen.Advance(deltaSeconds, EffectsRandom);
        Input.EndFrame();
        Keyboard.EndFrame();
    }

    /// <summary>Destroys every object, kept ones included; used when the app ends.</summary>
    public void Shutdown()
    {
        foreach (var root in _roots.ToArray())
        {
            DestroyImmediate(root);
        }
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in ActiveObjects())
        {
            if (go.Tag == tag)
            {
                return go;
            }
        }

        return null;
    }

    public List<GameObject> FindGameObjectsWithTag(string tag) => ActiveObjects().Where(g => g.Tag == tag).ToList();

    public bool AnyWithTag(string tag) => FindWithTag(tag) != null;

    /// <summary>An active object by name, anywhere in the tree.</summary>
    public GameObject? Find(string name) => ActiveObjects().FirstOrDefault(g => g.Name == name);

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        // Searches in the order of attachment, not tree order, and skips objects queued for
        // destruction with themselves or an ancestor.
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed && !c.GameObject.IsGone && (includeInactive || c.GameObject.ActiveInHierarchy))
            {
                return t;
            }
        }

        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        // The type first: whether an object is gone or active walks up to its root.
        var found = new List<T>();
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed && !c.GameObject.IsGone && (includeInactive || c.GameObject.ActiveInHierarchy))
            {
                found.Add(t);
            }
        }

        return found;
    }

    /// <summary>Active, not-yet-destroyed objects in tree order.</summary>
    public IEnumerable<GameObject> ActiveObjects()
    {
        var stack = new Stack<GameObject>();
        // Pushed in reverse, so the first root is popped first; the children below follow the same
        // rule.
        for (var i = _roots.Count - 1; i >= 0; i--)
        {
            stack.Push(_roots[i]);
        }

        while (stack.Count > 0)
        {
            var go = stack.Pop();
            if (!go.ActiveSelf || go.IsDestroyed || go.DestroyQueued)
            {
                // Skips the whole subtree, so the objects returned have active ancestors without a
                // walk up for each.
                continue;
            }

            yield return go;
            var children = go.Children;
            for (var i = children.Count - 1; i >= 0; i--)
            {
                stack.Push(children[i]);
            }
        }
    }

    internal bool IsRoot(GameObject go) => go.Parent == null && _roots.Contains(go);

    internal int RootIndex(GameObject go) => _roots.IndexOf(go);

    internal void AddRoot(GameObject go) => _roots.Add(go);

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    internal Component Attach(GameObject go, Component c)
    {
        c.GameObject = go;
        go.AddComponentInternal(c);
        HierarchyVersion++;
        _components.Add(c);
        _frameCalls.Add(c);
        if (c is BoxCollider2D col)
        {
            Physics.Register(col);
        }

        if (_buildDepth > 0)
        {
            c.AwakePending = true;
            _pendingAwake.Add(c);
        }
        else
        {
            Wake(c);
        }

        return c;
    }

    internal void OnActiveChanged(GameObject go, bool active) => NotifyActive(go, active);

    internal void OnComponentEnabledChanged(Component c)
    {
        // Here the flag alone changes; Wake or NotifyActive reads it when the object becomes
        // active.
        if (!c.GameObject.ActiveInHierarchy || !c.Awoken)
        {
            return;
        }

        if (c.Enabled)
        {
            EnableComponent(c);
        }
        else
        {
            DisableComponent(c, stopRoutines: false); // as in the usual engines, only deactivation stops routines
        }
    }

    private void Wake(Component c)
    {
        if (!c.GameObject.ActiveInHierarchy || c.Awoken || c.IsDestroyed || c.AwakePending)
        {
            return; // a pending one wakes when its build ends, after its fields are wired
        }

        // Set before the call, so that an Awake which switches its own object off and on does not
        // run again.
        c.Awoken = true;
        c.Awake();
        if (c.Enabled && !c.IsDestroyed)
        {
            EnableComponent(c);
        }
    }

    private void EnableComponent(Component c)
    {
        if (c.EnabledCalled)
        {
            return;
        }

        // Pairs OnEnable with OnDisable: neither can run twice in a row.
        c.EnabledCalled = true;
        c.OnEnable();
        if (!c.Started)
        {
            // Can queue a component twice if it is disabled and enabled before its Start;
            // RunStarts skips the second entry.
            _pendingStart.Add(c);
        }
    }

    private void DisableComponent(Component c, bool stopRoutines)
    {
        if (!c.EnabledCalled)
        {
            return;
        }

        c.EnabledCalled = false;
        if (stopRoutines)
        {
            Routines.StopAll(c);
        }

        if (c is BoxCollider2D col)
        {
            // Contacts are dropped before OnDisable runs, so the hook finds them already gone.
            Physics.DropContacts(col);
        }

        c.OnDisable();
    }

    private void NotifyActive(GameObject go, bool active)
    {
        foreach (var comp in go.Components.ToArray())
        {
            if (active)
            {
                if (!comp.Awoken)
                {
                    // A component attached to an inactive object gets its Awake here, at the first
                    // activation.
                    Wake(comp);
                }
                else if (comp.Enabled)
                {
                    EnableComponent(comp);
                }
            }
            else
            {
                DisableComponent(comp, stopRoutines: true);
            }
        }

        foreach (var child in go.Children.ToArray())
        {
            // A child that is switched off itself was inactive before and stays so, and its
            // subtree needs no hooks.
            if (child.ActiveSelf)
            {
                NotifyActive(child, active);
            }
        }
    }

    private void DestroyTree(GameObject go)
    {
        foreach (var child in go.Children.ToArray())
        {
            DestroyTree(child);
        }

        foreach (var c in go.Components.ToArray())
        {
            if (c.IsDestroyed)
            {
                continue;
            }

            Routines.StopAll(c);
            if (c.Awoken)
            {
                Isolated(c, c.OnDestroy);
            }

            c.IsDestroyed = true;
            _components.Remove(c);
            _frameCalls.Remove(c);
            if (c is BoxCollider2D col)
            {
                Physics.Unregister(col);
            }

            ComponentDestroyed?.Invoke(c);
        }

        go.IsDestroyed = true;
        Tweens.KillTarget(go);
    }

    private void ProcessDestroyQueue()
    {
        // OnDestroy may queue more objects, and the loop takes them in the same frame. Those
        // already destroyed along with an ancestor are skipped by DestroyImmediate.
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var go in batch)
            {
                DestroyImmediate(go);
            }
        }
    }

    private void RunStarts()
    {
        while (_pendingStart.Count > 0)
        {
            var batch = _pendingStart.ToArray();
            _pendingStart.Clear();
            foreach (var c in batch)
            {
                if (c.Started || c.IsDestroyed)
                {
                    continue;
                }

                if (!c.IsActiveAndEnabled)
                {
                    continue;
                }

                c.Started = true;
                Isolated(c, c.Start);
            }
        }
    }

    private void ForEachActive(List<Component> components, Action<Component> call)
    {
        var count = components.Count;
        if (_iteration.Length < count)
        {
            _iteration = new Component[count * 2];
        }

        components.CopyTo(_iteration);
        for (var i = 0; i < count; i++)
        {
            var c = _iteration[i];
            _iteration[i] = null!;
            if (c.Started && c.EnabledCalled && !c.IsDestroyed && !c.Failed)
            {
                try
                {
                    call(c);
                }
                catch (Exception e)
                {
                    Fail(c, e);
                }
            }
        }
    }

    private void Isolated(Component c, Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            Fail(c, e);
        }
    }

    /// <summary>Logs a caught fault with where it happened; the game goes on.</summary>
    internal void Fault(string where, Exception e)
    {
        var line = $"Error: {where} threw: {e}";
        Log.Line(line);
        Faulted?.Invoke(line);
    }

    /// <summary>Logs the fault once, with the component and its object, and switches the component off.</summary>
    internal void Fail(Component c, Exception e)
    {
        if (c.Failed)
        {
            return;
        }

        c.Failed = true;
        Fault($"{c.GetType().Name} on '{c.GameObject.Name}' (switched off)", e);
        Routines.StopAll(c);
        if (!c.IsDestroyed)
        {
            // Its own OnDisable may throw too; the fault is already told.
            try
            {
                c.Enabled = false;
            }
            catch (Exception)
            {
            }
        }

        ComponentFailed?.Invoke(c, e);
    }

    private void EndBuild()
    {
        // Nested scopes just count down; closing the outermost one wakes the whole batch.
        if (--_buildDepth > 0)
        {
            return;
        }

        var batch = _pendingAwake.ToArray();
        _pendingAwake.Clear();
        foreach (var c in batch)
        {
            // Cleared for the whole batch first, so an Awake that activates another object can
            // wake components there. Those on inactive objects also need it cleared, to wake at a
            // later activation.
            c.AwakePending = false;
        }

        foreach (var c in batch)
        {
            Wake(c);
        }
    }

    private sealed class BuildScope : IDisposable
    {
        private World? _world;

        public BuildScope(World world)
        {
            _world = world;
            world._buildDepth++;
        }

        public void Dispose()
        {
            _world?.EndBuild();
            // Makes a second Dispose harmless, so a scope lowers the depth once.
            _world = null;
        }
    }
}
