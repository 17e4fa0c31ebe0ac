using CaseShop.Engine;

namespace CaseShop.Game;

/// The one way onto the running game for the static names the game's design fixes (`SoundManager.instance`,
/// `GameManager.Instance`, the tool-done events, ...): each of them is a one-line view through here. Scripts and
/// builders never use these views; they ask their own world (`Service<T>()`, `world.Registry`).
public static class LiveRegistration
{
    /// The world most recently made or stepped on this thread, or none outside a running game.
    public static World? Running => World.Current;

    /// The running world; asking before the game has started is a fault of the caller.
    public static World Game => Running ?? throw new InvalidOperationException("The game state is asked for before the game has started.");

    /// The running world's live service of type T for a cue or a call; an absent one is named in the log once a scene.
    public static T? Of<T>() where T : class => Running?.Registry.Use<T>();
}
