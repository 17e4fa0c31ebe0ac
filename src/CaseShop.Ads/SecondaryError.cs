namespace CaseShop.Ads;

/// <summary>Why the secondary network could not initialise, load or show.</summary>
public enum SecondaryError { InvalidArgument, NotInitialized, NoFill, NotReady, AlreadyShowing }
