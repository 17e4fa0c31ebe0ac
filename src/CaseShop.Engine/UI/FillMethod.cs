namespace CaseShop.Engine;

/// <summary>
/// Horizontal fills from the left (origin 0) or right (1); Vertical from the bottom (0) or top (1);
/// Radial360 clockwise from the top.
/// </summary>
public enum FillMethod { Horizontal, Vertical, Radial360 }
