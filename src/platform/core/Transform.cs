/*
 * Keeps a node's pose as local position, rotation and scale, and derives world matrix, rotation
 * and scale from it through the chain of parents. Changes travel down and reads travel up: a new
 * local value marks the node and its descendants stale in MarkDirty, and the next world read has
 * EnsureWorld rebuild the cache, asking the parent first. World setters convert their value into
 * the parent's space and store it locally, so the local values remain the source. The parent field
 * and the parent's child list hold one link from both ends and must change together.
 */
using System.Numerics;

namespace Tukoburg.Platform.Core;

/// <summary>Position, rotation and scale of an object, local to its parent; world values are derived and cached.</summary>
public sealed class Transform : Component
{
    /// <summary>
    /// List order is sibling order: GetChild, GetSiblingIndex and the first match in Find depend on
    /// it.
    /// </summary>
    internal readonly List<Transform> children = [];
    private Transform? parent;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private bool worldDirty = true;
    /// <summary>
    /// Kept apart from worldDirty so that the matrix is inverted only when a world-to-local read
    /// asks for it, not on each rebuild.
    /// </summary>
    private bool inverseDirty = true;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private Matrix4x4 worldToLocal = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    private Vector3 lossyScale = Vector3.One;

    /// <summary>Grows every time the world pose of this transform may have changed.</summary>
    public int Version { get; private set; }

    public Transform? Parent => parent;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent != null)
            {
                t = t.parent;
            }

            return t;
        }
    }

    public int ChildCount => children.Count;

    /// <summary>
    /// Hands out the live list, not a copy, so re-parenting or reordering a child inside a foreach
    /// over it breaks the enumeration.
    /// </summary>
    public IReadOnlyList<Transform> Children => children;

    public Transform GetChild(int index) => children[index];

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    /// <summary>World position in metres.</summary>
    public Vector3 Position
    {
        get
        {
            EnsureWorld();
            return localToWorld.Translation;
        }
        // Under a parent at (10, 0, 0) with scale 2 and no rotation, setting (14, 0, 0) stores a
        // local position of (2, 0, 0).
        set => LocalPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            EnsureWorld();
            return worldRotation;
        }
        // World rotation is parent * local, so the parent's inverse goes on the left to leave the
        // local part.
        set => LocalRotation = parent == null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    /// <summary>World scale, ignoring the shear that rotated parents can add.</summary>
    public Vector3 LossyScale
    {
        get
        {
            EnsureWorld();
            return lossyScale;
        }
    }

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = QuaternionMath.Euler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.ToEuler();
        set => LocalRotation = QuaternionMath.Euler(value);
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = QuaternionMath.LookRotation(value);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Local to world, for row vectors (System.Numerics convention: translation in M41..M43).</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            EnsureWorld();
            return localToWorld;
        }
    }

    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            EnsureWorld();
            if (inverseDirty)
            {
                Matrix4x4.Invert(localToWorld, out worldToLocal);
                inverseDirty = false;
            }

            return worldToLocal;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);

    /// <summary>Rotates a direction from local to world space (no scale).</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>
    /// Undoes rotation only, so the length is kept; InverseTransformVector also undoes scale, and
    /// under scale 2 turns a length of 4 into 2.
    /// </summary>
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Transforms a vector by rotation and scale.</summary>
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorldMatrix);

    public Vector3 InverseTransformVector(Vector3 world) => Vector3.TransformNormal(world, WorldToLocalMatrix);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Moves by <paramref name="translation"/>, in local axes when <paramref name="relativeToSelf"/>.</summary>
    public void Translate(Vector3 translation, bool relativeToSelf = true) =>
        Position += relativeToSelf ? TransformDirection(translation) : translation;

    /// <summary>Rotates by Euler angles in degrees, about local axes when <paramref name="relativeToSelf"/>.</summary>
    public void Rotate(Vector3 eulerDegrees, bool relativeToSelf = true)
    {
        var q = QuaternionMath.Euler(eulerDegrees);
        if (relativeToSelf)
        {
            // The right-hand factor acts first, so q turns about the object's own axes; q *
            // Rotation in the other branch turns about the world axes.
            LocalRotation = LocalRotation * q;
        }
        else
        {
            Rotation = q * Rotation;
        }
    }

    public void Rotate(Vector3 axis, float degrees, bool relativeToSelf = true)
    {
        var q = QuaternionMath.AngleAxis(degrees, axis);
        if (relativeToSelf)
        {
            LocalRotation = LocalRotation * q;
        }
        else
        {
            Rotation = q * Rotation;
        }
    }

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 up)
    {
        var direction = worldTarget - Position;
        // A target within about 0.00001 of the position gives no usable direction, so the rotation
        // is left as it is.
        if (direction.LengthSquared() > 1e-10f)
        {
            Rotation = QuaternionMath.LookRotation(direction, up);
        }
    }

    /// <summary>A child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        // The search starts below this transform, so its own name is not part of the path. Each
        // step takes the first child of that name and does not go back: with two children "a", of
        // which only the second holds "b", "a/b" gives null.
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in t.children)
            {
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next == null)
            {
                return null;
            }

            t = next;
        }

        return t;
    }

    /// <summary>
    /// Counts the transform as a child of itself; SetParent relies on this to refuse a transform as
    /// its own parent.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parent)
        {
            if (t == other)
            {
                return true;
            }
        }

        return false;
    }

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? 0;

    /// <summary>
    /// Changes order only. The pose does not depend on it, so nothing is marked dirty and Version
    /// stays.
    /// </summary>
    public void SetAsLastSibling()
    {
        if (parent != null)
        {
            parent.children.Remove(this);
            parent.children.Add(this);
        }
    }

    public void SetAsFirstSibling()
    {
        if (parent != null)
        {
            parent.children.Remove(this);
            parent.children.Insert(0, this);
        }
    }

    /// <summary>Re-parents the transform; with <paramref name="worldPositionStays"/> the world pose is kept.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent)
        {
            return;
        }

        // A cycle would leave the parent walks and MarkDirty without an end.
        if (newParent != null && newParent.IsChildOf(this))
        {
            throw new InvalidOperationException("A transform cannot become a child of its own descendant.");
        }

        if (newParent != null && newParent.GameObject.IsTemplate != GameObject.IsTemplate)
        {
            throw new InvalidOperationException("Templates and scene objects cannot be parented to each other.");
        }

        // Read before the link changes: a stale cache rebuilt afterwards would be computed against
        // the new parent.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        if (worldPositionStays)
        {
            // Writes the fields directly, so that the single MarkDirty below covers all three
            // values. Without worldPositionStays the local values stay and the world pose follows
            // the new parent.
            localPosition = newParent == null ? position : newParent.InverseTransformPoint(position);
            localRotation = newParent == null ? rotation : Quaternion.Normalize(Quaternion.Inverse(newParent.Rotation) * rotation);
            var parentScale = newParent?.LossyScale ?? Vector3.One;
            // A world scale of 2 under a parent scale of 4 becomes 0.5 locally.
            localScale = new Vector3(SafeDivide(scale.X, parentScale.X), SafeDivide(scale.Y, parentScale.Y), SafeDivide(scale.Z, parentScale.Z));
        }

        // Needed even when the world pose is kept, since the inverse and the descendants' caches
        // also hang on this link.
        MarkDirty();
        if (!GameObject.IsTemplate)
        {
            Lifecycle.RefreshHierarchy(GameObject);
        }
    }

    /// <summary>
    /// Returns a undivided when b is nearly zero, so a parent flattened on one axis does not
    /// produce an infinite local scale.
    /// </summary>
    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;

    /// <summary>Links a freshly copied child under its copied parent, keeping local values; no lifecycle calls.</summary>
    internal void AttachUnder(Transform newParent)
    {
        // Does not unlink a former parent, so the transform must not have one yet, or it would
        // stay in two child lists.
        parent = newParent;
        newParent.children.Add(this);
        MarkDirty();
    }

    /// <summary>
    /// Shortens the parent's child list, so it cannot be called from a foreach over that list.
    /// World values already cached stay readable, as nothing is marked dirty.
    /// </summary>
    internal void DetachFromParentForDestroy()
    {
        parent?.children.Remove(this);
        parent = null;
    }

    internal void CopyLocalPose(Transform source)
    {
        localPosition = source.localPosition;
        localRotation = source.localRotation;
        localScale = source.localScale;
        MarkDirty();
    }

    /// <summary>
    /// Visits the whole subtree even when it is already dirty, because Version has to grow with
    /// each change for those who compare it. The cost of a move therefore grows with the number of
    /// descendants.
    /// </summary>
    private void MarkDirty()
    {
        Version++;
        worldDirty = true;
        inverseDirty = true;
        foreach (var child in children)
        {
            child.MarkDirty();
        }
    }

    private void EnsureWorld()
    {
        // Checking this flag alone is enough, since a change in an ancestor has already set it
        // here through MarkDirty.
        if (!worldDirty)
        {
            return;
        }

        // With row vectors the leftmost matrix acts first: scale, then rotation, then translation.
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (parent == null)
        {
            localToWorld = local;
            worldRotation = localRotation;
            lossyScale = localScale;
        }
        else
        {
            localToWorld = local * parent.LocalToWorldMatrix;
            // Quaternions compose in the opposite order to the matrices above. Normalizing keeps
            // rounding errors from building up along deep hierarchies.
            worldRotation = Quaternion.Normalize(parent.Rotation * localRotation);
            // Multiplies axis by axis: parent (2, 1, 1) and local (3, 1, 1) give (6, 1, 1),
            // whatever the local rotation.
            lossyScale = parent.LossyScale * localScale;
        }

        worldDirty = false;
    }
}
