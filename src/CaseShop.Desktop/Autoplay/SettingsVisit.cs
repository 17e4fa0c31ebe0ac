using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Desktop.Autoplay;

/// The bot's one look at the settings in a long run, as a player's: the gear tapped, the music slider dragged to 70 %,
/// calmer motion turned on and off again, the panel closed. A control whose setting did not follow is a failed check.
/// The open panel is kept as the picture autoplay-settings.png.
internal sealed class SettingsVisit
{
    public const int MusicVolumeSet = 70;
    private const string Panel = "DialogCanvas/Dialogues/Settings";
    private readonly World world;
    private readonly BotHand hand;
    private readonly BotChecks checks;
    private readonly BotPictures pictures;

    public SettingsVisit(World world, BotHand hand, BotChecks checks, BotPictures pictures)
    {
        this.world = world;
        this.hand = hand;
        this.checks = checks;
        this.pictures = pictures;
    }

    public bool Done { get; private set; }

    public IEnumerable<PointerStep> Visit(SceneObject gear)
    {
        Done = true;
        world.Log.Info("Autoplay: opens the settings.");
        foreach (var s in hand.Tap(gear)) yield return s;
        foreach (var s in hand.WaitFor(() => SceneQuery.Shown(world, Panel) is not null, 2)) yield return s;
        foreach (var s in hand.Wait(1.2)) yield return s;
        if (SceneQuery.Shown(world, Panel)?.GetComponent<SettingsPanel>() is not { } panel)
        {
            checks.Fail("the gear did not open the settings panel.");
            yield break;
        }
        pictures.Keep("autoplay-settings.png");
        var settings = PlayerSettings.In(world);

        var slider = panel.musicSlider;
        foreach (var s in hand.Drag([slider.WorldPointOf(slider.Value), slider.WorldPointOf(MusicVolumeSet / 100f)], framesPerLeg: 20)) yield return s;
        foreach (var s in hand.Wait(0.4)) yield return s;
        if (settings.MusicVolume != MusicVolumeSet) checks.Fail($"the music slider was dragged to {MusicVolumeSet}% but the volume is {settings.MusicVolume}%.");

        bool calm = settings.CalmMotion;
        foreach (bool wanted in new[] { !calm, calm })
        {
            foreach (var s in hand.Tap(panel.calmMotionToggle.SceneObject)) yield return s;
            foreach (var s in hand.Wait(0.6)) yield return s;
            if (settings.CalmMotion != wanted) checks.Fail($"the calmer-motion switch was tapped but the setting stayed {(settings.CalmMotion ? "on" : "off")}.");
        }

        if (SceneQuery.Shown(world, $"{Panel}/Close") is { } close)
            foreach (var s in hand.Tap(close)) yield return s;
        foreach (var s in hand.Wait(1.2)) yield return s;
    }
}
