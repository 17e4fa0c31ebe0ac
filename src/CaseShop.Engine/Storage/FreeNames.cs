namespace CaseShop.Engine;

/// <summary>
/// Puts something under the first of a list of names that nothing has taken (a file, a folder, a link even if it leads
/// nowhere), never over what is there: a name taken between the look and the put is passed by for the next.
/// </summary>
public static class FreeNames
{
    /// <summary>
    /// Calls <paramref name="put"/> with the first of <paramref name="names"/> that nothing has taken and returns that
    /// name; null when every one is taken. <paramref name="put"/> throws IOException, and leaves nothing behind, when it
    /// finds its name taken (a move or a create that never overwrites); any other failure goes to the caller.
    /// </summary>
    public static string? Use(IEnumerable<string> names, Action<string> put)
    {
        foreach (var name in names)
        {
            if (FileSystemCalls.IsTaken(name)) continue;
            try
            {
                put(name);
                return name;
            }
            catch (IOException) when (FileSystemCalls.IsTaken(name))
            {
                // Taken between the look and the put.
            }
        }
        return null;
    }
}
