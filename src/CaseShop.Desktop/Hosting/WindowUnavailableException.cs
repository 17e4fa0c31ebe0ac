namespace CaseShop.Desktop.Hosting;

/// The game window cannot be opened here; the message says why in one line.
public sealed class WindowUnavailableException(string message) : Exception(message);
