/*
 * Computes where an object lies from its anchors, pivot, offsets, scale and rotation. Setters
 * store a value and raise the world's TransformVersion; nothing is computed until a rectangle or
 * matrix is read. Refresh then compares the version with the cached one and, if they differ,
 * rebuilds from the parent's rectangle and matrix, which refresh themselves first, up to the root
 * canvas. The version is shared by the whole world, because a change in one node can move or
 * resize its descendants.
 */
using System.Numerics;

namespace Roulette.Engine;

/// <summary>
/// Placement of an object inside its parent's rectangle: anchors, pivot, anchored position, size delta,
/// scale and z rotation. Canvas units, y upwards; world units are canvas units / 100.
/// </summary>
public sealed class RectTransform
{
    /// <summary>
    /// Canvas position 250 is world position 2.5.
    /// </summary>
    public const float UnitsPerWorldUnit = 100f;

    private readonly GameObject _owner;
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private Vector3 _scale = Vector3.One;
    private float _rotationZ;
    /// <summary>
    /// The world's version starts at 0 and goes up, so -1 forces the first read to compute.
    /// </summary>
    private long _cachedVersion = -1;
    private Matrix3x2 _cachedWorld;
    private Matrix3x2 _cachedLocal;
    private Rect _cachedRect;

    internal RectTransform(GameObject owner) => _owner = owner;

    public GameObject GameObject => _owner;

    /// <summary>
    /// The property setters go through Set, which skips the version bump when the value is
    /// unchanged.
    /// </summary>
    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }
    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }
    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Set(ref _anchoredPosition, value); }
    public Vector2 SizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value); }
    public Vector3 LocalScale { get => _scale; set => Set(ref _scale, value); }

    /// <summary>Rotation about the axis facing the viewer, degrees, counter-clockwise positive.</summary>
    public float RotationZ
    {
        get => _rotationZ;
        set
        {
            if (_rotationZ != value)
            {
                _rotationZ = value;
                Touch();
            }
        }
    }

    public float AnchoredX { get => _anchoredPosition.X; set => AnchoredPosition = _anchoredPosition with { X = value }; }
    public float AnchoredY { get => _anchoredPosition.Y; set => AnchoredPosition = _anchoredPosition with { Y = value }; }

    /// <summary>
    /// Writes the fields directly, so that several changes cost one version bump. Without a pivot
    /// argument the old pivot stays.
    /// </summary>
    public void SetAnchors(Vector2 min, Vector2 max, Vector2? pivot = null)
    {
        _anchorMin = min;
        _anchorMax = max;
        if (pivot is { } p)
        {
            _pivot = p;
        }

        Touch();
    }

    /// <summary>Fills the parent: anchors 0..1, no offsets.</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _pivot = new Vector2(0.5f, 0.5f);
        _sizeDelta = Vector2.Zero;
        _anchoredPosition = Vector2.Zero;
        Touch();
    }

    public float UniformScale
    {
        // Reads X alone, so it describes the scale fully only when X and Y are equal.
        get => _scale.X;
        set => LocalScale = new Vector3(value, value, 1);
    }

    /// <summary>The object's own rectangle in its local space (the pivot at the origin).</summary>
    public Rect LocalRect
    {
        get
        {
            Refresh();
            return _cachedRect;
        }
    }

    public Vector2 Size => LocalRect.Size;

    /// <summary>Local space to canvas (world) space, in canvas units.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            Refresh();
            return _cachedWorld;
        }
    }

    /// <summary>Local space to the parent's local space (canvas units): scale, rotation, then the place in the parent.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            Refresh();
            return _cachedLocal;
        }
    }

    /// <summary>The pivot's position in world units.</summary>
    public Vector2 Position
    {
        get => CanvasPosition / UnitsPerWorldUnit;
        set => CanvasPosition = value * UnitsPerWorldUnit;
    }

    /// <summary>The pivot's position in canvas units.</summary>
    public Vector2 CanvasPosition
    {
        get
        {
            var m = WorldMatrix;
            // The translation part of the matrix is where the local origin lands, and the local
            // origin is the pivot.
            return new Vector2(m.M31, m.M32);
        }
        set
        {
            var parentWorld = _owner.Parent?.Rect.WorldMatrix ?? Matrix3x2.Identity;
            Matrix3x2.Invert(parentWorld, out var inv);
            // Takes the canvas point into the parent's space, then subtracts the anchor point to
            // leave the offset. With centred anchors under an unscaled parent at (200, 0), the
            // value (300, 0) gives (100, 0). The parent's scale must not be zero, or its matrix
            // has no inverse.
            var local = Vector2.Transform(value, inv);
            AnchoredPosition = local - AnchorReference();
        }
    }

    /// <summary>Rotation in world space, degrees.</summary>
    public float WorldRotationZ
    {
        get
        {
            var r = _rotationZ;
            for (var p = _owner.Parent; p != null; p = p.Parent)
            {
                // Adds up the angles without wrapping, so 200 degrees under a parent at 200 gives
                // 400.
                r += p.Rect.RotationZ;
            }

            return r;
        }
    }

    /// <summary>
    /// Needs non-zero X and Y scale here and in the ancestors for the inverse to exist.
    /// </summary>
    public Vector2 WorldToLocal(Vector2 canvasPoint)
    {
        Matrix3x2.Invert(WorldMatrix, out var inv);
        return Vector2.Transform(canvasPoint, inv);
    }

    public Vector2 LocalToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>
    /// Tests in local space, where the rectangle is axis-aligned, so rotated and scaled objects
    /// need no special case.
    /// </summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint) => LocalRect.Contains(WorldToLocal(canvasPoint));

    /// <summary>World-space corners (canvas units): bottom-left, bottom-right, top-right, top-left.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = LocalRect;
        var m = WorldMatrix;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.X + r.Width, r.Y), m);
        corners[2] = Vector2.Transform(new Vector2(r.X + r.Width, r.Y + r.Height), m);
        corners[3] = Vector2.Transform(new Vector2(r.X, r.Y + r.Height), m);
    }

    /// <summary>
    /// A root is placed against the canvas rectangle, which is centred on the origin.
    /// </summary>
    private Rect ParentRect() => _owner.Parent?.Rect.LocalRect ?? _owner.World.RootRect;

    /// <summary>
    /// The point that AnchoredPosition is measured from: the pivot's share of the way between the
    /// two anchors. It must match the calculation in Refresh, or setting CanvasPosition would not
    /// read back the same.
    /// </summary>
    private Vector2 AnchorReference()
    {
        var pr = ParentRect();
        var aMin = pr.Min + pr.Size * _anchorMin;
        var aMax = pr.Min + pr.Size * _anchorMax;
        return Vector2.Lerp(aMin, aMax, _pivot);
    }

    private void Refresh()
    {
        // One version covers the rectangle and both matrices, so they are rebuilt together or not
        // at all.
        var version = _owner.World.TransformVersion;
        if (_cachedVersion == version)
        {
            return;
        }

        var pr = ParentRect();
        var aMin = pr.Min + pr.Size * _anchorMin;
        var aMax = pr.Min + pr.Size * _anchorMax;
        // With equal anchors the size is the size delta, 100 by 100 by default. Stretched over a
        // 1920 by 1080 parent, a delta of (-40, -20) gives 1880 by 1060.
        var size = aMax - aMin + _sizeDelta;
        var pivotPos = Vector2.Lerp(aMin, aMax, _pivot) + _anchoredPosition;
        // Puts the pivot at the origin, so scale and rotation turn about it: a 100 by 100 object
        // with a centred pivot starts at (-50, -50).
        _cachedRect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        // Vectors multiply from the left here, so the leftmost matrix applies first: scale, then
        // rotation, then translation. Another order would scale or rotate the offset too.
        var local = Matrix3x2.CreateScale(_scale.X, _scale.Y)
                    * Matrix3x2.CreateRotation(_rotationZ * MathF.PI / 180f)
                    * Matrix3x2.CreateTranslation(pivotPos);
        _cachedLocal = local;
        // ParentRect has already refreshed the parent for this version, so its matrix comes from
        // the cache.
        _cachedWorld = _owner.Parent is { } parent ? local * parent.Rect.WorldMatrix : local;
        _cachedVersion = version;
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        // An equal value must not touch the version, as that would make the whole world's rects
        // recompute.
        if (field != value)
        {
            field = value;
            Touch();
        }
    }

    private void Set(ref Vector3 field, Vector3 value)
    {
        if (field != value)
        {
            field = value;
            Touch();
        }
    }

    private void Touch() => _owner.World.TransformVersion++;
}
