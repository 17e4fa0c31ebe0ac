using CaseShop.Engine;

namespace CaseShop.Game;

/// The shop's stand of finished cases: its slots show the newest pictures of the gallery, newest first; a slot
/// without a picture (or whose picture cannot be read) stays empty.
public class CaseStand : Behaviour
{
    public List<Image> slots = new();

    protected override void Start()
    {
        var pictures = CaseGallery.Of(World).Newest(slots.Count);
        int shown = 0;
        foreach (var file in pictures)
        {
            if (Load(file) is not { } sprite) continue;
            slots[shown].Sprite = sprite;
            slots[shown].SceneObject.SetActive(true);
            shown++;
        }
        for (int i = shown; i < slots.Count; i++) slots[i].SceneObject.SetActive(false);
    }

    private Sprite? Load(string file)
    {
        try
        {
            var bytes = File.ReadAllBytes(file);
            if (PngCodec.ReadSize(bytes) is not var (width, height) || PngCodec.Decode(bytes) is not { } texels)
            {
                Log.Warning($"The finished case '{Path.GetFileName(file)}' is not a picture the stand can show.");
                return null;
            }
            var texture = new Texture2D(width, height, Path.GetFileNameWithoutExtension(file));
            texture.LoadRawData(texels);
            texture.Apply();
            return new Sprite(texture);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The finished case '{Path.GetFileName(file)}' could not be read: {e.Message}");
            return null;
        }
    }
}
