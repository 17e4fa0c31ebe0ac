namespace CaseShop.Content;

/// The ad sequence string: tokens between commas that the ad sequencer reads as whole numbers (AdSequenceTokens).
[AttributeUsage(AttributeTargets.Property)]
public sealed class AdSequenceAttribute : Attribute;
