using System.Collections;
using CaseShop.Engine;

namespace CaseShop.Game;

/// The glitter bottle of the acrylic scene: pressed over the case, it sprinkles a grain every 0.05 s where its nozzle
/// is until it is let go, leaving a trail as it moves, while it is over the case. Grains come in runs of six: four in the bottle's glitter tint,
/// one light, one dark; the run goes on across presses.
public class GlitterDrag : SlotDrag
{
    private const int RunLength = 6;
    private static readonly WaitSeconds SprinkleInterval = new(0.05f);

    public AcrylicScene _script = null!;
    public AudioSource tool_sound = null!;
    public SceneObject glitterLayer = null!;
    public bool canInstantiateGlitter;
    public int counter;
    /// Pictures a grain may show instead of the template's, picked by chance, so no two neighbours look alike.
    public List<Sprite> grainLooks = new();

    private readonly Random lookChoice = new(29);

    private TimedRoutine? sprinkling;

    public bool IsSprinkling => sprinkling is { IsRunning: true };

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (!IsInsideArea()) return;
        StopRoutine(sprinkling);
        sprinkling = StartRoutine(Sprinkle());
        canInstantiateGlitter = true;
    }

    public override void OnDrag(PointerEventData e)
    {
        if (!is_dragable) return;
        base.OnDrag(e);
        if (!tool_sound.IsPlaying) tool_sound.Play();
    }

    public override void OnEndDrag(PointerEventData e)
    {
        base.OnEndDrag(e);
        tool_sound.Stop();
    }

    public override void OnPointerUp(PointerEventData e)
    {
        if (is_allowed_to_retun)
        {
            BackToSlot();
            StopRoutine(sprinkling);
            sprinkling = null;
            canInstantiateGlitter = false;
        }
        tool_sound.Stop();
    }

    private IEnumerator Sprinkle()
    {
        while (true)
        {
            yield return SprinkleInterval;
            // Carried off the case while held, the bottle keeps its sprinkling but drops nothing on the bench.
            if (canInstantiateGlitter && IsInsideArea()) MakeGrain();
        }
    }

    private void MakeGrain()
    {
        var grain = CopyTemplateAt(CloneTarget.Transform.Position, glitterLayer);
        int c = counter++;
        var tint = c <= 3 ? _script.glitterColor : c == 4 ? _script.lightColor : _script.darkColor;
        if (c == RunLength - 1) counter = 0;
        if (grain.GetComponent<Image>() is { } image)
        {
            image.Color = tint;
            if (grainLooks.Count > 0) image.Sprite = grainLooks[lookChoice.Next(grainLooks.Count)];
        }
        grain.SetActive(true);
    }
}
