using System.Numerics;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Content;

/// What puts things on a case: the template of a placed decoration with its editing frame, the sticker and
/// key-chain items of the add-on grids, and the glitter bottle with its grain. Templates wait hidden; the items copy
/// them. One kit per scene: it holds the area over the case, the layer items are carried in, and the templates.
public sealed class AddOnKit
{
    public const float DecoSide = 75;
    /// Placed decorations are laid in units this many times the case's: their sides keep the editing range of 50 to
    /// 100 yet read on the case about as large as in the tray.
    public const float PlacedScale = 2.4f;
    /// In placed units: the corner controls come out larger than the frame's lines, for a finger.
    private const float ControlSide = 32;
    /// A grain is a pinch of faceted flakes, in one of a few looks so the sprinkled trail reads as scattered sparkle.
    private const float GrainSide = 40;
    private const int GrainLooks = 4;
    /// The picture sits inside the frame, so the frame's corner controls stand clear of it.
    private const float PictureInset = 0.14f;
    /// How opaque a decoration's picture or control must be where a tap lands for the tap to be its.
    private const float DrawnThreshold = 0.1f;

    private const string RefusedLine = "Drag it well inside the case!";

    private readonly ArtLibrary art;
    private readonly Canvas canvas;
    private readonly CaseArea area;

    /// <param name="held">where an item is carried while the pointer holds it: above everything it is dragged over.</param>
    public AddOnKit(ArtLibrary art, SceneObject canvasObject, CaseArea area, SceneObject held, SceneObject templates)
    {
        this.art = art;
        canvas = canvasObject.GetComponent<Canvas>()!;
        this.area = area;
        Held = held;
        DecoTemplate = BuildDecoTemplate(templates);
    }

    /// Makes <paramref name="layer"/> a layer for placed decorations: drawn where it was, but in placed units.
    public static void LayPlacedIn(SceneObject layer)
    {
        var rect = layer.RectTransform;
        var size = rect.Size;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size / PlacedScale;
        rect.LocalScale = new Vector3(PlacedScale, PlacedScale, 1);
    }

    public SceneObject Held { get; }
    public SceneObject DecoTemplate { get; }

    /// A sticker or key-chain item in <paramref name="slot"/>, dropping decorations into <paramref name="stickersLayer"/>.
    public CanvasDrag Item(SceneObject slot, Sprite picture, bool isKeyChain, SceneObject stickersLayer)
    {
        var image = Ui.Image(slot, "Item", Vector2.Zero, slot.RectTransform.SizeDelta * 0.86f, picture);
        image.PreserveAspect = true;
        var item = Carried<CanvasDrag>(image.SceneObject, DecoTemplate);
        item.isKeyChain = isKeyChain;
        item.stickersLayer = stickersLayer;
        item.refusedLine = RefusedLine;
        return item;
    }

    /// The glitter bottle in <paramref name="slot"/>: grains of <paramref name="scene"/>'s tints fall from its nozzle into <paramref name="glitterLayer"/>.
    public GlitterDrag GlitterBottle(SceneObject slot, Vector2 size, AcrylicScene scene, SceneObject glitterLayer, AudioSource sound)
    {
        var bottle = Ui.Element(slot, "GlitterBottle", Vector2.Zero, size);
        bottle.AddComponent<Image>();
        var nozzle = new Vector2(0, -size.Y * 0.46f);
        var grain = Ui.Image(bottle, "Grain", nozzle, new Vector2(GrainSide, GrainSide), art.Svg("fx/glitter_pinch_1.svg", 64, 64));
        grain.RaycastTarget = false;
        grain.SceneObject.SetActive(false);
        // The bottle sprinkles only while every grain from its nozzle lands on the case.
        var drag = Carried<GlitterDrag>(bottle, grain.SceneObject, area.ForToolPoint(nozzle, GrainSide / 2, "NozzleMarkers"));
        drag.grainLooks = Enumerable.Range(1, GrainLooks).Select(n => art.Svg($"fx/glitter_pinch_{n}.svg", 64, 64)).ToList();
        drag.glitterLayer = glitterLayer;
        drag._script = scene;
        drag.tool_sound = sound;
        return drag;
    }

    /// What every item carried out of its slot has: it follows the pointer, goes home when let go, is carried in the
    /// held layer and lands inside the area over the case.
    private T Carried<T>(SceneObject o, SceneObject template, CaseArea? bounds = null) where T : SlotDrag, new()
    {
        o.AddComponent<CanvasGroup>();
        var drag = o.AddComponent<T>();
        drag.is_dragable = true;
        drag.is_allowed_to_retun = true;
        drag.canvas = canvas;
        drag.CloneTarget = template;
        drag.temp_Parent = Held;
        (bounds ?? area).Bound(drag);
        return drag;
    }

    /// A placed decoration: child 0 the frame with its handle first, then delete and confirm; child 1 the picture.
    /// The handle sits at the top-left corner, where pointing turns the decoration by nothing. Pressing the picture or
    /// the handle selects the decoration; the picture and the controls take the pointer only where they are drawn, so a
    /// control showing past another decoration's picture or control is the one a tap there reaches.
    private SceneObject BuildDecoTemplate(SceneObject parent)
    {
        var deco = Ui.Element(parent, "Decoration", Vector2.Zero, new Vector2(DecoSide, DecoSide));
        var controller = deco.AddComponent<HandTextureController>();

        var frame = Ui.Fill(deco, "Frame");
        frame.AddComponent<Image>().Sprite = art.Svg("deco/frame.svg", 128, 128);
        frame.GetComponent<Image>()!.RaycastTarget = false;
        frame.AddComponent<CanvasGroup>();
        var handle = Corner(frame, "Handle", new Vector2(0, 1), art.Svg("deco/handle.svg", 88, 88));
        var drag = handle.AddComponent<PointerActions>();
        drag.Pressed = controller.SelectDeco;
        drag.Pressed += controller.StartEditing;
        drag.Dragged = controller.Edit;
        Corner(frame, "Delete", new Vector2(1, 1), art.Svg("ui/close.svg", 88, 92)).AddComponent<Button>().AddListener(controller.DelelteDeco);
        Corner(frame, "Confirm", new Vector2(1, 0), art.Svg("ui/tick.svg", 88, 88)).AddComponent<Button>().AddListener(controller.DeselectDeco);
        frame.SetActive(false);

        var picture = deco.CreateUiChild("Picture");
        picture.RectTransform.AnchorMin = new Vector2(PictureInset, PictureInset);
        picture.RectTransform.AnchorMax = new Vector2(1 - PictureInset, 1 - PictureInset);
        picture.RectTransform.SizeDelta = Vector2.Zero;
        var shown = picture.AddComponent<Image>();
        shown.PreserveAspect = true;
        shown.AlphaHitThreshold = DrawnThreshold;
        var moves = picture.AddComponent<PointerActions>();
        moves.Pressed = controller.SelectDeco;
        moves.Dragged = controller.Reposition;

        deco.SetActive(false);
        return deco;
    }

    private static SceneObject Corner(SceneObject frame, string name, Vector2 corner, Sprite sprite)
    {
        var o = frame.CreateUiChild(name);
        o.RectTransform.AnchorMin = o.RectTransform.AnchorMax = corner;
        o.RectTransform.SizeDelta = new Vector2(ControlSide, ControlSide);
        var image = o.AddComponent<Image>();
        image.Sprite = sprite;
        image.AlphaHitThreshold = DrawnThreshold;
        return o;
    }
}
