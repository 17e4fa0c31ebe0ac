namespace CaseShop.Engine;

/// <summary>The data folder or a file in it cannot be used at all (not a regular file, not writable); the message says which and why.</summary>
public sealed class StorageException(string message) : Exception(message);
