using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game;

/// One pop-it bubble: a press pops it with a squash, a burst in its own colour and the pop sound, shows its popped
/// look (child 0) and stops it taking taps, so it pops once.
public class tapToPop : Behaviour, IPointerDownHandler
{
    private const float SquashSeconds = 0.09f;

    /// Flung out where the bubble pops; shared with bubbles further off.
    public ParticleEffect? burst;

    public void OnPointerDown(PointerEventData e)
    {
        Service<SoundManager>()?.popSound.Play();
        if (burst is not null)
        {
            burst.Transform.Position = Transform.Position;
            var colour = GetComponent<Image>()!.Color;
            // Its own colour, a shade of it that shows on a pale case, and white sparks.
            burst.Colors = [colour, Color.Lerp(colour, Color.Black, 0.3f).WithAlpha(1), Color.White];
            burst.Play();
        }
        Transform.GetChild(0).SceneObject.SetActive(true);
        SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        Transform.ScaleTo(new Vector3(1.18f, 0.8f, 1), SquashSeconds)
            .OnComplete(() => Transform.ScaleTo(Vector3.One, SquashSeconds * 1.6f).WithEase(Ease.OutBack));
        World.FindObjectOfType<PopIt>()?.PopCall();
    }
}
