using CaseShop.Engine;

namespace CaseShop.Content;

/// Makes the pictures a scene has asked for but not shown yet in background jobs, one after another on one line, so
/// what appears later (a customer's wanted phone, a mood, an upgrade) is ready from the cache instead of stalling the
/// frame that first draws it, and the frame keeps the other cores.
/// With a cache folder they are only written there, not held in memory until shown (ten levels of shop walls are
/// many screens of pixels), except the pictures in <see cref="madeWhole"/>: those (a customer's sad face, a wanted
/// phone) turn up in the scene's steady frames, which then need not read them from disk.
/// Unlike ArtWarmup it hides nothing: a picture drawn before its turn is simply made then. The jobs end with the scene.
public sealed class ArtPrefetch : Behaviour
{
    public ArtLibrary art = null!;
    public IReadOnlySet<Sprite> madeWhole = new HashSet<Sprite>();

    private readonly JobLine line = new();

    protected override void Start()
    {
        foreach (var sprite in art.Pending())
            // A picture that cannot be made fails again, and is reported, where the scene draws it.
            Jobs.Start(this, token =>
            {
                try
                {
                    if (madeWhole.Contains(sprite)) sprite.Texture.MakeWhole();
                    else art.Prepare(sprite);
                }
                catch (ArtException) { }
            }, line: line);
    }
}
