using System.Globalization;
using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game;

/// One finished case in the gallery's grid: its small picture (an outline of a case waits in its place until the
/// picture is made, off the frame), the day and time it was made, and a tap that shows it large. It slides to its
/// place in the grid when that place changes.
public class GalleryCard : Behaviour
{
    private const float FadeSeconds = 0.25f;
    /// The share of the way to its place a card covers every 1 / 60 s.
    private const float SlideEase = 0.2f;

    public Image picture = null!;
    public SceneObject placeholder = null!;
    public Text dayTxt = null!;
    public Text timeTxt = null!;
    public GalleryScreen screen = null!;

    private Job? making;
    private Texture2D? thumbnail;
    private Texture2D? arrived;
    private Vector2 slot;
    private bool unreadable;

    /// The kept picture this card shows.
    public string File { get; private set; } = "";
    public DateTime MadeAt { get; private set; }

    /// The small picture, once made; none before, or after it was let go.
    public Sprite? Thumbnail => thumbnail is null ? null : picture.Sprite;

    private bool IsMaking => making is { IsOver: false };

    /// Shows the kept picture <paramref name="file"/>, made at <paramref name="madeAt"/>, at <paramref name="place"/> in the grid.
    public void Bind(string file, DateTime madeAt, Vector2 place)
    {
        File = file;
        MadeAt = madeAt;
        dayTxt.Value = madeAt.ToString("d MMM yyyy", CultureInfo.InvariantCulture);
        timeTxt.Value = madeAt.ToString("HH:mm", CultureInfo.InvariantCulture);
        RectTransform.AnchoredPosition = slot = place;
    }

    /// Slides the card to a new place in the grid.
    public void MoveTo(Vector2 place) => slot = place;

    public void OnClick() => screen.Show(this);

    /// Starts making the small picture unless it is there, on its way, or cannot be made.
    public void Want(ICaseThumbnails maker, JobLine line)
    {
        if (thumbnail is null && arrived is null && !IsMaking && !unreadable) making = Make(maker, line, File);
    }

    /// Shows the small picture if it has been made and waits to be shown; true when it did.
    public bool Reveal()
    {
        if (arrived is null) return false;
        thumbnail = arrived;
        arrived = null;
        picture.Sprite = new Sprite(thumbnail);
        picture.Alpha = 0;
        picture.SceneObject.SetActive(true);
        picture.FadeTo(1, FadeSeconds).OnComplete(() => placeholder.SetActive(false));
        return true;
    }

    // Apart from Want, which runs every frame: the work's closure is made only when a picture is. The texture is made
    // by the work too, so the frame the picture comes back in only takes it.
    private Job Make(ICaseThumbnails maker, JobLine line, string file) =>
        Jobs.Start(this, _ => maker.Of(file)?.ToTexture(Path.GetFileNameWithoutExtension(file)), Arrive, failure => Unreadable(failure.Message), line);

    private void Arrive(Texture2D? made)
    {
        if (made is null) Unreadable("it is not a whole picture");
        else arrived = made;
    }

    /// Lets the small picture go (the case's outline shows again), or stops it being made.
    public void LetGo()
    {
        making?.Cancel();
        making = null;
        arrived = null;
        if (thumbnail is null) return;
        picture.KillTweens();
        thumbnail = null;
        picture.Sprite = null;
        picture.SceneObject.SetActive(false);
        placeholder.SetActive(true);
    }

    /// The small picture is the gallery's: it goes, with its copy on the graphics card, with the scene (a picture let go
    /// on the way may still show in the large view, so only its scene's end unloads it).
    protected override void OnDestroy()
    {
        thumbnail?.Unload();
        arrived?.Unload();
    }

    protected override void Update()
    {
        var at = RectTransform.AnchoredPosition;
        if (at == slot) return;
        var left = slot - at;
        RectTransform.AnchoredPosition = left.LengthSquared() < 0.25f ? slot : at + left * (1 - MathF.Pow(1 - SlideEase, Time.DeltaTime * 60));
    }

    /// The case's outline stays: the card can still be opened, and the picture deleted.
    private void Unreadable(string why)
    {
        unreadable = true;
        Log.Warning($"Gallery: the finished case '{Path.GetFileName(File)}' cannot be shown: {why}.");
    }
}
