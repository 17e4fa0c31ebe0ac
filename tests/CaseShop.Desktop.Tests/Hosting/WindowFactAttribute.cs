namespace CaseShop.Desktop.Tests.Hosting;

/// A test that opens a real window: skipped, saying why, where there is no display to open it on.
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No display (DISPLAY is not set); run the tests under xvfb-run to open the window.";
    }
}
