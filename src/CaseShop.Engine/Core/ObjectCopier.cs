/*
 * Duplicates a scene object tree for World.Instantiate in three passes. CopyTree builds the new
 * objects and clones their components depth first, entering each original with its copy in a map.
 * Remap then redirects the clones' fields through the finished map, and AfterCopy runs last.
 * World.Instantiate wraps all this in BuildDeferred, so activation of the new objects waits until
 * the build is over.
 */
using System.Collections;
using System.Reflection;

namespace CaseShop.Engine;

/// <summary>
/// Copies an object tree: every object, transform and component with its field values. References to objects or
/// components inside the copied tree are pointed at their copies (also inside lists, arrays and delegates); lists and
/// arrays are copied, other references (sprites, textures, clips) are shared. A copy has an engine identity of its
/// own: handles of the original's running routines, tweens, delayed calls and back handlers are not copied, and
/// each engine component drops what tied the original to the engine (see Component.TakeFreshIdentity).
/// </summary>
internal static class ObjectCopier
{
    private static readonly Dictionary<Type, FieldInfo[]> fieldsByType = new();
    private static readonly MethodInfo memberwiseClone = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static SceneObject Copy(World world, SceneObject original, Transform? parent)
    {
        // Compared by identity, because field values of many types are looked up here and an
        // overridden Equals must not match a different object.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(world, original, parent, map);
        // Waits for the whole tree, since a component may refer to an object that CopyTree reaches
        // later.
        foreach (var (from, to) in map)
            if (from is Component && to is Component c && c is not Transform) Remap(c, map);
        // A separate loop, so that AfterCopy finds the fields of the other clones redirected too,
        // not just its own.
        foreach (var (from, to) in map)
            if (from is Component && to is Component c && c is not Transform) c.AfterCopy();
        return copy;
    }

    private static SceneObject CopyTree(World world, SceneObject source, Transform? parent, Dictionary<object, object> map)
    {
        var copy = world.CreateObject(source.Name, parent, source.IsUi);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        CopyTransform(source.Transform, copy.Transform);

        foreach (var component in source.Components)
        {
            // CreateObject has already made the copy's transform, filled and mapped above; cloning
            // it would add a second one.
            if (component is Transform) continue;
            var clone = (Component)memberwiseClone.Invoke(component, null)!;
            if (clone is Behaviour b)
            {
                b.Awoken = b.Started = b.NotifiedEnabled = b.Destroyed = false;
            }
            clone.TakeFreshIdentity();
            map[component] = clone;
            // Adding the clone runs its OnAttached before Remap, when its reference fields may
            // still hold the original's objects and lists.
            copy.AddComponent(clone);
        }
        foreach (var child in source.Transform.Children)
            CopyTree(world, child.SceneObject, copy.Transform, map);
        copy.SetActive(source.ActiveSelf);
        return copy;
    }

    private static void CopyTransform(Transform from, Transform to)
    {
        if (from is RectTransform r && to is RectTransform t)
        {
            t.AnchorMin = r.AnchorMin;
            t.AnchorMax = r.AnchorMax;
            t.Pivot = r.Pivot;
            t.SizeDelta = r.SizeDelta;
            t.AnchoredPosition3D = r.AnchoredPosition3D;
        }
        else to.LocalPosition = from.LocalPosition;
        to.LocalRotation = from.LocalRotation;
        to.LocalScale = from.LocalScale;
    }

    private static void Remap(Component component, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(component.GetType()))
        {
            var value = field.GetValue(component);
            if (value is null) continue;
            var mapped = MapValue(value, field.FieldType, map);
            // A null from MapValue also differs from the value, so a field that held a running
            // handle is cleared here.
            if (!ReferenceEquals(mapped, value)) field.SetValue(component, mapped);
        }
    }

    /// <summary>
    /// A list of A inside the tree and B outside it becomes a new list of A's copy and B itself.
    /// New lists and arrays are not entered in the map, so one list held by two fields becomes two.
    /// </summary>
    private static object? MapValue(object value, Type declared, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out var copy)) return copy;
        switch (value)
        {
            case TimedRoutine or Tween or TweenSequence or DelayedCall or BackHandle:
                return null;
            case Delegate d:
                return MapDelegate(d, map);
            case Array array when array.GetType().GetElementType() is { } element && !element.IsPrimitive:
                var newArray = Array.CreateInstance(element, array.Length);
                for (int i = 0; i < array.Length; i++)
                    newArray.SetValue(array.GetValue(i) is { } item ? MapValue(item, element, map) : null, i);
                return newArray;
            case Array primitiveArray:
                return primitiveArray.Clone();
            // Matches just the generic List class itself; a Dictionary or HashSet falls to the
            // default and stays one instance, used by original and copy alike.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var elementType = value.GetType().GetGenericArguments()[0];
                var newList = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) newList.Add(item is null ? null : MapValue(item, elementType, map));
                return newList;
            default:
                return value;
        }
    }

    /// <summary>
    /// Rebuilds the invocation list in its order: a handler whose target was copied is bound to the
    /// copy, while a static one or one with a target outside the map is kept as it is.
    /// </summary>
    private static Delegate? MapDelegate(Delegate d, Dictionary<object, object> map)
    {
        Delegate? result = null;
        foreach (var single in d.GetInvocationList())
        {
            var mapped = single.Target is not null && map.TryGetValue(single.Target, out var target)
                ? Delegate.CreateDelegate(single.GetType(), target, single.Method)
                : single;
            result = Delegate.Combine(result, mapped);
        }
        return result;
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (fieldsByType)
        {
            if (fieldsByType.TryGetValue(type, out var cached)) return cached;
            var fields = new List<FieldInfo>();
            // Climbs class by class because GetFields does not return a base class's private
            // fields, and stops before Component, whose own fields Remap leaves alone. Non-generic
            // value types are skipped, as the clone already has its own values.
            for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (!f.FieldType.IsValueType || f.FieldType.IsGenericType) fields.Add(f);
            return fieldsByType[type] = fields.ToArray();
        }
    }
}
