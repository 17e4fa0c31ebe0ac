using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game;

/// The marble mode: a pattern chosen from the grid blends in over the case (choosing again blends the next over it),
/// and a ring marks the swatch chosen; the done button, shown after the first choice, ticks the step and opens the
/// add-ons.
public class Marble : CaseModeScene
{
    private const float RingFrom = 1.25f, RingSeconds = 0.2f;

    public SceneObject marbleGrid = null!;
    public SceneObject skipMarbleBtn = null!;
    public Sprite[] marbleSprites = [];
    /// Put round the swatch chosen last; hidden until the first choice.
    public SceneObject? chosenRing;
    public float blendSeconds = 0.35f;

    public void SelectMarbleColor(int n)
    {
        Service<SoundManager>()?.PlayClickSound();
        skipMarbleBtn.SetActive(true);
        var layer = Case.marbleLayer!;
        if (Case.marbleBefore is { } before)
        {
            // The pattern on the case now stays under the new one until the new one has blended in.
            before.Sprite = layer.Enabled ? layer.Sprite : null;
            before.Enabled = layer.Enabled;
            layer.KillTweens();
            layer.Alpha = 0;
            layer.FadeTo(1, blendSeconds).OnComplete(() => before.Enabled = false);
        }
        layer.Sprite = marbleSprites[n];
        layer.Enabled = true;
        MarkChoice(marbleGrid.Transform.GetChild(n));
    }

    private void MarkChoice(Transform swatch)
    {
        if (chosenRing is null) return;
        var ring = chosenRing.Transform;
        ring.Position = swatch.Position;
        chosenRing.SetActive(true);
        ring.KillTweens();
        ring.LocalScale = new Vector3(RingFrom, RingFrom, 1);
        ring.ScaleTo(1, RingSeconds).WithEase(Ease.OutBack);
    }

    public void OnClickSkipMarbleButton()
    {
        skipMarbleBtn.SetActive(false);
        marbleGrid.SetActive(false);
        ToolCheckMarkOnTopUI();
        allAddOns.SetActive(true);
    }
}
