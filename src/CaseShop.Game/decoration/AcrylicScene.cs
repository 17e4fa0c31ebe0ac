using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game;

/// The acrylic mode: a paint colour chosen from the grid appears in its dip, the brush dips into it and comes to the
/// case, and painting completes when the case matches that colour's finished look; then a glitter bottle is chosen and
/// the done button ends the glitter step. Each of the two steps ticks the top bar; the add-ons follow.
public class AcrylicScene : PaintScene
{
    private static readonly Vector3 IntroScale = new(1.2f, 1.2f, 1);
    private const float IntroStepSeconds = 0.25f;
    private const float BrushMoveSeconds = 1f;
    /// Glitter choice used until a bottle is picked.
    private const int DefaultGlitter = 3;

    public SceneObject brushTool = null!;
    public SceneObject acrylicColorsGrid = null!;
    public SceneObject selectedColorDip = null!;
    public List<Texture2D> phoneCaseColors = new();
    public List<Sprite> colorDipSprites = new();
    public Transform brushToolDipPos = null!;
    public Transform brushToolPhonePos = null!;
    public SceneObject glitterGrid = null!;
    public SceneObject glitterTool = null!;
    public List<Sprite> glitterBottleSprites = new();
    public SceneObject mobileLayer = null!;
    public SceneObject paintLayer = null!;
    public SceneObject stickersLayer = null!;
    public SceneObject phoneCase = null!;
    public List<Sprite> phoneSprites = new();
    public List<Texture2D> phoneTextures = new();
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
    public Color glitterColor;
    public Color lightColor;
    public Color darkColor;
    public List<Color> glitterColors_1 = new();
    public List<Color> glitterColors_2 = new();
    public List<Color> glitterColors_3 = new();

    private PaintTool Brush => brushTool.Transform.GetChild(0).SceneObject.GetComponent<PaintTool>()!;
    private ToolController BrushController => brushTool.GetComponent<ToolController>()!;

    protected override void Start()
    {
        SoundManager.instance?.bg_2.Play();
        base.Start();
        PaintTool.toolWorkDoneEvent += ToolCompleted;
        InitializeItems();
        IntroduceBrushTool();
    }

    protected override void OnDestroy() => PaintTool.toolWorkDoneEvent -= ToolCompleted;

    public void InitializeItems()
    {
        int p = selPhone;
        // Only the ten models have pictures; any other number is shown as the first, as its colour list is.
        int shown = p is >= 0 and < 10 ? p : 0;
        mobileLayer.GetComponent<Image>()!.Sprite = phoneSprites[shown];
        paintLayer.GetComponent<Image>()!.Sprite = phoneSprites[shown];
        phoneCase.GetComponent<RawImage>()!.Texture = phoneTextures[shown];
        stickersLayer.GetComponent<Image>()!.Sprite = phoneSprites[shown];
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
        Brush.targetDrawTexture = phoneCaseColors[0];
        GetComponent<SpaSalonController>()!.ChangeTexture(phoneTextures[shown]);
        glitterColor = glitterColors_1[DefaultGlitter];
        lightColor = glitterColors_2[DefaultGlitter];
        darkColor = glitterColors_3[DefaultGlitter];
    }

    public void IntroduceBrushTool()
    {
        var brush = brushTool.Transform;
        brush.ScaleTo(IntroScale, IntroStepSeconds)
            .Then(() => brush.ScaleTo(IntroScale, IntroStepSeconds))
            .OnComplete(BrushReady);
    }

    public void OnClickSelectAcrylicColor(int n)
    {
        SoundManager.instance?.PlayClickSound();
        acrylicColorsGrid.SetActive(false);
        Brush.targetDrawTexture = phoneCaseColors[n];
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
            .Then(() => brush.MoveTo(brushToolPhonePos.Position, BrushMoveSeconds))
            .OnComplete(BrushReady);
    }

    private void BrushReady()
    {
        BrushController.isDragable = true;
        dragIndicator.SetActive(true);
    }

    public void ToolCompleted(PaintTool.toolType t)
    {
        if (!InOwnGame) return;
        ToolCheckMarkOnTopUI();
        if (t != PaintTool.toolType.brush) return;
        progressBar.Transform.Parent!.SceneObject.SetActive(false);
        selectedColorDip.SetActive(false);
        glitterGrid.SetActive(true);
        dragIndicator.SetActive(false);
    }

    public void OnClickGlitterColor(int n)
    {
        SoundManager.instance?.PlayClickSound();
        glitterTool.GetComponent<Image>()!.Sprite = glitterBottleSprites[n];
        glitterTool.SetActive(true);
        glitterColor = glitterColors_1[n];
        lightColor = glitterColors_2[n];
        darkColor = glitterColors_3[n];
    }

    public void GlittersDoneBtn()
    {
        SoundManager.instance?.PlayClickSound();
        glitterGrid.SetActive(false);
        glitterTool.SetActive(false);
        allAddOns.SetActive(true);
        ToolCheckMarkOnTopUI();
    }
}
