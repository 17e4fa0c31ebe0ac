/*
 * Drives SceneMemory by hand on a headless host and counts its collections: none while a job is
 * held back, one when the jobs are done, one more after a scene load.
 */
using CaseShop.Desktop.Hosting;
using CaseShop.Engine;

namespace CaseShop.Desktop.Tests.Hosting;

public class SceneMemoryTests
{
    [Fact]
    public void One_collection_follows_each_scene_once_no_job_is_left_and_none_while_one_is()
    {
        var host = new HeadlessHost();
        var memory = new SceneMemory();
        host.World.Jobs.HoldBack = true;
        host.World.Jobs.Start(JobOwner.Game, _ => { });

        memory.AfterFrame(host.World.Jobs);
        Assert.Equal(0, memory.Collections);

        host.World.Jobs.HoldBack = false;
        host.StepFrames(1);
        memory.AfterFrame(host.World.Jobs);
        // A second call with no new scene must not collect again.
        memory.AfterFrame(host.World.Jobs);
        Assert.Equal(1, memory.Collections);

        memory.SceneLoaded();
        memory.AfterFrame(host.World.Jobs);
        Assert.Equal(2, memory.Collections);
    }
}
