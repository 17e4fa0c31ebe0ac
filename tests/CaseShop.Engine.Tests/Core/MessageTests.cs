/*
 * Checks SendMessage on an object with several components. Both counters must get each call, with
 * or without an argument, and a name that no component knows must pass without an exception.
 */
namespace CaseShop.Engine.Tests;

public class MessageTests
{
    public class Counter : Behaviour
    {
        public int Calls;
        public object? Last;
        public void Ping() => Calls++;
        public void Take(object value) => Last = value;
    }

    public class Deaf : Behaviour { }

    [Fact]
    public void A_call_by_name_runs_on_every_component_that_has_the_operation_and_skips_the_rest()
    {
        SceneObject o = null!;
        TestScenes.Start(world =>
        {
            o = world.CreateObject("Target");
            o.AddComponent<Counter>();
            // Added between the counters, so a walk that stopped at it would miss the second one.
            o.AddComponent<Deaf>();
            o.AddComponent<Counter>();
        });

        o.SendMessage("Ping");
        o.SendMessage("Take", 42);
        o.SendMessage("Nothing");

        var counters = new List<Counter>();
        o.GetComponents(counters);
        Assert.All(counters, c => Assert.Equal(1, c.Calls));
        Assert.All(counters, c => Assert.Equal(42, c.Last));
    }
}
