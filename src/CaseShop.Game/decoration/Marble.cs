using CaseShop.Engine;

namespace CaseShop.Game;

/// The marble mode: a pattern chosen from the grid covers the case (choosing again replaces it); the done button,
/// shown after the first choice, ticks the step and opens the add-ons.
public class Marble : CaseModeScene
{
    public SceneObject marbleGrid = null!;
    public SceneObject skipMarbleBtn = null!;
    public Sprite[] marbleSprites = [];

    public void SelectMarbleColor(int n)
    {
        Service<SoundManager>()?.PlayClickSound();
        skipMarbleBtn.SetActive(true);
        var layer = Case.marbleLayer!;
        layer.Sprite = marbleSprites[n];
        layer.Enabled = true;
    }

    public void OnClickSkipMarbleButton()
    {
        skipMarbleBtn.SetActive(false);
        marbleGrid.SetActive(false);
        ToolCheckMarkOnTopUI();
        allAddOns.SetActive(true);
    }
}
