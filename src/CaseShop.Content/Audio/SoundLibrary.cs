using CaseShop.Engine;

namespace CaseShop.Content;

/// Every sound of the game, synthesised: the cues (lists hold the interchangeable variants) and the looping background
/// tunes, which the scenes put on their audio sources. Each clip is made the first time it is asked for, or ahead by
/// jobs of the game (<see cref="MakeAhead"/>), so start-up need not wait for sound; asking for a clip whose job is under
/// way waits for that clip only, and one whose job has not run is made then.
public sealed class SoundLibrary
{
    private readonly List<Func<object>> cueMakers = new();
    private readonly List<Func<object>> tuneMakers = new();
    private readonly Lazy<AudioClip[]> clicks, pickups, applies, appreciations, gameCompletes, sparkles, enters, wrongDrags;
    private readonly Lazy<AudioClip> pop, sprayHiss, dryerHum, taskComplete, levelComplete, coinJingle, customerArrive, customerHappy, customerSad;
    private readonly Lazy<AudioClip> shopFront, modePicker, decoration, acrylic;

    public SoundLibrary()
    {
        clicks = Variants(3, CueSounds.Click);
        pickups = Variants(2, CueSounds.Pickup);
        applies = Variants(2, CueSounds.Apply);
        appreciations = Variants(2, CueSounds.Appreciation);
        gameCompletes = Variants(2, CueSounds.GameComplete);
        sparkles = Variants(2, CueSounds.Sparkle);
        enters = Variants(2, CueSounds.Enter);
        wrongDrags = Variants(2, CueSounds.WrongDrag);
        pop = Clip(CueSounds.Pop);
        sprayHiss = Clip(CueSounds.SprayHiss);
        dryerHum = Clip(CueSounds.DryerHum);
        taskComplete = Clip(CueSounds.TaskComplete);
        levelComplete = Clip(CueSounds.LevelComplete);
        coinJingle = Clip(CueSounds.CoinJingle);
        customerArrive = Clip(CueSounds.CustomerArrive);
        customerHappy = Clip(CueSounds.CustomerHappy);
        customerSad = Clip(CueSounds.CustomerSad);
        shopFront = Tune(Tunes.ShopFront);
        modePicker = Tune(Tunes.ModePicker);
        decoration = Tune(Tunes.Decoration);
        acrylic = Tune(Tunes.Acrylic);
    }

    public IReadOnlyList<AudioClip> Clicks => clicks.Value;
    public IReadOnlyList<AudioClip> Pickups => pickups.Value;
    public IReadOnlyList<AudioClip> Applies => applies.Value;
    /// Praise: a bright rising sparkle of notes.
    public IReadOnlyList<AudioClip> Appreciations => appreciations.Value;
    public IReadOnlyList<AudioClip> GameCompletes => gameCompletes.Value;
    /// The sound that goes with a celebration effect (confetti, fireworks, a coin shower).
    public IReadOnlyList<AudioClip> Sparkles => sparkles.Value;
    public IReadOnlyList<AudioClip> Enters => enters.Value;
    public IReadOnlyList<AudioClip> WrongDrags => wrongDrags.Value;
    public AudioClip Pop => pop.Value;
    /// Loops: the spray can held down.
    public AudioClip SprayHiss => sprayHiss.Value;
    /// Loops: the hair dryer running.
    public AudioClip DryerHum => dryerHum.Value;
    public AudioClip TaskComplete => taskComplete.Value;
    public AudioClip LevelComplete => levelComplete.Value;
    public AudioClip CoinJingle => coinJingle.Value;
    public AudioClip CustomerArrive => customerArrive.Value;
    public AudioClip CustomerHappy => customerHappy.Value;
    public AudioClip CustomerSad => customerSad.Value;
    /// Looping tunes: the shop front, the mode picker, the spray / pop-it / fill-up / marble scenes, the acrylic scene.
    public AudioClip MusicShopFront => shopFront.Value;
    public AudioClip MusicModePicker => modePicker.Value;
    public AudioClip MusicDecoration => decoration.Value;
    public AudioClip MusicAcrylic => acrylic.Value;

    /// The clips made to loop: their end runs straight into their start.
    public IEnumerable<AudioClip> Loops => [SprayHiss, DryerHum, MusicShopFront, MusicModePicker, MusicDecoration, MusicAcrylic];

    public IEnumerable<AudioClip> All =>
        Clicks.Concat(Pickups).Concat(Applies).Concat(Appreciations).Concat(GameCompletes).Concat(Sparkles).Concat(Enters).Concat(WrongDrags)
            .Concat([Pop, SprayHiss, DryerHum, TaskComplete, LevelComplete, CoinJingle, CustomerArrive, CustomerHappy, CustomerSad,
                     MusicShopFront, MusicModePicker, MusicDecoration, MusicAcrylic]);

    /// Starts one job of the game for each clip or set of variants, so the sounds are made off the frame before a scene
    /// asks: the cues one after another on one line, in the order scenes want them, the tunes on another, so the
    /// buffers they are mixed in are not all held at once.
    public void MakeAhead(JobService jobs)
    {
        foreach (var (makers, line) in new[] { (cueMakers, new JobLine()), (tuneMakers, new JobLine()) })
            foreach (var make in makers) jobs.Start(JobOwner.Game, _ => make(), line: line);
    }

    private Lazy<AudioClip[]> Variants(int count, Func<int, AudioClip> make) => Clip(() => Enumerable.Range(0, count).Select(make).ToArray());

    private Lazy<T> Clip<T>(Func<T> make) where T : class => Made(make, cueMakers);

    private Lazy<AudioClip> Tune(Tune tune) => Made(() => TuneWriter.Write(tune), tuneMakers);

    private static Lazy<T> Made<T>(Func<T> make, List<Func<object>> makers) where T : class
    {
        var clip = new Lazy<T>(make, LazyThreadSafetyMode.ExecutionAndPublication);
        makers.Add(() => clip.Value);
        return clip;
    }
}
