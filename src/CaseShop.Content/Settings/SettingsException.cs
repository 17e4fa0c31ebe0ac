namespace CaseShop.Content;

/// A settings file that cannot be used; the message says which file and why.
public sealed class SettingsException(string message) : Exception(message);
