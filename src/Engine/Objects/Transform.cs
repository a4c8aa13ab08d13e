/*
 * Stores placement relative to the parent and works out world values on each read by walking up
 * the Parent chain, so nothing is cached and moving a parent carries its descendants along. The
 * world setters convert back into the parent's space and write the local fields. The tree is held
 * both ways, as Parent and as the parent's child list, and the two must change together. A
 * parentless transform takes its sibling order from the scene's root list instead, and SetParent
 * moves the object between the two.
 */
using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>Position, rotation and scale relative to the parent, and the children in sibling order.</summary>
public sealed class Transform : Component
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    public Transform Root => Parent?.Root ?? this;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => localPosition = value;
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        // Scaled to unit length, so small errors from repeated products do not build up.
        set => localRotation = Quaternion.Normalize(value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => localScale = value;
    }

    public Vector3 LocalEulerAngles
    {
        get => localRotation.ToEuler();
        set => localRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => Parent is null ? localPosition : Parent.TransformPoint(localPosition);
        set => localPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Quaternion.Normalize(Parent.Rotation * localRotation);
        // World rotation is parent * local, so the parent's inverse goes on the left: under a
        // parent turned 90 degrees about Y, a world turn of 120 about Y is stored as 30.
        set => localRotation = Parent is null
            ? Quaternion.Normalize(value)
            : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The scale in world space, ignoring any skew from rotated parents.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    public Vector3 Forward
    {
        get => Rotation.Rotate(Vectors.Forward);
        set => Rotation = Rotations.LookRotation(value);
    }

    public Vector3 Up => Rotation.Rotate(Vectors.Up);

    public Vector3 Right => Rotation.Rotate(Vectors.Right);

    /// <summary>The matrix from local to world space, for row vectors (v * M).</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            // With row vectors the leftmost factor acts first: scale, then rotation, then
            // translation, and the parent's matrix after all three.
            var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation)
                * Matrix4x4.CreateTranslation(localPosition);
            return Parent is null ? local : local * Parent.LocalToWorldMatrix;
        }
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        LocalPosition = position;
        LocalRotation = rotation;
    }

    public Vector3 TransformPoint(Vector3 point)
    {
        // With scale 2, no rotation and position (5, 0, 0), the point (1, 0, 0) becomes (7, 0, 0),
        // which the parent then maps in turn.
        var world = localRotation.Rotate(point * localScale) + localPosition;
        return Parent is null ? world : Parent.TransformPoint(world);
    }

    public Vector3 InverseTransformPoint(Vector3 point)
    {
        // Undoes TransformPoint in reverse, outermost parent first: (7, 0, 0) less (5, 0, 0) is
        // (2, 0, 0), and dividing by scale 2 gives (1, 0, 0). An axis with zero scale is divided
        // by 1, so the result does not map back there.
        var local = Parent is null ? point : Parent.InverseTransformPoint(point);
        return Quaternion.Inverse(localRotation).Rotate(local - localPosition) / SafeScale(localScale);
    }

    /// <summary>
    /// Applies rotation but neither scale nor position, so the length of the vector is kept.
    /// </summary>
    public Vector3 TransformDirection(Vector3 direction) => Rotation.Rotate(direction);

    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Inverse(Rotation).Rotate(direction);

    /// <summary>Turns the transform so its forward points at a world position.</summary>
    public void LookAt(Vector3 worldPosition, Vector3 up)
    {
        // A target within about 0.00001 units gives no usable direction, so the rotation is then
        // left as it was.
        var direction = worldPosition - Position;
        if (direction.LengthSquared() > 1e-10f)
            Rotation = Rotations.LookRotation(direction, up);
    }

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vectors.Up);

    public void LookAt(Transform target) => LookAt(target.Position, Vectors.Up);

    /// <summary>Rotates by Euler degrees about the local axes, or the world axes when relativeToWorld is set.</summary>
    public void Rotate(Vector3 eulerDegrees, bool relativeToWorld = false)
    {
        var delta = Rotations.Euler(eulerDegrees);
        // A turn multiplied on the left acts about the world axes, on the right about the
        // transform's own.
        Rotation = relativeToWorld ? delta * Rotation : Rotation * delta;
    }

    public void Rotate(Vector3 axis, float degrees, bool relativeToWorld = false)
    {
        var delta = Rotations.AngleAxis(degrees, axis);
        Rotation = relativeToWorld ? delta * Rotation : Rotation * delta;
    }

    /// <summary>Turns the transform about a world axis through a world point, moving and rotating it.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var delta = Rotations.AngleAxis(degrees, axis);
        // Turns the offset from the pivot: around the origin, 180 degrees about Y takes (1, 0, 0)
        // to (-1, 0, 0). The same turn is then applied to the rotation, so the object keeps the
        // same side towards the pivot.
        Position = point + delta.Rotate(Position - point);
        Rotation = delta * Rotation;
    }

    public void Translate(Vector3 translation, bool relativeToWorld = false) =>
        Position += relativeToWorld ? translation : TransformDirection(translation);

    /// <summary>Re-parents, keeping the world placement unless told otherwise. The object joins the parent's scene.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
            return;
        // The walk starts at the new parent itself, so parenting a transform to itself throws too.
        // It runs before anything is changed, so a refused call leaves the tree as it was.
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
                throw new InvalidOperationException("A transform cannot become a child of its own descendant.");
        }
        // These are derived through the current Parent, so they must be read before it changes.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        if (Parent is null)
            GameObject.Scene.RemoveRoot(GameObject);
        else
            Parent.children.Remove(this);
        Parent = parent;
        if (parent is null)
        {
            GameObject.Scene.AddRoot(GameObject);
        }
        else
        {
            parent.children.Add(this);
            // The whole subtree takes the new parent's scene. Detaching to a root keeps the scene
            // the object already has.
            SetSceneRecursively(parent.GameObject.Scene);
        }
        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            // Divides out the new parent's scale per axis: a world scale of 2 under a parent of 4
            // is stored as 0.5.
            localScale = Parent is null ? scale : scale / SafeScale(Parent.LossyScale);
        }
        // Comes last, so the refresh runs with the new parent, scene and placement already set.
        GameObject.RefreshActiveState();
    }

    public Transform GetChild(int index) => children[index];

    /// <summary>The first direct child with this name.</summary>
    public Transform? Find(string childName) => children.FirstOrDefault(c => c.GameObject.Name == childName);

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself.
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == other)
                return true;
        }
        return false;
    }

    public int GetSiblingIndex() => Parent is null ? GameObject.Scene.RootIndexOf(GameObject) : Parent.children.IndexOf(this);

    /// <summary>Moves the transform among its siblings; later siblings draw on top.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            GameObject.Scene.MoveRoot(GameObject, index);
            return;
        }
        // Removed first, so the index refers to the list without this transform: moving A to 1 in
        // A, B, C gives B, A, C. Clamping afterwards lets int.MaxValue mean the end.
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Reserves room for children; only a hint.</summary>
    public void EnsureChildCapacity(int capacity) => children.EnsureCapacity(capacity);

    /// <summary>
    /// Unlike SetParent(null), this adds no scene root and leaves the local values alone, so the
    /// world placement can change.
    /// </summary>
    internal void DetachFromParent()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    internal void SetSceneRecursively(Scene scene)
    {
        GameObject.Scene = scene;
        foreach (var child in children)
            child.SetSceneRecursively(scene);
    }

    /// <summary>
    /// Swaps zero for 1 on each axis so that dividing by the result stays finite: (2, 0, 4) becomes
    /// (2, 1, 4).
    /// </summary>
    private static Vector3 SafeScale(Vector3 scale) => new(
        scale.X == 0f ? 1f : scale.X, scale.Y == 0f ? 1f : scale.Y, scale.Z == 0f ? 1f : scale.Z);
}
