namespace Quellmark.JsonManager;

/// <summary>
/// A level's save settings: whether saves are encrypted, which folder they go to, and the key. The key is the
/// "saveCipherKey" setting, so it is set where the asset is loaded and never written into level data.
/// </summary>
public sealed class SaveLoadScriptable
{
    public bool enableEncryption;
    public FilePath filePath;

    /// <summary>16, 24 or 32 bytes of UTF-8 (AES-128, -192 or -256).</summary>
    public string cipherKey = "";
}
