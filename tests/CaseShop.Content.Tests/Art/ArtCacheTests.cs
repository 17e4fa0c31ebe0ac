/*
 * Tests how ArtCache keeps pictures in a folder: exact round trips, recovery from damaged files,
 * pruning, and writes handed to a job queue. A test usually stores a picture through one cache and
 * then opens a second on the same folder, so that the second has only the disk to read from. The
 * Renders and DiskLoads counters, and a maker that throws, show whether a picture was made or
 * loaded. TemporaryFolder gives each test a folder of its own.
 */
using CaseShop.Engine;

namespace CaseShop.Content.Tests;

public class ArtCacheTests
{
    /// <summary>
    /// Noise always fills this size, 64 * 48 * 4 = 12288 bytes, so calls that store it must pass
    /// the same width and height.
    /// </summary>
    private const int Width = 64, Height = 48;

    // Every byte value in every channel, fully transparent texels with colour in them included.
    private static byte[] Noise(int seed)
    {
        var pixels = new byte[Width * Height * 4];
        new Random(seed).NextBytes(pixels);
        // Index 3 is the alpha of the first texel, and a step of 64 bytes is 16 texels, so 192 of
        // the 3072 texels become transparent while their colour bytes stay random. A store that
        // dropped colour under zero alpha would fail the exact comparison.
        for (int i = 3; i < pixels.Length; i += 64) pixels[i] = 0;
        return pixels;
    }

    /// <summary>
    /// Passed as the maker where a disk load is expected, so any attempt to render fails the test
    /// at once.
    /// </summary>
    private static byte[] Fail() => throw new InvalidOperationException("the picture should have come from the disk");

    [Fact]
    public void A_picture_comes_back_from_the_disk_exact_to_the_byte_and_flat_art_is_stored_small()
    {
        using var folder = new TemporaryFolder();
        var pixels = Noise(1);
        ArtCache.InFolder(folder.Path).GetOrMake("noise", Width, Height, () => pixels, "svg:noise.svg");
        var flat = new byte[512 * 512 * 4];
        Array.Fill(flat, (byte)200);
        ArtCache.InFolder(folder.Path).GetOrMake("flat", 512, 512, () => flat);

        // A new cache on the same folder has made nothing itself, so both pictures must come from
        // files: no renders and two disk loads.
        var later = ArtCache.InFolder(folder.Path);
        Assert.Equal(pixels, later.GetOrMake("noise", Width, Height, Fail, "svg:noise.svg"));
        Assert.Equal(flat, later.GetOrMake("flat", 512, 512, Fail));
        Assert.Equal((0, 2), (later.Renders, later.DiskLoads));
        var flatFile = Assert.Single(Directory.GetFiles(folder.Path, "flat*"));
        // The flat picture is 1048576 bytes raw, so its file must stay below 10485 bytes.
        Assert.True(new FileInfo(flatFile).Length < flat.Length / 100, $"{new FileInfo(flatFile).Length} bytes on disk");
    }

    [Theory]
    [InlineData("flipped bytes in the middle")]
    [InlineData("cut short")]
    [InlineData("another size")]
    [InlineData("not a picture")]
    [InlineData("grown past what its size takes")]
    [InlineData("a named pipe")]
    [InlineData("a link to an endless device")]
    public void A_damaged_file_is_made_again_and_stored_whole_with_one_warning(string damage)
    {
        using var folder = new TemporaryFolder();
        var log = new GameLog();
        ArtCache.InFolder(folder.Path).GetOrMake("noise", Width, Height, () => Noise(1));
        var file = Assert.Single(Directory.GetFiles(folder.Path));
        var bytes = File.ReadAllBytes(file);
        // The pipe and the device link are not cases here, because they replace the file itself
        // rather than its bytes.
        switch (damage)
        {
            case "flipped bytes in the middle":
                for (int i = bytes.Length / 2; i < bytes.Length / 2 + 16; i++) bytes[i] ^= 0x5A;
                break;
            case "cut short": bytes = bytes[..(bytes.Length * 2 / 3)]; break;
            // Takes the intact file of an 8 by 8 picture and puts it under the first picture's
            // file name, so only the size is wrong.
            case "another size": ArtCache.InFolder(folder.Path).GetOrMake("other", 8, 8, () => new byte[8 * 8 * 4]); bytes = File.ReadAllBytes(Directory.GetFiles(folder.Path, "other*")[0]); break;
            case "not a picture": bytes = "CRT1 raw pixels of an older build"u8.ToArray(); break;
            case "grown past what its size takes": bytes = [.. bytes, .. new byte[1 << 20]]; break;
        }
        // The old file must go first, since a pipe or link cannot be created at a path that is
        // taken.
        File.Delete(file);
        if (damage == "a named pipe") NamedPipe.Make(file);
        else if (damage == "a link to an endless device") File.CreateSymbolicLink(file, "/dev/zero");
        else File.WriteAllBytes(file, bytes);

        // Another seed gives other pixels than the stored ones, so getting these back proves the
        // picture was made anew.
        var fresh = Noise(2);
        var later = ArtCache.InFolder(folder.Path, log);
        Assert.Equal(fresh, later.GetOrMake("noise", Width, Height, () => fresh));
        Assert.Equal((1, 0), (later.Renders, later.DiskLoads));
        Assert.Equal(1, log.Count(LogLevel.Warning));
        // A third cache may not render, so the replacement must have reached the disk whole.
        Assert.Equal(fresh, ArtCache.InFolder(folder.Path).GetOrMake("noise", Width, Height, Fail));
    }

    [Fact]
    public void Pruning_keeps_the_newest_file_of_each_picture_and_deletes_stale_versions_old_formats_and_leftovers()
    {
        using var folder = new TemporaryFolder();
        var now = DateTime.UtcNow;
        var cache = ArtCache.InFolder(folder.Path);
        // Stores a picture, then backdates its file to the given age. Single demands that exactly
        // one file name contains the key, so no key here may be part of another file's name.
        string Make(string key, string name, TimeSpan age)
        {
            cache.GetOrMake(key, Width, Height, () => Noise(3), name);
            var file = Directory.GetFiles(folder.Path, $"*{key}*").Single();
            File.SetLastWriteTimeUtc(file, now - age);
            return file;
        }
        // The two walls share a name but not a key, which makes the older one a stale version of
        // the newer.
        var oldWall = Make("wall-v1", "svg:shop/wall.svg:1080x1920", TimeSpan.FromDays(2));
        var wall = Make("wall-v2", "svg:shop/wall.svg:1080x1920", TimeSpan.FromMinutes(1));
        var coin = Make("coin", "svg:ui/coin.svg:120x120", TimeSpan.FromDays(20));
        var forgotten = Make("gone", "svg:ui/gone.svg:120x120", ArtCache.Unused + TimeSpan.FromDays(1));
        var unnamed = Make("case-plain", "", TimeSpan.FromDays(1));
        // Names alike up to the cut, or but for characters a file name cannot hold, are still two pictures.
        var longPrefix = "pattern:ad-strip:" + new string('x', 90);
        // The first of each pair is a minute older, so it would be deleted if pruning took the two
        // names for one picture. The strip names agree for their first 107 characters.
        var alike = new[]
        {
            Make("strip-pink", longPrefix + "pink", TimeSpan.FromMinutes(2)), Make("strip-mint", longPrefix + "mint", TimeSpan.FromMinutes(1)),
            Make("slash", "svg:ui/star.svg", TimeSpan.FromMinutes(2)), Make("colon", "svg:ui:star.svg", TimeSpan.FromMinutes(1)),
        };
        File.WriteAllBytes(Path.Combine(folder.Path, "0123abcd.rgba"), new byte[64]);
        File.WriteAllBytes(Path.Combine(folder.Path, "coin.png.12.tmp"), new byte[64]);

        // The four are the older wall, the picture past the Unused age, the .rgba file and the
        // .tmp file.
        Assert.Equal(4, ArtCache.InFolder(folder.Path).Prune(now));

        Assert.Equal(new[] { coin, unnamed, wall }.Concat(alike).Order(), Directory.GetFiles(folder.Path).Order());
        Assert.False(File.Exists(oldWall) || File.Exists(forgotten));
        var later = ArtCache.InFolder(folder.Path);
        later.GetOrMake("wall-v2", Width, Height, Fail, "svg:shop/wall.svg:1080x1920");
        later.GetOrMake("coin", Width, Height, Fail, "svg:ui/coin.svg:120x120");
        Assert.Equal(2, later.DiskLoads);
    }

    [Fact]
    public void Reading_a_picture_marks_it_used_so_pruning_keeps_it()
    {
        using var folder = new TemporaryFolder();
        ArtCache.InFolder(folder.Path).GetOrMake("coin", Width, Height, () => Noise(4), "svg:ui/coin.svg:120x120");
        var file = Assert.Single(Directory.GetFiles(folder.Path));
        // Leaves the file one hour short of the Unused age. Pruning as of two hours later would
        // find it an hour too old, unless the read in between had renewed its time.
        File.SetLastWriteTimeUtc(file, DateTime.UtcNow - ArtCache.Unused + TimeSpan.FromHours(1));

        ArtCache.InFolder(folder.Path).GetOrMake("coin", Width, Height, Fail, "svg:ui/coin.svg:120x120");

        Assert.Equal(0, ArtCache.InFolder(folder.Path).Prune(DateTime.UtcNow + TimeSpan.FromHours(2)));
        Assert.True(File.Exists(file));
    }

    [Fact]
    public void With_jobs_to_write_a_rendered_picture_is_handed_back_at_once_and_lands_whole_on_disk_at_the_jobs_point()
    {
        using var folder = new TemporaryFolder();
        var pixels = Noise(4);
        var host = new HeadlessHost();
        var cache = ArtCache.InFolder(folder.Path, writes: host.World.Jobs);

        Assert.Same(pixels, cache.GetOrMake("noise", Width, Height, () => pixels, "svg:noise.svg"));
        // The picture is already in the caller's hands while its write still waits in the jobs;
        // stepping one frame lets it land.
        Assert.Empty(Directory.GetFiles(folder.Path));
        host.StepFrames(1);

        Assert.Single(Directory.GetFiles(folder.Path));
        Assert.Equal(pixels, ArtCache.InFolder(folder.Path).GetOrMake("noise", Width, Height, Fail, "svg:noise.svg"));
    }

    [Fact]
    public void A_write_dropped_at_shutdown_leaves_nothing_on_disk_and_the_picture_is_made_again_later()
    {
        using var folder = new TemporaryFolder();
        var host = new HeadlessHost();
        ArtCache.InFolder(folder.Path, writes: host.World.Jobs).GetOrMake("noise", Width, Height, () => Noise(4), "svg:noise.svg");

        // Shutdown comes before the frame that would have carried out the write, so stepping
        // afterwards must leave the folder empty.
        host.World.Jobs.Shutdown();
        host.StepFrames(1);

        Assert.Empty(Directory.GetFiles(folder.Path));
        var later = ArtCache.InFolder(folder.Path);
        // Equal seeds give equal bytes, so the two separate Noise(5) calls can be compared.
        Assert.Equal(Noise(5), later.GetOrMake("noise", Width, Height, () => Noise(5), "svg:noise.svg"));
        Assert.Equal((1, 0), (later.Renders, later.DiskLoads));
    }
}
