using CaseShop.Engine;

namespace CaseShop.Game;

/// The identifiers of every ad unit and placement of the two networks, set by the scene. The adapters read them each
/// time they make an ad object. A later holder removes its whole object.
public class AdIds : Behaviour
{
    public string AdmobBannerId = "";
    public string AdmobInterstitialId = "";
    public string AdmobInterstitialId2 = "";
    public string AdmobInterstitialId3 = "";
    public string AdmobRewardedVideoId = "";
    public string AdmobRewardedVideoId2 = "";
    public string AdmobRewardedVideoId3 = "";
    public string AdmobSquareBanner = "";
    public string VideoNetGameID = "";
    public string VideoNetInterstitialID = "";
    public string VideoNetRewardedID = "";

    public static AdIds? _instance => LiveRegistration.Of<AdIds>();

    /// The live holder of <paramref name="world"/>, for the adapters that cannot make an ad object without it.
    internal static AdIds In(World world) => world.Registry.Use<AdIds>() ?? throw new InvalidOperationException("No ad identifiers are registered.");

    protected override void Awake()
    {
        if (!World.Registry.RegisterFirst(this)) SceneObject.Destroy();
    }
}
