namespace CaseShop.Engine;

/// What a host hands the world: the store, the platform, the randomness, the log and the sound output.
public sealed record WorldServices(SavedPrefs Prefs, IPlatform Platform, GameRandom Random, GameLog Log, IAudioOutput Audio);
