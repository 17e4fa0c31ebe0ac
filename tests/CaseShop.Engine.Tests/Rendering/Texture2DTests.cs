/*
 * Checks who owns a texture's pixel bytes and when they may be dropped. A texture with a maker
 * function fills itself on MakeWhole and can release its pixels, because it can make them again;
 * one that was painted or handed its pixels has to keep them until it is unloaded. All textures
 * are 2 × 2 with four bytes a texel, so 16 bytes is the only valid length.
 */
namespace CaseShop.Engine.Tests;

public class Texture2DTests
{
    private static Texture2D Made(Func<byte[]> make)
    {
        var texture = new Texture2D(2, 2, "tile", make);
        texture.MakeWhole();
        return texture;
    }

    [Fact]
    public void A_made_picture_holds_nothing_until_made_whole_and_lets_go_only_what_it_can_make_again()
    {
        var plain = new Texture2D(2, 2);
        Assert.False(plain.ReleasePixels());
        Assert.True(plain.HoldsPixels);

        int makes = 0;
        var texture = new Texture2D(2, 2, "tile", () => { makes++; return Enumerable.Repeat<byte>(7, 16).ToArray(); });
        Assert.False(texture.IsMade);
        // Reading the pixels does not run the maker; it throws and names the texture, so MakeWhole
        // has to come first.
        Assert.Contains("tile", Assert.Throws<InvalidOperationException>(() => texture.Pixels).Message);
        Assert.Equal(0, makes);

        texture.MakeWhole();
        // The second call finds the pixels in place and does not run the maker again.
        texture.MakeWhole();
        Assert.Equal((1, true), (makes, texture.IsMade));
        Assert.True(texture.ReleasePixels());
        Assert.False(texture.HoldsPixels);
        // IsMade stays true after a release, while HoldsPixels tells whether the bytes are there
        // now.
        Assert.True(texture.IsMade);
        Assert.Throws<InvalidOperationException>(() => texture.GetPixel32(1, 1));

        texture.MakeWhole();
        Assert.Equal(new Color32(7, 7, 7, 7), texture.GetPixel32(1, 1));
        Assert.Equal(2, makes);
    }

    [Fact]
    public void A_written_picture_writes_its_own_copy_and_keeps_it_from_then_on()
    {
        var made = new byte[16];
        var texture = Made(() => made);
        Assert.Same(made, texture.Pixels);

        texture.SetPixel32(0, 0, new Color32(99, 1, 2, 3));
        texture.Apply();

        // The maker's array is shared until the first write, which goes to a copy, so the source
        // still holds 0. From then on the maker could not restore the 99, and a release is
        // refused.
        Assert.Equal(0, made[0]);
        Assert.Equal(99, texture.Pixels[0]);
        Assert.False(texture.ReleasePixels());
        Assert.Equal(99, texture.Pixels[0]);
    }

    [Fact]
    public void Pixels_made_at_the_wrong_size_fail_loudly()
    {
        var texture = new Texture2D(2, 2, "tile", () => new byte[12]);

        var error = Assert.Throws<InvalidOperationException>(texture.MakeWhole);
        Assert.Contains("tile", error.Message);
        Assert.False(texture.HoldsPixels);
    }

    [Fact]
    public void Unloading_tells_the_holders_of_copies_and_only_a_picture_with_a_maker_comes_back()
    {
        var heard = new List<Texture2D>();
        var remade = Made(() => new byte[16]);
        var written = new Texture2D(2, 2, "painted");
        remade.Unloaded += heard.Add;
        written.Unloaded += heard.Add;

        // Unlike ReleasePixels, Unload drops the pixels even when nothing can make them again, and
        // raises Unloaded so that holders of copies can react.
        remade.Unload();
        written.Unload();

        Assert.Equal([remade, written], heard);
        Assert.False(remade.HoldsPixels || written.HoldsPixels);
        remade.MakeWhole();
        Assert.True(remade.HoldsPixels);
        var error = Assert.Throws<InvalidOperationException>(written.MakeWhole);
        Assert.Contains("painted", error.Message);
    }

    [Fact]
    public void An_unfilled_picture_takes_the_pixels_handed_over_without_a_copy()
    {
        var texture = Texture2D.Unfilled(2, 2, "case");
        Assert.False(texture.IsMade);
        Assert.Throws<InvalidOperationException>(texture.MakeWhole);
        // The length is checked before the array is accepted, so the texture can still be filled
        // afterwards.
        Assert.Throws<ArgumentException>(() => texture.TakePixels(new byte[12]));

        var pixels = new byte[16];
        texture.TakePixels(pixels);

        Assert.Same(pixels, texture.Pixels);
        Assert.True(texture.IsMade);
        Assert.False(texture.ReleasePixels());
    }
}
