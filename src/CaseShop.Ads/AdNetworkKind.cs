namespace CaseShop.Ads;

/// <summary>The two simulated ad networks: the primary one, asked first where the sequence says so, and its fallback.</summary>
public enum AdNetworkKind { Primary, Secondary }
