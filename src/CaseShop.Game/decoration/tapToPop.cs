using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game;

/// One pop-it bubble: a press pops it with a squash and the pop sound, shows its popped look (child 0) and stops it
/// taking taps, so it pops once.
public class tapToPop : Behaviour, IPointerDownHandler
{
    private const float SquashSeconds = 0.09f;

    public void OnPointerDown(PointerEventData e)
    {
        Service<SoundManager>()?.popSound.Play();
        Transform.GetChild(0).SceneObject.SetActive(true);
        SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        Transform.ScaleTo(new Vector3(1.18f, 0.8f, 1), SquashSeconds)
            .OnComplete(() => Transform.ScaleTo(Vector3.One, SquashSeconds * 1.6f).WithEase(Ease.OutBack));
        World.FindObjectOfType<PopIt>()?.PopCall();
    }
}
