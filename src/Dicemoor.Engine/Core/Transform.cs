/*
 * Keeps one node of the object tree: a local pose, a link to the parent and an ordered list of
 * children. World values are not stored; they are worked out on each read by walking up the
 * parents. Pose setters funnel through Moved, which raises the edit counters and tells the host's
 * object list, while SetParent and DetachFromParentSilently keep Parent and the parent's child
 * list in step. Caches elsewhere can compare PoseEdits and TreeEdits to see whether a picture is
 * stale.
 */
using System.Numerics;

namespace Dicemoor.Engine;

/// <summary>Position (world units), z rotation (degrees, counter-clockwise) and scale, relative to the parent.</summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;

    private Vector3 localPosition, localScale = Vector3.One;
    private float localRotationZ;

    /// <summary>
    /// Assigning the value already held does nothing, so repeated writes of a resting pose raise no
    /// counter and send no notice.
    /// </summary>
    public Vector3 LocalPosition { get => localPosition; set { if (value != localPosition) { localPosition = value; Moved(); } } }
    /// <summary>Rotation about z in degrees.</summary>
    public float LocalRotationZ { get => localRotationZ; set { if (value != localRotationZ) { localRotationZ = value; Moved(); } } }
    public Vector3 LocalScale { get => localScale; set { if (value != localScale) { localScale = value; Moved(); } } }

    /// <summary>Set once a RectTransform is added: only such objects' own transforms place UI.</summary>
    internal bool HasRect { get; set; }

    /// <summary>Changes with every change of this transform's local pose or parent.</summary>
    public int PoseEdits { get; private set; }

    /// <summary>
    /// Changes with every change of the local pose, parent, children or own active flag of this transform or any
    /// below it: a cached picture of a subtree (the board's squares) is redrawn only when this or its ancestors' poses changed.
    /// </summary>
    public int TreeEdits { get; private set; }

    /// <summary>
    /// Walks from this transform up to its root, so an ancestor sees a change at any depth below
    /// it.
    /// </summary>
    internal void Edited()
    {
        for (var t = this; t != null; t = t.Parent) t.TreeEdits++;
    }

    // A resting pointer is hit-tested again only after something moved.
    private void Moved()
    {
        PoseEdits++;
        Edited();
        var objects = GameObject.Host.Objects;
        if (HasRect) objects.UiMoved();
        objects.WorldMoved();
    }

    public Transform Root => Parent == null ? this : Parent.Root;

    public Transform GetChild(int index) => children[index];

    public int GetSiblingIndex() => Parent == null ? 0 : Parent.children.IndexOf(this);

    /// <summary>
    /// Moves this transform within its parent's list; a root has no siblings to be ordered among
    /// and is left alone.
    /// </summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        var list = Parent.children;
        list.Remove(this);
        // The count is read after the removal, so it is the last valid slot: with three siblings
        // it is 2, and int.MaxValue clamps to that and appends.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        GameObject.Host.Objects.OrderChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Re-parents; with keepWorld the world position, rotation and scale are kept.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent) return;
        // The cycle check comes before any change, so a refused call leaves the tree as it was; a
        // loop would make every walk up the parents endless.
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("A transform cannot be its own ancestor.");
        // World values are read while the old parent is still linked, because the getters go
        // through Parent.
        Vector3 worldPos = Position;
        float worldRot = RotationZ;
        Vector3 worldScale = LossyScale;
        bool wasActive = GameObject.ActiveInHierarchy;
        // The old ancestors must be marked before the link is cut; the Edited call further down
        // reaches only the new ones.
        Parent?.Edited();
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        PoseEdits++;
        Edited();
        GameObject.RefreshActiveInHierarchy();
        GameObject.Host.Objects.ParentChanged(GameObject);
        if (keepWorld)
        {
            Position = worldPos;
            RotationZ = worldRot;
            var ps = parent?.LossyScale ?? Vector3.One;
            // Local scale is the world scale divided by the new parent's: world 2 under a parent
            // of 4 gives 0.5.
            LocalScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        bool nowActive = GameObject.ActiveInHierarchy;
        // Sent last, when links and pose are final, and only if the move switched the object on or
        // off.
        if (wasActive != nowActive) GameObject.Host.Objects.HierarchyActivationChanged(GameObject, nowActive);
    }

    /// <summary>
    /// An axis flattened to zero scale cannot be undone; 0 is returned so that no infinity or NaN
    /// enters a pose.
    /// </summary>
    private static float Div(float a, float b) => b == 0 ? 0 : a / b;

    public float RotationZ
    {
        get => (Parent?.RotationZ ?? 0) + LocalRotationZ;
        // World rotation is the plain sum up the chain, so a world value of 30 under a parent at
        // 90 stores -60.
        set => LocalRotationZ = value - (Parent?.RotationZ ?? 0);
    }

    public Vector3 LossyScale => Parent == null ? LocalScale : LocalScale * Parent.LossyScale;

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => Parent == null ? LocalPosition : Parent.TransformPoint(LocalPosition);
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>
    /// Scales, rotates, then translates, and hands the result to the parent. With scale 2, rotation
    /// 90 and position (5, 0), local (1, 0) becomes (2, 0), then (0, 2), then (5, 2).
    /// </summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var scaled = local * LocalScale;
        var rotated = Rotate(new Vector2(scaled.X, scaled.Y), LocalRotationZ);
        var p = new Vector3(rotated.X, rotated.Y, scaled.Z) + LocalPosition;
        return Parent == null ? p : Parent.TransformPoint(p);
    }

    /// <summary>
    /// Undoes TransformPoint in reverse order, outermost parent first: (5, 2) in the same example
    /// goes back to (1, 0).
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = Parent == null ? world : Parent.InverseTransformPoint(world);
        p -= LocalPosition;
        var r = Rotate(new Vector2(p.X, p.Y), -LocalRotationZ);
        return new Vector3(Div(r.X, LocalScale.X), Div(r.Y, LocalScale.Y), Div(p.Z, LocalScale.Z));
    }

    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0) return v;
        float rad = degrees * MathF.PI / 180f;
        float c = MathF.Cos(rad), s = MathF.Sin(rad);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    /// <summary>
    /// Each part of the path is matched against direct children only, and the first in sibling
    /// order wins; a missing part gives null.
    /// </summary>
    public Transform? Find(string nameOrPath)
    {
        var t = this;
        foreach (var part in nameOrPath.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children) if (c.GameObject.Name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>
    /// Unlike SetParent, it keeps the local pose and sends the host neither ParentChanged nor
    /// HierarchyActivationChanged.
    /// </summary>
    internal void DetachFromParentSilently()
    {
        Parent?.Edited();
        Parent?.children.Remove(this);
        Parent = null;
        GameObject.RefreshActiveInHierarchy();
    }
}
