using System.Diagnostics;
using CaseShop.Engine;

namespace CaseShop.Content;

/// Makes the shown phone's case pictures on a worker thread (from the cache when they are there) while the scene's
/// first frames show, then fills the textures and wakes the objects that need them: the case and the controller
/// start only once their pictures exist, and no frame waits for them.
public sealed class CaseArtLoading : Behaviour
{
    public CaseArt art = null!;
    public CaseTextures textures = null!;
    /// Woken in this order once the pictures are in.
    public List<SceneObject> wakeWhenReady = new();
    /// Make the pictures in Start instead: a headless game that steps faster than real time (a test, a bot) then
    /// plays the same way on every run.
    public bool onTheFrame;

    private Task<double>? work;

    public bool IsDone { get; private set; }

    protected override void Start()
    {
        var model = textures.Model;
        bool acrylic = textures.Acrylic.Length > 0;
        double Make()
        {
            var clock = Stopwatch.StartNew();
            textures.Fill(art.Make(model, acrylic));
            return clock.Elapsed.TotalMilliseconds;
        }
        work = onTheFrame ? Task.FromResult(Make()) : Task.Run(Make);
        if (onTheFrame) Update();
    }

    protected override void Update()
    {
        if (IsDone || work is not { IsCompleted: true }) return;
        IsDone = true;
        Enabled = false;
        if (work.IsFaulted)
        {
            Log.Error($"Case art of phone {textures.Model} cannot be made: {work.Exception!.InnerException!.Message}");
            return;
        }
        textures.Apply();
        Log.Info($"Case art of phone {textures.Model} ready in {work.Result:0} ms.");
        foreach (var o in wakeWhenReady) o.SetActive(true);
    }
}
