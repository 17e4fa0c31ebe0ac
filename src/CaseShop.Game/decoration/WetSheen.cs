using CaseShop.Engine;

namespace CaseShop.Game;

/// The sheen of wet paint on the spray scene's case: it comes up as the colour goes on and fades as the dryer works,
/// so the case is seen to dry; once dry it is gone.
public class WetSheen : Behaviour
{
    private const int SprayStep = 1, DryerStep = 2;

    public SprayScene scene = null!;
    public DryerDrag dryer = null!;
    public Image sheen = null!;

    /// The spray's bar where its step began: the case's bare part matches any colour, so the bar starts above nothing.
    private float sprayFrom = -1;

    protected override void Update()
    {
        float wet = 0;
        if (scene.toolsCounter == SprayStep)
        {
            float bar = scene.progressBar.FillAmount;
            if (sprayFrom < 0) sprayFrom = bar;
            wet = sprayFrom >= 1 ? 1 : (bar - sprayFrom) / (1 - sprayFrom);
        }
        else if (scene.toolsCounter == DryerStep) wet = 1 - dryer.timer;
        wet = Math.Clamp(wet, 0, 1);
        if (sheen.Alpha != wet) sheen.Alpha = wet;
    }
}
