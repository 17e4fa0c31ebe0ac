/*
 * Build lays out the screen and wires its buttons to local functions that share one paint
 * component, one label and one click source. A brush button runs through Choose, which plays the
 * click, sets the brush on the component and then names it in the label; Clear goes to the
 * component directly. The canvas texture and the pattern are both made in code here, so the scene
 * needs no stored picture for either.
 */
using System.Numerics;
using AdvancedMobilePaint;
using CaseShop.Engine;

namespace CaseShop.Content;

/// A development scene for trying the paint canvas: a 512 × 512 canvas the pointer paints on, buttons for a few plain
/// colours and for a pattern brush, and a button that clears the canvas.
public static class PaintLabScene
{
    public const string Name = "PaintLab";
    private const int CanvasPixels = 512;
    private const int PlainRadius = 12;
    private const int PatternRadius = 30;

    public static void Build(World world, GameContent content)
    {
        var canvas = SceneScaffold.Begin(world, content).Canvas;
        Ui.Fill(canvas, "Background").AddComponent<Image>().Color = Palette.Blush;
        Ui.Text(canvas, "Title", "Paint Lab", new Vector2(0, 800), new Vector2(900, 140), 96, Palette.Ink);
        // The frame shares the board's centre and is 1000 wide against its 960, so a 20-unit ink
        // border shows on each side.
        Ui.Image(canvas, "Frame", new Vector2(0, 180), new Vector2(1000, 1000), null, Palette.Ink);

        var paint = Board(canvas);
        var label = Ui.Text(canvas, "Brush", "", new Vector2(0, -400), new Vector2(900, 90), 52, Palette.InkSoft);
        var click = world.CreateObject("Sounds").AddComponent<AudioSource>();
        click.Clip = content.Sounds.Clicks[0];

        void Choose(string brush, Action setBrush)
        {
            click.Play();
            setBrush();
            label.Value = brush;
        }

        void Plain(string name, Color colour) => Choose(name + " brush", () =>
            paint.SetVectorBrush(VectorBrush.Circle, PlainRadius, colour, null, false, true, false, false));

        // Built once and shared by every press of the pattern button, as filling it means 512 ×
        // 512 SetPixel32 calls.
        var pattern = CandyPattern();
        void PatternBrush() => Choose("Pattern brush", () =>
        {
            paint.SetVectorBrush(VectorBrush.Circle, PatternRadius, Color.Clear, pattern, false, true, false, false);
            paint.drawMode = DrawMode.Pattern;
        });

        (string Name, Color Colour)[] colours = [("Pink", Palette.PinkDeep), ("Mint", Palette.Mint), ("Sky", Palette.Sky), ("Ink", Palette.Ink)];
        // Steps of 220 from -330 put four buttons at -330, -110, 110 and 330, centred on the
        // screen; a different number of colours needs a new start or step.
        for (int i = 0; i < colours.Length; i++)
        {
            // Copied into locals of the loop body so that each button's handler keeps its own
            // pair; a handler reading colours[i] would run after the loop, when i is 4 and out of
            // range.
            var (name, colour) = colours[i];
            var round = content.Art.Svg("ui/button_round.svg", 150, 150, colour);
            Ui.Button(canvas, name, new Vector2(-330 + i * 220, -560), new Vector2(150, 150), round, Palette.White, () => Plain(name, colour));
        }

        var patternButton = Ui.Button(canvas, "Pattern", new Vector2(-230, -760), new Vector2(420, 150),
            content.Art.Svg("ui/button.svg", 420, 150, Palette.Lilac), Palette.White, PatternBrush);
        Ui.Text(patternButton.SceneObject, "Label", "Pattern", Vector2.Zero, new Vector2(380, 120), 60, Palette.White);
        var clearButton = Ui.Button(canvas, "Clear", new Vector2(230, -760), new Vector2(420, 150),
            content.Art.Svg("ui/button.svg", 420, 150, Palette.Peach), Palette.White, () =>
        {
            click.Play();
            paint.ClearImage();
        });
        Ui.Text(clearButton.SceneObject, "Label", "Clear", Vector2.Zero, new Vector2(380, 120), 60, Palette.White);

        // Gives the canvas a brush and the label its text before the first press, by the same path
        // as a button, click included.
        Plain(colours[0].Name, colours[0].Colour);
    }

    /// The canvas: a quad built from its rectangle, a white picture, painting on from the start.
    private static AdvancedMobilePaint.AdvancedMobilePaint Board(SceneObject canvas)
    {
        var board = Ui.Element(canvas, "Board", new Vector2(0, 180), new Vector2(960, 960));
        board.AddComponent<MeshFilter>();
        var material = new Material("Board", MeshRenderer.MainTexture);
        var white = new Texture2D(CanvasPixels, CanvasPixels, "lab canvas");
        white.Fill(new Color32(255, 255, 255, 255));
        material.SetTexture(MeshRenderer.MainTexture, white);
        board.AddComponent<MeshRenderer>().Material = material;
        var paint = board.AddComponent<AdvancedMobilePaint.AdvancedMobilePaint>();
        paint.createCanvasMesh = true;
        paint.drawEnabled = true;
        return paint;
    }

    /// Diagonal candy stripes with cream dots, made pixel by pixel.
    private static Texture2D CandyPattern()
    {
        var stripeA = Palette.Pink.ToColor32();
        var stripeB = Palette.Lemon.ToColor32();
        var dot = Palette.Cream.ToColor32();
        var texture = new Texture2D(CanvasPixels, CanvasPixels, "candy pattern");
        for (int y = 0; y < CanvasPixels; y++)
            for (int x = 0; x < CanvasPixels; x++)
            {
                // Offsets from the middle of a 64-pixel tile, each from -32 to 31, which repeats
                // the dot 8 times along each side.
                int dx = x % 64 - 32, dy = y % 64 - 32;
                // The dot wins over the stripes: 10 pixels from its centre gives 100, inside the
                // limit, and 11 gives 121, outside. Elsewhere whole-number division cuts x + y
                // into bands of 24: at (10, 20) the sum 30 gives band 1, which is odd, so stripeB.
                var colour = dx * dx + dy * dy < 110 ? dot : (x + y) / 24 % 2 == 0 ? stripeA : stripeB;
                texture.SetPixel32(x, y, colour);
            }
        return texture;
    }
}
