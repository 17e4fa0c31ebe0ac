using CaseShop.Engine;

namespace CaseShop.Game;

/// The scene's one place for sounds and celebration bursts: fixed sources for music and reactions, and lists of
/// interchangeable variants of which each cue starts one at random. A later duplicate removes its whole object.
/// A cue whose list is empty does nothing: a scene that leaves a cue out simply stays quiet there.
public class SoundManager : Behaviour
{
    /// The share of a celebration burst's pieces thrown with calmer motion.
    public const float CalmDensity = 0.35f;

    public AudioSource bgMainMenu = null!;
    public AudioSource bgSelection = null!;
    public AudioSource bg_1 = null!;
    public AudioSource bg_2 = null!;
    public AudioSource customerArriveSound = null!;
    public AudioSource customerMadSound = null!;
    public AudioSource customerHappySound = null!;
    public AudioSource taskCompleteSound = null!;
    public AudioSource levelCompleteSound = null!;
    public AudioSource popSound = null!;

    public List<AudioSource> list_click_sounds = new();
    public List<AudioSource> list_appreciation_sounds = new();
    public List<AudioSource> list_apply_sounds = new();
    public List<AudioSource> list_game_complete = new();
    public List<AudioSource> list_particle_sounds = new();
    public List<AudioSource> list_enter_sounds = new();
    public List<AudioSource> list_pickup_sounds = new();
    public List<AudioSource> wrong_drag_sound = new();

    public List<ParticleEffect> confeti = new();
    public List<ParticleEffect> fireworks = new();
    public List<ParticleEffect> coins_cash = new();

    /// The live sound-cue object, or none.
    public static SoundManager? instance => LiveRegistration.Of<SoundManager>();

    protected override void Awake()
    {
        if (World.Registry.Find<SoundManager>() is { } live && live != this)
        {
            SceneObject.Destroy();
            return;
        }
        World.Registry.Register(this);
        // The player's saved volumes and mute are in force before the scene's music starts.
        PlayerSettings.In(World);
    }

    public void PlayClickSound() => Pick(list_click_sounds)?.Play();
    public void PlayPickupSound() => Pick(list_pickup_sounds)?.Play();
    public void PlayApplySound() => Pick(list_apply_sounds)?.Play();
    public void PlayParticleSound() => Pick(list_particle_sounds)?.Play();
    public void PlayGameCompletionSound() => Pick(list_game_complete)?.Play();
    public void PlayEnterSound() => Pick(list_enter_sounds)?.Play();
    public void PlayWrongDragSound() => Pick(wrong_drag_sound)?.Play();

    public void PlayConfeti_Par() => Burst(confeti);
    public void PlayFireworkds_Par() => Burst(fireworks);
    public void PlayCoins_Par() => Burst(coins_cash);

    public void PlayAppreciationSound()
    {
        Pick(list_appreciation_sounds)?.Play();
        PlayParticleSound();
        PlayConfeti_Par();
    }

    /// A celebration burst; with calmer motion a lighter one.
    private void Burst(List<ParticleEffect> effects)
    {
        if (Pick(effects) is not { } effect) return;
        effect.Density = PlayerSettings.In(World).CalmMotion ? CalmDensity : 1;
        effect.Play();
    }

    /// One variant, uniformly in [0, count), repeats allowed; none from an empty list.
    private T? Pick<T>(List<T> variants) where T : class =>
        variants.Count > 0 ? variants[Random.Range(0, variants.Count)] : null;
}
