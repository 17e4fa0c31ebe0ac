namespace CaseShop.Engine;

/// <summary>Which way up a picture's rows lie in its file.</summary>
public enum PictureRows
{
    /// <summary>Top row first: the file reads the right way up in any viewer.</summary>
    Upright,
    /// <summary>Bottom row first, as textures keep them: no copy is turned over on the way in or out.</summary>
    BottomFirst,
}
