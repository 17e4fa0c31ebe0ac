using System.Numerics;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Content;

/// The add-on bar a decoration scene ends on: the tabs (stickers, gems, pens) over one panel of grids (stickers,
/// decorations, the marker's colours, key chains), the tick button, and the hand-held marker, with the kit that puts
/// the grids' items on the case. The bar lies under the tools and the marker is one of them, so the marker is built
/// in a second step, once the tools' layer exists.
public sealed class AddOnBarBuilder
{
    // Whatever is tapped in the add-on bar lies inside the tools' band (above canvas y -595): a press picks up a
    // shown tool, and only a release inside the band lets it go again.
    private const float TabsY = -370;
    private static readonly Vector2 GridPanelPosition = new(0, -690);
    private static readonly Vector2 GridPanelSize = new(1050, 520);
    /// Items carried over the case lie above it and the bars, below the dialogs.
    private const int HeldSortingOrder = 5;
    private static readonly string[] TabLabels = ["Stickers", "Gems", "Pens"];
    private const int VideoLockedItems = 2;
    /// Two rows of items over the panel's foot, where the bar says what to do with them.
    private const float FirstRowY = 110, RowSpacing = 165;
    private static readonly Vector2 NoteAt = new(0, -172);

    public static readonly Color[] MarkerColours =
    [
        Palette.Ink, Palette.PinkDeep, Color.FromHex("#3FA9F5"), Color.FromHex("#2DBE8C"),
        Color.FromHex("#FFB000"), Color.FromHex("#8C5CFF"), Color.FromHex("#FF7A45"), Palette.White,
    ];

    private readonly ArtLibrary art;
    private readonly SceneObject stickersLayer;
    private readonly SceneObject addOns;
    private readonly List<SceneObject> tabs = new();
    private readonly List<SceneObject> grids;
    private readonly Sprite selected, unselected;
    private readonly SceneObject tick;
    private readonly SceneObject panel;
    private SceneObject marker = null!;
    private PaintScene? scene;

    /// <param name="stickerArea">the size of the area over the case that stickers land in.</param>
    public AddOnBarBuilder(World world, ArtLibrary art, SceneObject canvas, SceneObject caseObject, Vector2 stickerArea, SceneObject stickersLayer)
    {
        this.art = art;
        this.stickersLayer = stickersLayer;
        var held = Ui.Fill(Ui.Canvas(world, "HeldCanvas", HeldSortingOrder), "Held");
        var kit = Kit = new AddOnKit(art, canvas, new CaseArea(caseObject, stickerArea), held, Ui.Element(canvas, "Templates", Vector2.Zero, Vector2.Zero));
        addOns = Ui.Fill(canvas, "AllAddOns");
        addOns.SetActive(false);
        selected = art.Procedural(UiShapes.Button(Palette.PinkDeep), 230, 96);
        unselected = art.Procedural(UiShapes.Button(Palette.Lilac), 230, 96);

        var panelImage = Ui.Image(addOns, "GridPanel", GridPanelPosition, GridPanelSize,
            art.Procedural(UiShapes.Panel(Palette.Pink, 0.06f), (int)GridPanelSize.X, (int)GridPanelSize.Y));
        panelImage.RaycastTarget = false;
        panel = panelImage.SceneObject;
        // In the order of the grid numbers PaintScene names.
        grids = new List<SceneObject>
        {
            ItemGrid(panel, "Stickers", DecorationItems.Stickers, kit, isKeyChain: false),
            ItemGrid(panel, "Decorations", DecorationItems.Decorations, kit, isKeyChain: false),
            MarkerGrid(panel),
            ItemGrid(panel, "KeyChains", DecorationItems.KeyChains, kit, isKeyChain: true),
        };
        for (int i = 1; i < grids.Count; i++) grids[i].SetActive(false);

        for (int i = 0; i < TabLabels.Length; i++)
        {
            int n = i;
            var tab = Ui.Button(addOns, TabLabels[i], new Vector2(-335 + 250 * i, TabsY), new Vector2(230, 96), i == 0 ? selected : unselected, Palette.White,
                () => scene?.SelectAddOn(n));
            Ui.Label(tab.SceneObject, TabLabels[i], 40);
            tabs.Add(tab.SceneObject);
        }

        var tickButton = Buttons.Round(addOns, "TickButton", art.Svg("ui/tick.svg", 100, 100), new Vector2(420, TabsY + 10), 150, Palette.Mint, art,
            () => scene?.ClickOnTickButton());
        tickButton.SceneObject.AddComponent<My_Popup>();
        tick = tickButton.SceneObject;
    }

    /// What puts stickers, key chains and glitter on the case, with the area over it they land in.
    public AddOnKit Kit { get; }

    /// The marker waits hidden at the tools' home among <paramref name="tools"/> and draws on <paramref name="target"/>.
    public void BuildMarker(SceneObject tools, SceneObject target)
    {
        var (controller, work, tip) = HandTools.Build(tools, "Marker", DecorationFrame.ToolHome, new Vector2(180, 270), MarkerSprites[0], new Vector2(-80, 128), art);
        var pen = work.AddComponent<Marker>();
        pen.markerColors = MarkerColours.ToList();
        pen.targetObject = target;
        pen.ToolTip = tip;
        controller.SceneObject.SetActive(false);
        marker = controller.SceneObject;
    }

    /// What the bar says at the panel's foot, most particular first: a key chain on the case waits for its tick; the
    /// key chains, the pen in hand, the pens, gems and stickers each say what to do with them, with the hand showing
    /// the drag onto the case (at <paramref name="caseCentre"/>) from the first item.
    public void Guide(StepGuide guide, Vector2 caseCentre)
    {
        var keyChains = grids[PaintScene.KeyChainGrid];
        guide.Note(panel, "KeyChainPlaced", "Tap the tick to finish!", () => keyChains.ActiveInHierarchy && HandTextureController.SelectedIn(panel.World) is { isKeyChain: true }, NoteAt);
        guide.Note(panel, "KeyChainNote", "Drop a key chain on the case!", () => keyChains.ActiveInHierarchy, NoteAt, (FirstItem(keyChains), caseCentre));
        guide.Note(panel, "PenNote", "Draw on the case with the pen!", () => marker.ActiveInHierarchy, NoteAt, (DecorationFrame.ToolHome, caseCentre));
        guide.Note(panel, "PensNote", "Pick a pen to draw with!", () => grids[PaintScene.PenGrid].ActiveInHierarchy, NoteAt);
        guide.Note(panel, "GemsNote", "Drag a gem onto the case!", () => grids[PaintScene.GemGrid].ActiveInHierarchy, NoteAt, (FirstItem(grids[PaintScene.GemGrid]), caseCentre));
        guide.Note(panel, "StickersNote", "Drag a sticker onto the case!", () => grids[PaintScene.StickerGrid].ActiveInHierarchy, NoteAt, (FirstItem(grids[PaintScene.StickerGrid]), caseCentre));
    }

    private static Vector2 FirstItem(SceneObject grid) => StepGuide.OnCanvas(grid.Transform.GetChild(0).SceneObject);

    public void Wire(PaintScene paintScene)
    {
        scene = paintScene;
        paintScene.allAddOns = addOns;
        paintScene.addOnButtons = tabs;
        paintScene.addOnGrids = grids;
        paintScene.selBtnSprite = selected;
        paintScene.deSelBtnSprite = unselected;
        paintScene.tickButton = tick;
        paintScene.marker = marker;
        paintScene.markerSprites = MarkerSprites;
    }

    /// Six items to a row, two rows, each in a slot of its own that it goes back to, breathing a little out of step
    /// with its neighbours; dropped on the case, an item leaves a decoration in the sticker layer.
    private SceneObject ItemGrid(SceneObject panel, string name, IReadOnlyList<string> items, AddOnKit kit, bool isKeyChain)
    {
        var grid = Ui.Fill(panel, name);
        for (int i = 0; i < items.Count; i++)
        {
            var at = new Vector2(-425 + 170 * (i % 6), FirstRowY - RowSpacing * (i / 6));
            var slot = Ui.Element(grid, System.IO.Path.GetFileNameWithoutExtension(items[i]), at, new Vector2(150, 150));
            slot.AddComponent<My_IdleBreath>().is_level_1 = i % 2 == 0;
            kit.Item(slot, art.Svg(items[i], 150, 150), isKeyChain, stickersLayer);
            // The last stickers and decorations of a grid are opened by a rewarded video; key chains are always open.
            if (!isKeyChain && i >= items.Count - VideoLockedItems) VideoLock.Add(slot, VideoLock.KeyOf(name, slot), art);
        }
        return grid;
    }

    private SceneObject MarkerGrid(SceneObject panel)
    {
        var grid = Ui.Fill(panel, "Pens");
        for (int i = 0; i < MarkerColours.Length; i++)
        {
            int n = i;
            var at = new Vector2(-420 + 120 * i, FirstRowY);
            var pen = Ui.Button(grid, $"Pen{i + 1}", at, new Vector2(104, 156), MarkerSprites[i], Palette.White, () => scene?.SelectMarker(n));
            pen.SceneObject.AddComponent<My_IdleBreath>().is_level_2 = i % 2 == 1;
        }
        return grid;
    }

    private List<Sprite> MarkerSprites => markerSprites ??= MarkerColours.Select(c => art.Svg("tools/marker.svg", 180, 270, c)).ToList();
    private List<Sprite>? markerSprites;
}
