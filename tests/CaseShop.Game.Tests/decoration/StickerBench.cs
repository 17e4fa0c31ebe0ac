using System.Numerics;
using CaseShop.Content;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

/// A case 500 × 900 canvas units at the middle of the screen, bounded by its four markers, with a sticker item, a
/// key-chain item and a glitter bottle in slots below it, all made by the scenes' own kit.
public sealed class StickerBench
{
    public static readonly Vector2 CaseSize = new(500, 900);
    private static readonly Lazy<ArtLibrary> Art = new(() => new ArtLibrary(ArtCache.InMemory()));

    public StickerBench(World world, SceneObject canvas)
    {
        var phone = Ui.Element(canvas, "Case", Vector2.Zero, CaseSize);
        StickersLayer = Ui.Fill(phone, "Stickers");
        GlitterLayer = Ui.Fill(phone, "Glitter");
        var held = Ui.Fill(Ui.Canvas(world, "HeldCanvas", 5), "Held");
        var kit = new AddOnKit(Art.Value, canvas, new CaseArea(phone, CaseSize), held, Ui.Element(canvas, "Templates", Vector2.Zero, Vector2.Zero));
        Sticker = kit.Item(Ui.Element(canvas, "StickerSlot", new Vector2(-300, -800), new Vector2(120, 120)), Art.Value.Svg("ui/star.svg", 100, 100), false, StickersLayer);
        KeyChain = kit.Item(Ui.Element(canvas, "KeyChainSlot", new Vector2(300, -800), new Vector2(120, 120)), Art.Value.Svg("ui/coin.svg", 100, 100), true, StickersLayer);

        var acrylic = world.CreateObject("AcrylicColours");
        Colours = acrylic.AddComponent<AcrylicScene>();
        acrylic.SetActive(false);
        Colours.glitterColor = new Color(1, 0, 0, 1);
        Colours.lightColor = new Color(0, 1, 0, 1);
        Colours.darkColor = new Color(0, 0, 1, 1);
        var sound = world.CreateObject("GlitterSound").AddComponent<AudioSource>();
        sound.Clip = new AudioClip("shake", new short[4800], 48000);
        Glitter = kit.GlitterBottle(Ui.Element(canvas, "GlitterSlot", new Vector2(0, -800), new Vector2(120, 160)), new Vector2(100, 160), Colours, GlitterLayer, sound);
    }

    public SceneObject StickersLayer { get; }
    public SceneObject GlitterLayer { get; }
    public CanvasDrag Sticker { get; }
    public CanvasDrag KeyChain { get; }
    public GlitterDrag Glitter { get; }
    public AcrylicScene Colours { get; }

    /// A point of the case given in canvas units from its centre, as a world position.
    public static Vector3 OnCase(float x, float y) => new Vector3(x, y, 0) * Canvas.WorldUnitsPerCanvasUnit;

    public List<HandTextureController> Placed() => StickersLayer.GetComponentsInChildren<HandTextureController>();

    public static StickerBench Start(out HeadlessHost host)
    {
        StickerBench bench = null!;
        host = GameFixture.StartWith(world =>
        {
            Ui.Camera(world);
            bench = new StickerBench(world, Ui.Canvas(world));
        });
        host.StepFrames(1);
        return bench;
    }

    /// Presses the item, drags it until its middle is at <paramref name="to"/> and lets it go. The pointer's path
    /// rounds; the last step puts the item exactly where asked, as a finger that ends there would.
    public static void DragAndDrop(HeadlessHost host, SlotDrag item, Vector3 to)
    {
        host.Press(item.Transform.Position);
        host.DragTo(to, 6);
        item.Transform.Position = to;
        host.Release();
    }
}
