namespace CaseShop.Engine.Tests;

public class Texture2DTests
{
    private static Texture2D Remakeable(Func<byte[]> remake)
    {
        var texture = new Texture2D(2, 2, "tile");
        texture.Fill(new Color32(10, 20, 30, 255));
        texture.Apply();
        texture.RemakeFrom(remake);
        return texture;
    }

    [Fact]
    public void Pixels_are_let_go_only_when_they_can_be_made_again_and_come_back_whole()
    {
        var plain = new Texture2D(2, 2);
        Assert.False(plain.ReleasePixels());
        Assert.True(plain.HoldsPixels);

        int remakes = 0;
        var texture = Remakeable(() => { remakes++; return Enumerable.Repeat<byte>(7, 16).ToArray(); });
        Assert.True(texture.ReleasePixels());
        Assert.False(texture.HoldsPixels);
        Assert.Equal(new Color32(7, 7, 7, 7), texture.GetPixel32(1, 1));
        Assert.Equal(new Color32(7, 7, 7, 7), texture.GetPixel32(0, 0));
        Assert.Equal(1, remakes);
    }

    [Fact]
    public void A_picture_applied_after_it_was_let_go_keeps_its_pixels_from_then_on()
    {
        var texture = Remakeable(() => new byte[16]);
        texture.ReleasePixels();
        texture.Pixels[0] = 99;
        texture.Apply();

        Assert.False(texture.ReleasePixels());
        Assert.Equal(99, texture.Pixels[0]);
    }

    [Fact]
    public void Pixels_made_again_at_the_wrong_size_fail_loudly()
    {
        var texture = Remakeable(() => new byte[12]);
        texture.ReleasePixels();

        var error = Assert.Throws<InvalidOperationException>(() => texture.Pixels);
        Assert.Contains("tile", error.Message);
    }
}
