namespace CaseShop.Engine;

/// <summary>A file larger than anything the game writes there, so it is not read.</summary>
public sealed class FileTooLargeException(string path, long mostBytes)
    : IOException($"'{path}' is larger than {mostBytes} bytes, more than the game ever keeps there");
