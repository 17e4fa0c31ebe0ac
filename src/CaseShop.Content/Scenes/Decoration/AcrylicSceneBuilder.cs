using System.Numerics;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Content;

/// The "Acrylic" scene on the decoration frame: the brush, the grid of paint colours with the dish the chosen colour
/// appears in, and, once the case is painted, the grid of glitter bottles with its done button.
public static class AcrylicSceneBuilder
{
    private static readonly Vector2 BrushSize = new(240, 240);
    /// The bristles' point from the brush's centre.
    private static readonly Vector2 BrushTip = new(-96, -100);
    private static readonly Vector2 GridPosition = new(0, -735);
    /// The dip takes the place of the colour grid, which hides when a colour is chosen.
    private static readonly Vector2 DipPosition = GridPosition;
    private static readonly Vector2 DipSize = new(340, 255);
    private const float ScreenHalfHeight = 5.1f;
    private static readonly Vector2 BottleSize = new(ModeGrid.ButtonSide, ModeGrid.ButtonSide);
    /// Where the bottle waits, as a share of the way across the area its press sprinkles in: low on the right of the case.
    private static readonly Vector2 GlitterWaitingShare = new(0.78f, 0.2f);

    public static void Build(World world, GameContent content)
    {
        var art = content.Art;
        var game = GameManager.In(world);
        int mode = game.selectedMode, phone = game.selectedPhone;
        var frame = DecorationFrame.Build(world, content, mode, phone, CaseFinish.Acrylic);
        var textures = frame.Textures;
        var scene = frame.Controller<AcrylicScene>(world, "AcrylicScene");

        frame.WirePaintMode(scene, textures.Looks);

        // The brush holds colour 0 until another is chosen, as it paints.
        scene.brushSprites = CandyColours.All.Select(c => art.Svg("tools/acrylic_brush.svg", (int)BrushSize.X, (int)BrushSize.Y, c)).ToList();
        var (controller, work, tip) = HandTools.Build(frame.Tools, "Brush", DecorationFrame.ToolHome, BrushSize, scene.brushSprites[0], BrushTip, art);
        controller.isDragable = false;
        // Any press picks the brush up, so its band is the whole screen: a tap on a colour or the home button is let go
        // where it was pressed, and a brush is never left held after a tap outside the band.
        (controller.min_y, controller.max_y) = (-ScreenHalfHeight, ScreenHalfHeight);
        var brush = work.AddComponent<PaintTool>();
        brush._paintScript = scene;
        brush.targetObject = frame.PhoneCase;
        brush.ToolTip = tip;
        brush.tool = PaintTool.toolType.brush;
        brush.targetDrawTexture = textures.Looks[0];
        scene.brushTool = controller.SceneObject;

        int side = (int)ModeGrid.ButtonSide;
        scene.acrylicColorsGrid = ModeGrid.Build(frame.ModeItems, "AcrylicColors", GridPosition, CandyColours.All.Count, 4, art,
            n => art.Procedural(AcrylicArt.Swatch(n), side, side), scene.OnClickSelectAcrylicColor);
        scene.colorDipSprites = Enumerable.Range(0, CandyColours.All.Count)
            .Select(n => art.Procedural(AcrylicArt.Dip(n), (int)DipSize.X, (int)DipSize.Y)).ToList();
        var dip = Ui.Image(frame.ModeItems, "ColorDip", DipPosition, DipSize, scene.colorDipSprites[0]);
        dip.RaycastTarget = false;
        dip.SceneObject.SetActive(false);
        scene.selectedColorDip = dip.SceneObject;
        // The brush dips with its bristles in the paint, then waits by the case where it started.
        scene.brushToolDipPos = Ui.Element(frame.ModeItems, "BrushDipPos", DipPosition - BrushTip + new Vector2(0, -10), Vector2.Zero).Transform;
        scene.brushToolPhonePos = Ui.Element(frame.ModeItems, "BrushPhonePos", DecorationFrame.ToolHome, Vector2.Zero).Transform;

        var bottles = GlitterArt.Bottles;
        scene.glitterBottleSprites = Enumerable.Range(0, bottles.Length)
            .Select(n => art.Procedural(GlitterArt.Bottle(n), (int)BottleSize.X, (int)BottleSize.Y)).ToList();
        scene.glitterColors_1 = bottles.Select(b => b.Main).ToList();
        scene.glitterColors_2 = bottles.Select(b => b.Light).ToList();
        scene.glitterColors_3 = bottles.Select(b => b.Dark).ToList();
        scene.glitterGrid = ModeGrid.Build(frame.ModeItems, "GlitterGrid", GridPosition + new Vector2(-130, 0), bottles.Length, 3, art,
            n => scene.glitterBottleSprites[n], scene.OnClickGlitterColor);
        Buttons.Pill(scene.glitterGrid, "Done", "Done", new Vector2(430, 0), 260, Palette.Mint, art, scene.GlittersDoneBtn)
            .SceneObject.AddComponent<My_Popup>();
        scene.glitterGrid.SetActive(false);
        // Grains lie on the paint, under the shine's camera and the stickers.
        var glitter = Ui.Fill(frame.Case, "GlitterLayer");
        glitter.Transform.SetSiblingIndex(frame.ShineLayer.Transform.SiblingIndex);
        glitter.AddComponent<GlitterTwinkle>();
        // The bottle waits on the case, inside the area of its own nozzle whatever the phone's shape: a press there
        // starts the sprinkling, and letting go brings it back and stops it.
        var slot = Ui.Element(frame.Tools, "GlitterBottleHome", DecorationFrame.CasePosition, BottleSize * 1.6f);
        var shake = HandTools.Sound(slot, content.Sounds.Sparkles[0], content.Sounds);
        var bottle = frame.AddOns.GlitterBottle(slot, BottleSize * 1.6f, scene, glitter, shake);
        slot.Transform.Position = CaseArea.Within(bottle, GlitterWaitingShare);
        bottle.GetComponent<Image>()!.Sprite = scene.glitterBottleSprites[0];
        bottle.SceneObject.SetActive(false);
        scene.glitterTool = bottle.SceneObject;

        var guide = frame.Guide;
        var under = StepGuide.UnderCase;
        var jar = StepGuide.OnCanvas(slot);
        guide.Say("ShakeLine", "Shake it on, then tap Done!", () => scene.glitterTool.ActiveInHierarchy, under, (jar, jar + new Vector2(-220, 160)));
        guide.Say("GlitterLine", "Pick a glitter jar!", () => scene.glitterGrid.ActiveInHierarchy, under, ModeGrid.TapOnFirst(scene.glitterGrid));
        guide.Say("PaintLine", "Paint the whole case!", () => scene.selectedColorDip.ActiveInHierarchy, under);
        // The brush paints from the start, and the scene's own drag hand shows it: one hand, so the line names both moves.
        guide.Say("ColourLine", "Pick a colour, then paint!", () => scene.acrylicColorsGrid.ActiveInHierarchy, under);
    }
}
