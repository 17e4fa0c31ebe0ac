/*
 * Walks the active scene and the kept one depth first and returns its findings as text, so a fault
 * never stops the walk. For each script, reflection turns the fields of its type into rules, which
 * are cached by type; each rule then reads the field's value from the instance and appends to the
 * one list passed down through the calls. Scene objects are only read, so the check can be
 * repeated.
 */
using System.Collections;
using System.Reflection;

namespace CaseShop.Engine;

/// <summary>
/// Checks a built scene as a scene editor would before saving it: every non-nullable reference field of its scripts
/// that is still unset, and every child a script reads at a fixed index (see ChildAtAttribute) that is missing or
/// another one. One line per fault, naming the object path and the field.
/// </summary>
public static class WiringCheck
{
    /// <summary>
    /// Shared by all runs and filled on demand; touched only under its own lock, since a Dictionary
    /// does not allow writes alongside other access.
    /// </summary>
    private static readonly Dictionary<Type, FieldRule[]> rulesByType = new();

    /// <summary>The faults of the objects of the loaded scene and of those kept across loads, in the order of the objects.</summary>
    public static List<string> Run(World world)
    {
        var faults = new List<string>();
        foreach (var scene in new[] { world.Scenes.Active, world.Scenes.Kept })
            foreach (var root in scene.Roots)
                Visit(root, faults);
        return faults;
    }

    private static void Visit(SceneObject o, List<string> faults)
    {
        if (o.IsDestroyed) return;
        foreach (var component in o.Components)
        {
            // Behaviours defined in the engine's own assembly are passed over, so only scripts
            // from other assemblies are checked.
            if (component is not Behaviour script || script.GetType().Assembly == typeof(Behaviour).Assembly) continue;
            foreach (var rule in RulesOf(script.GetType()))
                rule.Check(script, PathOf(o), faults);
        }
        foreach (var child in o.Transform.Children) Visit(child.SceneObject, faults);
    }

    public static string PathOf(SceneObject o) =>
        o.Transform.Parent is { } parent ? PathOf(parent.SceneObject) + "/" + o.Name : o.Name;

    private static FieldRule[] RulesOf(Type type)
    {
        lock (rulesByType)
        {
            if (rulesByType.TryGetValue(type, out var cached)) return cached;
            var nullability = new NullabilityInfoContext();
            var rules = new List<FieldRule>();
            // Climbs one class at a time because reflection on a derived type does not return the
            // private fields of its bases. Behaviour's own fields stay out.
            for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    // A value type field is never a null reference, and compiler-generated fields
                    // include the backing fields of auto-properties.
                    if (f.FieldType.IsValueType || f.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute))) continue;
                    bool required = nullability.Create(f).WriteState == NullabilityState.NotNull;
                    var children = f.GetCustomAttributes<ChildAtAttribute>().ToArray();
                    // An optional field with child rules is kept too: null passes, but once set
                    // its children must match.
                    if (required || children.Length > 0) rules.Add(new FieldRule(f, required, children));
                }
            return rulesByType[type] = rules.ToArray();
        }
    }

    private sealed record FieldRule(FieldInfo Field, bool Required, ChildAtAttribute[] Children)
    {
        public void Check(Behaviour script, string path, List<string> faults)
        {
            var name = $"{script.GetType().Name}.{Field.Name}";
            var value = Field.GetValue(script);
            if (value is null)
            {
                if (Required) faults.Add($"{path}: {name} is not set");
                return;
            }
            // Without child rules a list's elements are not looked at, so null entries in it go
            // unreported.
            if (Children.Length == 0) return;
            // A string is enumerable as characters, hence the exclusion.
            if (value is IEnumerable items and not string)
            {
                int i = 0;
                foreach (var item in items) CheckChildren(item, $"{name}[{i++}]", path, faults);
            }
            else CheckChildren(value, name, path, faults);
        }

        private void CheckChildren(object? item, string name, string path, List<string> faults)
        {
            // A component that is no longer alive counts as unset, like a null element.
            var o = item switch { SceneObject s => s, Component c when c.IsAlive => c.SceneObject, _ => null };
            if (o is null)
            {
                faults.Add($"{path}: {name} is not set");
                return;
            }
            foreach (var expected in Children)
            {
                if (!expected.InEachChild) CheckChild(o, expected, name, path, faults);
                else foreach (var child in o.Transform.Children) CheckChild(child.SceneObject, expected, name, path, faults);
            }
        }

        private static void CheckChild(SceneObject o, ChildAtAttribute expected, string name, string path, List<string> faults)
        {
            // An index past the end gives null, reported as "none": with two children, index 2
            // fails 2 < 2.
            var found = expected.Index < o.Transform.ChildCount ? o.Transform.GetChild(expected.Index).SceneObject.Name : null;
            if (found != expected.Name)
                faults.Add($"{path}: {name} reads child {expected.Index} of '{PathOf(o)}' as '{expected.Name}', but finds {(found is null ? "none" : $"'{found}'")}");
        }
    }
}
