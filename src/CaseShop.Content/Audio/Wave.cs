namespace CaseShop.Content;

/// Tone colours, from pure to bright, each a few harmonics at most so high notes stay soft. The order is that of the cycle tables.
public enum Wave { Sine, Triangle, Soft, Bell }
