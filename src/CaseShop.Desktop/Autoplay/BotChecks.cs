using CaseShop.Engine;

namespace CaseShop.Desktop.Autoplay;

/// What the bot saw go wrong: a step whose result a player would see missing (no glitter after sprinkling). Each is
/// an error in the log as it happens, and a run with any ends with a failing exit code.
internal sealed class BotChecks
{
    private readonly GameLog log;

    public BotChecks(GameLog log) => this.log = log;

    public int Failed { get; private set; }

    public void Fail(string what)
    {
        Failed++;
        log.Error($"Autoplay check failed: {what}");
    }
}
