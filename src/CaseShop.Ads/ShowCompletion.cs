namespace CaseShop.Ads;

/// <summary>How a show of the secondary network ended.</summary>
public enum ShowCompletion { Skipped, Completed, Unknown }
