namespace CaseShop.Engine;

/// <summary>
/// Something that runs once a frame at the world's fixed point for systems: after the pointer events, before the
/// back press reaches the scene and before the scripts' Start and Update (see <see cref="World"/>).
/// </summary>
public interface IFrameSystem
{
    /// <summary>Runs this frame's step.</summary>
    void Run();
}
