namespace CaseShop.Ads;

/// <summary>What a full-screen ad is: an interstitial that can be closed, or a rewarded video that pays when watched to its end.</summary>
public enum FullScreenKind { Interstitial, Rewarded }
