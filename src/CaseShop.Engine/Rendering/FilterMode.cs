namespace CaseShop.Engine;

/// <summary>How a texture is sampled between its texels: the nearest one, or a blend of the four around.</summary>
public enum FilterMode { Point, Bilinear }
