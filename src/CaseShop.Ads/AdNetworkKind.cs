namespace CaseShop.Ads;

public enum AdNetworkKind { Primary, Secondary }
