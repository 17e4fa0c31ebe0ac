namespace CaseShop.Engine;

public enum FilterMode { Point, Bilinear }
