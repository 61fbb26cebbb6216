/*
 * Keeps the scene tree and reports its changes to the world. A placed object sits either in its
 * parent's child list or in the world's root list, and SetParent moves it between them while
 * keeping Parent in step. SetActive and SetParent compare ActiveInHierarchy before and after, and
 * call World.OnActiveChanged, which runs the component lifecycle, only when it differs. They also
 * raise HierarchyVersion, by which the world dates its cached draw order.
 */
using System.Runtime.CompilerServices;

namespace Roulette.Engine;

/// <summary>A named node of the scene tree: children in draw order (last in front), a rect transform and components.</summary>
public sealed class GameObject
{
    private readonly List<GameObject> _children = [];
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    internal GameObject(World world, string name)
    {
        World = world;
        Name = name;
        Rect = new RectTransform(this);
    }

    public World World { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public RectTransform Rect { get; }
    public GameObject? Parent { get; private set; }
    public IReadOnlyList<GameObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    public int ChildCount => _children.Count;
    public bool IsDestroyed { get; internal set; }
    public bool KeptAcrossLoads { get; internal set; }
    /// <summary>
    /// Set by World.Destroy; the object stays in the tree until the world empties its destroy queue
    /// late in the tick.
    /// </summary>
    internal bool DestroyQueued { get; set; }

    /// <summary>Destroyed, or about to be with itself or an ancestor at the end of the frame.</summary>
    internal bool IsGone => IsDestroyed || DestroyQueued || (Parent?.IsGone ?? false);

    public bool ActiveSelf => _activeSelf;

    /// <summary>
    /// Recursive up to the topmost object, which must be in the world's root list, so a new object
    /// reads false until World.CreateObject has placed it.
    /// </summary>
    public bool ActiveInHierarchy
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        get => !IsDestroyed && _activeSelf && (Parent?.ActiveInHierarchy ?? World.IsRoot(this));
    }

    public GameObject GetChild(int index) => _children[index];

    public GameObject? Find(string name) => _children.FirstOrDefault(c => c.Name == name);

    /// <summary>Depth-first search below this object by name.</summary>
    public GameObject? FindDeep(string name)
    {
        foreach (var c in _children)
        {
            if (c.Name == name)
            {
                return c;
            }

            // A child's whole subtree comes before its next sibling: with children A and B, a B
            // nested inside A is found before the direct child B. Inactive objects are searched
            // too.
            if (c.FindDeep(name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? World.RootIndex(this);

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed)
        {
            return;
        }

        // Under an inactive ancestor both readings are false: only the flag changes, and the
        // components hear of it when the ancestor is activated.
        var was = ActiveInHierarchy;
        _activeSelf = value;
        World.HierarchyVersion++;
        var now = ActiveInHierarchy;
        if (was != now)
        {
            World.OnActiveChanged(this, now);
        }
    }

    public void SetParent(GameObject? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent || parent == this)
        {
            return;
        }

        var wasActive = ActiveInHierarchy;
        // Must be read before the links change, since it is the place under the old parent that
        // keepWorldPosition restores below.
        var worldPos = Rect.CanvasPosition;
        if (Parent != null)
        {
            Parent._children.Remove(this);
        }
        else
        {
            World.RemoveRoot(this);
        }

        Parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
        }
        else
        {
            World.AddRoot(this);
        }

        World.TransformVersion++;
        World.HierarchyVersion++;
        if (keepWorldPosition)
        {
            Rect.CanvasPosition = worldPos;
        }

        // Moving an active object under an inactive parent disables its components, and moving it
        // back out enables them, though its own flag never changed.
        var nowActive = ActiveInHierarchy;
        if (wasActive != nowActive)
        {
            World.OnActiveChanged(this, nowActive);
        }
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetSiblingIndex(int index)
    {
        var list = Parent?._children ?? World.RootList;
        list.Remove(this);
        // The index counts positions after the removal: moving A to 2 in [A, B, C] leaves [B, C],
        // then gives [B, C, A]. The clamp turns int.MaxValue into the end of the list.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        World.TransformVersion++;
        World.HierarchyVersion++;
    }

    /// <summary>
    /// On an active object Awake has run by the time this returns, unless a World.Building scope is
    /// open; then it waits until the outermost scope closes.
    /// </summary>
    public T AddComponent<T>() where T : Component, new() => (T)World.Attach(this, new T());

    public T AddComponent<T>(T component) where T : Component => (T)World.Attach(this, component);

    internal void AddComponentInternal(Component c) => _components.Add(c);

    internal void RemoveComponentInternal(Component c)
    {
        _components.Remove(c);
        World.HierarchyVersion++;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            // Destroying an object marks its components but leaves them in this list, so the mark
            // has to be checked here.
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>
    /// Evaluated lazily over the live list, so adding a component to this object while enumerating
    /// throws; copy the result first.
    /// </summary>
    public IEnumerable<T> GetComponents<T>() where T : class =>
        _components.Where(c => !c.IsDestroyed).OfType<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if ((includeInactive || ActiveInHierarchy) && GetComponent<T>() is { } own)
        {
            return own;
        }

        foreach (var c in _children)
        {
            if (c.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Starts with this object itself, then climbs; inactive objects count as well.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            if (o.GetComponent<T>() is { } t)
            {
                return t;
            }
        }

        return null;
    }

    public IEnumerable<GameObject> SelfAndDescendants()
    {
        yield return this;
        // The copy lets a caller move or destroy children while enumerating. It is taken only
        // after this object has been yielded, so children the caller adds to it at that point are
        // included.
        foreach (var c in _children.ToArray())
        {
            foreach (var d in c.SelfAndDescendants())
            {
                yield return d;
            }
        }
    }

    /// <summary>
    /// World.DestroyImmediate uses this with DetachParentInternal to unlink an object. Neither
    /// raises a version or reports activity, because the world does both itself.
    /// </summary>
    internal void RemoveChildInternal(GameObject child) => _children.Remove(child);

    internal void DetachParentInternal() => Parent = null;

    public override string ToString() => Name;
}
