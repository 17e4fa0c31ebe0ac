using CaseShop.Engine;

namespace CaseShop.Game;

/// The shop's stand of finished cases: its slots show the newest pictures of the gallery, newest first; a slot
/// without a picture (or whose picture cannot be read) stays empty.
public class CaseStand : Behaviour
{
    public List<Image> slots = new();

    private readonly List<Texture2D> shownPictures = new();

    protected override void Start()
    {
        var gallery = CaseGallery.Of(World);
        int shown = 0;
        foreach (var file in gallery.Newest(slots.Count))
        {
            if (Load(gallery, file) is not { } sprite) continue;
            slots[shown].Sprite = sprite;
            slots[shown].SceneObject.SetActive(true);
            shown++;
        }
        for (int i = shown; i < slots.Count; i++) slots[i].SceneObject.SetActive(false);
    }

    /// The pictures are the shop's: they go, with their copies on the graphics card, when its scene does.
    protected override void OnDestroy()
    {
        foreach (var picture in shownPictures) picture.Unload();
    }

    private Sprite? Load(CaseGallery gallery, string file)
    {
        try
        {
            if (gallery.Read(file) is not { } picture)
            {
                Log.Warning($"The finished case '{Path.GetFileName(file)}' is not a picture the stand can show.");
                return null;
            }
            var texture = picture.ToTexture(Path.GetFileNameWithoutExtension(file));
            shownPictures.Add(texture);
            return new Sprite(texture);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The finished case '{Path.GetFileName(file)}' could not be read: {e.Message}");
            return null;
        }
    }
}
