namespace CaseShop.Engine;

/// <summary>
/// Declares that a script reads the object in this field (or each object of this list) by child index, and that
/// the child there must be the one named: the wiring check verifies it, so a builder that adds a child in front fails.
/// With <see cref="InEachChild"/>, the rule holds for every child of the object instead (a tick in each step icon).
/// </summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class ChildAtAttribute : Attribute
{
    public ChildAtAttribute(int index, string name)
    {
        Index = index;
        Name = name;
    }

    public int Index { get; }
    public string Name { get; }
    public bool InEachChild { get; init; }
}
