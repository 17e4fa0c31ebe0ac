using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game;

/// A hand-held tool: once picked up it follows the pointer inside a horizontal band of the screen and goes home when
/// let go, telling the objects on its notify list by operation name; its particle effect and sound run while held.
/// Any press anywhere picks up every active tool whose band gate is open: scenes bring tools in one at a time.
public class ToolController : Behaviour
{
    private const float HomeTolerance = 1e-10f;

    public ParticleEffect? par;
    public AudioSource? toolSound;
    public Vector3 initialPosition;
    public bool selected;
    public bool sendMessageToChildren;
    public string methodToTriggerOnSelected = "";
    public string methodToTriggerOnDeselected = "";
    public string methodToTriggerOnSwap = "";
    public List<SceneObject> nottifyObjectsOnInteraction = new();
    public bool isDragStayInteractReturn;
    public bool displaced;
    public bool isDragable = true;
    public bool isOnLockPosition;
    public float max_y = 3.8f;
    public float min_y = -3.1f;
    public Vector3 offset;
    public Vector3 mouseWorldPosition;

    /// Held and moved to the pointer at least once since it was picked up: from then on the tool's own path is the
    /// pointer's, where before it was the jump from wherever it waited.
    public bool IsFollowing { get; private set; }

    protected override void Awake() => Input.MultiTouchEnabled = false;

    protected override void Start() => initialPosition = RectTransform.AnchoredPosition3D;

    protected override void Update()
    {
        if (selected && isDragable && !isOnLockPosition) Follow();
        else IsFollowing = false;
        if (!InBand(mouseWorldPosition.Y)) return;

        if (Input.IsDown && !selected)
        {
            selected = true;
            Notify(methodToTriggerOnSelected);
            par?.Play();
            toolSound?.Play();
        }

        if (!Input.IsUp) return;
        if (selected)
        {
            selected = false;
            if (!isDragStayInteractReturn || (displaced && isDragable))
            {
                if (Vector3.DistanceSquared(RectTransform.AnchoredPosition3D, initialPosition) > HomeTolerance)
                    RectTransform.AnchoredPosition3D = initialPosition;
                displaced = false;
            }
            else displaced = true;
            Notify(methodToTriggerOnDeselected);
        }
        par?.Stop();
        toolSound?.Stop();
    }

    public void OnSwap() => Notify(methodToTriggerOnSwap);

    public void OnToolSelected() => Log.Info("Tool selected");

    public void OnToolDeselected() => Log.Info("Tool deselected");

    public void OnLockOnPosition()
    {
        isOnLockPosition = true;
        displaced = true;
        selected = false;
    }

    private bool InBand(float y) => min_y < y && y < max_y;

    private void Follow()
    {
        var camera = World.MainCamera;
        if (camera is null) return;
        mouseWorldPosition = camera.ScreenToWorld(Input.Position);
        if (!InBand(mouseWorldPosition.Y)) return;
        Transform.Position = new Vector3(mouseWorldPosition.X + offset.X, mouseWorldPosition.Y + offset.Y, Transform.Position.Z + offset.Z);
        IsFollowing = true;
    }

    private void Notify(string operation)
    {
        if (!sendMessageToChildren || string.IsNullOrEmpty(operation)) return;
        foreach (var target in nottifyObjectsOnInteraction)
            if (target is { ActiveInHierarchy: true }) target.SendMessage(operation);
    }
}
