using CaseShop.Engine;

namespace CaseShop.Content;

/// The textures of the one phone a decoration scene shows, made empty at once and filled from its case pictures
/// off the frame (see CaseArtLoading). Slots of the other phone models share one empty picture: a scene holds only
/// the set of the phone it shows, and only what its own finish uses.
public sealed class CaseTextures
{
    public static readonly Texture2D NotShown = new(1, 1, "case of another phone");

    private readonly Texture2D? glued, wet, inkGround;
    private readonly Sprite? wetSprite;

    public CaseTextures(int model, CaseFinish finish = CaseFinish.None)
    {
        Model = model;
        Finish = finish;
        Texture2D Make(string look) => Texture2D.Unfilled(CaseArt.Side, CaseArt.Side, $"phone {model + 1} {look}");
        Back = Make("back");
        Plain = Make("plain case");
        Shine = Make("shine");
        Looks = finish switch
        {
            CaseFinish.Sprayed => SprayColour.All.Select(c => Make(c.Name + " case")).ToArray(),
            CaseFinish.Acrylic => CandyColours.All.Select((c, n) => Make($"acrylic {n + 1} case")).ToArray(),
            _ => [],
        };
        if (finish == CaseFinish.Sprayed)
        {
            glued = Make("glued case");
            wet = Make("wet sheen");
            wetSprite = new Sprite(wet);
        }
        if (finish == CaseFinish.None) inkGround = Make("ink ground");
        BackSprite = new Sprite(Back);
        ShineSprite = new Sprite(Shine);
    }

    public int Model { get; }
    public CaseFinish Finish { get; }
    public Texture2D Back { get; }
    public Texture2D Plain { get; }
    public Texture2D Shine { get; }
    /// The finished case in every colour of the finish; empty without one.
    public Texture2D[] Looks { get; }
    public Sprite BackSprite { get; }
    public Sprite ShineSprite { get; }

    /// The glued case (sprayed only).
    public Texture2D Glued => Only(glued, CaseFinish.Sprayed);
    /// The sheen of wet paint over the sprayed case, in the case's shape (sprayed only).
    public Texture2D Wet => Only(wet, CaseFinish.Sprayed);
    public Sprite WetSprite => Only(wetSprite, CaseFinish.Sprayed);
    /// What a canvas that takes only ink starts from: the case's shape, all but clear, so ink is kept to the shape
    /// (only without a finish: the scenes that lay pictures of their own over the phone).
    public Texture2D InkGround => Only(inkGround, CaseFinish.None);

    /// A list with one slot per phone model: this phone's picture in its slot, the shared empty one elsewhere.
    public List<T> PerPhone<T>(T mine, T others)
    {
        var list = Enumerable.Repeat(others, CaseArt.PhoneModels).ToList();
        list[Model] = mine;
        return list;
    }

    /// Takes the pictures in as they are (no copy); safe on a worker thread while nothing shows these textures yet.
    public void Fill(CasePictures pictures)
    {
        Back.TakePixels(pictures.Back);
        Plain.TakePixels(pictures.Plain);
        Shine.TakePixels(pictures.Shine);
        for (int i = 0; i < Looks.Length; i++) Looks[i].TakePixels(pictures.Looks[i]);
        if (pictures.Glued is { } gluedPicture) glued?.TakePixels(gluedPicture);
        if (pictures.Wet is { } wetPicture) wet?.TakePixels(wetPicture);
        inkGround?.TakePixels(ShapeOf(pictures.Plain));
    }

    /// Marks every texture changed, on the main thread, so the renderer uploads them.
    public void Apply()
    {
        foreach (var t in All()) t.Apply();
    }

    /// Lets go of every texture and its copy on the graphics card, once the scene that showed them is gone.
    public void Unload()
    {
        foreach (var t in All()) t.Unload();
    }

    private IEnumerable<Texture2D> All() => Looks.Append(Back).Append(Plain).Append(Shine).Concat(new[] { glued, wet, inkGround }.OfType<Texture2D>());

    private T Only<T>(T? made, CaseFinish finish) where T : class =>
        made ?? throw new InvalidOperationException($"Only the {finish} finish has this picture; this case's is {Finish}.");

    /// White at the least alpha on every texel <paramref name="picture"/> shows, clear elsewhere.
    private static byte[] ShapeOf(byte[] picture)
    {
        var shape = new byte[picture.Length];
        for (int i = 0; i < picture.Length; i += 4)
            if (picture[i + 3] > 0) (shape[i], shape[i + 1], shape[i + 2], shape[i + 3]) = (255, 255, 255, 1);
        return shape;
    }
}
