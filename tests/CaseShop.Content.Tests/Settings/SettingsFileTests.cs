/*
 * Checks how a settings file is loaded: which contents are refused, with what message, and which
 * pass. Each test writes JSON, or a folder, at one path inside a temporary folder and calls
 * SettingsFile.Load on it; a refusal arrives as a SettingsException. xUnit builds a new instance
 * of the class for each case, so every row starts with its own folder and no settings file in it.
 */
namespace CaseShop.Content.Tests.Settings;

public sealed class SettingsFileTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Uses the loader's own file name, so the path matches the one a data folder would hold.
    /// </summary>
    private string SettingsPath => Path.Combine(folder.Path, SettingsFile.FileName);

    /// <summary>
    /// Each row pairs a file's JSON with text its refusal must contain. Array entries are counted
    /// from 0 but Sequence tokens from 1, so "0, 1,x" faults token 3, while WallPrices[9] is the
    /// tenth price. Where several tokens are bad, as in ",,x,-1,99,2147483648,", the row expects
    /// the first to be named. Rows that expect only a setting's name leave the rest of the wording
    /// free.
    /// </summary>
    [Theory]
    [InlineData("""{ "FloorPrices": [-5, 1, 1, 1, 1, 1, 1, 1, 1, 1] }""", "FloorPrices[0] must be from 1 to 1000000, not -5")]
    [InlineData("""{ "WallPrices": [1, 1, 1, 1, 1, 1, 1, 1, 1, 0] }""", "WallPrices[9] must be from 1 to 1000000, not 0")]
    [InlineData("""{ "DailyRewardCoins": [2147483000, 1, 1, 1, 1, 1, 1] }""", "DailyRewardCoins[0] must be from 1 to 1000000")]
    [InlineData("""{ "ItemPrices": [] }""", "ItemPrices needs 10 entries, not 0")]
    [InlineData("""{ "FloorPrices": [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11] }""", "FloorPrices needs 10 entries, not 11")]
    [InlineData("""{ "DailyRewardCoins": [1, 2, 3] }""", "DailyRewardCoins needs 7 entries, not 3")]
    [InlineData("""{ "FloorPrices": null }""", "FloorPrices")]
    [InlineData("""{ "StoreBaseUrl": null }""", "StoreBaseUrl")]
    [InlineData("""{ "PackageIdentifier": null }""", "PackageIdentifier")]
    [InlineData("""{ "PrivacyPolicyUrl": "file:///etc/passwd" }""", "PrivacyPolicyUrl must be an absolute http or https address")]
    [InlineData("""{ "PrivacyPolicyUrl": "javascript:alert(1)" }""", "PrivacyPolicyUrl must be an absolute http or https address")]
    [InlineData("""{ "StoreBaseUrl": "" }""", "StoreBaseUrl must be an absolute http or https address")]
    [InlineData("""{ "StoreBaseUrl": "play.example.com" }""", "StoreBaseUrl must be an absolute http or https address")]
    [InlineData("""{ "DeveloperId": "a", "DeveloperId": "b" }""", "DeveloperId")]
    [InlineData("""{ "Prices": [1] }""", "Prices")]
    [InlineData("""{ "FloorPrices": "cheap" }""", "FloorPrices")]
    [InlineData("""null""", "null")]
    [InlineData("""{ "Ads": null }""", "Ads")]
    [InlineData("""{ "Ads": { "TimedAdsInterval": 0 } }""", "Ads.TimedAdsInterval must be from 1 to 86400, not 0")]
    [InlineData("""{ "Ads": { "Networks": { "Primary": { "FailureText": null } } } }""", "FailureText")]
    [InlineData("""{ "Ads": { "Banner": true, "Banner": false } }""", "Banner")]
    [InlineData("""{ "Ads": { "Sequence": ",,x,-1,99,2147483648," } }""", "Ads.Sequence must be whole numbers between its commas, as the ad sequencer reads them: token 1 is empty")]
    [InlineData("""{ "Ads": { "Sequence": "0, 1,x" } }""", "token 3, 'x', is not a whole number")]
    [InlineData("""{ "Ads": { "Sequence": "0,2147483648" } }""", "token 2, '2147483648', is not a whole number from -2147483648 to 2147483647")]
    [InlineData("""{ "Ads": { "Sequence": "0,1,2,3," } }""", "token 5 is empty")]
    [InlineData("""{ "Ads": { "Networks": { "Primary": { "FillRate": 1.5 } } } }""", "Ads.Networks.Primary.FillRate must be from 0 to 1, not 1.5")]
    [InlineData("""{ "Ads": { "Networks": { "Secondary": { "FillRate": -0.1 } } } }""", "Ads.Networks.Secondary.FillRate must be from 0 to 1, not -0.1")]
    [InlineData("""{ "Ads": { "Networks": { "Primary": { "LoadDelay": -1 } } } }""", "Ads.Networks.Primary.LoadDelay must be from 0 to 600, not -1")]
    [InlineData("""{ "Ads": { "Networks": { "Primary": { "LoadDelay": 1e300 } } } }""", "Ads.Networks.Primary.LoadDelay must be from 0 to 600, not 1E+300")]
    [InlineData("""{ "Ads": { "Networks": { "Secondary": { "RewardedLength": -3 } } } }""", "Ads.Networks.Secondary.RewardedLength must be from 0 to 600, not -3")]
    [InlineData("""{ "Ads": { "Networks": { "Primary": { "Units": { "banner": { "FillRate": 2 } } } } } }""", "Ads.Networks.Primary.Units[banner].FillRate must be from 0 to 1, not 2")]
    [InlineData("""{ "Ads": { "Networks": { "Primary": { "Units": { "video": { "RewardedLength": 86400 } } } } } }""", "Ads.Networks.Primary.Units[video].RewardedLength must be from 0 to 600, not 86400")]
    [InlineData("""{ "Ads": { "Networks": { "Primary": { "Units": { "video": null } } } } }""", "Ads.Networks.Primary.Units[video] needs a value, not null")]
    public void A_harmful_value_is_refused_in_one_line_naming_the_setting(string json, string named)
    {
        File.WriteAllText(SettingsPath, json);

        var refusal = Assert.Throws<SettingsException>(() => SettingsFile.Load(SettingsPath));

        // A substring match, so the message may say more than the row quotes, such as the path
        // checked next.
        Assert.Contains(named, refusal.Message);
        Assert.Contains(SettingsPath, refusal.Message);
        // TrimEnd forgives a line break at the end; one inside the message would split the report
        // over several lines.
        Assert.DoesNotContain('\n', refusal.Message.TrimEnd());
    }

    [Fact]
    public void The_defaults_keep_every_rule_and_a_good_file_overrides_them()
    {
        // FirstFault returns null when no rule is broken. The defaults must pass, because a file
        // that sets one value is checked together with the defaults for the rest.
        Assert.Null(SettingsCheck.FirstFault(new GameSettings()));
        // Nothing has been written yet, so this loads from a missing file and must give the plain
        // defaults rather than a refusal. It has to stay ahead of the write below.
        Assert.Equivalent(new GameSettings(), SettingsFile.Load(SettingsPath), strict: true);

        // The JSON holds a comment and trailing commas on purpose: hand-edited files with them
        // must still load. The last reward, 1000000, sits exactly on the upper limit, which is
        // allowed.
        File.WriteAllText(SettingsPath, """
            { // the designer's own
              "StoreBaseUrl": "http://store.example.com",
              "DailyRewardCoins": [1, 2, 3, 4, 5, 6, 1000000],
            }
            """);
        var settings = SettingsFile.Load(SettingsPath);

        Assert.Equal("http://store.example.com", settings.StoreBaseUrl);
        Assert.Equal([1, 2, 3, 4, 5, 6, 1000000], settings.DailyRewardCoins);
        // A setting the file leaves out keeps its default instead of becoming null or empty.
        Assert.Equal(new GameSettings().FloorPrices, settings.FloorPrices);
    }

    /// <summary>
    /// Guards against checks stricter than the sequencer itself. The codes include both ends of the
    /// int range, 2147483647 and -2147483648; one more, 2147483648, is refused in the rows above.
    /// The network numbers sit on their inclusive limits: FillRate 0, LoadDelay 600 and
    /// RewardedLength 0.
    /// </summary>
    [Fact]
    public void What_the_ad_sequencer_reads_by_its_own_rules_is_let_through()
    {
        // Blanks around a code, a sign, codes no network has (asking the secondary one at once), fewer or more than 36.
        File.WriteAllText(SettingsPath, """
            { "Ads": { "Sequence": " 0 , +1,-1,99, 2147483647 ,-2147483648", "Networks": { "Primary": { "FillRate": 0, "LoadDelay": 600, "RewardedLength": 0 } } } }
            """);

        var settings = SettingsFile.Load(SettingsPath);

        // The text must come through unchanged, blanks and plus sign included, since the check
        // only reads it and does not tidy it.
        Assert.Equal(" 0 , +1,-1,99, 2147483647 ,-2147483648", settings.Ads.Sequence);
        Assert.Equal(600, settings.Ads.Networks.Primary.LoadDelay);
    }

    [Fact]
    public void A_settings_path_that_is_a_folder_is_refused()
    {
        // Puts a folder where the file should be. File.Exists is false for a folder, so a loader
        // relying on that alone would take it for a missing file and quietly use the defaults.
        Directory.CreateDirectory(SettingsPath);

        var refusal = Assert.Throws<SettingsException>(() => SettingsFile.Load(SettingsPath));

        Assert.Contains("is a folder, not a file", refusal.Message);
    }
}
