using CaseShop.Engine;

namespace CaseShop.Game.Tests;

/// What a test heard, by cue rather than by variant: "click", "particle", or the name of a single source.
public static class PlayedCues
{
    public static List<string> Of(HeadlessHost host)
    {
        var sounds = SoundManager.instance!;
        return host.Audio.Played.Select(name =>
            sounds.list_click_sounds.Exists(s => s.Name == name) ? "click"
            : sounds.list_particle_sounds.Exists(s => s.Name == name) ? "particle"
            : name).ToList();
    }
}
