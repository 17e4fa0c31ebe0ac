namespace CaseShop.Engine;

/// <summary>
/// Reads picture files, trusting nothing of them: only a regular file is opened (<see cref="RegularFile"/>), its
/// header is read first and a picture larger than the caller ever keeps there is refused, and then the file is read
/// no further than a picture of the size its header gives can take.
/// </summary>
public static class PictureFile
{
    /// <summary>
    /// The picture in <paramref name="path"/>, or null when it is not a whole picture of the codec's kind of at most
    /// <paramref name="mostWidth"/> × <paramref name="mostHeight"/> texels, in a file no larger than such a picture takes.
    /// </summary>
    /// <exception cref="NotAFileException">It is not a regular file.</exception>
    /// <exception cref="IOException">It cannot be read (<see cref="FileNotFoundException"/> when it is not there).</exception>
    /// <exception cref="UnauthorizedAccessException">The game may not read it.</exception>
    public static RgbaPicture? Read(IPictureCodec codec, string path, int mostWidth, int mostHeight, PictureRows rows)
    {
        using var file = RegularFile.Open(path);
        var header = new byte[codec.HeaderLength];
        if (RandomAccess.Read(file, header, 0) < header.Length || codec.SizeIn(header) is not { } size
            || size.Width > mostWidth || size.Height > mostHeight) return null;
        var (width, height) = size;
        byte[] bytes;
        try { bytes = RegularFile.ReadAll(file, path, codec.LargestFile(width, height)); }
        catch (FileTooLargeException) { return null; }
        return codec.Decode(bytes, rows, (long)width * height) is { } picture && picture.Width == width && picture.Height == height ? picture : null;
    }
}
