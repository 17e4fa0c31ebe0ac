using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game;

/// The syringe: dragged by the finger, it fills every compartment (tagged "fillUp") its trigger stays on by 0.01 a
/// physics step, in the chosen colour, and locks a compartment at full (0.9 and above count as full), which then shows
/// its tick. Let go, it springs back to where it was picked up.
public class Injection : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const string CompartmentTag = "fillUp";
    /// The child of a compartment that is its tick.
    public const string TickName = "Done";
    private const float FillStep = 0.01f;
    private const float FullAt = 0.9f;

    public FillUp _script = null!;
    public Canvas canvas = null!;
    public RectTransform startRectTransform = null!;
    public ParticleEffect par = null!;
    public RectTransform rectTransform = null!;
    public bool is_dragable = true;
    /// Plays while the syringe is over a compartment.
    public Animator animator = null!;

    protected override void Awake() => rectTransform = SceneObject.RectTransform;

    public void OnPointerDown(PointerEventData e)
    {
        if (!is_dragable) return;
        startRectTransform.AnchoredPosition3D = rectTransform.AnchoredPosition3D;
        Service<SoundManager>()?.PlayPickupSound();
    }

    public void OnDrag(PointerEventData e)
    {
        if (!is_dragable) return;
        rectTransform.AnchoredPosition += e.Delta / canvas.ScaleFactor;
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (is_dragable)
        {
            Transform.ScaleTo(Vector3.One, 0);
            rectTransform.AnchoredPosition3D = startRectTransform.AnchoredPosition3D;
            Transform.Parent!.LocalScale = Vector3.One;
        }
        animator.Enabled = false;
        par.Stop();
    }

    protected override void OnTriggerEnter2D(Collider other)
    {
        if (other.SceneObject.Tag != CompartmentTag) return;
        Liquid(other).Color = _script.colors[_script.selColor];
    }

    protected override void OnTriggerStay2D(Collider other)
    {
        if (other.SceneObject.Tag != CompartmentTag) return;
        if (!animator.Enabled)
        {
            animator.Enabled = true;
            par.Play();
        }
        var liquid = Liquid(other);
        liquid.FillAmount += FillStep;
        if (liquid.FillAmount >= FullAt)
        {
            liquid.FillAmount = 1;
            other.Enabled = false;
            Sealed(other.Transform);
            _script.FillCall();
        }
    }

    protected override void OnTriggerExit2D(Collider other)
    {
        animator.Enabled = false;
        par.Stop();
    }

    private static Image Liquid(Collider compartment) => compartment.Transform.GetChild(0).SceneObject.GetComponent<Image>()!;

    /// A box just filled says so: its tick pops in with the apply cue.
    private void Sealed(Transform compartment)
    {
        Service<SoundManager>()?.PlayApplySound();
        if (compartment.Find(TickName) is not { } tick) return;
        tick.SceneObject.SetActive(true);
        tick.LocalScale = new Vector3(0.3f, 0.3f, 1);
        tick.ScaleTo(1.2f, 0.15f).Then(() => tick.ScaleTo(1f, 0.15f));
    }
}
