using CaseShop.Engine;

namespace CaseShop.Game;

/// Makes the small pictures of finished cases that the gallery's grid shows, all of one size (the case fitted in,
/// the rest clear). Called off the frame, from a worker: it touches nothing of a scene, and is quick the second time,
/// since what it made is kept.
public interface ICaseThumbnails
{
    int Width { get; }
    int Height { get; }

    /// The small picture of the case in <paramref name="file"/>, or null when that is not a picture the gallery can
    /// show; throws IOException or UnauthorizedAccessException when it cannot be read.
    RgbaPicture? Of(string file);
}
