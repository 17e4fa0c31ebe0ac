using System.Numerics;
using CaseShop.Content;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

/// The real "Spray" scene in a headless game, for a chosen phone, with the moves a player makes on it.
public sealed class SprayTable
{
    private const float StepPerFrame = 0.2f;
    private const float RowSpacing = 0.4f;

    private SprayTable(HeadlessHost host)
    {
        Host = host;
        Scene = host.Get<SprayScene>("SprayScene");
    }

    public HeadlessHost Host { get; }
    public SprayScene Scene { get; }
    public AdvancedMobilePaint.AdvancedMobilePaint Canvas => Host.Get<AdvancedMobilePaint.AdvancedMobilePaint>("Canvas/Case/PhoneCase");
    public float Progress => Scene.progressBar.FillAmount;

    /// Loads the scene for <paramref name="phone"/> (its case art is made before its first frame, as for every test)
    /// and steps past the glue's introduction.
    public static SprayTable Start(int phone, SavedPrefs? prefs = null)
    {
        var host = new HeadlessHost(prefs: prefs, pictures: GameFixture.Pictures);
        SceneCatalog.RegisterAll(host.World.Scenes, GameFixture.Content);
        var game = GameManager.In(host.World);
        game.selectedMode = 0;
        game.selectedPhone = phone;
        host.LoadScene("Spray");
        host.StepFrames(2);
        var table = new SprayTable(host);
        host.Step(0.6);
        return table;
    }

    public bool Ticked(int step) => Host.Find($"Canvas/TopBar/Sets/Spray/Step{step + 1}").Transform.GetChild(0).SceneObject.ActiveSelf;

    public bool[] Ticks => [Ticked(0), Ticked(1), Ticked(2)];

    /// Where the pointer must be for the tool's tip to be at <paramref name="at"/>.
    public Vector3 PointerFor(SceneObject tool, Vector3 at)
    {
        var tip = tool.Transform.GetChild(0).GetChild(0);
        return at - (tip.Position - tool.Transform.Position);
    }

    /// The world rectangle round the case's painted texels.
    public (Vector3 Min, Vector3 Max) CaseBounds()
    {
        var texture = Scene.phoneTextures[Scene.selPhone is >= 0 and < 10 ? Scene.selPhone : 0];
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        for (int y = 0; y < texture.Height; y++)
            for (int x = 0; x < texture.Width; x++)
                if (texture.GetPixel32(x, y).A > 0)
                    (minX, minY, maxX, maxY) = (Math.Min(minX, x), Math.Min(minY, y), Math.Max(maxX, x), Math.Max(maxY, y));
        var corners = new Vector3[4];
        Scene.phoneCase.RectTransform.GetWorldCorners(corners);
        Vector3 At(float u, float v) => corners[0] + (corners[3] - corners[0]) * u + (corners[1] - corners[0]) * v;
        return (At(minX / (float)texture.Width, minY / (float)texture.Height), At(maxX / (float)texture.Width, maxY / (float)texture.Height));
    }

    /// Holds <paramref name="tool"/> and sweeps its tip over the case row by row until <paramref name="done"/>, for
    /// at most <paramref name="passes"/> sweeps; lets go at the end.
    public void Paint(SceneObject tool, Func<bool> done, int passes = 3, float share = 1)
    {
        var (min, max) = CaseBounds();
        max.Y = min.Y + (max.Y - min.Y) * share;
        Host.Press(PointerFor(tool, min));
        for (int pass = 0; pass < passes && !done(); pass++)
        {
            bool rightwards = true;
            for (float y = min.Y; y <= max.Y + RowSpacing / 2 && !done(); y += RowSpacing)
            {
                float from = rightwards ? min.X : max.X, to = rightwards ? max.X : min.X;
                Host.DragTo(PointerFor(tool, new Vector3(from, Math.Min(y, max.Y), 0)), 2);
                int frames = (int)MathF.Ceiling(MathF.Abs(to - from) / StepPerFrame);
                Host.DragTo(PointerFor(tool, new Vector3(to, Math.Min(y, max.Y), 0)), frames);
                rightwards = !rightwards;
            }
        }
        Host.Release();
    }

    public void PaintToCompletion(SceneObject tool)
    {
        int ticksBefore = Ticks.Count(t => t);
        Paint(tool, () => Ticks.Count(t => t) > ticksBefore);
        Host.Step(1.1);
    }

    /// Plays the three paint steps through, over <paramref name="overCase"/> for the dryer, to the add-on bar.
    public void PlayToAddOns(Vector3 overCase)
    {
        PaintToCompletion(Scene.glueTool);
        PaintToCompletion(Scene.sprayTool);
        Dry(overCase, 101);
        Host.Step(1.1);
    }

    /// Opens the pens' tab and picks the pens numbered <paramref name="pens"/> (from 1) in turn.
    public void ChoosePens(params int[] pens)
    {
        Host.Tap("Canvas/AllAddOns/Pens");
        foreach (int pen in pens) Host.Tap($"Canvas/AllAddOns/GridPanel/Pens/Pen{pen}");
    }

    public void ChooseColour(int n) => Host.Tap(Scene.sprayColorsGrid.Transform.GetChild(n).SceneObject.Transform.Position);

    /// Presses the dryer where it stands and makes <paramref name="updates"/> drag steps back and forth between two
    /// points; the first step goes straight to <paramref name="at"/>.
    public void Dry(Vector3 at, int updates, bool release = true)
    {
        Host.Press(Scene.dryerTool.Transform.Position);
        for (int i = 0; i < updates; i++) Host.DragTo(at + new Vector3(i % 2 == 0 ? 0 : 0.3f, 0, 0));
        if (release) Host.Release();
    }
}
