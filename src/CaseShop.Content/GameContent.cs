namespace CaseShop.Content;

/// Everything the scene builders draw on: the settings, and (as they arrive) the art and the sounds.
public sealed class GameContent
{
    public GameContent(GameSettings settings) => Settings = settings;

    public GameSettings Settings { get; }
}
