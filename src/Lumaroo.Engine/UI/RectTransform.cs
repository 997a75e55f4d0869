using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>
/// The placement of a user-interface element inside its parent's rectangle: anchors (0..1 of the
/// parent's rectangle) that its corners follow, a pivot (0..1 of its own rectangle), the pivot's
/// offset from the anchors (<see cref="anchoredPosition"/>) and the size beyond the anchors'
/// span (<see cref="sizeDelta"/>). Units are canvas pixels, y up. Moving its local position moves
/// the anchored position with it, so animations of the transform still work.
/// </summary>
public sealed class RectTransform : Transform
{
    Vector2 anchorMinValue = new(0.5f, 0.5f), anchorMaxValue = new(0.5f, 0.5f), pivotValue = new(0.5f, 0.5f);
    Vector2 anchoredPositionValue;
    Vector2 sizeDeltaValue = new(100f, 100f);
    Vector3 appliedLocal;
    bool applied;

    public RectTransform() { }

    /// <summary>A new user-interface object under <paramref name="parent"/>, keeping its local values.</summary>
    public static RectTransform Create(string name, Transform? parent = null)
    {
        var go = new GameObject(name);
        var rt = go.ReplaceTransform(new RectTransform());
        if (parent is not null) rt.SetParent(parent, false);
        rt.Apply();
        return rt;
    }

    public enum Axis { Horizontal = 0, Vertical = 1 }
    public enum Edge { Left = 0, Right = 1, Top = 2, Bottom = 3 }

    public Vector2 anchorMin { get { Sync(); return anchorMinValue; } set { Sync(); anchorMinValue = value; ApplyTree(); } }
    public Vector2 anchorMax { get { Sync(); return anchorMaxValue; } set { Sync(); anchorMaxValue = value; ApplyTree(); } }
    public Vector2 pivot { get => pivotValue; set { Sync(); pivotValue = value; ApplyTree(); } }
    public Vector2 anchoredPosition { get { Sync(); return anchoredPositionValue; } set { Sync(); anchoredPositionValue = value; Apply(); } }
    public Vector2 sizeDelta { get { Sync(); return sizeDeltaValue; } set { Sync(); sizeDeltaValue = value; ApplyTree(); } }

    public Vector3 anchoredPosition3D
    {
        get { Sync(); return new Vector3(anchoredPositionValue, localPosition.Z); }
        set { anchoredPosition = new Vector2(value.X, value.Y); localPosition = new Vector3(localPosition.X, localPosition.Y, value.Z); appliedLocal = localPosition; }
    }

    /// <summary>The lower left corner's offset from the lower left anchor.</summary>
    public Vector2 offsetMin
    {
        get { Sync(); return anchoredPositionValue - sizeDeltaValue * pivotValue; }
        set
        {
            Sync();
            var offset = value - (anchoredPositionValue - sizeDeltaValue * pivotValue);
            sizeDeltaValue -= offset;
            anchoredPositionValue += offset * (Vector2.One - pivotValue);
            ApplyTree();
        }
    }

    /// <summary>The upper right corner's offset from the upper right anchor.</summary>
    public Vector2 offsetMax
    {
        get { Sync(); return anchoredPositionValue + sizeDeltaValue * (Vector2.One - pivotValue); }
        set
        {
            Sync();
            var offset = value - (anchoredPositionValue + sizeDeltaValue * (Vector2.One - pivotValue));
            sizeDeltaValue += offset;
            anchoredPositionValue += offset * pivotValue;
            ApplyTree();
        }
    }

    /// <summary>The element's rectangle in its own space (around the pivot).</summary>
    public Rect rect
    {
        get
        {
            var size = Size();
            return new Rect(-pivotValue.X * size.X, -pivotValue.Y * size.Y, size.X, size.Y);
        }
    }

    Vector2 ParentSize() => parent is RectTransform p ? p.Size() : Vector2.Zero;

    Vector2 Size() => ParentSize() * (anchorMaxValue - anchorMinValue) + sizeDeltaValue;

    /// <summary>Where, in the parent's space, the anchors put the pivot before the anchored position is added.</summary>
    Vector2 AnchorReference()
    {
        if (parent is not RectTransform p) return Vector2.Zero;
        var pr = p.rect;
        var lo = new Vector2(pr.x, pr.y) + pr.size * anchorMinValue;
        var hi = new Vector2(pr.x, pr.y) + pr.size * anchorMaxValue;
        return lo + (hi - lo) * pivotValue;
    }

    /// <summary>Takes in a move of the local position made from outside (an animation, game code).</summary>
    internal void Sync()
    {
        if (!applied) return;
        var lp = localPosition;
        if (lp.X != appliedLocal.X || lp.Y != appliedLocal.Y)
        {
            anchoredPositionValue += new Vector2(lp.X - appliedLocal.X, lp.Y - appliedLocal.Y);
            appliedLocal = lp;
        }
    }

    /// <summary>Puts the local position where the anchors and the anchored position say.</summary>
    internal void Apply()
    {
        var target = AnchorReference() + anchoredPositionValue;
        var lp = localPosition;
        if (lp.X != target.X || lp.Y != target.Y) localPosition = new Vector3(target.X, target.Y, lp.Z);
        appliedLocal = localPosition;
        applied = true;
    }

    /// <summary>Brings this element and every element below it in line with their anchors (the layout pass calls it each frame).</summary>
    internal void ApplyTree()
    {
        Apply();
        for (int i = 0; i < childCount; i++)
            if (GetChild(i) is RectTransform c) { c.Sync(); c.ApplyTree(); }
    }

    /// <summary>The four corners in world space: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners is null || corners.Length < 4) throw new ArgumentException("Pass an array of four corners.", nameof(corners));
        Sync();
        var r = rect;
        var m = localToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.xMin, r.yMin, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.xMin, r.yMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.xMax, r.yMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.xMax, r.yMin, 0f), m);
    }

    public void GetLocalCorners(Vector3[] corners)
    {
        var r = rect;
        corners[0] = new Vector3(r.xMin, r.yMin, 0f);
        corners[1] = new Vector3(r.xMin, r.yMax, 0f);
        corners[2] = new Vector3(r.xMax, r.yMax, 0f);
        corners[3] = new Vector3(r.xMax, r.yMin, 0f);
    }

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        Sync();
        var parentSize = ParentSize();
        var d = sizeDeltaValue;
        if (axis == Axis.Horizontal) d.X = size - parentSize.X * (anchorMaxValue.X - anchorMinValue.X);
        else d.Y = size - parentSize.Y * (anchorMaxValue.Y - anchorMinValue.Y);
        sizeDeltaValue = d;
        ApplyTree();
    }

    /// <summary>Stretches the element over its whole parent.</summary>
    public void Stretch()
    {
        Sync();
        anchorMinValue = Vector2.Zero;
        anchorMaxValue = Vector2.One;
        sizeDeltaValue = Vector2.Zero;
        anchoredPositionValue = Vector2.Zero;
        ApplyTree();
    }

    /// <summary>Whether a point in this element's own space lies in its rectangle.</summary>
    public bool ContainsLocal(Vector2 p) => rect is var r && p.X >= r.xMin && p.X <= r.xMax && p.Y >= r.yMin && p.Y <= r.yMax;
}
