namespace CaseShop.Engine;

/// <summary>What a texture shows outside 0 to 1: its edge texels stretched, or itself again.</summary>
public enum WrapMode { Clamp, Repeat }
