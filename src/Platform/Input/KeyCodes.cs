namespace Vantor.Platform;

/// <summary>Key names as settings store them, and the scan order key rebinding walks.</summary>
public static class KeyCodes
{
    /// <summary>Length of an array indexed by key code: the highest code plus one.</summary>
    public const int TableSize = (int)KeyCode.Mouse6 + 1;

    static readonly KeyCode[] Defined = Enum.GetValues<KeyCode>().Order().ToArray();
    static readonly string?[] NamesByCode = BuildNames();

    // Names are unique ignoring case, so one case-insensitive table serves exact and relaxed matches.
    static readonly Dictionary<string, KeyCode> CodesByName =
        Defined.ToDictionary(code => code.ToString(), StringComparer.OrdinalIgnoreCase);

    /// <summary>Every defined code, in numbering order.</summary>
    public static IReadOnlyList<KeyCode> All { get; } = Array.AsReadOnly(Defined);

    public static bool IsDefined(KeyCode code) => (uint)code < TableSize && NamesByCode[(int)code] is not null;

    /// <summary>The stored name of a code; an undefined code is logged and named "None".</summary>
    public static string Name(KeyCode code)
    {
        if (IsDefined(code)) return NamesByCode[(int)code]!;
        Debug.LogError($"Input: {(int)code} is not a key code; using None");
        return NamesByCode[0]!;
    }

    /// <summary>
    /// Reads a stored key name, exact or differing only in case. Numbers are refused: files hold names, and a
    /// number that happens to parse would hide a corrupt entry.
    /// </summary>
    public static bool TryParse(string? name, out KeyCode code)
    {
        if (name is not null && CodesByName.TryGetValue(name, out code)) return true;
        code = KeyCode.None;
        return false;
    }

    static string?[] BuildNames()
    {
        var names = new string?[TableSize];
        foreach (var code in Defined) names[(int)code] = code.ToString();
        return names;
    }
}
