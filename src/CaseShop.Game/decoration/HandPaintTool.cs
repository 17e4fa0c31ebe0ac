using CaseShop.Engine;
using PaintCanvas = AdvancedMobilePaint.AdvancedMobilePaint;

namespace CaseShop.Game;

/// What the hand-held tools that paint share: the case's canvas, the tip that aims its paint ray, and the stroke
/// along the tip's own path. Each frame the tool follows the pointer, the canvas paints the line from the tip's last
/// place to its new one, so a stroke is one unbroken line however fast it is drawn. A held tool paints only while it
/// follows the finger: not where it waited before the finger's first frame, nor on the jump from there.
public abstract class HandPaintTool : Behaviour
{
    public SceneObject targetObject = null!;
    public bool isSelected;
    public SceneObject ToolTip = null!;

    private ToolController? holder;

    protected PaintCanvas Canvas => targetObject.GetComponent<PaintCanvas>()!;

    protected override void Update()
    {
        if (!isSelected) return;
        holder ??= Transform.Parent?.SceneObject.GetComponent<ToolController>();
        var canvas = Canvas;
        canvas.drawEnabled = holder is { IsFollowing: true };
        if (canvas.drawEnabled) canvas.ContinueStroke();
        else canvas.EndStroke();
    }

    /// Shows the tip and aims the canvas's paint ray through it, for a new stroke.
    protected PaintCanvas AimThroughTip()
    {
        ToolTip.SetActive(true);
        var canvas = Canvas;
        canvas.useAlternativeRay = true;
        canvas.raySource = ToolTip;
        canvas.EndStroke();
        return canvas;
    }

    /// Stops painting: drawing off, the tip hidden, the paint ray back on the pointer.
    protected PaintCanvas StopPainting()
    {
        isSelected = false;
        var canvas = Canvas;
        canvas.drawEnabled = false;
        ToolTip.SetActive(false);
        canvas.useAlternativeRay = false;
        canvas.EndStroke();
        return canvas;
    }
}
