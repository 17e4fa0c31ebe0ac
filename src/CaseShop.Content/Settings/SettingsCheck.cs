using System.Collections;
using System.Globalization;
using System.Reflection;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Content;

/// The rules a settings value must keep beyond its type, read from its property: no null where a value is needed,
/// addresses that are web addresses, lists of the length the scenes index, numbers in range, an ad sequence the
/// sequencer reads whole. Groups of settings (the ads' own, the networks' in turn, each of their units) are checked
/// the same way, named by their path ("Ads.TimedAdsInterval", "Ads.Networks.Primary.Units[banner].FillRate").
public static class SettingsCheck
{
    private static readonly NullabilityInfoContext nullability = new();

    /// The first broken rule, naming the setting, or null when all hold.
    public static string? FirstFault(GameSettings settings) => FirstFault(settings, "");

    private static string? FirstFault(object group, string prefix)
    {
        foreach (var property in group.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            var name = prefix + property.Name;
            var value = property.GetValue(group);
            if (Fault(property, value) is { } fault) return fault.StartsWith('[') ? name + fault : $"{name} {fault}";
            if (value is not null && IsGroup(value.GetType()) && FirstFault(value, name + ".") is { } inner) return inner;
            if (value is IDictionary named && FirstFaultOfEach(named, name) is { } ofOne) return ofOne;
        }
        return null;
    }

    private static string? FirstFaultOfEach(IDictionary groups, string name)
    {
        foreach (DictionaryEntry entry in groups)
        {
            var path = $"{name}[{entry.Key}]";
            if (entry.Value is null) return $"{path} needs a value, not null";
            if (IsGroup(entry.Value.GetType()) && FirstFault(entry.Value, path + ".") is { } inner) return inner;
        }
        return null;
    }

    private static bool IsGroup(Type type) =>
        type.IsClass && type != typeof(string) && !typeof(IEnumerable).IsAssignableFrom(type) && type.Namespace?.StartsWith("CaseShop", StringComparison.Ordinal) == true;

    private static string? Fault(PropertyInfo property, object? value)
    {
        var info = nullability.Create(property);
        if (value is null) return info.ReadState == NullabilityState.Nullable ? null : "needs a value, not null";
        if (property.GetCustomAttribute<WebAddressAttribute>() is not null && value is string address && !PlatformServices.IsWebAddress(address, out _))
            return $"must be an absolute http or https address, not '{address}'";
        if (property.GetCustomAttribute<AdSequenceAttribute>() is not null && value is string sequence && AdSequenceTokens.FirstFault(sequence) is { } unread)
            return $"must be whole numbers between its commas, as the ad sequencer reads them: {unread}";
        if (property.GetCustomAttribute<EntriesAttribute>() is { } entries && value is ICollection list && list.Count != entries.Count)
            return $"needs {entries.Count} entries, not {list.Count}";
        var range = property.GetCustomAttribute<WithinAttribute>();
        if (value is IEnumerable items and not string)
        {
            int index = 0;
            foreach (var item in items)
            {
                if (item is null && info.ElementType?.ReadState != NullabilityState.Nullable) return $"[{index}] needs a value, not null";
                if (range is not null && OutOf(range, item) is { } fault) return $"[{index}] {fault}";
                index++;
            }
        }
        else if (range is not null) return OutOf(range, value);
        return null;
    }

    private static string? OutOf(WithinAttribute range, object? value) => value switch
    {
        int number when number < range.Least || number > range.Most => Refusal(range, number),
        double number when !(number >= range.Least && number <= range.Most) => Refusal(range, number),
        _ => null,
    };

    private static string Refusal(WithinAttribute range, double number) =>
        string.Create(CultureInfo.InvariantCulture, $"must be from {range.Least} to {range.Most}, not {number}");
}
