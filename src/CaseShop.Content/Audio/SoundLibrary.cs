using CaseShop.Engine;

namespace CaseShop.Content;

/// Every sound of the game, synthesised at start-up: the cues (lists hold the interchangeable variants) and the looping
/// background tunes, which the scenes put on their audio sources. Each clip is made on a worker thread from the moment
/// the library exists, so start-up does not wait for sound; asking for a clip before it is done waits for that clip only.
public sealed class SoundLibrary
{
    private readonly Task<AudioClip[]> clicks = Variants(3, CueSounds.Click);
    private readonly Task<AudioClip[]> pickups = Variants(2, CueSounds.Pickup);
    private readonly Task<AudioClip[]> applies = Variants(2, CueSounds.Apply);
    private readonly Task<AudioClip[]> appreciations = Variants(2, CueSounds.Appreciation);
    private readonly Task<AudioClip[]> gameCompletes = Variants(2, CueSounds.GameComplete);
    private readonly Task<AudioClip[]> sparkles = Variants(2, CueSounds.Sparkle);
    private readonly Task<AudioClip[]> enters = Variants(2, CueSounds.Enter);
    private readonly Task<AudioClip[]> wrongDrags = Variants(2, CueSounds.WrongDrag);
    private readonly Task<AudioClip> pop = Task.Run(CueSounds.Pop);
    private readonly Task<AudioClip> sprayHiss = Task.Run(CueSounds.SprayHiss);
    private readonly Task<AudioClip> dryerHum = Task.Run(CueSounds.DryerHum);
    private readonly Task<AudioClip> taskComplete = Task.Run(CueSounds.TaskComplete);
    private readonly Task<AudioClip> levelComplete = Task.Run(CueSounds.LevelComplete);
    private readonly Task<AudioClip> coinJingle = Task.Run(CueSounds.CoinJingle);
    private readonly Task<AudioClip> customerArrive = Task.Run(CueSounds.CustomerArrive);
    private readonly Task<AudioClip> customerHappy = Task.Run(CueSounds.CustomerHappy);
    private readonly Task<AudioClip> customerSad = Task.Run(CueSounds.CustomerSad);
    private readonly Task<AudioClip> shopFront = Task.Run(() => TuneWriter.Write(Tunes.ShopFront));
    private readonly Task<AudioClip> modePicker = Task.Run(() => TuneWriter.Write(Tunes.ModePicker));
    private readonly Task<AudioClip> decoration = Task.Run(() => TuneWriter.Write(Tunes.Decoration));
    private readonly Task<AudioClip> acrylic = Task.Run(() => TuneWriter.Write(Tunes.Acrylic));

    public IReadOnlyList<AudioClip> Clicks => clicks.Result;
    public IReadOnlyList<AudioClip> Pickups => pickups.Result;
    public IReadOnlyList<AudioClip> Applies => applies.Result;
    /// Praise: a bright rising sparkle of notes.
    public IReadOnlyList<AudioClip> Appreciations => appreciations.Result;
    public IReadOnlyList<AudioClip> GameCompletes => gameCompletes.Result;
    /// The sound that goes with a celebration effect (confetti, fireworks, a coin shower).
    public IReadOnlyList<AudioClip> Sparkles => sparkles.Result;
    public IReadOnlyList<AudioClip> Enters => enters.Result;
    public IReadOnlyList<AudioClip> WrongDrags => wrongDrags.Result;
    public AudioClip Pop => pop.Result;
    /// Loops: the spray can held down.
    public AudioClip SprayHiss => sprayHiss.Result;
    /// Loops: the hair dryer running.
    public AudioClip DryerHum => dryerHum.Result;
    public AudioClip TaskComplete => taskComplete.Result;
    public AudioClip LevelComplete => levelComplete.Result;
    public AudioClip CoinJingle => coinJingle.Result;
    public AudioClip CustomerArrive => customerArrive.Result;
    public AudioClip CustomerHappy => customerHappy.Result;
    public AudioClip CustomerSad => customerSad.Result;
    /// Looping tunes: the shop front, the mode picker, the spray / pop-it / fill-up / marble scenes, the acrylic scene.
    public AudioClip MusicShopFront => shopFront.Result;
    public AudioClip MusicModePicker => modePicker.Result;
    public AudioClip MusicDecoration => decoration.Result;
    public AudioClip MusicAcrylic => acrylic.Result;

    /// The clips made to loop: their end runs straight into their start.
    public IEnumerable<AudioClip> Loops => [SprayHiss, DryerHum, MusicShopFront, MusicModePicker, MusicDecoration, MusicAcrylic];

    public IEnumerable<AudioClip> All =>
        Clicks.Concat(Pickups).Concat(Applies).Concat(Appreciations).Concat(GameCompletes).Concat(Sparkles).Concat(Enters).Concat(WrongDrags)
            .Concat([Pop, SprayHiss, DryerHum, TaskComplete, LevelComplete, CoinJingle, CustomerArrive, CustomerHappy, CustomerSad,
                     MusicShopFront, MusicModePicker, MusicDecoration, MusicAcrylic]);

    private static Task<AudioClip[]> Variants(int count, Func<int, AudioClip> make) =>
        Task.Run(() => Enumerable.Range(0, count).Select(make).ToArray());
}
