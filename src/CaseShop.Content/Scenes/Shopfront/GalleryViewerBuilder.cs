using System.Numerics;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Content;

/// The gallery's large view of one case, on a canvas above the grid and below the dialogs: the dim, and a card with
/// the case large in a soft light, the day it was made, the line that says how an export or a delete went, the close
/// button, and Export and Delete; and the question Delete asks, a dialog of the dialog manager.
public static class GalleryViewerBuilder
{
    private static readonly Vector2 PanelSize = new(960, 1560);
    private static readonly Vector2 PictureSize = new(700, 720);

    public static GalleryViewer Build(World world, ArtLibrary art, UiManager dialogs, GalleryScreen screen)
    {
        var canvas = Ui.Canvas(world, "ViewerCanvas", sortingOrder: 5);
        var viewer = world.CreateObject("Viewer").AddComponent<GalleryViewer>();
        viewer.root = canvas;
        viewer.screen = screen;
        viewer.dialogs = dialogs;
        viewer.dim = Ui.Fill(canvas, "Dim").AddComponent<Image>();
        viewer.dim.Color = Palette.Ink.WithAlpha(0.55f);

        var panel = Ui.Image(canvas, "Panel", new Vector2(0, 20), PanelSize, art.Procedural(UiShapes.Panel(Palette.Lilac, 0.12f), (int)PanelSize.X, (int)PanelSize.Y)).SceneObject;
        viewer.panel = panel;
        Ui.Text(panel, "Title", "Your case", new Vector2(0, PanelSize.Y / 2 - 110), new Vector2(700, 120), 68, Palette.White).Outlined(6.8f);
        Ui.Button(panel, "Close", new Vector2(PanelSize.X / 2 - 50, PanelSize.Y / 2 - 50), new Vector2(140, 147), art.Svg("ui/close.svg", 140, 147), Palette.White,
            viewer.OnClickBack);

        Ui.Image(panel, "Light", new Vector2(0, 150), new Vector2(820, 820), art.Procedural(Patterns.RadialGlow(Palette.White, Palette.Cream.WithAlpha(0)), 410, 410))
            .RaycastTarget = false;
        viewer.picture = Ui.Image(panel, "Picture", new Vector2(0, 150), PictureSize, null);
        viewer.picture.PreserveAspect = true;
        viewer.picture.RaycastTarget = false;

        viewer.dateTxt = Ui.Text(panel, "Date", "", new Vector2(0, -290), new Vector2(860, 60), 44, Palette.Ink);
        viewer.messageTxt = Ui.Text(panel, "Message", "", new Vector2(0, -400), new Vector2(860, 140), 36, Palette.Ink);
        viewer.messageColour = Palette.Ink;
        viewer.failureColour = Palette.PinkDeep;
        Buttons.Pill(panel, "Export", "Export", new Vector2(-215, -590), 390, Palette.Pink, art, viewer.OnClickExport, height: 140);
        Buttons.Pill(panel, "Delete", "Delete", new Vector2(215, -590), 390, Palette.Lilac, art, viewer.OnClickDelete, height: 140);

        viewer.deleteQuestion = Dialogs.AddQuestion(dialogs, art, "Delete", "Delete this case?", "It goes from your gallery and from the stand, for good.",
            "dialogs/bin.svg", ("Delete", viewer.ConfirmDelete), "Keep");
        canvas.SetActive(false);
        return viewer;
    }
}
