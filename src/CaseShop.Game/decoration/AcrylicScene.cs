using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game;

/// The acrylic mode: a paint colour chosen from the grid appears in its dip, the brush dips into it and comes to the
/// case, and painting completes when the case matches that colour's finished look; then a glitter bottle is chosen and
/// the done button ends the glitter step. Each of the two steps ticks the top bar; the add-ons follow.
public class AcrylicScene : PaintModeScene
{
    private static readonly Vector3 IntroScale = new(1.2f, 1.2f, 1);
    private const float IntroStepSeconds = 0.25f;
    private const float BrushMoveSeconds = 1f;
    /// Glitter choice used until a bottle is picked.
    private const int DefaultGlitter = 3;

    public SceneObject brushTool = null!;
    public SceneObject acrylicColorsGrid = null!;
    public SceneObject selectedColorDip = null!;
    public List<Sprite> colorDipSprites = new();
    /// The brush's look with each paint colour on its bristles; it takes the chosen one's in the dip.
    public List<Sprite> brushSprites = new();
    public Transform brushToolDipPos = null!;
    public Transform brushToolPhonePos = null!;
    public SceneObject glitterGrid = null!;
    public SceneObject glitterTool = null!;
    public List<Sprite> glitterBottleSprites = new();
    public Color glitterColor;
    public Color lightColor;
    public Color darkColor;
    public List<Color> glitterColors_1 = new();
    public List<Color> glitterColors_2 = new();
    public List<Color> glitterColors_3 = new();

    private PaintTool Brush => PaintToolOf(brushTool);
    private ToolController BrushController => brushTool.GetComponent<ToolController>()!;

    protected override void Start()
    {
        Service<SoundManager>()?.bg_2.Play();
        base.Start();
        ToolEvents.Of(World).PaintToolDone += ToolCompleted;
        InitializeItems();
        IntroduceBrushTool();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ToolEvents.Of(World).PaintToolDone -= ToolCompleted;
    }

    public void InitializeItems()
    {
        ShowPhone();
        Brush.targetDrawTexture = phoneCaseColors[0];
        glitterColor = glitterColors_1[DefaultGlitter];
        lightColor = glitterColors_2[DefaultGlitter];
        darkColor = glitterColors_3[DefaultGlitter];
    }

    public void IntroduceBrushTool()
    {
        progressBar.FillAmount = Brush.Progress();
        var brush = brushTool.Transform;
        brush.ScaleTo(IntroScale, IntroStepSeconds)
            .Then(() => brush.ScaleTo(IntroScale, IntroStepSeconds))
            .OnComplete(BrushReady);
    }

    public void OnClickSelectAcrylicColor(int n)
    {
        Service<SoundManager>()?.PlayClickSound();
        acrylicColorsGrid.SetActive(false);
        Brush.targetDrawTexture = phoneCaseColors[n];
        progressBar.FillAmount = Brush.Progress();
        selectedColorDip.GetComponent<Image>()!.Sprite = colorDipSprites[n];
        selectedColorDip.SetActive(true);
        var dip = selectedColorDip.Transform;
        var brush = brushTool.Transform;
        dip.ScaleTo(IntroScale, IntroStepSeconds)
            .Then(() => dip.ScaleTo(IntroScale, IntroStepSeconds))
            .Then(() =>
            {
                brushTool.SetActive(true);
                return brush.MoveTo(brushToolDipPos.Position, BrushMoveSeconds);
            })
            .Then(() =>
            {
                if (n < brushSprites.Count) brushTool.GetComponent<Image>()!.Sprite = brushSprites[n];
                return brush.MoveTo(brushToolPhonePos.Position, BrushMoveSeconds);
            })
            .OnComplete(BrushReady);
    }

    private void BrushReady()
    {
        BrushController.isDragable = true;
        dragIndicator.SetActive(true);
    }

    public void ToolCompleted(PaintTool.toolType t)
    {
        ToolCheckMarkOnTopUI();
        if (t != PaintTool.toolType.brush) return;
        progressBar.Transform.Parent!.SceneObject.SetActive(false);
        selectedColorDip.SetActive(false);
        glitterGrid.SetActive(true);
        dragIndicator.SetActive(false);
    }

    public void OnClickGlitterColor(int n)
    {
        Service<SoundManager>()?.PlayClickSound();
        glitterTool.GetComponent<Image>()!.Sprite = glitterBottleSprites[n];
        glitterTool.SetActive(true);
        glitterColor = glitterColors_1[n];
        lightColor = glitterColors_2[n];
        darkColor = glitterColors_3[n];
    }

    public void GlittersDoneBtn()
    {
        Service<SoundManager>()?.PlayClickSound();
        glitterGrid.SetActive(false);
        glitterTool.SetActive(false);
        allAddOns.SetActive(true);
        ToolCheckMarkOnTopUI();
    }
}
