using System.Globalization;
using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game;

/// The gallery: every finished case the game keeps, newest first, as cards in a grid that scrolls by drag, the mouse
/// wheel and the keys (arrows a row, page up and down a screen, home and end). Only the cards near the view are
/// drawn; their small pictures are made off the frame as they come near, and let go when they are scrolled far away,
/// so sixty cases scroll as smoothly as six. A tap on a card shows it large; with no case kept, a note says how to
/// make one.
public class GalleryScreen : Behaviour
{
    /// A picture goes up to the graphics card in the frame it first shows: a jump across the grid shows a few a frame.
    private const int RevealsPerFrame = 3;

    public ScrollView scroll = null!;
    public GalleryCard cardTemplate = null!;
    public GalleryViewer viewer = null!;
    public ICaseThumbnails thumbnails = null!;
    public Text countTxt = null!;
    public SceneObject emptyNote = null!;
    /// The bar that shows where the view is in the grid, and the thumb that moves along it.
    public RectTransform scrollBar = null!;
    public RectTransform scrollThumb = null!;
    public int columns = 3;
    /// From one card's centre to the next, across and down.
    public Vector2 pitch = new(340, 450);
    /// Above the first row and below the last.
    public float padding = 40;
    /// How far a notch of the wheel and a press of an arrow key scroll.
    public float wheelStep = 220;

    private readonly List<GalleryCard> cards = new();
    private readonly JobLine pictures = new();
    private float barShownFor = float.NaN;

    public IReadOnlyList<GalleryCard> Cards => cards;

    protected override void Start()
    {
        Service<SoundManager>()?.bgMainMenu.Play();
        var gallery = CaseGallery.Of(World);
        foreach (var file in gallery.Newest(CaseGallery.MaxPictures))
        {
            if (CaseGallery.MadeAt(file) is not { } madeAt) continue;
            var card = Instantiate(cardTemplate.SceneObject, scroll.Content).GetComponent<GalleryCard>()!;
            card.SceneObject.Name = $"Card{cards.Count + 1}";
            card.Bind(file, madeAt, Place(cards.Count));
            card.SceneObject.SetActive(true);
            cards.Add(card);
        }
        Refit();
    }

    /// Shows a card's case large.
    public void Show(GalleryCard card)
    {
        if (viewer.IsOpen) return;
        viewer.Open(card);
    }

    /// Takes a deleted case's card out of the grid; the cards after it slide up into the gap.
    public void Remove(GalleryCard card)
    {
        int at = cards.IndexOf(card);
        if (at < 0) return;
        cards.RemoveAt(at);
        card.SceneObject.Destroy();
        for (int i = at; i < cards.Count; i++)
        {
            cards[i].SceneObject.Name = $"Card{i + 1}";
            cards[i].MoveTo(Place(i));
        }
        Refit();
    }

    protected override void Update()
    {
        if (!viewer.IsOpen) TakeWheelAndKeys();
        float view = scroll.RectTransform.Size.Y, offset = scroll.Offset;
        int reveals = RevealsPerFrame;
        for (int i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            float top = padding + i / columns * pitch.Y, bottom = top + pitch.Y;
            // Drawn when any of it may show; its picture made a screen ahead and kept for two behind.
            bool shown = bottom > offset && top < offset + view;
            if (card.SceneObject.ActiveSelf != shown) card.SceneObject.SetActive(shown);
            // One that is not shown takes its picture at once: no frame draws it.
            if (!shown) card.Reveal();
            else if (reveals > 0 && card.Reveal()) reveals--;
            if (bottom > offset - view && top < offset + 2 * view) card.Want(thumbnails, pictures);
            else if (bottom < offset - 2 * view || top > offset + 3 * view) card.LetGo();
        }
        ShowWhereTheViewIs(offset);
    }

    private void TakeWheelAndKeys()
    {
        float view = scroll.RectTransform.Size.Y;
        if (Input.Wheel != 0) scroll.ScrollBy(-Input.Wheel * wheelStep);
        if (Input.KeyPressed(Key.Down)) scroll.ScrollBy(pitch.Y);
        if (Input.KeyPressed(Key.Up)) scroll.ScrollBy(-pitch.Y);
        if (Input.KeyPressed(Key.PageDown)) scroll.ScrollBy(view - pitch.Y / 2);
        if (Input.KeyPressed(Key.PageUp)) scroll.ScrollBy(pitch.Y / 2 - view);
        if (Input.KeyPressed(Key.Home)) GoTo(0, view);
        if (Input.KeyPressed(Key.End)) GoTo(scroll.Range, view);
    }

    /// Home and end: a jump to a screen short of there, then the ease of the last screen, rather than a rush past
    /// every card between.
    private void GoTo(float offset, float view)
    {
        if (Math.Abs(offset - scroll.Offset) > view) scroll.Offset = offset - Math.Sign(offset - scroll.Offset) * view;
        scroll.ScrollTo(offset);
    }

    /// The card's place in the grid, from the top of the grid's content.
    private Vector2 Place(int index) =>
        new((index % columns - (columns - 1) / 2f) * pitch.X, -(padding + (index / columns + 0.5f) * pitch.Y));

    /// Sizes the grid to its rows and says how many cases there are.
    private void Refit()
    {
        var content = scroll.Content!;
        int rows = (cards.Count + columns - 1) / columns;
        content.SizeDelta = content.SizeDelta with { Y = 2 * padding + rows * pitch.Y };
        scroll.Offset = scroll.Offset;
        countTxt.Value = cards.Count == 1 ? "1 case" : cards.Count.ToString(CultureInfo.InvariantCulture) + " cases";
        emptyNote.SetActive(cards.Count == 0);
        barShownFor = float.NaN;
    }

    /// The thumb moves only when the view does, so a still grid is a still frame.
    private void ShowWhereTheViewIs(float offset)
    {
        if (offset == barShownFor) return;
        barShownFor = offset;
        float range = scroll.Range;
        scrollBar.SceneObject.SetActive(range > 0);
        if (range <= 0) return;
        float travel = scrollBar.Size.Y - scrollThumb.Size.Y;
        scrollThumb.AnchoredPosition = new Vector2(0, travel / 2 - travel * offset / range);
    }
}
