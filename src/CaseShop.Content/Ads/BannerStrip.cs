using CaseShop.Engine;

namespace CaseShop.Content;

/// One banner drawn on the ad overlay: the strip and the pieces the look fills in.
public sealed class BannerStrip
{
    public required SceneObject Root { get; init; }
    public required Image Back { get; init; }
    public required Image Mark { get; init; }
    public required Text Product { get; init; }
    public required Text Tagline { get; init; }
    public required RectTransform Tag { get; init; }
}
