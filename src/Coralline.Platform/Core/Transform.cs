/*
 * Keeps local position, rotation and scale as the stored truth and works out world values on
 * demand. Setters change a local value and call MarkDirty, which flags the subtree; the next world
 * read goes through Refresh, which brings the ancestors up to date first and then caches the
 * result. World setters convert back into the parent's space and store a local value. Parent links
 * and child lists are two halves of one relation, and SetParent changes both together.
 */
using System.Numerics;

namespace Coralline.Platform.Core;

/// <summary>
/// Placement of a game object: local position, rotation and scale relative to its parent.
/// World values are derived through a cached matrix that is rebuilt only when something above changed.
/// </summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    private readonly List<Transform> _children = new();
    private Matrix4x4 _world = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    /// <summary>
    /// Starts true so the first world read builds the cache. While this is set the descendants are
    /// dirty too, because refreshing a child refreshes its parent first; MarkDirty relies on that.
    /// </summary>
    private bool _dirty = true;

    internal Transform(GameObject owner) { gameObject = owner; }

    public GameObject gameObject { get; }
    public string name { get => gameObject.name; set => gameObject.name = value; }
    public Transform? parent { get => _parent; set => SetParent(value, true); }
    public int childCount => _children.Count;
    /// <summary>
    /// The live list, not a copy: reparenting or destroying a child during a foreach over it breaks
    /// the enumeration, so such walks use ChildrenCopy.
    /// </summary>
    public IReadOnlyList<Transform> children => _children;
    /// <summary>The children in a pooled array (<see cref="childCount"/> of them), to give back with <see cref="PooledCopy.Return"/>.</summary>
    internal Transform[] ChildrenCopy() => PooledCopy.Of(_children);
    public Transform root => _parent == null ? this : _parent.root;

    /// <summary>Bumped whenever this transform or one above it moves; renderers use it to skip unchanged objects.</summary>
    public int version { get; private set; }

    public Vector3 localPosition { get => _localPosition; set { _localPosition = value; MarkDirty(); } }
    public Quaternion localRotation { get => _localRotation; set { _localRotation = Quaternion.Normalize(value); MarkDirty(); } }
    public Vector3 localScale { get => _localScale; set { _localScale = value; MarkDirty(); } }

    public Vector3 position
    {
        get { Refresh(); return _world.Translation; }
        set
        {
            if (_parent == null) localPosition = value;
            else
            {
                // Undoes the parent's whole matrix, scale included: under an unrotated parent at
                // (10,0,0) with scale 2, world (12,0,0) is stored as local (1,0,0).
                Matrix4x4.Invert(_parent.worldMatrix, out var inv);
                localPosition = Vector3.Transform(value, inv);
            }
        }
    }

    public Quaternion rotation
    {
        get { Refresh(); return _worldRotation; }
        // Solves parent * local = value for local. With a parent heading of 90 and a wanted
        // heading of 120, local becomes 30.
        set => localRotation = _parent == null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    /// <summary>World rotation as (pitch, heading, roll) degrees.</summary>
    public Vector3 eulerAngles { get => Mathx.ToEuler(rotation); set => rotation = Mathx.Euler(value); }
    public Vector3 localEulerAngles { get => Mathx.ToEuler(_localRotation); set => localRotation = Mathx.Euler(value); }

    /// <summary>Heading in degrees about the vertical axis (0 faces +Z, 90 faces +X).</summary>
    public float heading { get => eulerAngles.Y; set { var e = eulerAngles; e.Y = value; eulerAngles = e; } }
    public float pitch { get => eulerAngles.X; set { var e = eulerAngles; e.X = value; eulerAngles = e; } }
    public float roll { get => eulerAngles.Z; set { var e = eulerAngles; e.Z = value; eulerAngles = e; } }

    public Vector3 lossyScale
    {
        // Multiplies scales axis by axis up the chain and ignores rotation, so under a rotated,
        // unevenly scaled parent it only approximates what the matrix does.
        get { var s = _localScale; for (var p = _parent; p != null; p = p._parent) s *= p._localScale; return s; }
    }

    public Matrix4x4 worldMatrix { get { Refresh(); return _world; } }

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, worldMatrix);
    /// <summary>
    /// Uses rotation alone, so scale and position have no effect and the length is kept, unlike
    /// TransformPoint.
    /// </summary>
    public Vector3 TransformDirection(Vector3 dir) => Vector3.Transform(dir, rotation);
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(worldMatrix, out var inv);
        return Vector3.Transform(world, inv);
    }
    public Vector3 InverseTransformDirection(Vector3 dir) => Vector3.Transform(dir, Quaternion.Inverse(rotation));

    public void SetPositionAndRotation(Vector3 pos, Quaternion rot) { position = pos; rotation = rot; }
    public void Translate(Vector3 worldDelta) => position += worldDelta;
    /// <summary>
    /// The turn goes on the right of the product, so it is about the object's own axes, not the
    /// world's.
    /// </summary>
    public void Rotate(Vector3 eulerDegrees) => localRotation = _localRotation * Mathx.Euler(eulerDegrees);

    /// <summary>Turns so that forward points at a world point, keeping +Y up.</summary>
    public void LookAt(Vector3 worldPoint)
    {
        var dir = worldPoint - position;
        // A target within about 0.00001 units gives no usable direction, so the rotation is left
        // as it is.
        if (dir.LengthSquared() > 1e-10f) rotation = Mathx.LookRotation(dir);
    }
    public void LookAt(Transform target) => LookAt(target.position);

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        // Setting the same parent again does nothing: sibling order stays and OnParentChanged is
        // not called.
        if (newParent == _parent) return;
        // Runs before anything is changed, so a refused move leaves the hierarchy intact. A cycle
        // would make the walks up the parents, such as Refresh and lossyScale, run without end.
        for (var p = newParent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"'{name}' cannot be its own ancestor.");
        // World values depend on the old parent, so they are read before the links change. The
        // read also clears the dirty flag, which lets the later MarkDirty reach the children.
        var pos = position;
        var rot = rotation;
        var scale = lossyScale;
        _parent?._children.Remove(this);
        _parent = newParent;
        newParent?._children.Add(this);
        if (worldPositionStays)
        {
            position = pos;
            rotation = rot;
            var ps = newParent?.lossyScale ?? Vector3.One;
            // Written to the field directly; the MarkDirty below covers it.
            _localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        MarkDirty();
        gameObject.OnParentChanged();
    }

    /// <summary>
    /// World scale 6 under parent scale 2 gives 3. A parent scale of nearly zero cannot be divided
    /// out, so the world scale is kept as the local one.
    /// </summary>
    private static float Div(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    public Transform GetChild(int index) => _children[index];

    /// <summary>A direct child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        Transform? cur = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // Only direct children are tried at each step, and the first match wins with no
            // backtracking: if two children are called "A", "A/B" looks only in the first.
            foreach (var c in cur!._children)
                if (c.gameObject.name == part) { next = c; break; }
            if (next == null) return null;
            cur = next;
        }
        return cur;
    }

    /// <summary>Searches the whole hierarchy below, depth first, for an object of that name.</summary>
    public Transform? FindDeep(string childName)
    {
        foreach (var c in _children)
        {
            if (c.gameObject.name == childName) return c;
            // A child's whole subtree is searched before its next sibling, so a deep match under
            // an earlier child beats a direct child further on.
            var d = c.FindDeep(childName);
            if (d != null) return d;
        }
        return null;
    }

    /// <summary>
    /// Without a parent the index is 0.
    /// </summary>
    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? 0;
    public void SetAsLastSibling()
    {
        // Order does not enter the matrices, so nothing is marked dirty here.
        if (_parent == null) return;
        _parent._children.Remove(this);
        _parent._children.Add(this);
    }
    public void SetAsFirstSibling()
    {
        if (_parent == null) return;
        _parent._children.Remove(this);
        _parent._children.Insert(0, this);
    }

    /// <summary>
    /// Counts the transform itself: t.IsChildOf(t) is true.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var p = this; p != null; p = p._parent) if (p == other) return true;
        return false;
    }

    /// <summary>
    /// Drops only the parent's side of the link; the child's own parent reference stays and
    /// OnParentChanged is not called.
    /// </summary>
    internal void DetachChildForDestroy(Transform child) => _children.Remove(child);

    private void MarkDirty()
    {
        // The descendants are already dirty, so the walk stops here and only this version rises;
        // theirs stay put until a read has cleaned them.
        if (_dirty) { version++; return; }
        _dirty = true;
        version++;
        for (int i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty) return;
        // Vectors multiply from the left, so scale applies first, then rotation, then translation,
        // and the parent's matrix last.
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent == null) { _world = local; _worldRotation = _localRotation; }
        else { _world = local * _parent.worldMatrix; _worldRotation = Quaternion.Normalize(_parent.rotation * _localRotation); }
        _dirty = false;
    }
}
