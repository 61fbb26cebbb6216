/*
 * Finds which box colliders overlap and tells the components on both objects when a contact begins
 * or ends. Step measures the live colliders, tests the pairs that have a moving side, and compares
 * the new set of pairs with the one kept from before. That kept set also answers AreTouching, and
 * DropContacts takes pairs out of it between steps. Pairs are stored in the order Key gives, so
 * every lookup needs the same order. Point queries ignore the contacts and test the registered
 * colliders as they stand at the call.
 */
using System.Numerics;

namespace Roulette.Engine;

/// <summary>Trigger contacts between box colliders, recomputed every physics step, and point queries.</summary>
public sealed class Physics2D
{
    private readonly World _world;
    private readonly List<BoxCollider2D> _colliders = [];
    /// <summary>
    /// Swapped with _next in each step, so both sets are reused instead of allocated again.
    /// </summary>
    private HashSet<(BoxCollider2D, BoxCollider2D)> _contacts = [];
    private HashSet<(BoxCollider2D, BoxCollider2D)> _next = [];
    private readonly List<BoxCollider2D> _live = [];
    /// <summary>
    /// Runs parallel to _live: entry i holds the corners and bounds of _live[i]. The corner arrays
    /// belong to _corners and are overwritten by the next step.
    /// </summary>
    private readonly List<(Vector2[] Corners, Vector2 Min, Vector2 Max)> _shapes = [];
    private readonly List<Vector2[]> _corners = []; // reused every step, one a live collider

    internal Physics2D(World world) => _world = world;

    public int ContactCount => _contacts.Count;

    internal void Register(BoxCollider2D c) => _colliders.Add(c);

    internal void Unregister(BoxCollider2D c)
    {
        DropContacts(c);
        _colliders.Remove(c);
    }

    /// <summary>Ends every contact of a collider that was switched off or destroyed, telling both sides.</summary>
    internal void DropContacts(BoxCollider2D c)
    {
        if (_contacts.Count == 0)
        {
            return;
        }

        // A copied list, because the set is changed below and handlers may change it again. The
        // pairs leave the set before the first message, so a handler that asks AreTouching already
        // sees them ended.
        var ended = _contacts.Where(p => p.Item1 == c || p.Item2 == c).ToList();
        foreach (var pair in ended)
        {
            _contacts.Remove(pair);
        }

        foreach (var (a, b) in ended)
        {
            SendExit(a, b);
        }
    }

    /// <summary>The front-most live collider containing a world point (world units).</summary>
    public BoxCollider2D? OverlapPoint(Vector2 worldPoint) => RaycastAll(worldPoint).FirstOrDefault();

    /// <summary>Every live collider containing a world point, front-most first.</summary>
    public List<BoxCollider2D> RaycastAll(Vector2 worldPoint)
    {
        var canvas = worldPoint * RectTransform.UnitsPerWorldUnit;
        var hits = _colliders.Where(c => c.IsLive && c.ContainsCanvasPoint(canvas)).ToList();
        if (hits.Count > 1)
        {
            // The draw order is computed only when there are several hits to rank.
            var order = DrawOrder.Compute(_world);
            // Comparing b with a sorts downwards: of two hits at indexes 2 and 7, the one at 7
            // comes first.
            hits.Sort((a, b) => order.IndexOf(b.GameObject).CompareTo(order.IndexOf(a.GameObject)));
        }

        return hits;
    }

    /// <summary>
    /// Answers from the last step, less what was dropped since; moving a collider changes nothing
    /// here until the next step.
    /// </summary>
    public bool AreTouching(BoxCollider2D a, BoxCollider2D b) => _contacts.Contains(Key(a, b));

    internal void Step()
    {
        _live.Clear();
        _shapes.Clear();
        foreach (var c in _colliders)
        {
            if (c.IsLive)
            {
                _live.Add(c);
                // Grows to the largest number of live colliders seen so far and then stops
                // allocating.
                if (_corners.Count < _live.Count)
                {
                    _corners.Add(new Vector2[4]);
                }

                var corners = _corners[_live.Count - 1];
                c.GetCorners(corners);
                var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
                var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
                _shapes.Add((corners, min, max));
            }
        }

        _next.Clear();
        for (var i = 0; i < _live.Count; i++)
        {
            if (!_live[i].Moves)
            {
                continue;
            }

            for (var j = 0; j < _live.Count; j++)
            {
                // Two moving colliders meet once, from the lower index: 1 and 3 are tested at i =
                // 1 and skipped at i = 3. A static one is tested at any index, since it gets no
                // turn of its own as i. Colliders on one object never touch each other.
                if (i == j || (_live[j].Moves && j < i) || _live[i].GameObject == _live[j].GameObject)
                {
                    continue;
                }

                if (Overlap(_shapes[i], _shapes[j]))
                {
                    _next.Add(Key(_live[i], _live[j]));
                }
            }
        }

        // Both lists must be filled before the swap below; a lazy query would run after it and
        // compare the wrong sets.
        var entered = _next.Where(p => !_contacts.Contains(p)).ToList();
        var exited = _contacts.Where(p => !_next.Contains(p)).ToList();
        (_contacts, _next) = (_next, _contacts);
        // Exits go out before enters, and both after the swap, so handlers already see the new
        // contacts.
        foreach (var (a, b) in exited)
        {
            SendExit(a, b);
        }

        foreach (var (a, b) in entered)
        {
            // An earlier handler in this step may have dropped this pair or switched a side off,
            // so it is checked again here, and once more before the second side is told.
            if (!_contacts.Contains((a, b)) || !a.IsLive || !b.IsLive)
            {
                continue;
            }

            Send(a, b, enter: true);
            if (_contacts.Contains((a, b)) && b.IsLive)
            {
                Send(b, a, enter: true);
            }
        }
    }

    private static void SendExit(BoxCollider2D a, BoxCollider2D b)
    {
        Send(a, b, enter: false);
        Send(b, a, enter: false);
    }

    private static void Send(BoxCollider2D self, BoxCollider2D other, bool enter)
    {
        // A destroyed side hears nothing, while the other side still gets its exit.
        if (self.IsDestroyed || self.GameObject.IsDestroyed)
        {
            return;
        }

        // Iterates over a copy, since a handler may add or remove components.
        foreach (var comp in self.GameObject.Components.ToArray())
        {
            // The && binds first: a component is passed over for its state only when it has
            // neither started nor awoken.
            if (comp.IsDestroyed || !comp.Enabled || !comp.Started && !comp.Awoken)
            {
                continue;
            }

            if (enter)
            {
                comp.OnTriggerEnter2D(other);
            }
            else
            {
                comp.OnTriggerExit2D(other);
            }
        }
    }

    /// <summary>
    /// Ids 7 and 3 give the pair (3, 7) whichever comes first, so a contact has one entry in the
    /// set.
    /// </summary>
    private static (BoxCollider2D, BoxCollider2D) Key(BoxCollider2D a, BoxCollider2D b) =>
        a.Id <= b.Id ? (a, b) : (b, a);

    private static bool Overlap((Vector2[] Corners, Vector2 Min, Vector2 Max) a, (Vector2[] Corners, Vector2 Min, Vector2 Max) b)
    {
        // A cheap test on the upright bounds before the exact one. The comparisons are strict, so
        // boxes that only share an edge count as touching.
        if (a.Max.X < b.Min.X || b.Max.X < a.Min.X || a.Max.Y < b.Min.Y || b.Max.Y < a.Min.Y)
        {
            return false;
        }

        // Rotated boxes can be parted along an edge normal of either one, so both take a turn as
        // the first box.
        return !Separated(a.Corners, b.Corners) && !Separated(b.Corners, a.Corners);
    }

    // Separating-axis test on the two edge normals of the first box.
    private static bool Separated(Vector2[] a, Vector2[] b)
    {
        // Two edges are enough, as the opposite sides of a box are parallel to them.
        for (var e = 0; e < 2; e++)
        {
            var edge = a[e + 1] - a[e];
            // The edge turned by a quarter: (100, 0) gives (0, 100). It needs no normalising,
            // because both projections are scaled alike.
            var axis = new Vector2(-edge.Y, edge.X);
            // A box without width or height has an edge of no length, which gives no direction to
            // test.
            if (axis.LengthSquared() < 1e-12f)
            {
                continue;
            }

            Project(a, axis, out var minA, out var maxA);
            Project(b, axis, out var minB, out var maxB);
            // Ranges 0..100 and 100..200 are not separated; 0..100 and 101..200 are.
            if (maxA < minB || maxB < minA)
            {
                return true;
            }
        }

        return false;
    }

    private static void Project(Vector2[] pts, Vector2 axis, out float min, out float max)
    {
        min = max = Vector2.Dot(pts[0], axis);
        for (var i = 1; i < 4; i++)
        {
            var d = Vector2.Dot(pts[i], axis);
            min = MathF.Min(min, d);
            max = MathF.Max(max, d);
        }
    }
}
