namespace CaseShop.Desktop.Hosting;

/// What the process tells its caller.
public static class ExitCodes
{
    public const int Success = 0;
    /// An error escaped the game; it is in the log with its stack.
    public const int Failure = 1;
    /// The command line, the data folder or the settings file cannot be used; one line on standard error says why.
    public const int BadStart = 2;
}
