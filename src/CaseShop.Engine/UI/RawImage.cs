namespace CaseShop.Engine;

/// A texture shown over the element's rectangle, such as a canvas being painted.
public sealed class RawImage : Graphic
{
    public Texture2D? Texture { get; set; }
}
