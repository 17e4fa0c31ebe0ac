/*
 * Runs a named method on each component of a scene object, on behalf of SceneObject.SendMessage.
 * Send gets the method for each component's runtime type from Find and invokes it by reflection;
 * an exception thrown inside it is logged and the next component still gets its turn. Find
 * remembers misses too, so a type without the operation is searched once.
 */
using System.Reflection;

namespace CaseShop.Engine;

/// <summary>Calls operations by name on components, caching the look-up per type and name.</summary>
internal sealed class MessageDispatcher
{
    private readonly Dictionary<(Type, string, bool), MethodInfo?> cache = new();
    private readonly GameLog log;

    public MessageDispatcher(GameLog log) => this.log = log;

    public void Send(SceneObject target, string operation, object? argument)
    {
        // An operation may add components to the target, which would break a loop over the live
        // list; the newcomers miss this call.
        var snapshot = target.Components.ToArray();
        foreach (var component in snapshot)
        {
            var method = Find(component.GetType(), operation, argument is not null);
            if (method is null) continue;
            try
            {
                method.Invoke(component, method.GetParameters().Length == 0 ? null : new[] { argument });
            }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                log.Error($"{component.GetType().Name}.{operation} on '{target.Name}' failed: {e.InnerException}");
            }
        }
    }

    /// <summary>An operation that takes no argument, or (when one is passed) one that takes exactly one.</summary>
    public MethodInfo? Find(Type type, string operation, bool withArgument)
    {
        lock (cache)
        {
            if (cache.TryGetValue((type, operation, withArgument), out var known)) return known;
            MethodInfo? found = null;
            for (var t = type; t is not null && found is null; t = t.BaseType)
                foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (m.Name != operation || m.IsGenericMethodDefinition) continue;
                    int n = m.GetParameters().Length;
                    // With an argument, a parameterless method is held as a fallback while the
                    // same class is searched for a one-parameter one. Hit(x) beats Hit() within a
                    // class, but Hit() on a derived class hides Hit(x) on its base.
                    if (n == 0 || (withArgument && n == 1)) { found = m; if (n == (withArgument ? 1 : 0)) break; }
                }
            return cache[(type, operation, withArgument)] = found;
        }
    }
}
