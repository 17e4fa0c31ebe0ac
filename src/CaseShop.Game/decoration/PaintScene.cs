using CaseShop.Engine;

namespace CaseShop.Game;

/// The frame every decoration mode shares: the copy of the chosen mode and phone, the top bar that ticks off the
/// paint steps, the progress bar the paint tools fill, and the add-on bar (tabs, grids, marker, tick button) that
/// follows the paint steps. Each mode's controller derives from it and runs this Start before its own set-up.
public partial class PaintScene : Behaviour
{
    /// The add-on grids, in the order of their tabs (tab n shows grid n): stickers, gems, pens; and the key-chain grid,
    /// which has no tab and shows once the tick button ends the add-on stage.
    public const int StickerGrid = 0, GemGrid = 1, PenGrid = 2, KeyChainGrid = 3;

    public UiManager ui_manager = null!;
    /// One set per mode number; the running mode's set has one child per paint step, whose child 0 is its tick.
    [ChildAt(0, "Tick", InEachChild = true)]
    public List<SceneObject> topBarSets = new();
    public int toolsCounter;
    public int selMode;
    public int selPhone;
    public SceneObject allAddOns = null!;
    public List<SceneObject> addOnButtons = new();
    public List<SceneObject> addOnGrids = new();
    public Sprite selBtnSprite = null!;
    public Sprite deSelBtnSprite = null!;
    /// Child 0 carries the marker's paint tool.
    public SceneObject marker = null!;
    public List<Sprite> markerSprites = new();
    public SceneObject dragIndicator = null!;
    public SceneObject tickButton = null!;
    /// Its parent is the whole bar.
    public Image progressBar = null!;

    protected override void Start()
    {
        selMode = GameManager.In(World).selectedMode;
        selPhone = GameManager.In(World).selectedPhone;
    }

    /// Ticks the current paint step and moves on to the next.
    public virtual void ToolCheckMarkOnTopUI()
    {
        Service<SoundManager>()?.taskCompleteSound.Play();
        Service<SoundManager>()?.PlayConfeti_Par();
        topBarSets[selMode].Transform.GetChild(toolsCounter).GetChild(0).SceneObject.SetActive(true);
        toolsCounter++;
    }

    public void SelectAddOn(int n)
    {
        Service<SoundManager>()?.PlayClickSound();
        for (int i = 0; i < addOnButtons.Count; i++)
        {
            addOnButtons[i].GetComponent<Image>()!.Sprite = deSelBtnSprite;
            addOnGrids[i].SetActive(false);
        }
        addOnButtons[n].GetComponent<Image>()!.Sprite = selBtnSprite;
        addOnGrids[n].SetActive(true);
        marker.SetActive(false);
    }

    public void SelectMarker(int n)
    {
        marker.SetActive(true);
        marker.GetComponent<Image>()!.Sprite = markerSprites[n];
        marker.Transform.GetChild(0).SceneObject.GetComponent<Marker>()!.colorNumber = n;
    }

    public void ClickOnTickButton()
    {
        Service<SoundManager>()?.PlayClickSound();
        CallAd();
        for (int i = 0; i < addOnButtons.Count; i++)
        {
            addOnButtons[i].SetActive(false);
            addOnGrids[i].SetActive(false);
        }
        addOnGrids[KeyChainGrid].SetActive(true);
        marker.SetActive(false);
        tickButton.SetActive(false);
    }

    public void CallAd() => Service<RemoteValues>()?.gameOverNextAds();
}
