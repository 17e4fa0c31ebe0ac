using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Content;

/// The shop front.
public static class MainMenuScene
{
    public static void Build(World world, GameContent content)
    {
        Ui.Camera(world);
        var canvas = Ui.Canvas(world);
        Ui.Fill(canvas, "Background").AddComponent<Image>().Color = Color.FromHex("#FFF1D6");
        Ui.Text(canvas, "Title", "CaseShop", new Vector2(0, 700), new Vector2(900, 200), 110, Color.FromHex("#FF5C8A"));
    }
}
