using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game;

/// One finished case shown large over the gallery: it grows out of its card, shows the whole picture (the card's small
/// one until the whole one is read, off the frame) with the day it was made, and offers Export, Delete and a way back
/// (its close button and the device's back), shrinking back into its card. Export copies the picture into the player's
/// pictures folder and says where it went, or in one line why it could not; Delete asks first (a dialog of the dialog
/// manager), then removes the picture from the gallery.
public class GalleryViewer : Behaviour
{
    private const float OpenSeconds = 0.3f, CloseSeconds = 0.25f;
    private const float FromScale = 0.3f;

    public SceneObject root = null!;
    public Image dim = null!;
    public SceneObject panel = null!;
    public Image picture = null!;
    public Text dateTxt = null!;
    public Text messageTxt = null!;
    public SceneObject deleteQuestion = null!;
    public UiManager dialogs = null!;
    public GalleryScreen screen = null!;
    /// The colours of the line under the picture when all went well, and when something could not be done.
    public Color messageColour = Color.Black;
    public Color failureColour = Color.Black;

    private GalleryCard? shown;
    private BackHandle? back;
    private Job? reading;
    private Job? exporting;
    private Texture2D? whole;
    private Vector3 panelHome;
    private float dimAlpha;

    private SoundManager? Sounds => Service<SoundManager>();

    /// Whether a case is shown (or on its way in or out).
    public bool IsOpen => root.ActiveSelf;

    /// The card whose case is shown, if any.
    public GalleryCard? Shown => shown;

    protected override void Awake()
    {
        panelHome = panel.Transform.LocalPosition;
        dimAlpha = dim.Alpha;
    }

    public void Open(GalleryCard card)
    {
        shown = card;
        Sounds?.PlayPickupSound();
        root.SetActive(true);
        messageTxt.Value = "";
        dateTxt.Value = $"Made on {card.dayTxt.Value} at {card.timeTxt.Value}";
        LetGoOfWhole();
        picture.Sprite = card.Thumbnail;
        picture.Enabled = true;
        ReadWhole(card.File);

        // Out of the card the finger touched, growing a little past its size and settling.
        var t = panel.Transform;
        t.KillTweens();
        dim.KillTweens();
        t.Position = card.Transform.Position;
        t.LocalScale = new Vector3(FromScale, FromScale, 1);
        t.MoveTo(t.Parent!.TransformPoint(panelHome), OpenSeconds).WithEase(Ease.OutCubic);
        t.ScaleTo(1, OpenSeconds).WithEase(Ease.OutBack);
        dim.Alpha = 0;
        dim.FadeTo(dimAlpha, OpenSeconds);
        back?.Pop();
        back = Back.Push(this, OnClickBack);
    }

    /// The close button and the device's back: the case shrinks back into its card.
    public void OnClickBack()
    {
        if (shown is not { } card) return;
        Sounds?.PlayClickSound();
        Close(card.Transform.Position, FromScale);
    }

    public void OnClickExport()
    {
        if (shown is not { } card || exporting is { IsOver: false }) return;
        Sounds?.PlayClickSound();
        if (Platform.PicturesFolder is not { } folder)
        {
            Say("There is no pictures folder to save it in.", failed: true);
            return;
        }
        var gallery = CaseGallery.Of(World);
        var (file, madeAt) = (card.File, card.MadeAt);
        exporting = Jobs.Start(this, _ => CaseExport.Write(gallery.ReadFile(file), madeAt, folder), written =>
        {
            Log.Info($"Gallery: the case '{Path.GetFileName(file)}' was exported to '{written}'.");
            Say($"Saved in {folder} as \"{Path.GetFileName(written)}\".", failed: false);
        }, failure =>
        {
            Log.Warning($"Gallery: the case '{Path.GetFileName(file)}' could not be exported to '{folder}': {failure.Message}");
            Say($"It could not be saved in {folder}: {failure.Message}", failed: true);
        });
    }

    public void OnClickDelete()
    {
        if (shown is null) return;
        Sounds?.PlayClickSound();
        dialogs.OpenDialogue(deleteQuestion);
    }

    /// The question's yes: the picture goes from the gallery, and its card from the grid.
    public void ConfirmDelete()
    {
        dialogs.Hide_All_Dialogues();
        if (shown is not { } card) return;
        try
        {
            CaseGallery.Of(World).Delete(card.File);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Gallery: the case '{Path.GetFileName(card.File)}' could not be deleted: {e.Message}");
            Say($"It could not be deleted: {e.Message}", failed: true);
            return;
        }
        Log.Info($"Gallery: the case '{Path.GetFileName(card.File)}' was deleted.");
        Sounds?.popSound.Play();
        // The card's small picture goes with the card: a case whose whole picture never came shrinks away without it.
        if (whole is null) picture.Enabled = false;
        screen.Remove(card);
        // Its card is gone: the case shrinks away where it is.
        Close(panel.Transform.Position, 0);
    }

    private void Close(Vector3 into, float scale)
    {
        back?.Pop();
        back = null;
        shown = null;
        reading?.Cancel();
        exporting?.Cancel();
        var t = panel.Transform;
        t.KillTweens();
        dim.KillTweens();
        t.MoveTo(into, CloseSeconds).WithEase(Ease.InQuad);
        t.ScaleTo(scale, CloseSeconds).WithEase(Ease.InQuad);
        dim.FadeTo(0, CloseSeconds).OnComplete(() =>
        {
            root.SetActive(false);
            picture.Sprite = null;
            LetGoOfWhole();
        });
    }

    /// The whole picture takes the small one's place when it is read; one that cannot be read leaves the small one.
    private void ReadWhole(string file)
    {
        reading?.Cancel();
        var gallery = CaseGallery.Of(World);
        reading = Jobs.Start(this, _ => gallery.Read(file)?.ToTexture(Path.GetFileNameWithoutExtension(file)), read =>
        {
            if (read is null) Say("This picture cannot be read.", failed: true);
            else picture.Sprite = new Sprite(whole = read);
        }, failure => Say($"This picture cannot be read: {failure.Message}", failed: true));
    }

    /// The whole picture is the viewer's: it goes, with its copy on the graphics card, once it is no longer shown.
    private void LetGoOfWhole()
    {
        whole?.Unload();
        whole = null;
    }

    protected override void OnDestroy() => LetGoOfWhole();

    /// One line under the picture, popping up so it is seen, with a cue that says how it went.
    private void Say(string line, bool failed)
    {
        messageTxt.Value = line;
        messageTxt.Color = failed ? failureColour : messageColour;
        var t = messageTxt.Transform;
        t.KillTweens();
        t.LocalScale = new Vector3(0.8f, 0.8f, 1);
        t.ScaleTo(1, 0.3f).WithEase(Ease.OutBack);
        if (failed) Sounds?.PlayWrongDragSound();
        else Sounds?.taskCompleteSound.Play();
    }
}
