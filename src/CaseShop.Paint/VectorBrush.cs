namespace AdvancedMobilePaint;

/// The shapes of the vector brush; the circle is the only one.
public enum VectorBrush
{
    Circle = 0,
}
