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

/// A number, or every number of a list, from Least to Most.
[AttributeUsage(AttributeTargets.Property)]
public sealed class WithinAttribute(int least, int most) : Attribute
{
    public int Least { get; } = least;
    public int Most { get; } = most;
}
