namespace CaseShop.Content;

/// One phone's case pictures, each Side × Side RGBA bytes (bottom row first) on the same square around the case:
/// the phone behind the case, the plain case, the shine, and those of its finish: the glued case and the sheen of wet
/// paint (sprayed only) and the finished case of every colour (none without a finish).
public sealed record CasePictures(byte[] Back, byte[] Plain, byte[]? Glued, byte[][] Looks, byte[] Shine, byte[]? Wet);
