using System.Numerics;

namespace CaseShop.Engine;

/// <summary>Scrolls its content rectangle vertically or horizontally when dragged, within the content's size.</summary>
public sealed class ScrollView : Behaviour, IDragHandler
{
    public RectTransform? Content { get; set; }
    public bool Vertical { get; set; } = true;

    public void OnDrag(PointerEventData e)
    {
        if (!IsActiveAndEnabled || Content is null) return;
        var viewport = RectTransform.Size;
        var content = Content.Size;
        var p = Content.AnchoredPosition;
        if (Vertical)
            p.Y = Math.Clamp(p.Y + e.Delta.Y, 0, Math.Max(0, content.Y - viewport.Y));
        else
            p.X = Math.Clamp(p.X + e.Delta.X, -Math.Max(0, content.X - viewport.X), 0);
        Content.AnchoredPosition = p;
    }
}
