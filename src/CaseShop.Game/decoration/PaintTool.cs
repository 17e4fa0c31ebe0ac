using System.Collections;
using AdvancedMobilePaint;
using CaseShop.Engine;

namespace CaseShop.Game;

/// The glue, spray and brush: while held it paints its target picture into the case through a pattern brush at the
/// tool's tip, and every 0.5 s asks the canvas how much already matches. When the canvas reports the target reached,
/// the tool slides off to the right, hides, and announces its kind once through its game's tool-done event.
public class PaintTool : HandPaintTool, ICompletableTool
{
    public enum toolType { glue = 0, spray = 1, dryer = 2, brush = 3 }

    public delegate void toolWorkDoneDelegate(toolType t);

    /// The running game's event (see ToolEvents); scripts listen on their own world's.
    public static event toolWorkDoneDelegate? toolWorkDoneEvent
    {
        add => ToolEvents.Of(LiveRegistration.Game).PaintToolDone += value;
        remove => ToolEvents.Of(LiveRegistration.Game).PaintToolDone -= value;
    }

    private const float CheckSeconds = 0.5f;
    private const float ExitX = 10f;
    private const float ExitSeconds = 0.5f;

    public PaintScene _paintScript = null!;
    public Texture2D targetDrawTexture = null!;
    public toolType tool;
    public int brushSize = 30;
    public TimedRoutine? checkingCoroutine;
    public bool hasCalledCompletion;
    public bool isAllowedToCheckCompletion = true;

    /// How far the case is towards this tool's target, as its bar shows it; measuring changes nothing.
    public float Progress() => Canvas.MatchShare(targetDrawTexture);

    public void OnSelected()
    {
        isSelected = true;
        var canvas = AimThroughTip();
        canvas.SetVectorBrush(VectorBrush.Circle, brushSize, Color.Clear, targetDrawTexture, false, true, false, false);
        canvas.brushMode = BrushProperties.Pattern;
        canvas.drawMode = DrawMode.Pattern;
        canvas.drawEnabled = true;
        // Only one check per tool may be pending, whatever order the pick-ups come in.
        StopRoutine(checkingCoroutine);
        checkingCoroutine = StartRoutine(CheckCompletion());
    }

    public void OnDeselected()
    {
        StopPainting();
        StopRoutine(checkingCoroutine);
    }

    public void ToolWorkingCompleted()
    {
        if (hasCalledCompletion) return;
        hasCalledCompletion = true;
        isAllowedToCheckCompletion = false;

        var holder = Transform.Parent!.SceneObject;
        if (holder.GetComponent<ToolController>() is { } controller)
        {
            controller.isDragable = false;
            controller.toolSound?.Stop();
        }
        holder.Transform.MoveXTo(ExitX, ExitSeconds).OnComplete(() => holder.SetActive(false));
        ToolEvents.Of(World).RaisePaintToolDone(tool);
    }

    private IEnumerator CheckCompletion()
    {
        yield return Wait.Seconds(CheckSeconds);
        float share = Canvas.CompareTexture(SceneObject, targetDrawTexture);
        // A check that completed the tool has brought in the next step, whose bar starts from its own value.
        if (!hasCalledCompletion) _paintScript.progressBar.FillAmount = share;
        if (isAllowedToCheckCompletion) checkingCoroutine = StartRoutine(CheckCompletion());
    }
}
