namespace CaseShop.Desktop.Autoplay;

/// The pictures the bot keeps of what it saw, each once under its name, in the folder it was given (with none it keeps
/// none). The window saves one after drawing the frame in which it was asked for.
internal sealed class BotPictures
{
    private readonly string? folder;
    private readonly HashSet<string> asked = new();
    private readonly Queue<string> waiting = new();

    public BotPictures(string? folder) => this.folder = folder;

    /// Asks for a picture of this frame named <paramref name="name"/>, unless one of that name was asked for before;
    /// true when it was asked for now.
    public bool Keep(string name)
    {
        if (folder is null || !asked.Add(name)) return false;
        waiting.Enqueue(Path.Combine(folder, name));
        return true;
    }

    /// The file of a picture the window should save now, or none; each is handed out once.
    public string? Take() => waiting.Count > 0 ? waiting.Dequeue() : null;
}
