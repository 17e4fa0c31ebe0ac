using System.Numerics;

namespace CaseShop.Engine;

/// <summary>
/// The root of a UI tree: a 1080 × 1920 reference rectangle scaled onto the camera's view, so one canvas unit is
/// 10 / 1920 world units and every element also has a world position.
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float ReferenceWidth = 1080, ReferenceHeight = 1920;
    public const float WorldUnitsPerCanvasUnit = 10f / ReferenceHeight;

    /// <summary>Canvases with a higher order draw above lower ones and above the world (order 0).</summary>
    public int SortingOrder { get; set; }

    /// <summary>Screen units per canvas unit; the screen is the reference screen, so 1.</summary>
    public float ScaleFactor => PointerInput.ScreenWidth / ReferenceWidth;

    /// <summary>Makes a root UI object with a canvas, covering the view of a camera at the origin.</summary>
    public static SceneObject Create(World world, string name, int sortingOrder = 0)
    {
        var o = world.CreateObject(name, isUi: true);
        var rect = o.RectTransform;
        rect.SizeDelta = new Vector2(ReferenceWidth, ReferenceHeight);
        rect.LocalScale = new Vector3(WorldUnitsPerCanvasUnit, WorldUnitsPerCanvasUnit, 1);
        o.AddComponent<Canvas>().SortingOrder = sortingOrder;
        return o;
    }
}
