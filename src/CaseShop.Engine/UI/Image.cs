using System.Numerics;

namespace CaseShop.Engine;

/// <summary>A sprite stretched over the element's rectangle, tinted by its colour; optionally only partly filled.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    public int FillOrigin { get; set; }
    public bool PreserveAspect { get; set; }

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0, 1);
    }

    /// <summary>
    /// Above 0, a pointer lands on the image only where its sprite, as drawn (its aspect kept when asked), is at least
    /// this opaque: a round picture in a square rectangle leaves its corners to what lies under them.
    /// </summary>
    public float AlphaHitThreshold { get; set; }

    public override bool TakesPointerAt(Vector3 world)
    {
        if (!base.TakesPointerAt(world)) return false;
        if (AlphaHitThreshold <= 0 || Sprite is not { } sprite) return true;
        var (min, max) = RectTransform.LocalRect;
        var local = RectTransform.InverseTransformPoint(world);
        Vector2 origin = Vector2.Zero, right = new(max.X - min.X, 0), up = new(0, max.Y - min.Y);
        if (PreserveAspect) AspectFit.Into(ref origin, ref right, ref up, sprite.Aspect);
        var at = new Vector2((local.X - min.X - origin.X) / right.X, (local.Y - min.Y - origin.Y) / up.Y);
        if (at.X is < 0 or > 1 || at.Y is < 0 or > 1) return false;
        var texture = sprite.Texture;
        // Kept whole from the first touch on: a press and its release each test it, and what takes this test is small.
        texture.MakeWhole();
        int x = Math.Clamp((int)(at.X * texture.Width), 0, texture.Width - 1), y = Math.Clamp((int)(at.Y * texture.Height), 0, texture.Height - 1);
        return texture.Pixels[(y * texture.Width + x) * 4 + 3] >= AlphaHitThreshold * 255;
    }
}
