using System.Diagnostics;
using CaseShop.Desktop.Platform;
using CaseShop.Engine;

namespace CaseShop.Desktop.Tests.Platform;

public class DesktopPlatformTests
{
    private readonly GameLog log = new();
    private readonly List<ProcessStartInfo> started = new();

    private DesktopPlatform NewPlatform() => new(PlatformKind.Android, "com.caseshop.game", log, started.Add);

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("ssh://example.com")]
    public void Anything_but_a_web_address_is_refused_with_a_warning(string address)
    {
        NewPlatform().OpenUrl(new Uri(address));

        Assert.Empty(started);
        Assert.True(log.Contains($"Refused to open '{address}'", LogLevel.Warning));
    }

    [Theory]
    [InlineData("https://caseshop.example.com/privacy")]
    [InlineData("http://example.com/store/apps/details?id=com.caseshop.game&x=$(rm -rf ~)")]
    public void A_web_address_goes_to_the_opener_as_one_argument_without_a_shell(string address)
    {
        NewPlatform().OpenUrl(new Uri(address));

        var info = Assert.Single(started);
        Assert.Equal(DesktopPlatform.Opener, info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal([new Uri(address).AbsoluteUri], info.ArgumentList);
        Assert.Equal("", info.Arguments);
    }

    [Fact]
    public void A_missing_opener_is_a_warning_not_a_crash()
    {
        var platform = new DesktopPlatform(PlatformKind.Android, "id", log, _ => throw new System.ComponentModel.Win32Exception("not found"));

        platform.OpenUrl(new Uri("https://example.com"));

        Assert.True(log.Contains("Could not open 'https://example.com/'", LogLevel.Warning));
    }
}
