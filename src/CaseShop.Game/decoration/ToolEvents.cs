using CaseShop.Engine;

namespace CaseShop.Game;

/// The tool-done events of one game, kept in its world's registry: a paint tool or the marker that finished its work
/// raises its event here, and the mode scene of the same game listens, so a scene never hears another game's tools.
public sealed class ToolEvents
{
    public event PaintTool.toolWorkDoneDelegate? PaintToolDone;
    public event Marker.toolWorkDoneDelegate? MarkerDone;

    /// The events of <paramref name="world"/>.
    public static ToolEvents Of(World world) => world.Registry.GetOrAdd(() => new ToolEvents());

    internal void RaisePaintToolDone(PaintTool.toolType tool) => PaintToolDone?.Invoke(tool);
    internal void RaiseMarkerDone(Marker.toolType tool) => MarkerDone?.Invoke(tool);
}
