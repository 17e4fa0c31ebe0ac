namespace CaseShop.Engine;

/// <summary>Yielded by a routine to pause it for a number of seconds of game time.</summary>
public sealed class WaitSeconds
{
    public WaitSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}

/// <summary>Short forms for what a routine yields: <c>yield return Wait.Seconds(1)</c>, or <c>yield return null</c> for the next frame.</summary>
public static class Wait
{
    public static WaitSeconds Seconds(float seconds) => new(seconds);
}
