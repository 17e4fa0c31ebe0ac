namespace CaseShop.Content;

/// An address opened in the browser: absolute, http or https.
[AttributeUsage(AttributeTargets.Property)]
public sealed class WebAddressAttribute : Attribute;

/// A list that the scenes index by position, so it must hold exactly this many entries.
[AttributeUsage(AttributeTargets.Property)]
public sealed class EntriesAttribute(int count) : Attribute
{
    public int Count { get; } = count;
}

/// The ad sequence string: tokens between commas that the ad sequencer reads as whole numbers (AdSequenceTokens).
[AttributeUsage(AttributeTargets.Property)]
public sealed class AdSequenceAttribute : Attribute;
