using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game;

/// A sticker or decoration placed on the case. Selected 0.1 s after it is made, it shows its editing frame: the picture
/// can be moved, the frame's handle resizes and turns it, and the frame's controls delete or confirm it. A confirmed
/// decoration stays on the case for good; confirming (or deleting) a key chain opens the win dialog.
/// A resize started exactly on the centre keeps the size the decoration has.
/// Several decorations can be editable at once: the one selected last (made last, or pressed last) lies over the
/// others with its frame and controls, and the frames of the others are drawn lighter under it, also once another
/// is confirmed or deleted.
public class HandTextureController : Behaviour
{
    public const float SmallestSide = 50, LargestSide = 100;
    /// How strongly the frame and controls of an editable decoration other than the one selected last are drawn.
    public const float OtherFrameAlpha = 0.45f;
    private static readonly Quaternion HandleTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -45 * MathF.PI / 180);

    public bool isKeyChain;
    public float distance;
    public float ratio;
    public float clamped;
    public Vector3 preClampedPosition;

    /// The running game's decoration selected last; none once any decoration is confirmed.
    public static HandTextureController? currentDeco => LiveRegistration.Running is { } world ? SelectedIn(world) : null;

    /// The decoration selected last in <paramref name="world"/>; none once any decoration is confirmed.
    public static HandTextureController? SelectedIn(World world) =>
        world.Registry.Find<Selection>()?.Deco is { IsAlive: true } deco ? deco : null;

    private SceneObject Frame => Transform.GetChild(0).SceneObject;
    private Graphic? Handle => Frame.Transform.ChildCount > 0 ? Frame.Transform.GetChild(0).SceneObject.GetComponent<Graphic>() : null;
    private Graphic? Picture => Transform.GetChild(1).SceneObject.GetComponent<Graphic>();

    protected override void Start() => Invoke(nameof(InitializeDeco), 0.1f);

    public void InitializeDeco() => SelectDeco();

    public void SelectDeco()
    {
        Select(this);
        Frame.SetActive(true);
        Transform.SetAsLastSibling();
        ShowFramesOfLayer();
    }

    public void StartEditing()
    {
        distance = ScreenDistanceToPointer();
        ratio = distance > 0 ? RectTransform.SizeDelta.X / distance : float.NaN;
    }

    public void Edit()
    {
        distance = ScreenDistanceToPointer();
        float side = float.IsNaN(ratio) ? RectTransform.SizeDelta.X : Math.Clamp(MathF.Truncate(distance) * ratio, SmallestSide, LargestSide);
        clamped = side;
        RectTransform.SizeDelta = new Vector2(side, side);

        var up = PointerWorldPosition() - Transform.Position;
        if (up.X == 0 && up.Y == 0) return;
        // Looking along the view with the top towards the pointer; the handle sits 45° off the top.
        var look = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(-up.X, up.Y));
        Transform.Rotation = look * HandleTurn;
    }

    public void Reposition()
    {
        preClampedPosition = PointerWorldPosition();
        Transform.Position = preClampedPosition;
        var local = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(local.X, local.Y, 0);
    }

    public void DeselectDeco()
    {
        Service<SoundManager>()?.PlayApplySound();
        Settle();
        if (isKeyChain) FindObjectOfType<PaintScene>()?.StartWinRoutine();
    }

    /// Fixes the decoration as it is, without a sound: its frame goes and it no longer takes the pointer.
    public void Settle()
    {
        Select(null);
        Frame.SetActive(false);
        if (Handle is { } handle) handle.RaycastTarget = false;
        if (Picture is { } picture) picture.RaycastTarget = false;
        ShowFramesOfLayer();
    }

    public void DelelteDeco()
    {
        Service<SoundManager>()?.PlayApplySound();
        DeselectDeco();
        SceneObject.SetActive(false);
    }

    /// The editable decoration on top, the one selected last of those still editable, shows its frame at full
    /// strength; the others under it show theirs lighter.
    private void ShowFramesOfLayer()
    {
        if (Transform.Parent is not { } layer) return;
        bool onTop = true;
        for (int i = layer.ChildCount - 1; i >= 0; i--)
        {
            if (layer.GetChild(i).SceneObject.GetComponent<HandTextureController>() is not { } deco || !deco.Frame.ActiveInHierarchy) continue;
            if (deco.Frame.GetComponent<CanvasGroup>() is { } look) look.Alpha = onTop ? 1 : OtherFrameAlpha;
            onTop = false;
        }
    }

    private void Select(HandTextureController? deco) => World.Registry.GetOrAdd(() => new Selection()).Deco = deco;

    private sealed class Selection
    {
        public HandTextureController? Deco;
    }

    private float ScreenDistanceToPointer()
    {
        var centre = World.MainCamera?.WorldToScreen(Transform.Position) ?? Vector2.Zero;
        return Vector2.Distance(Input.Position, centre);
    }

    private Vector3 PointerWorldPosition() => World.MainCamera?.ScreenToWorld(Input.Position) ?? Vector3.Zero;
}
