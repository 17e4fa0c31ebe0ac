namespace AdvancedMobilePaint;

/// A tool that paints toward a target picture and hears when the canvas has reached it.
public interface ICompletableTool
{
    void ToolWorkingCompleted();
}
