namespace CaseShop.Engine;

/// <summary>
/// What a host hands the world: the store, the platform, the randomness, the log, the sound output, the background
/// jobs (none: jobs run inline at the frame's jobs point, as tests want) and the picture codec (none: a world that
/// never reads or writes picture files).
/// </summary>
public sealed record WorldServices(SavedPrefs Prefs, IPlatform Platform, GameRandom Random, GameLog Log, IAudioOutput Audio,
    JobService? Jobs = null, IPictureCodec? Pictures = null);
