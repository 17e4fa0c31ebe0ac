using System.Numerics;
using AdvancedMobilePaint;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Content;

/// The frame every decoration scene is built on, from the top of the screen down: the top bar with a step icon for
/// each paint step of every mode (its tick as child 0), the case in the middle (the phone behind, the paint canvas,
/// the paint and sticker layers, the shine), the progress bar, and the add-on bar (<see cref="AddOnBarBuilder"/>). A mode builder adds its own tools and grids to <see cref="Tools"/> and
/// <see cref="ModeItems"/>, then hands its controller to <see cref="Wire"/>.
public sealed class DecorationFrame
{
    /// The case's square on the canvas; the case itself takes about 0.92 of its height.
    public const float CaseSide = 980;
    public static readonly Vector2 CasePosition = new(0, 150);
    /// Where a tool waits to be picked up: right of the case, inside the tools' band.
    public static readonly Vector2 ToolHome = new(405, 190);

    private static readonly Vector2 ProgressPosition = new(0, -440);
    /// Between the top bar and the mat.
    private static readonly Vector2 LoadingPosition = new(0, 700);
    private static readonly Vector2 ProgressSize = new(720, 70);
    private const float TopBarY = 835;
    private static readonly Vector2 TopBarSize = new(700, 180);
    private const float StepSpacing = 190, SocketSide = 150;
    private const float StickerAreaShare = 0.86f;

    /// The steps of each mode, in mode-number order: spray, acrylic, pop-it, fill-up, marble.
    private static readonly string[][] StepIcons =
    [
        ["tools/glue.svg", "tools/spray_can.svg", "tools/dryer.svg"],
        ["modes/paint_brush.svg", "modes/glitter.svg"],
        ["modes/popit.svg"],
        ["modes/syringe.svg"],
        ["modes/marble.svg"],
    ];

    private readonly ArtLibrary art;
    private readonly List<Action<PaintScene>> wiring = new();

    private DecorationFrame(World world, GameContent content, int mode, int phone, CaseFinish finish)
    {
        art = content.Art;
        Model = phone is >= 0 and < CaseArt.PhoneModels ? phone : 0;
        Textures = new CaseTextures(Model, finish);

        var scaffold = SceneScaffold.Begin(world, content).WithSoundCues().WithDialogs(ScreenBack.AskToLeave).WithFadingLayer();
        Canvas = scaffold.Canvas;
        DialogManager = scaffold.Dialogs;
        var fadingLayer = scaffold.FadingLayer;
        var bench = Ui.Image(Canvas, "Workbench", Vector2.Zero, new Vector2(Engine.Canvas.ReferenceWidth, Engine.Canvas.ReferenceHeight),
            art.Procedural(Workbench.Bench, 540, 960));
        bench.RaycastTarget = false;

        ModeItems = Ui.Fill(Canvas, "ModeItems");
        // The grids call the controller, which starts with the case's pictures: until then there is nothing to press.
        ModeItems.SetActive(false);
        BuildCase();
        BuildProgressBar();
        var addOnBar = new AddOnBarBuilder(world, art, Canvas, Case, StickerArea(), StickersLayer);
        AddOns = addOnBar.Kit;
        wiring.Add(scene =>
        {
            Scene = scene;
            scene.progressBar = ProgressBar;
            scene.ui_manager = DialogManager;
            addOnBar.Wire(scene);
        });
        var guideLines = Ui.Fill(Canvas, "Guide");
        Tools = Ui.Fill(Canvas, "Tools");
        Tools.SetActive(false);
        addOnBar.BuildMarker(Tools, PhoneCase);
        BuildTopBar(mode);
        var hands = Ui.Fill(Canvas, "Hands");
        Guide = new StepGuide(art, guideLines, hands);
        addOnBar.Guide(Guide, CasePosition);
        DragIndicator = Guide.Hand(hands, "DragIndicator", ToolHome + new Vector2(15, -30), CasePosition + new Vector2(25, 20));
        wiring.Add(scene => scene.dragIndicator = DragIndicator);

        var win = new WinPanelBuilder(DialogManager.winDialogue, art, () => Scene);
        var outline = art.Procedural(CaseDrawing.Silhouette(Model), PaintScene.FinishedPictureHeight, PaintScene.FinishedPictureHeight);
        wiring.Add(scene => win.Wire(scene, Case, outline, fadingLayer));
        Buttons.Round(Canvas, "Home", art.Svg("icons/home.svg", 84, 84), new Vector2(-445, TopBarY), 140, Palette.PinkDeep, art, DialogManager.Click_Home_Btn);

        // The bar of the pictures still being made sits under the top bar, clear of the case, which shows as soon as its
        // own pictures are in, and of every mode's grid, whose choices come in while it fills.
        var warmup = Ui.Element(Canvas, "Loading", LoadingPosition, new Vector2(420, 56));
        var track = Ui.Image(warmup, "Track", Vector2.Zero, new Vector2(420, 56), art.Procedural(UiShapes.ProgressTrack, 420, 56));
        var fill = Ui.Image(track.SceneObject, "Fill", Vector2.Zero, new Vector2(380, 30), art.Procedural(UiShapes.ProgressFill(Palette.Pink), 380, 30));
        fill.Type = ImageType.Filled;
        var artWarmup = warmup.AddComponent<ArtWarmup>();
        artWarmup.art = art;
        artWarmup.progressFill = fill;
        artWarmup.progressGroup = warmup.AddComponent<CanvasGroup>();
        // A hand pointing at a choice not yet drawn would point at nothing.
        artWarmup.shownWhenMade.Add(hands.AddComponent<CanvasGroup>());

        Loading = world.CreateObject("CaseArt").AddComponent<CaseArtLoading>();
        Loading.art = content.CaseArt;
        Loading.textures = Textures;
        Loading.wakeWhenReady.Add(Case);
        Loading.wakeWhenReady.Add(ModeItems);
        Loading.wakeWhenReady.Add(Tools);
        // The guide speaks of the case and its tools, so it waits for them.
        guideLines.SetActive(false);
        hands.SetActive(false);
        Loading.wakeWhenReady.Add(guideLines);
        Loading.wakeWhenReady.Add(hands);
        // What wakes with the case is shown from then on, so its pictures are made now; the rest (dialogs, the win
        // panel, the add-on bar) when first shown.
        artWarmup.shownSoon = Loading.wakeWhenReady;
    }

    /// The phone model shown: the chosen one, or the first for a number outside the ten models.
    public int Model { get; }
    public CaseTextures Textures { get; }
    public SceneObject Canvas { get; }
    /// Under the case: a mode's own grids and pictures (spray bottles, colour pots), woken with the case.
    public SceneObject ModeItems { get; }
    /// Above the case: the hand-held tools, woken with the case once its pictures are made.
    public SceneObject Tools { get; }
    public SceneObject Case { get; private set; } = null!;
    public SceneObject MobileLayer { get; private set; } = null!;
    public SceneObject PhoneCase { get; private set; } = null!;
    public SceneObject PaintLayer { get; private set; } = null!;
    public SceneObject StickersLayer { get; private set; } = null!;
    public SceneObject ShineLayer { get; private set; } = null!;
    public AdvancedMobilePaint.AdvancedMobilePaint Paint { get; private set; } = null!;
    public Image ProgressBar { get; private set; } = null!;
    public SceneObject DragIndicator { get; }
    /// What the scene says to do at each step; a mode builder adds its own steps' lines.
    public StepGuide Guide { get; }
    public UiManager DialogManager { get; }
    /// The add-on bar's kit: what puts stickers, key chains and glitter on the case, with the area over it they land in.
    public AddOnKit AddOns { get; }
    public CaseArtLoading Loading { get; }

    private PaintScene? Scene { get; set; }

    /// <paramref name="finish"/>: the finished looks the case's pictures include.
    public static DecorationFrame Build(World world, GameContent content, int mode, int phone, CaseFinish finish = CaseFinish.None) =>
        new(world, content, mode, phone, finish);

    /// Makes the scene's controller: an object that starts once the case's pictures are in, carrying
    /// <typeparamref name="T"/>, with the frame's fields set and its buttons bound to it.
    public T Controller<T>(World world, string name) where T : PaintScene, new()
    {
        var o = world.CreateObject(name);
        o.SetActive(false);
        var scene = o.AddComponent<T>();
        Loading.wakeWhenReady.Add(o);
        foreach (var wire in wiring) wire(scene);
        return scene;
    }

    /// Gives a painting mode's controller the case's layers, the shown model's plain case and finished looks (the other
    /// models' slots stay empty), and the texture swapper that starts the paint canvas from the plain case.
    public void WirePaintMode(PaintModeScene scene, IReadOnlyList<Texture2D> finishedLooks)
    {
        var salon = scene.SceneObject.AddComponent<SpaSalonController>();
        salon.soapTarget = PhoneCase;
        salon.dirtTexture = Textures.Plain;
        scene.mobileLayer = MobileLayer;
        scene.paintLayer = PaintLayer;
        scene.stickersLayer = StickersLayer;
        scene.phoneCase = PhoneCase;
        scene.phoneSprites = Textures.PerPhone(Textures.BackSprite, new Sprite(CaseTextures.NotShown));
        scene.phoneTextures = Textures.PerPhone(Textures.Plain, CaseTextures.NotShown);
        var looks = Textures.PerPhone(finishedLooks.ToList(), new List<Texture2D>());
        (scene.phone_1_CaseColors, scene.phone_2_CaseColors, scene.phone_3_CaseColors, scene.phone_4_CaseColors, scene.phone_5_CaseColors) =
            (looks[0], looks[1], looks[2], looks[3], looks[4]);
        (scene.phone_6_CaseColors, scene.phone_7_CaseColors, scene.phone_8_CaseColors, scene.phone_9_CaseColors, scene.phone_10_CaseColors) =
            (looks[5], looks[6], looks[7], looks[8], looks[9]);
    }

    private void BuildCase()
    {
        Case = Ui.Element(Canvas, "Case", CasePosition, new Vector2(CaseSide, CaseSide));
        Case.SetActive(false);
        var size = new Vector2(CaseSide, CaseSide);
        MobileLayer = Layer("MobileLayer", Textures.BackSprite).SceneObject;

        PhoneCase = Ui.Element(Case, "PhoneCase", Vector2.Zero, size);
        PhoneCase.AddComponent<MeshFilter>();
        var material = new Material("Case", MeshRenderer.MainTexture);
        material.SetTexture(MeshRenderer.MainTexture, Textures.Plain);
        PhoneCase.AddComponent<MeshRenderer>().Material = material;
        var shown = PhoneCase.AddComponent<RawImage>();
        shown.RaycastTarget = false;
        shown.Enabled = false;
        Paint = PhoneCase.AddComponent<AdvancedMobilePaint.AdvancedMobilePaint>();
        Paint.createCanvasMesh = true;
        Paint.filterMode = FilterMode.Bilinear;

        // These two take the phone's picture as their shape only: the paint and the stickers show on them. The stickers
        // lie over the shine, whose camera would hide them and their editing controls.
        PaintLayer = Layer("PaintLayer", Textures.BackSprite, Color.Clear).SceneObject;
        ShineLayer = Layer("ShineLayer", Textures.ShineSprite).SceneObject;
        StickersLayer = Layer("StickersLayer", Textures.BackSprite, Color.Clear).SceneObject;
        AddOnKit.LayPlacedIn(StickersLayer);

        Image Layer(string name, Sprite sprite, Color? colour = null)
        {
            var image = Ui.Image(Case, name, Vector2.Zero, size, sprite, colour);
            image.RaycastTarget = false;
            return image;
        }
    }

    private void BuildProgressBar()
    {
        var bar = Ui.Element(Canvas, "ProgressBar", ProgressPosition, ProgressSize);
        Ui.Image(bar, "Track", Vector2.Zero, ProgressSize, art.Procedural(UiShapes.ProgressTrack, (int)ProgressSize.X, (int)ProgressSize.Y)).RaycastTarget = false;
        var fillSize = ProgressSize - new Vector2(28, 30);
        ProgressBar = Ui.Image(bar, "Fill", new Vector2(0, 3), fillSize, art.Procedural(UiShapes.ProgressFill(Palette.Mint), (int)fillSize.X, (int)fillSize.Y));
        ProgressBar.Type = ImageType.Filled;
        ProgressBar.FillAmount = 0;
        ProgressBar.RaycastTarget = false;
        Ui.Image(bar, "Star", new Vector2(ProgressSize.X / 2, 4), new Vector2(96, 96), art.Svg("ui/star.svg", 96, 96, Palette.Lemon)).RaycastTarget = false;
    }

    private void BuildTopBar(int mode)
    {
        var bar = Ui.Element(Canvas, "TopBar", new Vector2(60, TopBarY), TopBarSize);
        var sets = Ui.Fill(bar, "Sets");
        var topBarSets = new List<SceneObject>();
        for (int m = 0; m < StepIcons.Length; m++)
        {
            var steps = StepIcons[m];
            // Each mode's set is its whole bar, sockets and icons with it: the win dialog hides it as one piece.
            var look = UiShapes.StepBar(steps.Length, StepSpacing / TopBarSize.Y, SocketSide / TopBarSize.Y);
            var set = Ui.Image(sets, SceneNames.Modes[m], Vector2.Zero, TopBarSize, art.Procedural(look, (int)TopBarSize.X, (int)TopBarSize.Y));
            set.RaycastTarget = false;
            set.SceneObject.SetActive(m == mode);
            for (int s = 0; s < steps.Length; s++)
            {
                var at = new Vector2((s - (steps.Length - 1) / 2f) * StepSpacing, 8);
                var step = Ui.Image(set.SceneObject, $"Step{s + 1}", at, new Vector2(112, 112), art.Svg(steps[s], 112, 112, Palette.Pink));
                step.RaycastTarget = false;
                var tick = Ui.Image(step.SceneObject, "Tick", new Vector2(52, -44), new Vector2(78, 78), art.Svg("ui/tick.svg", 78, 78));
                tick.RaycastTarget = false;
                tick.SceneObject.SetActive(false);
                tick.SceneObject.AddComponent<My_Popup>();
            }
            topBarSets.Add(set.SceneObject);
        }
        wiring.Add(scene => scene.topBarSets = topBarSets);
    }

    /// The phone's own outline inside the case's square, a little inside its edges, where stickers land.
    private Vector2 StickerArea()
    {
        var shape = PhoneShape.Of(Model);
        float scale = CaseSide / shape.Square().Width;
        return new Vector2(shape.Case.Width, shape.Case.Height) * scale * StickerAreaShare;
    }
}
