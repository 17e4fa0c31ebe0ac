namespace CaseShop.Engine;

/// <summary>
/// Turns pictures into PNG files and back. Pictures are 8-bit RGBA with straight alpha, rows bottom first as textures
/// keep them; <see cref="PictureRows"/> says which way up they lie in the file.
/// </summary>
public interface IPictureCodec
{
    /// <summary>The PNG file of a <paramref name="width"/> × <paramref name="height"/> picture.</summary>
    /// <exception cref="ArgumentException">The texels are not width × height × 4 bytes.</exception>
    /// <exception cref="IOException">The picture could not be encoded.</exception>
    byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba, PictureRows rows);

    /// <summary>
    /// The picture in a PNG file, or null when the bytes are not a whole PNG file or its header claims more than
    /// <paramref name="mostTexels"/> texels (so a hostile header cannot make it allocate).
    /// </summary>
    RgbaPicture? Decode(ReadOnlySpan<byte> png, PictureRows rows, long mostTexels);

    /// <summary>How many bytes at the start of a file say how large its picture is.</summary>
    int HeaderLength { get; }

    /// <summary>The size that <paramref name="header"/> (the file's first <see cref="HeaderLength"/> bytes) gives its
    /// picture, or null when it is not the start of a file of the kind this codec writes.</summary>
    (int Width, int Height)? SizeIn(ReadOnlySpan<byte> header);

    /// <summary>The most bytes a file of a <paramref name="width"/> × <paramref name="height"/> picture takes, however
    /// badly its texels compress.</summary>
    long LargestFile(int width, int height);
}
