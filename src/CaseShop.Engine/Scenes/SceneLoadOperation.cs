namespace CaseShop.Engine;

/// <summary>The progress of a scene load; an asynchronous load is done on a later frame than the one that asked for it.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string name, int framesToWait)
    {
        SceneName = name;
        FramesToWait = framesToWait;
    }

    public string SceneName { get; }
    public bool IsDone { get; internal set; }
    public float Progress => IsDone ? 1f : 0.9f * (1 - FramesToWait / 2f);
    internal int FramesToWait { get; set; }
}
