using CaseShop.Engine;

namespace CaseShop.Game;

/// How a singleton reads its static registration: one whose object went away with its scene, or that belongs
/// to an earlier run of the game in the same process, counts as none.
public static class LiveRegistration
{
    public static T? Of<T>(T? registered) where T : Behaviour =>
        registered is { IsAlive: true } && registered.World == World.Current ? registered : null;
}
