using CaseShop.Engine;

namespace CaseShop.Content;

/// The textures of the one phone a decoration scene shows, made empty at once and filled from its case pictures
/// off the frame (see CaseArtLoading). Slots of the other phone models share one empty picture: a scene holds only
/// the set of the phone it shows.
public sealed class CaseTextures
{
    public static readonly Texture2D NotShown = new(1, 1, "case of another phone");

    /// With <paramref name="acrylic"/>, also the finished looks of the acrylic colours.
    public CaseTextures(int model, bool acrylic = false)
    {
        Model = model;
        Texture2D Make(string look) => new(CaseArt.Side, CaseArt.Side, $"phone {model + 1} {look}") { Filter = FilterMode.Bilinear };
        Back = Make("back");
        Plain = Make("plain case");
        Glued = Make("glued case");
        Sprayed = SprayColour.All.Select(c => Make(c.Name + " case")).ToArray();
        Shine = Make("shine");
        Wet = Make("wet sheen");
        InkGround = Make("ink ground");
        Acrylic = acrylic ? CandyColours.All.Select((c, n) => Make($"acrylic {n + 1} case")).ToArray() : [];
        BackSprite = new Sprite(Back);
        ShineSprite = new Sprite(Shine);
        WetSprite = new Sprite(Wet);
    }

    public int Model { get; }
    public Texture2D Back { get; }
    public Texture2D Plain { get; }
    public Texture2D Glued { get; }
    public Texture2D[] Sprayed { get; }
    public Texture2D Shine { get; }
    /// The sheen of wet paint over the sprayed case, in the case's shape.
    public Texture2D Wet { get; }
    /// What a canvas that takes only ink starts from: the case's shape, all but clear (so ink is kept to the shape).
    public Texture2D InkGround { get; }
    /// Empty unless asked for.
    public Texture2D[] Acrylic { get; }
    public Sprite BackSprite { get; }
    public Sprite ShineSprite { get; }
    public Sprite WetSprite { get; }

    /// A list with one slot per phone model: this phone's picture in its slot, the shared empty one elsewhere.
    public List<T> PerPhone<T>(T mine, T others)
    {
        var list = Enumerable.Repeat(others, CaseArt.PhoneModels).ToList();
        list[Model] = mine;
        return list;
    }

    /// Copies the pictures in; safe on a worker thread while nothing shows these textures yet.
    public void Fill(CasePictures pictures)
    {
        Back.LoadRawData(pictures.Back);
        Plain.LoadRawData(pictures.Plain);
        Glued.LoadRawData(pictures.Glued);
        for (int i = 0; i < Sprayed.Length; i++) Sprayed[i].LoadRawData(pictures.Sprayed[i]);
        Shine.LoadRawData(pictures.Shine);
        Wet.LoadRawData(pictures.Wet);
        InkGround.LoadRawData(ShapeOf(pictures.Plain));
        for (int i = 0; i < Acrylic.Length; i++) Acrylic[i].LoadRawData(pictures.Acrylic[i]);
    }

    /// Marks every texture changed, on the main thread, so the renderer uploads them.
    public void Apply()
    {
        foreach (var t in Sprayed.Concat(Acrylic).Append(Back).Append(Plain).Append(Glued).Append(Shine).Append(Wet).Append(InkGround)) t.Apply();
    }

    /// White at the least alpha on every texel <paramref name="picture"/> shows, clear elsewhere.
    private static byte[] ShapeOf(byte[] picture)
    {
        var shape = new byte[picture.Length];
        for (int i = 0; i < picture.Length; i += 4)
            if (picture[i + 3] > 0) (shape[i], shape[i + 1], shape[i + 2], shape[i + 3]) = (255, 255, 255, 1);
        return shape;
    }
}
