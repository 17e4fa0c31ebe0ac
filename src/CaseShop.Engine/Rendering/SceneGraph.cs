using System.Numerics;

namespace CaseShop.Engine;

/// <summary>
/// The order in which objects are drawn, which is also the order in which UI elements lie on top of each other:
/// root objects by their canvas sorting order (world objects count as 0), ties in scene order, each tree depth first.
/// </summary>
public static class SceneGraph
{
    /// <summary>Fills <paramref name="into"/> with every active object in draw order; reuses the list, allocates nothing once it has grown.</summary>
    public static void CollectDrawOrder(World world, List<SceneObject> into, List<SceneObject> rootsScratch)
    {
        into.Clear();
        rootsScratch.Clear();
        rootsScratch.AddRange(world.Scenes.Active.Roots);
        rootsScratch.AddRange(world.Scenes.Kept.Roots);
        // Insertion sort keeps equal orders in scene order and allocates nothing.
        for (int i = 1; i < rootsScratch.Count; i++)
        {
            var item = rootsScratch[i];
            int key = SortKey(item), j = i - 1;
            while (j >= 0 && SortKey(rootsScratch[j]) > key)
            {
                rootsScratch[j + 1] = rootsScratch[j];
                j--;
            }
            rootsScratch[j + 1] = item;
        }
        foreach (var root in rootsScratch) Walk(root, into);
    }

    /// <summary>
    /// Fills <paramref name="into"/> with <paramref name="root"/> and every active object under it, in the order the
    /// screen draws them; nothing when the root itself is not active in the hierarchy.
    /// </summary>
    public static void CollectDrawOrder(SceneObject root, List<SceneObject> into)
    {
        into.Clear();
        Walk(root, into);
    }

    /// <summary>
    /// The alpha that canvas groups above (and on) the object multiply into what it draws; those from
    /// <paramref name="stopAt"/> up are left out, when it is one of the object's ancestors.
    /// </summary>
    public static float GroupAlpha(SceneObject o, SceneObject? stopAt = null)
    {
        float alpha = 1;
        for (var t = o.Transform; t is not null && t.SceneObject != stopAt; t = t.Parent)
            if (t.SceneObject.GetComponent<CanvasGroup>() is { } g) alpha *= g.Alpha;
        return alpha;
    }

    /// <summary>False when a canvas group on the object or above it lets rays through.</summary>
    public static bool BlocksRaycasts(SceneObject o)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<CanvasGroup>() is { BlocksRaycasts: false }) return false;
        return true;
    }

    /// <summary>
    /// A UI element's corners as drawn (bottom-left, top-left, top-right, bottom-right): its world corners,
    /// squeezed towards the centre of any button above it that is being pressed.
    /// </summary>
    public static void GetDrawCorners(RectTransform rect, Span<Vector3> corners)
    {
        rect.GetWorldCorners(corners);
        for (var t = (Transform)rect; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Button>() is not { PressScale: < 1f } button) continue;
            var centre = t.Position;
            for (int i = 0; i < 4; i++) corners[i] = centre + (corners[i] - centre) * button.PressScale;
        }
    }

    /// <summary>Whether the object moves only by idle animation: an enabled <see cref="IIdleAnimation"/> behaviour on it or above it.</summary>
    public static bool IsIdleAnimated(SceneObject o)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is IIdleAnimation and Behaviour { IsActiveAndEnabled: true }) return true;
        }
        return false;
    }

    private static int SortKey(SceneObject root) => root.GetComponent<Canvas>()?.SortingOrder ?? 0;

    private static void Walk(SceneObject o, List<SceneObject> into)
    {
        if (!o.ActiveInHierarchy) return;
        into.Add(o);
        var children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i].SceneObject, into);
    }
}
