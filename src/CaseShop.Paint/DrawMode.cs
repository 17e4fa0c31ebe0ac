namespace AdvancedMobilePaint;

/// Which kind of stamp the canvas makes where the pointer is.
public enum DrawMode
{
    Default = 0,
    CustomBrush = 1,
    FloodFill = 2,
    Pattern = 3,
}
