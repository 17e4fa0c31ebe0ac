/*
 * Chains three tools over one paint canvas: each introduction sets the shared progress bar and
 * then hands the tool to the player. Glue and spray are PaintTools, whose world event brings
 * control to ToolCompleted, which ticks the step and introduces the next tool. The dryer's step
 * ends through DryerCompleted instead, which opens the add-ons. Ticks follow toolsCounter, not the
 * tool's kind, so a step must be ticked once and in order.
 */
using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game;

/// The spray mode: glue spread over the case, then a colour sprayed from a can chosen in the bottle grid, then the
/// hair dryer held over the case; each step ticks the top bar and brings in the next tool, and the add-on bar follows.
public class SprayScene : PaintModeScene
{
    private const float IntroScale = 1.2f;
    private const float IntroStepSeconds = 0.25f;

    public SceneObject glueTool = null!;
    public SceneObject sprayTool = null!;
    public SceneObject dryerTool = null!;
    /// The mist; child 0 carries a second particle effect.
    public ParticleEffect sprayPar = null!;
    public SceneObject sprayColorsGrid = null!;
    public List<Sprite> sprayBottles = new();
    public List<Color> sprayColorlist = new();
    public SceneObject shineLayer = null!;
    /// <summary>
    /// Indexed by phone model like glueTextures, so both need an entry for each model ShowPhone can
    /// return, 0 to 9.
    /// </summary>
    public List<Sprite> shineLayers = new();
    public List<Texture2D> glueTextures = new();

    protected override void Start()
    {
        Service<SoundManager>()?.bg_1.Play();
        // Copies the chosen phone and mode, which InitializeItems and the top bar read.
        base.Start();
        ToolEvents.Of(World).PaintToolDone += ToolCompleted;
        InitializeItems();
        IntroduceGlueTool();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ToolEvents.Of(World).PaintToolDone -= ToolCompleted;
    }

    public void InitializeItems()
    {
        // Must run before the spray's target is set, because it also picks the phoneCaseColors
        // list for this model.
        int p = ShowPhone();
        shineLayer.GetComponent<Image>()!.Sprite = shineLayers[p];
        PaintToolOf(glueTool).targetDrawTexture = glueTextures[p];
        PaintToolOf(sprayTool).targetDrawTexture = phoneCaseColors[0];
    }

    public void IntroduceGlueTool()
    {
        progressBar.FillAmount = PaintToolOf(glueTool).Progress();
        Introduce(glueTool);
    }

    public void IntroduceSprayTool()
    {
        sprayColorsGrid.SetActive(true);
        sprayTool.SetActive(true);
        progressBar.FillAmount = PaintToolOf(sprayTool).Progress();
        Introduce(sprayTool);
    }

    public void IntroduceDryerTool()
    {
        dryerTool.SetActive(true);
        progressBar.FillAmount = dryerTool.GetComponent<DryerDrag>()!.timer;
        Introduce(dryerTool);
    }

    public void ToolCompleted(PaintTool.toolType t)
    {
        ToolCheckMarkOnTopUI();
        if (t == PaintTool.toolType.glue) IntroduceSprayTool();
        else if (t == PaintTool.toolType.spray)
        {
            // Hidden before the dryer comes in, since a colour click would overwrite the bar with
            // the spray's share.
            sprayColorsGrid.SetActive(false);
            IntroduceDryerTool();
        }
    }

    /// <summary>
    /// One index serves sprayBottles, phoneCaseColors and sprayColorlist, so the three must keep
    /// the same order. The canvas brush takes the new target at the next OnSelected, while
    /// completion checks compare against it straight away.
    /// </summary>
    public void OnClickSelectSprayColor(int n)
    {
        Service<SoundManager>()?.PlayClickSound();
        sprayTool.GetComponent<Image>()!.Sprite = sprayBottles[n];
        PaintToolOf(sprayTool).targetDrawTexture = phoneCaseColors[n];
        progressBar.FillAmount = PaintToolOf(sprayTool).Progress();
        var mist = sprayColorlist[n];
        sprayPar.StartColor = mist;
        if (sprayPar.Transform.GetChild(0).SceneObject.GetComponent<ParticleEffect>() is { } inner) inner.StartColor = mist;
        sprayPar.Stop();
    }

    public void DryerCompleted()
    {
        progressBar.Transform.Parent!.SceneObject.SetActive(false);
        ToolCheckMarkOnTopUI();
        dragIndicator.SetActive(false);
        allAddOns.SetActive(true);
    }

    private void Introduce(SceneObject tool)
    {
        var grown = new Vector3(IntroScale, IntroScale, 1);
        // The two tweens run one after the other, so dragging is enabled 0.5 s after the call.
        tool.Transform.ScaleTo(grown, IntroStepSeconds).OnComplete(() =>
            tool.Transform.ScaleTo(grown, IntroStepSeconds).OnComplete(() =>
            {
                tool.GetComponent<ToolController>()!.isDragable = true;
                dragIndicator.SetActive(true);
            }));
    }

}
