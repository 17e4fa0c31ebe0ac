namespace CaseShop.Engine;

/// <summary>
/// A setting's rule: the number, or every number of a list, lies from <see cref="Least"/> to <see cref="Most"/>.
/// Declared here, where every layer that holds settings can mark its own; the settings check reads it.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class WithinAttribute(double least, double most) : Attribute
{
    /// <summary>The smallest value the setting may take.</summary>
    public double Least { get; } = least;

    /// <summary>The largest value the setting may take.</summary>
    public double Most { get; } = most;
}
