using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Content;

/// Adds a scene's sound-cue object: an audio source for every cue with its synthesised clip (the music loops, a
/// little quieter than the cues, on the music bus) and the three celebration effects.
public static class SoundCues
{
    private const float MusicVolume = 0.5f;
    private const float CueVolume = 0.9f;

    public static SoundManager Add(World world, GameContent content)
    {
        var o = world.CreateObject("SoundManager");
        var cues = o.AddComponent<SoundManager>();
        var sounds = content.Sounds;

        cues.bgMainMenu = Music(o, "bgMainMenu", () => sounds.MusicShopFront);
        cues.bgSelection = Music(o, "bgSelection", () => sounds.MusicModePicker);
        cues.bg_1 = Music(o, "bg_1", () => sounds.MusicDecoration);
        cues.bg_2 = Music(o, "bg_2", () => sounds.MusicAcrylic);
        cues.customerArriveSound = Source(o, "customerArriveSound", sounds.CustomerArrive);
        cues.customerMadSound = Source(o, "customerMadSound", sounds.CustomerSad);
        cues.customerHappySound = Source(o, "customerHappySound", sounds.CustomerHappy);
        cues.taskCompleteSound = Source(o, "taskCompleteSound", sounds.TaskComplete);
        cues.levelCompleteSound = Source(o, "levelCompleteSound", sounds.LevelComplete);
        cues.popSound = Source(o, "popSound", sounds.Pop);

        cues.list_click_sounds = Variants(o, "click", sounds.Clicks);
        cues.list_appreciation_sounds = Variants(o, "appreciation", sounds.Appreciations);
        cues.list_apply_sounds = Variants(o, "apply", sounds.Applies);
        cues.list_game_complete = Variants(o, "gameComplete", sounds.GameCompletes);
        cues.list_particle_sounds = Variants(o, "particle", sounds.Sparkles);
        cues.list_enter_sounds = Variants(o, "enter", sounds.Enters);
        cues.list_pickup_sounds = Variants(o, "pickup", sounds.Pickups);
        cues.wrong_drag_sound = Variants(o, "wrongDrag", sounds.WrongDrags);

        cues.confeti = CelebrationEffects.Confetti(o, content.Art);
        cues.fireworks = CelebrationEffects.Fireworks(o, content.Art);
        cues.coins_cash = CelebrationEffects.CoinShowers(o, content.Art);
        return cues;
    }

    /// The volume at which <paramref name="clip"/>, played apart from the cue object (a tool's loop), is as loud as the
    /// clicks are as played: the same root-mean-square level, so a held spray does not drown the taps around it.
    public static float VolumeMatchingTheClicks(AudioClip clip, SoundLibrary sounds)
    {
        float clicks = sounds.Clicks.Average(Loudness.RootMeanSquare) * CueVolume;
        return Math.Min(1, clicks / Loudness.RootMeanSquare(clip));
    }

    /// A tune is a minute and more of sound: a job of the source hands it over when made, so a scene that starts with
    /// music never waits for it on its first frame (a source asked to play before it has its clip starts when it comes).
    private static AudioSource Music(SceneObject parent, string name, Func<AudioClip> tune)
    {
        var source = Source(parent, name, null);
        parent.World.Jobs.Start(source, _ => tune(), clip => source.Clip = clip);
        source.Loop = true;
        source.Bus = AudioBus.Music;
        source.Volume = MusicVolume;
        return source;
    }

    private static AudioSource Source(SceneObject parent, string name, AudioClip? clip)
    {
        var source = parent.CreateChild(name).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = CueVolume;
        return source;
    }

    private static List<AudioSource> Variants(SceneObject parent, string name, IReadOnlyList<AudioClip> clips) =>
        clips.Select((clip, i) => Source(parent, $"{name}{i + 1}", clip)).ToList();
}
