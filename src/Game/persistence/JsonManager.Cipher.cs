using System.Security.Cryptography;
using System.Text;
using Vantor.Platform;

namespace Quellmark.JsonManager;

public static partial class JsonManager
{
    // Saves of the first format were Base64 of a CBC IV and cipher text, which never holds this prefix.
    const string GcmPrefix = "gcm:";
    const int CbcIvLength = 16;
    const int NonceLength = 12;
    const int TagLength = 16;

    static string? reportedKeyProblem;

    /// <summary>
    /// Plain text to "gcm:" and the Base64 of a fresh nonce, the authentication tag and the AES-GCM cipher text,
    /// so a changed byte anywhere fails to decrypt instead of changing the save.
    /// </summary>
    public static string EncryptData(string text) => Encrypt(text, cipherKey);

    /// <summary>Cipher text of either format back to plain text; a wrong key or damaged text throws.</summary>
    public static string DecryptString(string text) => Decrypt(text, cipherKey);

    /// <summary>Why the key cannot encrypt, or null when it can. The reason names the length only, never the key.</summary>
    static string? KeyProblem(string key)
    {
        var length = Encoding.UTF8.GetByteCount(key);
        return length is 16 or 24 or 32 ? null : $"The save cipher key is {length} bytes of UTF-8; it must be 16, 24 or 32.";
    }

    // A wrong key is a setting to fix, not damage in the files: it is said once per setting, and the saves stay.
    static void ReportKeyProblem()
    {
        var problem = enableEncryption ? KeyProblem(cipherKey) : null;
        if (problem is null || problem == reportedKeyProblem) return;
        reportedKeyProblem = problem;
        Debug.LogError($"[JsonManager] {problem} Encrypted saves are neither read nor written until the \"saveCipherKey\" setting is fixed; the files are kept.");
    }

    static string Encrypt(string text, string key)
    {
        ArgumentNullException.ThrowIfNull(text);
        var plain = Encoding.UTF8.GetBytes(text);
        var whole = new byte[NonceLength + TagLength + plain.Length];
        var nonce = whole.AsSpan(0, NonceLength);
        RandomNumberGenerator.Fill(nonce);
        using var gcm = new AesGcm(KeyBytes(key), TagLength);
        gcm.Encrypt(nonce, plain, whole.AsSpan(NonceLength + TagLength), whole.AsSpan(NonceLength, TagLength));
        return GcmPrefix + Convert.ToBase64String(whole);
    }

    static string Decrypt(string text, string key)
    {
        ArgumentNullException.ThrowIfNull(text);
        text = text.Trim();
        return text.StartsWith(GcmPrefix, StringComparison.Ordinal) ? DecryptGcm(text[GcmPrefix.Length..], key) : DecryptCbc(text, key);
    }

    static string DecryptGcm(string text, string key)
    {
        var whole = Convert.FromBase64String(text);
        if (whole.Length < NonceLength + TagLength) throw new CryptographicException("The encrypted text is too short.");
        var plain = new byte[whole.Length - NonceLength - TagLength];
        using var gcm = new AesGcm(KeyBytes(key), TagLength);
        gcm.Decrypt(whole.AsSpan(0, NonceLength), whole.AsSpan(NonceLength + TagLength), whole.AsSpan(NonceLength, TagLength), plain);
        return StrictUtf8.GetString(plain);
    }

    // Saves written before authenticated encryption: still read, as a player's old progress must load.
    static string DecryptCbc(string text, string key)
    {
        var whole = Convert.FromBase64String(text);
        if (whole.Length < CbcIvLength * 2 || whole.Length % CbcIvLength != 0)
            throw new CryptographicException("The encrypted text is too short or not whole blocks.");
        using var aes = Aes.Create();
        aes.Key = KeyBytes(key);
        var plain = aes.DecryptCbc(whole.AsSpan(CbcIvLength), whole.AsSpan(0, CbcIvLength), PaddingMode.PKCS7);
        return StrictUtf8.GetString(plain);
    }

    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    static byte[] KeyBytes(string key) =>
        KeyProblem(key) is { } problem ? throw new CryptographicException(problem) : Encoding.UTF8.GetBytes(key);
}
