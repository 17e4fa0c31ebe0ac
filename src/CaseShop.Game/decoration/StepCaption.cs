using CaseShop.Engine;

namespace CaseShop.Game;

/// A line under the progress bar that says what the current paint step asks of the player; it follows the scene's
/// step counter and goes away once the paint steps are over.
public class StepCaption : Behaviour
{
    public PaintScene scene = null!;
    public Text caption = null!;
    /// One line per paint step, in step order.
    public List<string> captions = new();

    private int shown = -1;

    protected override void Update()
    {
        int step = scene.toolsCounter;
        if (step == shown) return;
        shown = step;
        bool any = step < captions.Count;
        caption.SceneObject.SetActive(any);
        if (any) caption.Value = captions[step];
    }
}
