using AdvancedMobilePaint;

namespace CaseShop.Content.Tests;

public class CaseArtTests
{
    private const int Texels = CaseArt.Side * CaseArt.Side;

    public static TheoryData<int> Phones => new(Enumerable.Range(0, CaseArt.PhoneModels));

    /// For each step (plain to glued, glued to every colour), the transparent texels match from the start and the
    /// fixed threshold falls at about nine tenths of the case painted, on every phone.
    [Theory]
    [MemberData(nameof(Phones))]
    public void The_threshold_means_about_nine_tenths_of_the_case_painted_and_the_bar_starts_above_zero(int phone)
    {
        var pictures = new CaseArt(ArtCache.InMemory(), new EmbeddedSvgSource()).Make(phone, CaseFinish.Sprayed);
        int caseTexels = CountWhere(pictures.Plain, i => pictures.Plain[i * 4 + 3] != 0);

        foreach (var (from, to) in pictures.Looks.Select(s => (pictures.Glued!, s)).Prepend((pictures.Plain, pictures.Glued!)))
        {
            int matching = CountWhere(from, i => from.AsSpan(i * 4, 4).SequenceEqual(to.AsSpan(i * 4, 4)));
            Assert.Equal(Texels - caseTexels, matching);
            float paintedShare = (AdvancedMobilePaint.AdvancedMobilePaint.MatchesToComplete - matching) / (float)caseTexels;
            Assert.InRange(paintedShare, 0.86f, 0.93f);
            Assert.InRange(matching / (float)AdvancedMobilePaint.AdvancedMobilePaint.MatchesToComplete, 0.4f, 0.8f);
        }
    }

    /// Glue reads on a case of any colour: its beads' rims, crests and bubbles stand out from the bare case at 1.5:1 or
    /// more over an eighth of it, pale cases and dark ones alike (a film that only whitens the case shows on none).
    [Theory]
    [MemberData(nameof(Phones))]
    public void Glue_shows_on_every_case_colour(int phone)
    {
        var pictures = new CaseArt(ArtCache.InMemory(), new EmbeddedSvgSource()).Make(phone, CaseFinish.Sprayed);
        int caseTexels = 0, marked = 0;
        for (int i = 0; i < Texels; i++)
        {
            if (pictures.Plain[i * 4 + 3] < 250) continue;
            caseTexels++;
            if (Contrast.Ratio(Contrast.Luminance(pictures.Glued!, i * 4), Contrast.Luminance(pictures.Plain, i * 4)) >= 1.5) marked++;
        }

        Assert.True(marked >= caseTexels / 8, $"the glue stands out on {marked * 100 / caseTexels} % of the case");
    }

    [Fact]
    public void A_later_run_reads_the_whole_set_from_the_cache()
    {
        using var folder = new TemporaryFolder();
        var first = ArtCache.InFolder(folder.Path);
        var made = new CaseArt(first, new EmbeddedSvgSource()).Make(7, CaseFinish.Sprayed);
        var later = ArtCache.InFolder(folder.Path);
        var read = new CaseArt(later, new EmbeddedSvgSource()).Make(7, CaseFinish.Sprayed);

        int pictures = 5 + SprayColour.All.Length;
        Assert.Equal((pictures, 0), (first.Renders, first.DiskLoads));
        Assert.Equal((0, pictures), (later.Renders, later.DiskLoads));
        Assert.Equal(made.Looks[3], read.Looks[3]);
        Assert.Equal(made.Shine, read.Shine);
    }

    [Fact]
    public void Sprayed_cases_are_speckled_gradients_not_flat_fills()
    {
        var pictures = new CaseArt(ArtCache.InMemory(), new EmbeddedSvgSource()).Make(0, CaseFinish.Sprayed);
        foreach (var sprayed in pictures.Looks)
        {
            var colours = new HashSet<int>();
            for (int i = 0; i < Texels; i++)
                if (sprayed[i * 4 + 3] == 255) colours.Add(BitConverter.ToInt32(sprayed, i * 4));
            Assert.True(colours.Count > 500, $"only {colours.Count} colours");
        }
    }

    private static int CountWhere(byte[] pixels, Func<int, bool> test)
    {
        int n = 0;
        for (int i = 0; i < pixels.Length / 4; i++)
            if (test(i)) n++;
        return n;
    }
}
