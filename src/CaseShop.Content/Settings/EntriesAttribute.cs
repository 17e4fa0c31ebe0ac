namespace CaseShop.Content;

/// A list that the scenes index by position, so it must hold exactly this many entries.
[AttributeUsage(AttributeTargets.Property)]
public sealed class EntriesAttribute(int count) : Attribute
{
    public int Count { get; } = count;
}
