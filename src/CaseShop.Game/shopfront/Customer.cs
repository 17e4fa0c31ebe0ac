using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game;

/// One customer figure: waits off-stage, is walked in and out by the shop front, and shows its mood.
public class Customer : Behaviour
{
    private static readonly Vector3 HiddenBubbleScale = new(0.3f, 0.3f, 1);

    public Image character = null!;
    public Image phone = null!;
    public SceneObject bubbleDialogue = null!;
    public Vector3 startingPosition;

    protected override void Start()
    {
        startingPosition = Transform.Position;
        Play("normal");
    }

    /// Plays a mood of the figure's animator: "normal", "sad" or "happy".
    public void Play(string state) => GetComponent<Animator>()?.Play(state);

    /// The bubble shrinks away as its customer turns to leave: it sits beside the figure and would outstay it on screen.
    public void CloseBubble()
    {
        var bubble = bubbleDialogue;
        bubble.Transform.KillTweens();
        bubble.Transform.ScaleTo(HiddenBubbleScale, 0.2f).OnComplete(() => bubble.SetActive(false));
    }

    public void ResetCustomer()
    {
        Transform.KillTweens();
        // The bubble's pop-in may still be running; left alone it would leave the hidden bubble full size.
        bubbleDialogue.Transform.KillTweens();
        Transform.Position = startingPosition;
        Play("normal");
        bubbleDialogue.Transform.LocalScale = HiddenBubbleScale;
        bubbleDialogue.SetActive(false);
    }
}
