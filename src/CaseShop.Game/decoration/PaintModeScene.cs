using CaseShop.Engine;

namespace CaseShop.Game;

/// The frame of the two modes that paint the case with a brush-like tool (spray, acrylic): the case's picture layers,
/// the plain case of each phone model and the finished looks of each model's colours, one list per model.
public abstract class PaintModeScene : PaintScene
{
    public List<Texture2D> phoneCaseColors = new();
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

    /// Shows the chosen phone model on the case's layers, starts the paint canvas from its plain case and picks its
    /// list of finished looks; returns the model shown. Only the ten models exist: any other number is shown as the
    /// first, as its colour list is.
    protected int ShowPhone()
    {
        int p = selPhone is >= 0 and < 10 ? selPhone : 0;
        mobileLayer.GetComponent<Image>()!.Sprite = phoneSprites[p];
        paintLayer.GetComponent<Image>()!.Sprite = phoneSprites[p];
        phoneCase.GetComponent<RawImage>()!.Texture = phoneTextures[p];
        stickersLayer.GetComponent<Image>()!.Sprite = phoneSprites[p];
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
        return p;
    }

    protected static PaintTool PaintToolOf(SceneObject tool) => tool.Transform.GetChild(0).SceneObject.GetComponent<PaintTool>()!;
}
