namespace AdvancedMobilePaint;

/// Which disc the vector brush stamps: a plain colour (Default) or the pattern (Pattern).
public enum BrushProperties
{
    Clear = 0,
    Default = 1,
    Simple = 2,
    Pattern = 3,
}
