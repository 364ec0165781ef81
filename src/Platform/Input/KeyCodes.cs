namespace Vantor.Platform;

/// <summary>Key names as settings store them, the names players read, and the scan order key rebinding walks.</summary>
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
    /// The name a player reads on screen ("Left Shift", "Right Mouse", "1"); files keep <see cref="Name"/>.
    /// </summary>
    public static string DisplayName(KeyCode code) => IsDefined(code) ? DisplayNamesByCode[(int)code]! : Name(code);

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

    static readonly Dictionary<KeyCode, string> Spelled = new()
    {
        [KeyCode.Return] = "Enter",
        [KeyCode.Quote] = "'",
        [KeyCode.Comma] = ",",
        [KeyCode.Minus] = "-",
        [KeyCode.Period] = ".",
        [KeyCode.Slash] = "/",
        [KeyCode.Semicolon] = ";",
        [KeyCode.Equals] = "=",
        [KeyCode.LeftBracket] = "[",
        [KeyCode.Backslash] = "\\",
        [KeyCode.RightBracket] = "]",
        [KeyCode.BackQuote] = "`",
        [KeyCode.LeftControl] = "Left Ctrl",
        [KeyCode.RightControl] = "Right Ctrl",
        [KeyCode.Mouse0] = "Left Mouse",
        [KeyCode.Mouse1] = "Right Mouse",
        [KeyCode.Mouse2] = "Middle Mouse",
    };

    // After the spelled names: statics start in the order they are written.
    static readonly string?[] DisplayNamesByCode = BuildDisplayNames();

    // Digits drop their prefix, the keypad and extra mouse buttons get a space (the side buttons count from 4,
    // as mouse makers print them), and the rest split where a capital starts a word: "PageUp" reads "Page Up".
    static string?[] BuildDisplayNames()
    {
        var names = new string?[TableSize];
        foreach (var code in Defined)
        {
            var name = code.ToString();
            names[(int)code] = Spelled.TryGetValue(code, out var spelled) ? spelled
                : code is >= KeyCode.Alpha0 and <= KeyCode.Alpha9 ? name[^1..]
                : code is >= KeyCode.Keypad0 and <= KeyCode.Keypad9 ? "Keypad " + name[^1..]
                : code is >= KeyCode.Mouse3 and <= KeyCode.Mouse6 ? "Mouse " + (code - KeyCode.Mouse0 + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)
                : SplitWords(name);
        }
        return names;
    }

    static string SplitWords(string name)
    {
        var words = new System.Text.StringBuilder(name.Length + 4);
        for (var i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]) && char.IsLower(name[i - 1])) words.Append(' ');
            words.Append(name[i]);
        }
        return words.ToString();
    }
}
