namespace CaseShop.Ads;

/// Where on the screen a banner sits.
public enum BannerAnchor { Top, Bottom, Center, TopLeft, TopRight, BottomLeft, BottomRight }
