using System.Numerics;

namespace Stairshot.Engine.Core;

/// <summary>
/// Position, rotation (Euler degrees, applied z, then x, then y) and scale of an object relative to
/// its parent. A negative x scale mirrors the object and everything under it.
/// </summary>
public class Transform : Component
{
    private Vector3 _localPosition;
    private Vector3 _localEulerAngles;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    private readonly List<Transform> _children = new();
    private Matrix4x4 _world = Matrix4x4.Identity;
    private bool _worldDirty = true;

    public Transform? parent => _parent;
    public int childCount => _children.Count;
    public IReadOnlyList<Transform> children => _children;
    public Transform GetChild(int index) => _children[index];

    /// <summary>Makes room for this many children ahead, so adding them later allocates nothing.</summary>
    public void ReserveChildren(int count) => _children.EnsureCapacity(count);

    public Transform root => _parent is null ? this : _parent.root;

    public Vector3 localPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Vector3 localEulerAngles
    {
        get => _localEulerAngles;
        set { _localEulerAngles = value; _localRotation = EulerMath.ToQuaternion(value); MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); _localEulerAngles = EulerMath.ToEuler(_localRotation); MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation)
                            * Matrix4x4.CreateTranslation(_localPosition);
                _world = _parent is null ? local : local * _parent.localToWorldMatrix;
                _worldDirty = false;
            }
            return _world;
        }
    }

    public Vector3 position
    {
        get => localToWorldMatrix.Translation;
        set => localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    /// <summary>
    /// World rotation; scale is not part of it, as with the usual engines. Under a mirrored parent the
    /// mirror is factored out of the world picture, so the local turn counts the other way round and
    /// the world turn is the one seen on screen: a mirrored gun that faces left, turned to -30
    /// degrees, points 30 degrees up to the left, and `right` points 30 degrees down to the right.
    /// </summary>
    public Quaternion rotation
    {
        get => _parent is null ? _localRotation : _parent.rotation * MirroredBy(_parent.lossyScale, _localRotation);
        set => localRotation = _parent is null ? value : MirroredBy(_parent.lossyScale, Quaternion.Inverse(_parent.rotation) * value);
    }

    /// <summary>A turn seen through the mirror of scale's negative components (its own inverse).</summary>
    private static Quaternion MirroredBy(Vector3 scale, Quaternion turn)
    {
        var sx = scale.X < 0f ? -1f : 1f;
        var sy = scale.Y < 0f ? -1f : 1f;
        var sz = scale.Z < 0f ? -1f : 1f;
        var handedness = sx * sy * sz;
        if (sx > 0f && sy > 0f && sz > 0f) return turn;
        return new Quaternion(handedness * sx * turn.X, handedness * sy * turn.Y, handedness * sz * turn.Z, turn.W);
    }

    public Vector3 eulerAngles
    {
        get => _parent is null ? _localEulerAngles : EulerMath.ToEuler(rotation);
        set
        {
            if (_parent is null) localEulerAngles = value;
            else rotation = EulerMath.ToQuaternion(value);
        }
    }

    /// <summary>The product of the scales up the chain (rotations ignored).</summary>
    public Vector3 lossyScale => _parent is null ? _localScale : _localScale * _parent.lossyScale;

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, localToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(localToWorldMatrix, out var inverse);
        return Vector3.Transform(world, inverse);
    }

    public void Translate(Vector3 delta) => position += delta;

    public void Rotate(float x, float y, float z) => localEulerAngles += new Vector3(x, y, z);

    /// <summary>Moves the object under a new parent (null: to the top of its scene).</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, _parent)) return;
        if (newParent is not null && newParent.IsChildOf(this))
            throw new InvalidOperationException($"'{gameObject.name}' cannot become a child of its own descendant");
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;
        var wasActive = gameObject.activeInHierarchy;

        DetachFromParent();
        _parent = newParent;
        if (newParent is null) gameObject.scene.AddRoot(gameObject);
        else
        {
            newParent._children.Add(this);
            gameObject.MoveToScene(newParent.gameObject.scene);
        }

        if (worldPositionStays)
        {
            position = worldPos;
            rotation = worldRot;
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(SafeDivide(worldScale.X, parentScale.X), SafeDivide(worldScale.Y, parentScale.Y), SafeDivide(worldScale.Z, parentScale.Z));
        }
        MarkDirty();
        gameObject.OnHierarchyActivityMaybeChanged(wasActive);
    }

    public void SetAsLastSibling() => MoveSibling(int.MaxValue);
    public void SetAsFirstSibling() => MoveSibling(0);

    public int GetSiblingIndex() => _parent is null ? gameObject.scene.RootIndexOf(gameObject) : _parent._children.IndexOf(this);

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    /// <summary>Finds a descendant by name or by a "a/b/c" path of names; inactive objects are found too.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.AsSpan().Split('/'))
        {
            var name = path.AsSpan(part);
            Transform? next = null;
            foreach (var child in current._children)
                if (child.gameObject.name is { } childName && name.SequenceEqual(childName)) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    internal void DetachFromParent()
    {
        if (_parent is not null) _parent._children.Remove(this);
        else gameObject.scene.RemoveRoot(gameObject);
        _parent = null;
    }

    internal void MarkDirty()
    {
        if (_worldDirty && _children.Count == 0) return;
        _worldDirty = true;
        foreach (var child in _children) child.MarkDirty();
    }

    private void MoveSibling(int index)
    {
        if (_parent is null) { gameObject.scene.MoveRoot(gameObject, index); return; }
        _parent._children.Remove(this);
        _parent._children.Insert(Math.Min(index, _parent._children.Count), this);
    }

    private static float SafeDivide(float a, float b) => b == 0 ? a : a / b;
}
