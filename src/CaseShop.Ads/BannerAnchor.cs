namespace CaseShop.Ads;

/// <summary>Where on the screen a banner sits.</summary>
public enum BannerAnchor { Top, Bottom, Center, TopLeft, TopRight, BottomLeft, BottomRight }
