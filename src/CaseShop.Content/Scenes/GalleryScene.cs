using System.Numerics;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Content;

/// The gallery of finished cases: a pink band across the top with the back button, the title and the count, under it
/// the grid of cards that scrolls (a card for every kept case, copied from one template), a thin scroll bar at the
/// right edge, the note shown while no case is kept, and the large view of one case with its delete question.
/// The grid runs under the band, which is drawn after it, so a card scrolled up slides beneath it.
public static class GalleryScene
{
    private const float BandBottom = 690;
    private static readonly Vector2 CardSize = new(320, 450);
    private static readonly Vector2 Pitch = new(345, 475);
    /// The mat of the card, where its case lies: the size of the small pictures.
    private static readonly Vector2 MatCentre = new(0, 62);
    private const int ThumbnailWidth = 230, ThumbnailHeight = 250;

    public static void Build(World world, GameContent content)
    {
        var art = content.Art;
        var scene = SceneScaffold.Begin(world, content).WithSoundCues().WithDialogs(ScreenBack.GoHome).WithFadingLayer();
        var canvas = scene.Canvas;
        Ui.Fill(canvas, "Background").AddComponent<Image>().Sprite = art.Procedural(Patterns.VerticalGradient(Palette.Blush, Palette.Cream), 64, 256);

        var screen = world.CreateObject("Gallery").AddComponent<GalleryScreen>();
        screen.scroll = Grid(canvas);
        screen.cardTemplate = Card(screen.scroll.Content!.SceneObject, art, screen);
        screen.columns = 3;
        screen.pitch = Pitch;
        screen.padding = 40;
        screen.wheelStep = 220;
        screen.thumbnails = new CaseThumbnails(art.Cache, CaseGallery.Of(world), ThumbnailWidth, ThumbnailHeight);
        (screen.scrollBar, screen.scrollThumb) = ScrollBar(canvas, art);
        screen.emptyNote = EmptyNote(canvas, art, scene.Dialogs);
        screen.countTxt = Band(canvas, art, scene.Dialogs);
        screen.viewer = GalleryViewerBuilder.Build(world, art, scene.Dialogs, screen);
    }

    /// The view the cards scroll in, from the band down to the foot of the screen; its clear ground takes the drags
    /// that start between cards.
    private static ScrollView Grid(SceneObject canvas)
    {
        var view = Ui.Element(canvas, "Grid", new Vector2(0, (BandBottom - 960) / 2), new Vector2(1080, 960 + BandBottom));
        view.AddComponent<Image>().Color = Color.Clear;
        var cards = view.CreateUiChild("Cards");
        var content = cards.RectTransform;
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(1080, 0);
        var scroll = view.AddComponent<ScrollView>();
        scroll.Content = content;
        return scroll;
    }

    /// The card every kept case is shown on, laid out from the grid's top; hidden, as a template.
    private static GalleryCard Card(SceneObject cards, ArtLibrary art, GalleryScreen screen)
    {
        var card = Ui.Image(cards, "CardTemplate", Vector2.Zero, CardSize, art.Svg("gallery/card.svg", (int)CardSize.X, (int)CardSize.Y)).SceneObject;
        var rect = card.RectTransform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
        var script = card.AddComponent<GalleryCard>();
        card.AddComponent<Button>().AddListener(script.OnClick);
        script.screen = screen;
        var placeholder = Ui.Image(card, "Placeholder", MatCentre, new Vector2(124, 228), art.Svg("gallery/placeholder.svg", 124, 228));
        placeholder.RaycastTarget = false;
        script.placeholder = placeholder.SceneObject;
        script.picture = Ui.Image(card, "Picture", MatCentre, new Vector2(ThumbnailWidth, ThumbnailHeight), null);
        script.picture.RaycastTarget = false;
        script.picture.SceneObject.SetActive(false);
        script.dayTxt = Ui.Text(card, "Day", "", new Vector2(0, -112), new Vector2(290, 50), 40, Palette.Ink);
        script.timeTxt = Ui.Text(card, "Time", "", new Vector2(0, -156), new Vector2(290, 44), 36, Palette.InkSoft);
        card.SetActive(false);
        return script;
    }

    private static (RectTransform Bar, RectTransform Thumb) ScrollBar(SceneObject canvas, ArtLibrary art)
    {
        var bar = Ui.Image(canvas, "ScrollBar", new Vector2(522, (BandBottom - 960) / 2 - 10), new Vector2(18, 1560), art.Procedural(UiShapes.StandingPill(Palette.Ink.WithAlpha(0.12f)), 18, 1560));
        bar.RaycastTarget = false;
        var thumb = Ui.Image(bar.SceneObject, "Thumb", Vector2.Zero, new Vector2(18, 180), art.Procedural(UiShapes.StandingPill(Palette.Lilac), 18, 180));
        thumb.RaycastTarget = false;
        return (bar.RectTransform, thumb.RectTransform);
    }

    /// What an empty gallery says: how its cases come, and the way to the shop to make one.
    private static SceneObject EmptyNote(SceneObject canvas, ArtLibrary art, UiManager dialogs)
    {
        var size = new Vector2(900, 1100);
        var note = Ui.Image(canvas, "Empty", new Vector2(0, -120), size, art.Procedural(UiShapes.Panel(Palette.Lemon), (int)size.X, (int)size.Y)).SceneObject;
        Ui.Text(note, "Title", "Nothing here yet", new Vector2(0, 440), new Vector2(760, 150), 64, Palette.White).Outlined(6.4f);
        Ui.Image(note, "Picture", new Vector2(0, 150), new Vector2(340, 340), art.Svg("gallery/empty.svg", 340, 340)).SceneObject.AddComponent<My_IdleBreath>().is_level_3 = true;
        Ui.Text(note, "Body", "Every case you finish is kept here. Take a customer's order and decorate one!", new Vector2(0, -135), new Vector2(760, 200), 46, Palette.Ink);
        Buttons.Pill(note, "ToShop", "To the shop", new Vector2(0, -360), 520, Palette.Pink, art, dialogs.Click_Home_Btn).SceneObject.AddComponent<My_Popup>();
        note.SetActive(false);
        return note;
    }

    /// The band over the grid, with the way back, the title and the count of cases; returns the count's text.
    private static Text Band(SceneObject canvas, ArtLibrary art, UiManager dialogs)
    {
        var band = Ui.Image(canvas, "Band", new Vector2(0, (BandBottom + 960) / 2 - UiShapes.PanelDrop / 2), new Vector2(1080, 960 - BandBottom + UiShapes.PanelDrop),
            art.Procedural(UiShapes.Banner(Palette.Pink), 1080, 960 - (int)BandBottom + (int)UiShapes.PanelDrop)).SceneObject;
        Buttons.Round(band, "Back", art.Svg("icons/back.svg", 84, 84), new Vector2(-440, 16), 140, Palette.Lilac, art, dialogs.Click_Home_Btn);
        Ui.Image(band, "Icon", new Vector2(445, 16), new Vector2(120, 120), art.Svg("icons/gallery.svg", 120, 120)).RaycastTarget = false;
        Ui.Text(band, "Title", "My cases", new Vector2(0, 46), new Vector2(640, 90), 68, Palette.White).Outlined(6.8f);
        return Ui.Text(band, "Count", "", new Vector2(0, -40), new Vector2(640, 56), 40, Palette.White).Outlined(4);
    }
}
