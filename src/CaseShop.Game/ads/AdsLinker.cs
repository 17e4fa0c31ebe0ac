using CaseShop.Engine;

namespace CaseShop.Game;

/// Runs once at start-up: keeps the ad object alive across scene loads and switches on either the sequencer or,
/// in timed-ads mode, the timed ads. The first linker is registered.
public class AdsLinker : Behaviour
{
    public AdsLoader AdManager = null!;
    public RemoteValues RemoteScript = null!;
    public RandomAds RandomSequence = null!;

    public static AdsLinker? instance => LiveRegistration.Of<AdsLinker>();

    protected override void Awake()
    {
        World.Registry.RegisterFirst(this);
        SceneObject.KeepAcrossLoads();
        GetServerPlacementInfoResponse();
    }

    public void GetServerPlacementInfoResponse()
    {
        if (RemoteScript.RandomAds)
        {
            RandomSequence.Enabled = true;
            AdManager.SceneObject.SetActive(true);
            Log.Info("In Random Ads");
            return;
        }
        AdManager.Enabled = true;
        AdManager.SceneObject.SetActive(true);
    }

    /// Loads the scene at build position 1, the shop front.
    public void Switch2Cp() => Scenes.Load(1);
}
