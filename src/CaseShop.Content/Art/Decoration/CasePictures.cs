namespace CaseShop.Content;

/// One phone's case pictures, each Side × Side RGBA bytes (bottom row first) on the same square around the case:
/// the phone behind the case, the plain case, the glued case, the finished case of every spray colour, the shine, the
/// sheen of wet paint, and
/// (only when asked for) the finished case of every acrylic colour.
public sealed record CasePictures(byte[] Back, byte[] Plain, byte[] Glued, byte[][] Sprayed, byte[] Shine, byte[] Wet, byte[][] Acrylic);
