using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game;

/// An item of a scrolling grid: dragged out past the dividing line it leaves a placed copy in the scene; a placed
/// copy can be dragged again, thrown into the waste bin, or sent back if dropped below the line. A locked item
/// ignores the pointer until unlocked; the unlock is saved under the item's name, so items of one name share it.
public class FarmItem : Drag
{
    private const string WasteBin = "wasteBin";
    private static readonly Vector3 PlacedScale = new(0.02f, 0.02f, 1);

    /// A placed decoration: child 0 is its frame, child 1 carries the image that shows the item.
    [ChildAt(0, "Frame")]
    [ChildAt(1, "Picture")]
    public SceneObject cloneTarget = null!;
    public SceneObject canvasObj = null!;
    public ScrollView? _scrollrect;
    public Vector3 scenePos;
    /// Its world y divides the grid (below) from the scene (above).
    public Transform distinctionPos = null!;
    public Transform positionInGrid = null!;
    public bool hasPlaced;
    public bool ByDefaultUnlock;
    public bool is_locked = true;
    public SceneObject? lockIcon;
    public bool is_stay;

    protected override void Start()
    {
        if (Prefs.GetInt(Name) == 1 || ByDefaultUnlock)
        {
            is_dragable = true;
            is_locked = false;
            lockIcon?.SetActive(false);
        }
        else
        {
            is_locked = true;
            is_dragable = false;
        }
    }

    protected override void OnPressed()
    {
        if (!is_dragable) return;
        base.OnPressed();
        if (hasPlaced) scenePos = Transform.Position;
        else
        {
            if (_scrollrect is not null) _scrollrect.Enabled = false;
            DragImage?.SetActive(true);
        }
    }

    protected override void OnDragged()
    {
        if (is_dragable) base.OnDragged();
    }

    protected override void OnReleased()
    {
        if (!is_dragable) return;
        float line = distinctionPos.Position.Y;
        if (!hasPlaced && Transform.Position.Y > line)
        {
            Log.Info("case 1");
            PlaceCopy();
            DragImage?.SetActive(false);
            Transform.Position = positionInGrid.Position;
            if (_scrollrect is not null) _scrollrect.Enabled = true;
        }
        else if (!hasPlaced)
        {
            Log.Info("case 2");
            if (_scrollrect is not null) _scrollrect.Enabled = true;
            DragImage?.SetActive(false);
            Transform.Position = positionInGrid.Position;
        }
        else
        {
            Log.Info("case 3");
            if (is_stay) SceneObject.Destroy();
            if (Transform.Position.Y < line) Transform.Position = scenePos;
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Name == WasteBin) is_stay = true;
    }

    protected override void OnTriggerExit(Collider other) => is_stay = false;

    public void UnlockThisItem()
    {
        Prefs.SetInt(Name, 1);
        lockIcon?.SetActive(false);
        is_locked = false;
        is_dragable = true;
    }

    /// Child 0 of a grid item: the picture shown while it is held.
    private SceneObject? DragImage => Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject : null;

    private void PlaceCopy()
    {
        var copy = Instantiate(cloneTarget, canvasObj.Transform);
        copy.Transform.Position = Transform.Position;
        copy.Transform.Rotation = Quaternion.Identity;
        copy.Transform.LocalScale = PlacedScale;
        var shown = copy.Transform.GetChild(1).SceneObject.GetComponent<Image>();
        if (shown is not null) shown.Sprite = DragImage?.GetComponent<SpriteRenderer>()?.Sprite;
    }
}
