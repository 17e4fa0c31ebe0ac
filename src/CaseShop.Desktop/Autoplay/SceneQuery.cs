using CaseShop.Engine;

namespace CaseShop.Desktop.Autoplay;

/// What the bot looks at, as a player's eyes would: objects by their path and the shown objects of a kind. It only reads.
internal static class SceneQuery
{
    /// The object at a path of names from a root of the loaded scene or of those kept across loads, such as
    /// "Canvas/TapToStart", or none.
    public static SceneObject? Find(World world, string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var roots in new[] { world.Scenes.Active.Roots, world.Scenes.Kept.Roots })
            foreach (var root in roots)
            {
                if (root.Name != rootName || root.IsDestroyed) continue;
                var found = slash < 0 ? root : root.Find(path[(slash + 1)..]);
                if (found is not null) return found;
            }
        return null;
    }

    /// The first shown object named <paramref name="name"/> at or below <paramref name="root"/>, depth first.
    public static SceneObject? ShownBelow(SceneObject root, string name)
    {
        if (!root.ActiveInHierarchy) return null;
        if (root.Name == name) return root;
        foreach (var child in root.Transform.Children)
            if (ShownBelow(child.SceneObject, name) is { } found) return found;
        return null;
    }

    /// The object at the path when it is shown.
    public static SceneObject? Shown(World world, string path) => Find(world, path) is { ActiveInHierarchy: true } o ? o : null;

    /// Every shown component of type T, in the order the objects were made.
    public static List<T> AllShown<T>(World world) where T : Component
    {
        var found = new List<T>();
        foreach (var o in world.Objects)
            if (o.ActiveInHierarchy && o.GetComponent<T>() is { } c && c is not Behaviour { Enabled: false }) found.Add(c);
        return found;
    }
}
