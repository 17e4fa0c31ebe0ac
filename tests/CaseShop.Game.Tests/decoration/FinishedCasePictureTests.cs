using System.Numerics;
using CaseShop.Ads;
using CaseShop.Content;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

/// The picture of a finished case, shown in the win dialog and kept in the gallery, against the case on the screen.
public class FinishedCasePictureTests
{
    private const string Grids = "Canvas/AllAddOns/GridPanel/";

    /// The scene of <paramref name="mode"/> on its add-on bar, its main step done, in a game that keeps pictures.
    private static HeadlessHost OnTheAddOnBar(int mode, int phone, SavedPrefs prefs)
    {
        if (mode == 0)
        {
            var table = SprayTable.Start(phone, prefs);
            table.PlayToAddOns(new Vector3(0, 0.8f, 0));
            return table.Host;
        }
        var host = new HeadlessHost(prefs: prefs, pictures: GameFixture.Pictures);
        SceneCatalog.RegisterAll(host.World.Scenes, GameFixture.Content);
        var game = GameManager.In(host.World);
        (game.selectedMode, game.selectedPhone) = (mode, phone);
        host.LoadScene(SceneNames.Modes[mode]);
        host.StepFrames(2);
        host.World.FindObjectOfType<PopIt>()!.OnClickSkipPopButton();
        host.StepFrames(1);
        return host;
    }

    /// The middle of the phone's camera on the case, as a world point.
    private static Vector3 CameraOf(RectTransform caseSquare, int phone)
    {
        var shape = PhoneShape.Of(phone);
        var square = shape.Square();
        var local = new Vector3(((shape.Camera.MidX - square.Left) / square.Width - 0.5f) * caseSquare.Size.X,
            (0.5f - (shape.Camera.MidY - square.Top) / square.Height) * caseSquare.Size.Y, 0);
        return Vector3.Transform(local, caseSquare.LocalToWorld);
    }

    private static HandTextureController Drop(HeadlessHost host, string item, Vector3 at)
    {
        var layerBefore = host.World.FindObjectOfType<PaintScene>() is CaseModeScene modes ? modes.stickersLayer : host.Find("Canvas/Case/StickersLayer");
        StickerBench.DragAndDrop(host, host.Get<CanvasDrag>(Grids + item + "/Item"), at);
        host.Step(0.2);
        return layerBefore.GetComponentsInChildren<HandTextureController>().Last();
    }

    /// The tick and the win dialog ask for an interstitial: one that comes up is closed as a player would, once it lets them.
    private static void CloseAnyAd(HeadlessHost host)
    {
        host.Step(3.5);
        if (AdNetworks.Of(host.World).Screen.FullScreen is not null) host.PressBack();
    }

    [Theory]
    [InlineData(0, 0)]
    // Pop-it's case has a hole where the phone's camera, drawn behind it, shows through.
    [InlineData(2, 6)]
    public void The_kept_picture_is_the_case_on_screen_camera_stickers_and_key_chain_included_cut_to_its_outline(int mode, int phone)
    {
        using var folder = new TemporaryFolder();
        var host = OnTheAddOnBar(mode, phone, SavedPrefs.Open(folder.Path, new GameLog()));
        var scene = host.World.FindObjectOfType<PaintScene>()!;
        var caseSquare = host.Find("Canvas/Case").RectTransform;
        var middle = caseSquare.Transform.Position;

        var camera = CameraOf(caseSquare, phone);
        var overCamera = Drop(host, "Stickers/star", camera);
        Assert.True(Vector3.Distance(camera, overCamera.Transform.Position) < 0.05f, "the star landed away from the camera");
        host.Tap("Canvas/AllAddOns/Gems");
        var inTheMiddle = Drop(host, "Decorations/gem_heart", middle);
        foreach (var deco in new[] { overCamera, inTheMiddle }) host.Tap(deco.Transform.GetChild(0).Find("Confirm")!.Transform.Position);
        host.Tap("Canvas/AllAddOns/TickButton");
        CloseAnyAd(host);
        var keyChain = Drop(host, "KeyChains/strawberry", middle + new Vector3(0.5f, -1.2f, 0));

        // The screen as it shows once the key chain's frame goes with its confirmation.
        var frame = keyChain.Transform.GetChild(0).SceneObject;
        frame.SetActive(false);
        var drawOrder = new List<SceneObject>();
        SceneGraph.CollectDrawOrder(host.World, drawOrder, new List<SceneObject>());
        var screen = UiSnapshot.Render(caseSquare, PaintScene.FinishedPictureHeight, drawOrder);
        frame.SetActive(true);
        host.Tap(frame.Find("Confirm")!.Transform.Position);
        CloseAnyAd(host);
        host.Tap(scene.thanksNoNeedBtn.Transform.Position);

        var shown = scene.completePhone.Find("Picture")!.GetComponent<RawImage>()!.Texture!;
        var kept = CaseGallery.Of(host.World).Newest(1).Single();
        Assert.Equal(UiSnapshot.Trimmed(shown).Pixels, CaseGallery.Of(host.World).Read(kept)!.Value.Pixels);

        var outline = scene.caseOutline.Texture;
        int side = PaintScene.FinishedPictureHeight, differing = 0;
        // Two texels in from the outline's edge the case is whole; right at it, the case's own pictures, drawn at
        // their own sizes, fade out a little sooner.
        bool WellInside(int x, int y)
        {
            for (int dy = -2; dy <= 2; dy++)
                for (int dx = -2; dx <= 2; dx++)
                    if (outline.GetPixel32(Math.Clamp(x + dx, 0, side - 1), Math.Clamp(y + dy, 0, side - 1)).A < 255) return false;
            return true;
        }
        for (int y = 0; y < side; y++)
            for (int x = 0; x < side; x++)
            {
                var mine = shown.GetPixel32(x, y);
                if (WellInside(x, y)) Assert.True(mine.A == 255, $"the picture has a hole at ({x}, {y})");
                if (mine.A < 255) continue;
                var seen = screen.GetPixel32(x, y);
                if (Math.Max(Math.Abs(mine.R - seen.R), Math.Max(Math.Abs(mine.G - seen.G), Math.Abs(mine.B - seen.B))) > 2) differing++;
            }
        Assert.True(differing == 0, $"{differing} texels of the picture differ from the case on the screen");
    }
}
