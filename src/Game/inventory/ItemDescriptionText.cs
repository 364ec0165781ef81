using System.Globalization;
using Quellmark.Helpers;
using Quellmark.Utility;
using Vantor.Platform;

namespace Vantor;

/// <summary>An item's description as the information panel shows it: a <c>{value}</c> tag becomes the copy's stored value.</summary>
public static class ItemDescriptionText
{
    public const string ValueTag = "value";

    /// <summary>A numeric stored value shows rounded to a whole number (halves to even); any other text unchanged.</summary>
    public static string Of(string description, string storedValue)
    {
        ArgumentNullException.ThrowIfNull(description);
        ArgumentNullException.ThrowIfNull(storedValue);
        if (!Tools.RegexMatch(description, '{', '}', ValueTag)) return description;
        var shown = Parser.TryConvert<double>(storedValue, out var number) && double.IsFinite(number)
            ? Math.Round(number, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture)
            : storedValue;
        return Tools.RegexReplaceTag(description, '{', '}', ValueTag, shown);
    }
}
