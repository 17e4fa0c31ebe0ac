using CaseShop.Engine;

namespace CaseShop.Game;

/// How a singleton's static name reads the running world's registry: for a cue or a call, so an absent service
/// is named in the log once a scene. Outside a running game there is none.
public static class LiveRegistration
{
    public static T? Of<T>() where T : class => World.Current?.Registry.Use<T>();
}
