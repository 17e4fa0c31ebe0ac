namespace AdvancedMobilePaint;

/// How a disc stamp writes: its disc, blend or replace with the blend strength, the black test, and the lock mask
/// (a pixel is written only where the mask's byte at the pixel's byte index is 1; none means no lock).
internal readonly record struct StampRules(DiscShape Disc, bool Blend, float Strength, bool CanDrawOnBlack, byte[]? LockMask = null);
