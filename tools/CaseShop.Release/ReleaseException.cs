namespace CaseShop.Release;

/// A fault of how the release tool was started or of what it was given, said in one line.
public sealed class ReleaseException(string message) : Exception(message);
