/*
 * Plays the splash scene on a headless host and checks how the saved privacy answer chooses
 * between waiting on the panel and moving on to MainMenu. Tests that need an earlier answer put it
 * in in-memory prefs before GameFixture.Start, so the scene finds it from its first frame. They
 * then step simulated time, tap buttons by scene path, and read back the scene name, panel state
 * and prefs.
 */
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

public class SplashTests
{
    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    [InlineData(2)]
    public void Without_consent_the_panel_waits_and_nothing_is_written(int? privacy)
    {
        var prefs = SavedPrefs.InMemory();
        // Null leaves the key unset, which keeps a missing answer apart from a stored 0; the 2
        // shows that being nonzero is not enough.
        if (privacy is { } p) prefs.SetInt("privacy", p);
        var host = GameFixture.Start("Splash", prefs);

        host.Step(5);

        Assert.True(host.Find("Canvas/PrivacyDialog").ActiveSelf);
        Assert.Equal("Splash", host.Scene.Name);
        Assert.False(prefs.HasKey("Mode0"));
        Assert.Equal(privacy ?? 0, prefs.GetInt("privacy"));
    }

    [Fact]
    public void Accepting_stores_the_keys_and_reaches_the_shop_front_after_one_and_a_half_seconds()
    {
        var host = GameFixture.Start("Splash");
        host.Step(0.5);

        host.Tap("Canvas/PrivacyDialog/Accept");
        // The delay is measured from the tap, not from the start half a second earlier.
        double acceptedAt = host.Time;

        Assert.Equal(1, host.Prefs.GetInt("privacy"));
        Assert.Equal(1, host.Prefs.GetInt("Mode0"));
        Assert.Equal(1, host.Prefs.GetInt("Mode3"));
        Assert.True(host.Find("Canvas/LogoPanel").ActiveSelf);
        Assert.False(host.Find("Canvas/PrivacyDialog").ActiveSelf);

        // Still waiting at 1.45 s and gone by 1.65 s brackets the one and a half seconds.
        host.StepUntil(acceptedAt + 1.45);
        Assert.Equal("Splash", host.Scene.Name);
        host.Step(0.2);
        Assert.Equal("MainMenu", host.Scene.Name);
    }

    [Fact]
    public void A_later_start_skips_the_panel_and_rewrites_the_starter_modes()
    {
        var prefs = SavedPrefs.InMemory();
        prefs.SetInt("privacy", 1);
        // Both values differ from 1, so the checks below prove an overwrite and not merely a
        // fill-in of missing keys.
        prefs.SetInt("Mode0", 0);
        prefs.SetInt("Mode3", 7);
        var host = GameFixture.Start("Splash", prefs);

        host.StepFrames(1);
        Assert.False(host.Find("Canvas/PrivacyDialog").ActiveSelf);
        Assert.Equal(1, prefs.GetInt("Mode0"));
        Assert.Equal(1, prefs.GetInt("Mode3"));

        // With consent already saved the delay runs from time zero, so absolute times serve here.
        host.StepUntil(1.45);
        Assert.Equal("Splash", host.Scene.Name);
        host.StepUntil(1.6);
        Assert.Equal("MainMenu", host.Scene.Name);
    }

    [Fact]
    public void The_privacy_terms_button_opens_the_page_and_leaves_the_panel_up()
    {
        var host = GameFixture.Start("Splash");
        host.StepFrames(1);

        host.Tap("Canvas/PrivacyDialog/PrivacyTerms");

        Assert.Equal(new Uri("https://caseshop.example.com/privacy"), Assert.Single(host.Platform.OpenedUrls));
        Assert.True(host.Find("Canvas/PrivacyDialog").ActiveSelf);
        Assert.Equal(0, host.Prefs.GetInt("privacy"));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void The_companion_panel_shows_its_first_set_unless_acceptance_is_exactly_one(int accepted, bool firstShown)
    {
        var prefs = SavedPrefs.InMemory();
        prefs.SetInt("PrivacyPolicy_Accept", accepted);
        var host = GameFixture.Start("Splash", prefs);
        host.StepFrames(1);

        Assert.Equal(firstShown, host.Find("Canvas/PrivacyDialog/Terms").ActiveSelf);
        Assert.Equal(!firstShown, host.Find("Canvas/PrivacyDialog/Accepted").ActiveSelf);
    }
}
