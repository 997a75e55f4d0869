/*
 * Stores placement as local position, rotation and scale, and derives the world matrix and world
 * rotation from them lazily. Local setters change a field and call MarkDirty, which flags the
 * subtree; reading a world value runs UpdateWorld, which brings the ancestors up to date first.
 * World setters convert the value into the parent's space and store only the local result. The
 * tree is held twice, as parentValue and as the parent's children list, and both sides must agree;
 * SetParent leaves the relinking to World.Reparent and then fixes up the local values.
 */
using System.Collections;
using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>
/// Position, rotation and scale of a scene object, local to its parent, and its place in the tree.
/// Coordinates: y up, +z forward; Euler angles in degrees applied z, then x, then y. World values are
/// computed on demand and cached until something above them moves.
/// </summary>
public class Transform : Component, IEnumerable<Transform>
{
    Vector3 localPositionValue;
    Quaternion localRotationValue = Quaternion.Identity;
    Vector3 localScaleValue = Vector3.One;

    internal Transform? parentValue;
    internal readonly List<Transform> children = new();

    Matrix4x4 worldMatrix = Matrix4x4.Identity;
    /// <summary>
    /// Kept beside the matrix because the matrix also carries scale, and a rotation cannot be read
    /// back from it reliably once parents are unevenly scaled.
    /// </summary>
    Quaternion worldRotation = Quaternion.Identity;
    bool worldDirty = true;

    /// <summary>Counts changes to this transform's world placement; drawing and picking caches compare it.</summary>
    public int version { get; private set; }

    internal Transform() { }

    // ---- local ----

    public Vector3 localPosition
    {
        get => localPositionValue;
        set { localPositionValue = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => localRotationValue;
        set { localRotationValue = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => localScaleValue;
        set { localScaleValue = value; MarkDirty(); }
    }

    public Vector3 localEulerAngles
    {
        get => localRotationValue.eulerAngles;
        set => localRotation = Quaternion.Euler(value);
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        localPositionValue = position;
        localRotationValue = Quaternion.Normalize(rotation);
        MarkDirty();
    }

    // ---- world ----

    public Matrix4x4 localToWorldMatrix
    {
        get { UpdateWorld(); return worldMatrix; }
    }

    /// <summary>
    /// A matrix with no inverse, such as one with a zero scale on some axis, gives the identity, so
    /// inverse transforms then return their input unchanged.
    /// </summary>
    public Matrix4x4 worldToLocalMatrix =>
        Matrix4x4.Invert(localToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 position
    {
        get { UpdateWorld(); return worldMatrix.Translation; }
        set
        {
            localPositionValue = parentValue is null ? value : parentValue.InverseTransformPoint(value);
            MarkDirty();
        }
    }

    public Quaternion rotation
    {
        get { UpdateWorld(); return worldRotation; }
        set
        {
            var q = Quaternion.Normalize(value);
            // World rotation is parent times local, so the local part is the parent's inverse
            // times the wanted value. The order matters, since quaternion products do not commute.
            localRotationValue = parentValue is null ? q : Quaternion.Normalize(Quaternion.Inverse(parentValue.rotation) * q);
            MarkDirty();
        }
    }

    public Vector3 eulerAngles
    {
        get => rotation.eulerAngles;
        set => rotation = Quaternion.Euler(value);
    }

    /// <summary>The world scale, ignoring any skew from rotated, unevenly scaled parents.</summary>
    public Vector3 lossyScale => parentValue is null ? localScaleValue : parentValue.lossyScale * localScaleValue;

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotationValue)
    {
        position = worldPosition;
        rotation = worldRotationValue;
    }

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);
    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, worldToLocalMatrix);
    /// <summary>
    /// Directions are only rotated, so their length is kept; the Vector variants below also apply
    /// scale, and neither kind applies translation.
    /// </summary>
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(rotation));
    public Vector3 TransformVector(Vector3 v) => Vector3.TransformNormal(v, localToWorldMatrix);
    public Vector3 InverseTransformVector(Vector3 v) => Vector3.TransformNormal(v, worldToLocalMatrix);

    /// <summary>
    /// In Self space the offset is turned by the rotation but not scaled: moving by (0, 0, 1)
    /// covers one world unit even on an object of scale 2.
    /// </summary>
    public void Translate(Vector3 translation, Space relativeTo = Space.Self)
    {
        if (relativeTo == Space.World) position += translation;
        else position += TransformDirection(translation);
    }

    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        var q = Quaternion.Euler(eulers);
        // Multiplying on the right turns about the object's own axes, on the left about the world
        // axes.
        if (relativeTo == Space.Self) localRotation = localRotationValue * q;
        else rotation = q * rotation;
    }

    public void Rotate(float x, float y, float z, Space relativeTo = Space.Self) => Rotate(new Vector3(x, y, z), relativeTo);

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.AngleAxis(degrees, axis);
        // Swings the offset from the pivot, then turns the object by the same amount so it keeps
        // its side towards the pivot. With the pivot at the origin, the y axis and 180 degrees,
        // (1, 0, 0) goes to (-1, 0, 0).
        position = point + Vector3.Transform(position - point, q);
        rotation = q * rotation;
    }

    /// <summary>Turns the object so its forward axis points at the target, its up axis toward <paramref name="worldUp"/>.</summary>
    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        var dir = worldPosition - position;
        // A target closer than about a millionth of a unit gives no usable direction, so the
        // rotation is left as it is.
        if (dir.LengthSquared() < 1e-12f) return;
        rotation = Quaternion.LookRotation(dir, worldUp);
    }

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.UnitY);
    public void LookAt(Transform target) => LookAt(target.position, Vector3.UnitY);

    // ---- tree ----

    public Transform? parent
    {
        get => parentValue;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentValue is not null) t = t.parentValue;
            return t;
        }
    }

    public int childCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>
    /// Moves this object under <paramref name="newParent"/> (null: to the top of its scene). With
    /// <paramref name="worldPositionStays"/> the object keeps its world placement; otherwise it keeps
    /// its local values.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, parentValue)) return;
        // The walk starts at the new parent itself, so parenting an object to itself is refused
        // too. A loop in the tree would make root and the world update run without end.
        for (var p = newParent; p is not null; p = p.parentValue)
            if (ReferenceEquals(p, this)) throw new InvalidOperationException($"Cannot parent '{name}' under its own child.");

        Vector3 worldPos = default;
        Quaternion worldRot = default;
        Vector3 worldScale = default;
        // Must be read before the reparenting, since all three are computed through the current
        // parent.
        if (worldPositionStays) { worldPos = position; worldRot = rotation; worldScale = lossyScale; }

        World.Reparent(this, newParent);

        if (worldPositionStays)
        {
            localPositionValue = newParent is null ? worldPos : newParent.InverseTransformPoint(worldPos);
            localRotationValue = newParent is null ? worldRot : Quaternion.Normalize(Quaternion.Inverse(newParent.rotation) * worldRot);
            var ps = newParent?.lossyScale ?? Vector3.One;
            // Dividing by the new parent's world scale keeps the size: world scale 2 under a
            // parent of scale 4 becomes local 0.5.
            localScaleValue = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        MarkDirty();
    }

    /// <summary>
    /// An axis on which the parent has zero scale cannot be compensated, so the world value is kept
    /// instead of becoming infinite or NaN.
    /// </summary>
    static float Div(float a, float b) => b == 0f ? a : a / b;

    public int GetSiblingIndex() => parentValue is null ? gameObject.RootIndex() : parentValue.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (parentValue is null) { gameObject.SetRootIndex(index); return; }
        var list = parentValue.children;
        list.Remove(this);
        // The clamp uses the count after removal, so the largest valid index means last. With
        // three children, int.MaxValue becomes 2 and appends to the two that remain.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>
    /// Counts the transform as a child of itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parentValue)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    /// <summary>A descendant by name or by a path of names separated by '/', relative to this object.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            // Takes the first child with the name and does not go back to try a later one of the
            // same name. An empty path returns this transform.
            foreach (var c in current.children)
                if (c.gameObject.name == part) { next = c; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    public void DetachChildren()
    {
        // Runs from the end so that children leaving the list do not shift the indexes still to be
        // visited.
        for (int i = children.Count - 1; i >= 0; i--) children[i].SetParent(null, true);
    }

    /// <summary>
    /// Enumerates a copy of the list, so a loop body may reparent or reorder children.
    /// </summary>
    public IEnumerator<Transform> GetEnumerator() => children.ToList().GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // ---- caching ----

    void MarkDirty()
    {
        if (worldDirty) { version++; return; }
        MarkSubtreeDirty(this);
    }

    static void MarkSubtreeDirty(Transform t)
    {
        // A dirty transform's descendants are dirty too, so the walk stops at the first dirty one.
        t.worldDirty = true;
        t.version++;
        var list = t.children;
        for (int i = 0; i < list.Count; i++)
            if (!list[i].worldDirty) MarkSubtreeDirty(list[i]);
            else list[i].version++;
    }

    /// <summary>
    /// Unlike MarkDirty, raises the direct children's versions even when this transform is already
    /// dirty.
    /// </summary>
    internal void ParentChanged() => MarkSubtreeDirty(this);

    void UpdateWorld()
    {
        if (!worldDirty) return;
        // Vectors are rows here, so the leftmost matrix applies first: scale, rotate, translate,
        // then the parent's matrix. A local position of (1, 0, 0) under an unrotated parent at (5,
        // 0, 0) with scale 2 lands at (7, 0, 0).
        var local = Matrix4x4.CreateScale(localScaleValue) * Matrix4x4.CreateFromQuaternion(localRotationValue) * Matrix4x4.CreateTranslation(localPositionValue);
        if (parentValue is null)
        {
            worldMatrix = local;
            worldRotation = localRotationValue;
        }
        else
        {
            worldMatrix = local * parentValue.localToWorldMatrix;
            worldRotation = Quaternion.Normalize(parentValue.rotation * localRotationValue);
        }
        // Cleared only after the parent's getters have cleaned every ancestor, which upholds the
        // rule that nothing below a dirty transform is clean.
        worldDirty = false;
    }
}

public enum Space
{
    World = 0,
    Self = 1,
}
