using System.Security.Cryptography;
using System.Text;

namespace Quellmark.JsonManager;

public static partial class JsonManager
{
    const int IvLength = 16;

    /// <summary>Plain text to Base64 of a fresh random IV followed by the AES-CBC (PKCS#7) cipher text.</summary>
    public static string EncryptData(string text) => Encrypt(text, cipherKey);

    /// <summary>Base64 of IV + cipher text back to plain text; a wrong key or damaged text throws.</summary>
    public static string DecryptString(string text) => Decrypt(text, cipherKey);

    static string Encrypt(string text, string key)
    {
        ArgumentNullException.ThrowIfNull(text);
        using var aes = CreateAes(key);
        var iv = RandomNumberGenerator.GetBytes(IvLength);
        var cipher = aes.EncryptCbc(Encoding.UTF8.GetBytes(text), iv, PaddingMode.PKCS7);
        var whole = new byte[IvLength + cipher.Length];
        iv.CopyTo(whole, 0);
        cipher.CopyTo(whole, IvLength);
        return Convert.ToBase64String(whole);
    }

    static string Decrypt(string text, string key)
    {
        ArgumentNullException.ThrowIfNull(text);
        var whole = Convert.FromBase64String(text.Trim());
        if (whole.Length < IvLength * 2 || whole.Length % IvLength != 0)
            throw new CryptographicException("The encrypted text is too short or not whole blocks.");
        using var aes = CreateAes(key);
        var plain = aes.DecryptCbc(whole.AsSpan(IvLength), whole.AsSpan(0, IvLength), PaddingMode.PKCS7);
        return StrictUtf8.GetString(plain);
    }

    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // The message names the length only: the key itself must never reach the log.
    static Aes CreateAes(string key)
    {
        var bytes = Encoding.UTF8.GetBytes(key);
        if (bytes.Length is not (16 or 24 or 32))
            throw new CryptographicException($"The save cipher key is {bytes.Length} bytes of UTF-8; it must be 16, 24 or 32.");
        var aes = Aes.Create();
        aes.Key = bytes;
        return aes;
    }
}
