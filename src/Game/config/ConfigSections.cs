namespace Quellmark.Configuration;

/// <summary>The configuration in memory: sections and their entries, both in the order they were added, which is the order they are written.</summary>
public sealed class ConfigSections : OrderedDictionary<string, OrderedDictionary<string, string>>
{
    public ConfigSections() : base(StringComparer.Ordinal) { }
}
