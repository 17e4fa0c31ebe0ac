namespace CaseShop.Engine;

/// <summary>Where a text's lines sit across its rectangle.</summary>
public enum TextAlignment { Left, Center, Right }
