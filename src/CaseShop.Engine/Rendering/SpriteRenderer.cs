namespace CaseShop.Engine;

/// <summary>Draws a sprite in the world, centred on the object, at the sprite's pixels per unit.</summary>
public sealed class SpriteRenderer : Behaviour
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
}
