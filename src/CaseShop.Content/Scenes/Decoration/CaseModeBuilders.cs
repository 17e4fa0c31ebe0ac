using System.Numerics;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Content;

/// The "Marble", "Popit" and "FillUp" scenes on the decoration frame: the case objects of the ten phone models over
/// the frame's case, and each mode's own controls in the band under it. These modes have no progress bar.
public static class CaseModeBuilders
{
    private static readonly Vector2 GridPosition = new(0, -750);
    /// Between the mat's lower edge and the grid, clear of both.
    private static readonly Vector2 DonePosition = new(0, -493);
    private const float DoneWidth = 260;

    public static void BuildMarble(World world, GameContent content)
    {
        var (frame, scene) = Start<Marble>(world, content, "Marble", ModeCases.Look.Marble);
        var art = content.Art;
        int shown = frame.Model;
        scene.marbleSprites = Enumerable.Range(0, MarbleArt.Looks.Length)
            .Select(n => art.Procedural(MarbleArt.Case(shown, n), ModeCases.PictureSide, ModeCases.PictureSide)).ToArray();
        int side = (int)ModeGrid.ButtonSide;
        scene.marbleGrid = ModeGrid.Build(frame.ModeItems, "MarbleGrid", GridPosition, MarbleArt.Looks.Length, 4, art,
            n => art.Procedural(MarbleArt.Swatch(n), side, side), scene.SelectMarbleColor);
        var ring = Ui.Image(scene.marbleGrid, "ChosenRing", Vector2.Zero, new Vector2(side + 26, side + 26), art.Procedural(UiShapes.ChoiceRing, side + 26, side + 26));
        ring.RaycastTarget = false;
        ring.SceneObject.SetActive(false);
        scene.chosenRing = ring.SceneObject;
        scene.skipMarbleBtn = Done(frame, art, "SkipMarble", scene.OnClickSkipMarbleButton);
        frame.Guide.Say("ChosenLine", "Try another, or tap Done!", () => scene.skipMarbleBtn.ActiveInHierarchy, StepGuide.UnderCase);
        frame.Guide.Say("PatternLine", "Pick a marble pattern!", () => scene.marbleGrid.ActiveInHierarchy, StepGuide.UnderCase, ModeGrid.TapOnFirst(scene.marbleGrid));
    }

    public static void BuildPopIt(World world, GameContent content)
    {
        var (frame, scene) = Start<PopIt>(world, content, "PopIt", ModeCases.Look.PopIt);
        var art = content.Art;
        scene.skipPopButton = Done(frame, art, "SkipPop", scene.OnClickSkipPopButton);
        var bubbles = scene.phoneCases[frame.Model].GetComponent<PhoneCase>()!.popPrent!;
        var first = StepGuide.OnCanvas(bubbles.Transform.GetChild(0).SceneObject);
        frame.Guide.Say("PoppedLine", "All popped! Tap Done!", () => scene.popCounter >= bubbles.Transform.ChildCount, StepGuide.UnderCase);
        frame.Guide.Say("NearlyLine", "Pop the rest, or tap Done!", () => scene.skipPopButton.ActiveInHierarchy, StepGuide.UnderCase);
        frame.Guide.Say("PopLine", "Pop every bubble!", () => bubbles.ActiveInHierarchy, StepGuide.UnderCase, (first, first));
    }

    public static void BuildFillUp(World world, GameContent content)
    {
        var (frame, scene) = Start<FillUp>(world, content, "FillUp", ModeCases.Look.FillUp);
        var art = content.Art;
        scene.colors = CandyColours.All.ToArray();
        int side = (int)ModeGrid.ButtonSide;
        scene.colorGrid = ModeGrid.Build(frame.ModeItems, "ColorGrid", GridPosition, scene.colors.Length, 4, art,
            n => art.Svg("ui/button_round.svg", side, side, scene.colors[n]), scene.SelectInjectionColor);
        var holder = Ui.Fill(frame.Tools, "Syringe");
        Syringe.Build(holder, content, frame.Canvas.GetComponent<Canvas>()!, scene, SyringeHome);
        // The hand carries the syringe by its barrel until the needle is over the first compartment.
        var compartments = scene.phoneCases[frame.Model].GetComponent<PhoneCase>()!.fillUpPrent!;
        var needleOnFirst = StepGuide.OnCanvas(compartments.Transform.GetChild(0).SceneObject) - Syringe.Needle;
        frame.Guide.Say("FillLine", "Hold the syringe on each box!", () => scene.injection.ActiveInHierarchy, StepGuide.UnderCase, (SyringeHome, needleOnFirst));
        frame.Guide.Say("ColourLine", "Pick a colour to fill with!", () => scene.colorGrid.ActiveInHierarchy, StepGuide.UnderCase, ModeGrid.TapOnFirst(scene.colorGrid));
    }

    /// Right of the case, with its needle over the edge of the case's square.
    private static readonly Vector2 SyringeHome = new(420, 120);

    private static (DecorationFrame Frame, T Scene) Start<T>(World world, GameContent content, string name, ModeCases.Look look)
        where T : CaseModeScene, new()
    {
        var game = GameManager.In(world);
        int mode = game.selectedMode, phone = game.selectedPhone;
        var frame = DecorationFrame.Build(world, content, mode, phone);
        var scene = frame.Controller<T>(world, name);
        frame.ProgressBar.Transform.Parent!.SceneObject.SetActive(false);
        // The mode's case lies over the frame's phone, whose camera shows through the case's hole; the frame's shine
        // would only be drawn under it. The win dialog takes the whole case off the mat.
        frame.ShineLayer.SetActive(false);
        var cases = Ui.Fill(frame.Case, "Cases");
        scene.phoneCases = ModeCases.Build(cases, content, Vector2.Zero, DecorationFrame.CaseSide, look, frame.Model);
        var chosen = scene.phoneCases[frame.Model].GetComponent<PhoneCase>()!;
        scene.stickersLayer = chosen.stickerLayer;
        scene.completePhone = chosen.SceneObject;
        // The marker's canvas takes only ink: it starts all but clear in the case's shape and lies on the mode's case,
        // under its stickers, so what is drawn shows on the case and in its picture.
        frame.PhoneCase.GetComponent<MeshRenderer>()!.Material!.SetTexture(MeshRenderer.MainTexture, frame.Textures.InkGround);
        frame.PhoneCase.Transform.SetParent(chosen.Transform, keepWorldPosition: true);
        frame.PhoneCase.Transform.SetSiblingIndex(chosen.stickerLayer.Transform.SiblingIndex);
        return (frame, scene);
    }

    private static SceneObject Done(DecorationFrame frame, ArtLibrary art, string name, Action done)
    {
        var button = Buttons.Pill(frame.ModeItems, name, "Done", DonePosition, DoneWidth, Palette.Mint, art, Buttons.WithClick(frame.ModeItems.World, done)).SceneObject;
        button.AddComponent<My_Popup>();
        button.SetActive(false);
        return button;
    }
}
