using System.Numerics;

namespace CaseShop.Engine;

/// <summary>Position, rotation and scale of a SceneObject relative to its parent, and its ordered children.</summary>
public class Transform : Component
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;

    /// <summary>The transform this one is placed in, or null at the scene's root.</summary>
    public Transform? Parent { get; private set; }
    /// <summary>The rotation within the parent.</summary>
    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;
    /// <summary>The scale within the parent, per axis.</summary>
    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>The position within the parent, in its units.</summary>
    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set => localPosition = value;
    }

    /// <summary>How many children this transform has.</summary>
    public int ChildCount => children.Count;
    /// <summary>The child at <paramref name="index"/>, in sibling order (the order drawn, the last on top).</summary>
    public Transform GetChild(int index) => children[index];
    /// <summary>The children in sibling order.</summary>
    public IReadOnlyList<Transform> Children => children;

    /// <summary>Scale, then rotation, then position, within the parent.</summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(LocalPosition);

    /// <summary>From this transform's units to the world's.</summary>
    public Matrix4x4 LocalToWorld => Parent is null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;

    /// <summary>Built level by level, so a scale of 0 on one axis (a breathing badge scaled flat in depth) keeps the other axes exact.</summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            var inverse = Matrix4x4.CreateTranslation(-LocalPosition)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(LocalRotation))
                * Matrix4x4.CreateScale(Reciprocal(LocalScale.X), Reciprocal(LocalScale.Y), Reciprocal(LocalScale.Z));
            return Parent is null ? inverse : Parent.WorldToLocal * inverse;
        }
    }

    /// <summary>The position in the world; set, it keeps the parent and moves within it.</summary>
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    /// <summary>The rotation in the world.</summary>
    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>Euler angles in degrees, each in 0..360.</summary>
    public Vector3 EulerAngles
    {
        get => Angles.ToEuler(Rotation);
        set => Rotation = Angles.FromEuler(value);
    }

    /// <summary>The local rotation as Euler angles in degrees, each in 0..360.</summary>
    public Vector3 LocalEulerAngles
    {
        get => Angles.ToEuler(LocalRotation);
        set => LocalRotation = Angles.FromEuler(value);
    }

    /// <summary>The product of the local scales up to the root, per axis.</summary>
    public Vector3 LossyScale => Parent is null ? LocalScale : LocalScale * Parent.LossyScale;

    /// <summary>A point of this transform's units as a world position.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    /// <summary>A world position in this transform's units.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>Moves this transform under <paramref name="parent"/> (or to the scene root), keeping its world placement unless told not to.</summary>
    public void SetParent(Transform? parent, bool keepWorldPosition = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant.");

        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var wasActive = SceneObject.ActiveInHierarchy;

        Parent?.children.Remove(this);
        Parent = parent;
        if (parent is null) SceneObject.Scene.AddRoot(SceneObject);
        else
        {
            SceneObject.Scene.RemoveRoot(SceneObject);
            parent.children.Add(this);
            SceneObject.MoveToScene(parent.SceneObject.Scene);
        }

        if (keepWorldPosition)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
        }
        if (wasActive != SceneObject.ActiveInHierarchy) World.RefreshActivation(SceneObject);
    }

    /// <summary>The place among its siblings (or among the scene's roots), 0 first.</summary>
    public int SiblingIndex => Parent?.children.IndexOf(this) ?? SceneObject.Scene.RootIndexOf(SceneObject);

    /// <summary>Moves the transform to <paramref name="index"/> among its siblings, clamped to their number.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null) { SceneObject.Scene.MoveRoot(SceneObject, index); return; }
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    /// <summary>Moves the transform after its siblings, where it is drawn on top.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by a slash-separated path of names, such as "Panel/Buy".</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.children)
                if (child.Name == part) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    internal void DetachFromParentForDestroy() => Parent?.children.Remove(this);

    private static float Reciprocal(float v) => MathF.Abs(v) < 1e-12f ? 0 : 1 / v;

    private static float Divide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}
