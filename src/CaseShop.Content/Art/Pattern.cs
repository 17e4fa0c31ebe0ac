using SkiaSharp;

namespace CaseShop.Content;

/// A procedural picture: a key that names it with all its parameters, and the Skia drawing that makes it at any size.
public sealed record Pattern(string Key, Action<SKCanvas, int, int> Draw);
