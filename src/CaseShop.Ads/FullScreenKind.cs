namespace CaseShop.Ads;

public enum FullScreenKind { Interstitial, Rewarded }
