using AdvancedMobilePaint;
using CaseShop.Engine;

namespace CaseShop.Game;

/// The eraser: while held it paints fully transparent discs, larger than the marker's, at its tip.
public class RemovePaintTool : HandPaintTool
{
    private const int EraserRadius = 40;
    private static readonly Color Transparent = new(1, 0, 0, 0);

    public void OnSelected()
    {
        var canvas = AimThroughTip();
        isSelected = true;
        canvas.SetVectorBrush(VectorBrush.Circle, EraserRadius, Transparent, null, false, true, false, false);
        canvas.drawMode = DrawMode.Default;
        canvas.drawEnabled = true;
    }

    public void OnDeselected() => StopPainting();
}
