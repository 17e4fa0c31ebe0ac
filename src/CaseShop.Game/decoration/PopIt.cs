using CaseShop.Engine;

namespace CaseShop.Game;

/// The pop-it mode: each bubble pops once; from four bubbles left the done button shows, and it ticks the step and
/// opens the add-ons.
public class PopIt : CaseModeScene
{
    public SceneObject skipPopButton = null!;
    public int popCounter;

    private Transform Bubbles => Case.popPrent!.Transform;

    public void PopCall()
    {
        int bubbles = Bubbles.ChildCount;
        Log.Info($"Bubbles: {bubbles}");
        int before = popCounter;
        popCounter++;
        if (before + 5 >= bubbles) skipPopButton.SetActive(true);
    }

    public void OnClickSkipPopButton()
    {
        var bubbles = Bubbles;
        for (int i = 0; i < bubbles.ChildCount; i++)
            if (bubbles.GetChild(i).SceneObject.GetComponent<Image>() is { } image) image.RaycastTarget = false;
        skipPopButton.SetActive(false);
        ToolCheckMarkOnTopUI();
        allAddOns.SetActive(true);
    }
}
