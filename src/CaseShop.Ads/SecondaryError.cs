namespace CaseShop.Ads;

/// Why the secondary network could not initialise, load or show.
public enum SecondaryError { InvalidArgument, NotInitialized, NoFill, NotReady, AlreadyShowing }
