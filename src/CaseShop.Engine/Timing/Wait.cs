namespace CaseShop.Engine;

/// <summary>Short forms for what a routine yields: <c>yield return Wait.Seconds(1)</c>, or <c>yield return null</c> for the next frame.</summary>
public static class Wait
{
    public static WaitSeconds Seconds(float seconds) => new(seconds);
}
