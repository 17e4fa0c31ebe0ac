using CaseShop.Desktop.Hosting;

namespace CaseShop.Desktop.Tests.Hosting;

/// Keeps the tests' X server from resetting between two games: once connected, the tests stay its client until they
/// end, as a desktop's window manager does. Left without clients, a server resets and refuses connections meanwhile,
/// so a game started just as the one before it closed would now and then find no display.
internal static class HeldDisplay
{
    private static readonly Lazy<DisplayCheck> connection = new(() => DisplayCheck.Connect(Environment.GetEnvironmentVariable));

    public static void Hold() => _ = connection.Value;
}
