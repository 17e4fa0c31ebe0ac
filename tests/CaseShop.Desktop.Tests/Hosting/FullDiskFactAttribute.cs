namespace CaseShop.Desktop.Tests.Hosting;

/// A test that mounts a small disk and opens a window: skipped, saying why, where it cannot.
public sealed class FullDiskFactAttribute : FactAttribute
{
    public FullDiskFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No display (DISPLAY is not set); run the tests under xvfb-run to open the window.";
        else if (Environment.UserName != "root")
            Skip = "Mounting the small disk needs the system's administrator.";
    }
}
