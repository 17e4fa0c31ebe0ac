namespace CaseShop.Desktop.Rendering;

/// What the renderer hands the graphics layer: draws and the window area they cover, per frame and summed since start,
/// for the log (the software renderer pays for every covered pixel).
internal sealed class DrawTally
{
    private long frames;
    private long draws;
    private double area;

    public int FrameDraws { get; private set; }
    public double FrameArea { get; private set; }

    public void Add(float coveredArea)
    {
        FrameDraws++;
        FrameArea += coveredArea;
    }

    public void EndFrame()
    {
        frames++;
        draws += FrameDraws;
        area += FrameArea;
        FrameDraws = 0;
        FrameArea = 0;
    }

    /// Mean draws and covered area a frame, the area in multiples of <paramref name="screenArea"/>.
    public string Summary(double screenArea) => frames == 0 || screenArea <= 0
        ? "nothing drawn"
        : $"{(double)draws / frames:0.0} draws covering {area / frames / screenArea:0.00} screens a frame";
}
