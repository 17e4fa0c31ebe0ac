namespace CaseShop.Content;

/// A picture that cannot be made: a missing or unreadable SVG file, named in the message.
public sealed class ArtException : Exception
{
    public ArtException(string message, Exception? inner = null) : base(message, inner) { }
}
