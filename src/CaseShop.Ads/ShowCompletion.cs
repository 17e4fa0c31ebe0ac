namespace CaseShop.Ads;

/// How a show of the secondary network ended.
public enum ShowCompletion { Skipped, Completed, Unknown }
