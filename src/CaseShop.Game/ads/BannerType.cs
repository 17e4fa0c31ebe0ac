namespace CaseShop.Game;

/// The banner position a panel wants.
public enum BannerType { TopLeft = 0, TopRight = 1, Top = 2, BottomLeft = 3, BottomRight = 4, Bottom = 5 }
