namespace CaseShop.Engine;

/// <summary>
/// What a path names. Only a regular file is read as a save or a settings file: a named pipe would block the start
/// for ever and a device never ends.
/// </summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,
    NamedPipe,
    Device,
    Socket,
    Other,
}
