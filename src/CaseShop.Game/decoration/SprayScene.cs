using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game;

/// The spray mode: glue spread over the case, then a colour sprayed from a can chosen in the bottle grid, then the
/// hair dryer held over the case; each step ticks the top bar and brings in the next tool, and the add-on bar follows.
public class SprayScene : PaintScene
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
    public List<Texture2D> phoneCaseColors = new();
    public List<Color> sprayColorlist = new();
    public SceneObject mobileLayer = null!;
    public SceneObject paintLayer = null!;
    public SceneObject stickersLayer = null!;
    public SceneObject phoneCase = null!;
    public SceneObject shineLayer = null!;
    public List<Sprite> phoneSprites = new();
    public List<Sprite> shineLayers = new();
    public List<Texture2D> phoneTextures = new();
    public List<Texture2D> glueTextures = new();
    public List<Texture2D> phone_1_CaseColors = new();
    public List<Texture2D> phone_2_CaseColors = new();
    public List<Texture2D> phone_3_CaseColors = new();
    public List<Texture2D> phone_4_CaseColors = new();
    public List<Texture2D> phone_5_CaseColors = new();
    public List<Texture2D> phone_6_CaseColors = new();
    public List<Texture2D> phone_7_CaseColors = new();
    public List<Texture2D> phone_8_CaseColors = new();
    public List<Texture2D> phone_9_CaseColors = new();
    public List<Texture2D> phone_10_CaseColors = new();

    protected override void Start()
    {
        SoundManager.instance?.bg_1.Play();
        base.Start();
        PaintTool.toolWorkDoneEvent += ToolCompleted;
        InitializeItems();
        IntroduceGlueTool();
    }

    protected override void OnDestroy() => PaintTool.toolWorkDoneEvent -= ToolCompleted;

    public void InitializeItems()
    {
        // Only the ten models exist; any other number is shown as the first, as its colour list is.
        int p = selPhone is >= 0 and < 10 ? selPhone : 0;
        mobileLayer.GetComponent<Image>()!.Sprite = phoneSprites[p];
        paintLayer.GetComponent<Image>()!.Sprite = phoneSprites[p];
        phoneCase.GetComponent<RawImage>()!.Texture = phoneTextures[p];
        shineLayer.GetComponent<Image>()!.Sprite = shineLayers[p];
        stickersLayer.GetComponent<Image>()!.Sprite = phoneSprites[p];
        PaintToolOf(glueTool).targetDrawTexture = glueTextures[p];
        phoneCaseColors = p switch
        {
            1 => phone_2_CaseColors,
            2 => phone_3_CaseColors,
            3 => phone_4_CaseColors,
            4 => phone_5_CaseColors,
            5 => phone_6_CaseColors,
            6 => phone_7_CaseColors,
            7 => phone_8_CaseColors,
            8 => phone_9_CaseColors,
            9 => phone_10_CaseColors,
            _ => phone_1_CaseColors,
        };
        FindObjectOfType<SpaSalonController>()?.ChangeTexture(phoneTextures[p]);
        PaintToolOf(sprayTool).targetDrawTexture = phoneCaseColors[0];
    }

    public void IntroduceGlueTool() => Introduce(glueTool);

    public void IntroduceSprayTool()
    {
        sprayColorsGrid.SetActive(true);
        sprayTool.SetActive(true);
        Introduce(sprayTool);
    }

    public void IntroduceDryerTool()
    {
        dryerTool.SetActive(true);
        Introduce(dryerTool);
    }

    public void ToolCompleted(PaintTool.toolType t)
    {
        if (!InOwnGame) return;
        ToolCheckMarkOnTopUI();
        if (t == PaintTool.toolType.glue) IntroduceSprayTool();
        else if (t == PaintTool.toolType.spray)
        {
            sprayColorsGrid.SetActive(false);
            IntroduceDryerTool();
        }
    }

    public void OnClickSelectSprayColor(int n)
    {
        SoundManager.instance?.PlayClickSound();
        sprayTool.GetComponent<Image>()!.Sprite = sprayBottles[n];
        PaintToolOf(sprayTool).targetDrawTexture = phoneCaseColors[n];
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
        tool.Transform.ScaleTo(grown, IntroStepSeconds).OnComplete(() =>
            tool.Transform.ScaleTo(grown, IntroStepSeconds).OnComplete(() =>
            {
                tool.GetComponent<ToolController>()!.isDragable = true;
                dragIndicator.SetActive(true);
            }));
    }

    private static PaintTool PaintToolOf(SceneObject tool) => tool.Transform.GetChild(0).SceneObject.GetComponent<PaintTool>()!;
}
