namespace CaseShop.Ads;

/// <summary>
/// How a full-screen ad left the screen: watched through (an interstitial closed once it could be, a rewarded video
/// closed after it paid) or cut short.
/// </summary>
public enum FullScreenEnding { Completed, Skipped }
