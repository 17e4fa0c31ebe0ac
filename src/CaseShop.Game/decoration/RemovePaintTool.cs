using AdvancedMobilePaint;
using CaseShop.Engine;
using PaintCanvas = AdvancedMobilePaint.AdvancedMobilePaint;

namespace CaseShop.Game;

/// The eraser: while held it paints fully transparent discs, larger than the marker's, at its tip.
public class RemovePaintTool : Behaviour
{
    private const int EraserRadius = 40;
    private static readonly Color Transparent = new(1, 0, 0, 0);

    public SceneObject targetObject = null!;
    public bool isSelected;
    public SceneObject ToolTip = null!;

    private PaintCanvas Canvas => targetObject.GetComponent<PaintCanvas>()!;

    public void OnSelected()
    {
        ToolTip.SetActive(true);
        var canvas = Canvas;
        canvas.useAlternativeRay = true;
        canvas.raySource = ToolTip;
        isSelected = true;
        canvas.SetVectorBrush(VectorBrush.Circle, EraserRadius, Transparent, null, false, true, false, false);
        canvas.drawMode = DrawMode.Default;
        canvas.drawEnabled = true;
    }

    public void OnDeselected()
    {
        isSelected = false;
        ToolTip.SetActive(false);
        var canvas = Canvas;
        canvas.useAlternativeRay = false;
        canvas.drawEnabled = false;
    }
}
