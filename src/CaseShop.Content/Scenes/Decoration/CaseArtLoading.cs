using System.Diagnostics;
using CaseShop.Engine;

namespace CaseShop.Content;

/// Makes the shown phone's case pictures in a background job (from the cache when they are there) while the scene's
/// first frames show; in the frame the job comes back it fills the textures and wakes the objects that need them: the
/// case and the controller start only once their pictures exist, and no frame waits for them. The job is urgent: it
/// starts before the scene's other pictures.
public sealed class CaseArtLoading : Behaviour
{
    public CaseArt art = null!;
    public CaseTextures textures = null!;
    /// Woken in this order once the pictures are in.
    public List<SceneObject> wakeWhenReady = new();

    public bool IsDone { get; private set; }

    protected override void Start()
    {
        var (model, finish) = (textures.Model, textures.Finish);
        Jobs.Start(this, _ =>
        {
            var clock = Stopwatch.StartNew();
            textures.Fill(art.Make(model, finish));
            return clock.Elapsed.TotalMilliseconds;
        }, Ready, failure =>
        {
            IsDone = true;
            Log.Error($"Case art of phone {model} cannot be made: {failure.Message}");
        }, urgent: true);
    }

    /// The pictures are the scene's: they go, with their copies on the graphics card, when it does.
    protected override void OnDestroy() => textures.Unload();

    private void Ready(double milliseconds)
    {
        IsDone = true;
        textures.Apply();
        Log.Info($"Case art of phone {textures.Model} ready in {milliseconds:0} ms.");
        foreach (var o in wakeWhenReady) o.SetActive(true);
    }
}
