namespace CaseShop.Engine;

/// <summary>Where a finger is in its touch this frame: just down, moving, held still, just lifted, or taken away by the system.</summary>
public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }
