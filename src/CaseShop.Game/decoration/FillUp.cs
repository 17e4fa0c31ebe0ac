using CaseShop.Engine;

namespace CaseShop.Game;

/// The fill-up mode: a colour from the grid fills the syringe, which fills every compartment it stays on; after the
/// last one it leaves to the right, the step is ticked, the boxes' own ticks go and the add-ons open.
public class FillUp : CaseModeScene
{
    private const float ExitX = 15f;
    private const float ExitSeconds = 1f;
    private const float TickShownSeconds = 0.5f, TickLeaveSeconds = 0.25f;

    public Color[] colors = [];
    public int selColor;
    public SceneObject injection = null!;
    public Image injInnerFill = null!;
    public ParticleEffect injectionPar = null!;
    public SceneObject colorGrid = null!;
    public int fillCounter;

    private Transform Compartments => Case.fillUpPrent!.Transform;

    public void SelectInjectionColor(int n)
    {
        Service<SoundManager>()?.PlayClickSound();
        selColor = n;
        injInnerFill.Color = colors[n];
        injectionPar.StartColor = colors[n];
        injection.SetActive(true);
    }

    public void FillCall()
    {
        fillCounter++;
        if (fillCounter < Compartments.ChildCount) return;
        injection.GetComponent<Injection>()!.is_dragable = false;
        if (injection.GetComponent<Image>() is { } image) image.RaycastTarget = false;
        injection.Transform.MoveXTo(ExitX, ExitSeconds).OnComplete(() => injection.SetActive(false));
        OnClickSkipPopButton();
    }

    public void OnClickSkipPopButton()
    {
        var compartments = Compartments;
        for (int i = 0; i < compartments.ChildCount; i++)
        {
            var compartment = compartments.GetChild(i);
            if (compartment.SceneObject.GetComponent<Image>() is { } image) image.RaycastTarget = false;
            RetireTick(compartment);
        }
        colorGrid.SetActive(false);
        ToolCheckMarkOnTopUI();
        allAddOns.SetActive(true);
    }

    // The boxes' ticks have said all they can once the filling is over: left on, they would sit among the add-ons'
    // own ticks, which are to be tapped, and show in the finished picture. The last one pops in first.
    private static void RetireTick(Transform compartment)
    {
        if (compartment.Find(Injection.TickName) is not { } tick || !tick.SceneObject.ActiveSelf) return;
        tick.ScaleTo(0f, TickLeaveSeconds).Delay(TickShownSeconds).OnComplete(() => tick.SceneObject.SetActive(false));
    }
}
