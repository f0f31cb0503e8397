/*
 * Stores a pose relative to the parent and derives world values on each read by walking up the
 * ancestors, with no cache to keep in step. World setters convert to local values and end in the
 * local setters, and pose changes reach Touch, which raises Version through the whole subtree.
 * SetParent alone assigns Parent; it updates both sides of the link, then lets the GameObject
 * settle scene membership and refresh components. Sibling order is the order of the child list, or
 * of the scene's root list for a root.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Scenes;

/// <summary>The frame a rotation or movement is given in: the world's axes or the object's own.</summary>
public enum Space
{
    World = 0,
    Self = 1,
}

/// <summary>Position, rotation and scale of a <see cref="GameObject"/> relative to its parent, and the hierarchy.</summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    /// <summary>
    /// A default quaternion is all zeros, which is no rotation, so identity must be set explicitly;
    /// likewise a zero scale would flatten the object.
    /// </summary>
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }

    public string Name => GameObject.Name;

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    public int ChildCount => _children.Count;

    public IReadOnlyList<Transform> Children => _children;

    public Transform GetChild(int index) => _children[index];

    /// <summary>Changes whenever this transform or one of its ancestors moves; renderers use it to skip unchanged matrices.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Touch();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            // Normalizing stops rounding errors from building up over repeated multiplications.
            _localRotation = Quaternion.Normalize(value);
            Touch();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Touch();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(_localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        // With a parent at (10, 0, 0) scaled by 2, local (1, 0, 0) reads as world (12, 0, 0), and
        // setting (12, 0, 0) stores (1, 0, 0) again.
        get => Parent is null ? _localPosition : Parent.TransformPoint(_localPosition);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        // The right-hand factor applies first: the local rotation, then the parent's. The setter
        // cancels the parent's by multiplying its inverse on the left.
        get => Parent is null ? _localRotation : Parent.Rotation * _localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The world scale, exact for unrotated or uniformly scaled hierarchies.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>The local-to-world matrix (row-vector convention: world = local * matrix).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            // Row vectors meet the factors left to right: scale, rotation, translation, then the
            // parent's matrix. Another order would scale or rotate the offset too.
            var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) *
                        Matrix4x4.CreateTranslation(_localPosition);
            return Parent is null ? local : local * Parent.LocalToWorld;
        }
    }

    /// <summary>
    /// A zero scale on an axis leaves no inverse; identity is then used, and InverseTransformPoint
    /// returns its input unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocal);

    /// <summary>
    /// Applies rotation only, so length is kept and position and scale have no effect.
    /// </summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        // Written to the field because the rotation setter below calls Touch once for both values.
        _localPosition = position;
        LocalRotation = rotation;
    }

    /// <summary>
    /// Self uses the object's axes but world units: (0, 0, 1) moves one unit along Forward even at
    /// scale 3.
    /// </summary>
    public void Translate(Vector3 translation, Space relativeTo = Space.Self) =>
        Position += relativeTo == Space.Self ? TransformDirection(translation) : translation;

    /// <summary>Rotates by Euler angles in degrees, about the object's own axes or the world's.</summary>
    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self) => Rotate(Rotations.Euler(eulerDegrees), relativeTo);

    public void Rotate(Vector3 axis, float degrees, Space relativeTo = Space.Self) =>
        Rotate(Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Rotations.DEG_TO_RAD), relativeTo);

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.UnitY);

    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        var direction = worldPosition - Position;
        // A target at the object's own position gives no direction, so the rotation is kept.
        if (direction != Vector3.Zero)
            Rotation = Rotations.LookRotation(direction, worldUp);
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
            return;
        // IsChildOf also accepts the transform itself, so self-parenting is refused too. A cycle
        // would make Root and Touch recurse without end.
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant '{parent.Name}'.");

        // World pose and scene are derived through Parent, so they must be read before the link
        // changes.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var previousScene = GameObject.Scene;

        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        // Fields are written directly to leave one Touch for the whole move. When false, local
        // values stay and the world pose follows the new parent.
        if (worldPositionStays)
        {
            _localPosition = parent is null ? position : parent.InverseTransformPoint(position);
            _localRotation = parent is null ? rotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rotation);
            _localScale = parent is null ? scale : SafeDivide(scale, parent.LossyScale);
        }
        // Needed even when local values are unchanged, since the new ancestors alter the world
        // matrix.
        Touch();
        // Last, so components that the move awakens or enables already see their pose under the new parent.
        GameObject.OnParentChanged(previousScene);
    }

    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == ancestor)
                return true;
        }
        return false;
    }

    /// <summary>
    /// A root asks its scene for its place in the root list; a detached root gives 0.
    /// </summary>
    public int GetSiblingIndex() => Parent?._children.IndexOf(this) ?? GameObject.RootIndex();

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            GameObject.SetRootIndex(index);
            return;
        }
        // Removed first, so the index counts the remaining siblings: moving A to 2 in A, B, C
        // gives B, C, A. Clamping turns int.MaxValue into the last place.
        Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>The first direct child with the given name, or a descendant by a '/'-separated path.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        // Each part is matched exactly among direct children, and the first match is final: with
        // two children named "Arm", "Arm/Hand" searches only the first.
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }

    /// <summary>
    /// Drops the list entry alone; the child keeps its Parent and still resolves its world pose
    /// through it.
    /// </summary>
    internal void DetachChild(Transform child) => _children.Remove(child);

    private void Rotate(Quaternion rotation, Space relativeTo)
    {
        // Multiplying on the right turns about the object's own axes, on the left about the
        // world's.
        if (relativeTo == Space.Self)
            LocalRotation = _localRotation * rotation;
        else
            Rotation = rotation * Rotation;
    }

    private void Touch()
    {
        Version++;
        foreach (var child in _children)
            child.Touch();
    }

    /// <summary>
    /// An axis where the parent's scale is 0 gives 0 instead of infinity or NaN; world scale 6
    /// under a parent scale of 2 gives 3.
    /// </summary>
    private static Vector3 SafeDivide(Vector3 a, Vector3 b) =>
        new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);
}
