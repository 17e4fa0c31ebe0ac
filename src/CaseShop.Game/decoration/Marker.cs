using AdvancedMobilePaint;
using CaseShop.Engine;

namespace CaseShop.Game;

/// The freehand marker of the add-on stage: while held it paints plain discs of the colour chosen last at its tip.
/// It paints only on the case and never checks coverage.
public class Marker : HandPaintTool
{
    public enum toolType { glue = 0, spray = 1, dryer = 2, marker = 3 }

    public delegate void toolWorkDoneDelegate(toolType t);

    /// The running game's event (see ToolEvents); nothing in the game listens.
    public static event toolWorkDoneDelegate? toolWorkDoneEvent
    {
        add => ToolEvents.Of(LiveRegistration.Game).MarkerDone += value;
        remove => ToolEvents.Of(LiveRegistration.Game).MarkerDone -= value;
    }

    private const int MarkerRadius = 10;
    private const float ExitX = 10f;
    private const float ExitSeconds = 1f;

    public List<Color> markerColors = new();
    public int colorNumber;
    public Texture2D? targetDrawTexture;
    public toolType tool = toolType.marker;

    public void OnSelected()
    {
        isSelected = true;
        var canvas = AimThroughTip();
        // The first colour goes to the brush set-up; the paint colour below is the one that counts.
        canvas.SetVectorBrush(VectorBrush.Circle, MarkerRadius, markerColors[0], targetDrawTexture, false, true, false, false);
        canvas.brushMode = BrushProperties.Default;
        canvas.drawMode = DrawMode.Default;
        canvas.paintColor = markerColors[colorNumber].ToColor32();
        // Ink lands on the case only, never on the bench round it.
        canvas.LockToShapeOfSetUp();
        canvas.drawEnabled = true;
    }

    public void OnDeselected() => StopPainting();

    public void ToolWorkingCompleted()
    {
        var holder = Transform.Parent!.SceneObject;
        if (holder.GetComponent<ToolController>() is { } controller) controller.isDragable = false;
        holder.Transform.MoveXTo(ExitX, ExitSeconds).OnComplete(() => SceneObject.SetActive(false));
        ToolEvents.Of(World).RaiseMarkerDone(tool);
    }
}
