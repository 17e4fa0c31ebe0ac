namespace CaseShop.Engine;

/// <summary>
/// Marks a behaviour whose motion is idle animation: an endless effect that plays whether or not anything happens (a
/// breath, a pulse, a twinkle, a sway). A window may show a screen whose only motion is such at a lower frame rate.
/// </summary>
public interface IIdleAnimation;
