using System.Runtime;
using System.Runtime.CompilerServices;
using CaseShop.Content;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

[CollectionDefinition(nameof(SceneRoundTripTests), DisableParallelization = true)]
public sealed class SceneRoundTripCollection;

/// Alone in its collection: it weighs the process's managed heap, which tests running beside it would move.
[Collection(nameof(SceneRoundTripTests))]
public class SceneRoundTripTests
{
    [Fact]
    public void Back_on_the_shop_front_after_every_mode_the_game_holds_what_it_held_on_its_first_visit()
    {
        using var folder = new TemporaryFolder();
        long before = Retained();
        var host = new HeadlessHost(pictures: GameFixture.Pictures);
        var content = GameContent.Create(new GameSettings(), folder.Path, host.Log, host.World.Jobs);
        SceneCatalog.RegisterAll(host.World.Scenes, content);
        // The sounds last as long as the game, whichever scene first asks for them: the game makes them all ahead.
        content.Sounds.MakeAhead(host.World.Jobs);
        host.LoadScene(SceneNames.MainMenu);
        host.Step(1);
        long firstVisit = Retained() - before;

        var game = GameManager.In(host.World);
        for (int mode = 0; mode < SceneNames.Modes.Length; mode++)
        {
            (game.selectedMode, game.selectedPhone) = (mode, mode * 2 + 1);
            host.LoadScene(SceneNames.Modes[mode]);
            host.Step(1);
            Assert.True(IsReady(host), $"{SceneNames.Modes[mode]} is not ready");
            host.LoadScene(SceneNames.MainMenu);
            host.Step(1);
        }
        long afterTrip = Retained() - before;

        Assert.True(afterTrip <= firstVisit * 1.1, $"the shop front held {firstVisit / 1e6:0.0} MB on its first visit and {afterTrip / 1e6:0.0} MB after the modes");
        GC.KeepAlive(host);
    }

    // Apart, so that no reference into the scene outlives the call on the test's own stack.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static bool IsReady(HeadlessHost host) => host.Get<CaseArtLoading>("CaseArt").IsDone && host.Get<ArtWarmup>("Canvas/Loading").IsDone;

    /// The managed heap after a full, compacting collection.
    private static long Retained()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: false);
    }
}
