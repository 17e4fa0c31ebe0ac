namespace CaseShop.Engine;

/// Simple draws the whole sprite; Filled draws the part given by the fill amount.
public enum ImageType { Simple, Filled }
