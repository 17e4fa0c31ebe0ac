namespace CaseShop.Engine;

/// <summary>A texture shown over the element's rectangle, such as a canvas being painted.</summary>
public sealed class RawImage : Graphic
{
    public Texture2D? Texture { get; set; }
}
