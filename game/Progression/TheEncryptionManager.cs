using System.Security.Cryptography;
using System.Text;

namespace Varnholt.Game.Progression;

/// <summary>
/// Turns the profile's XML text into the save file's content and back: UTF-8 (no byte-order mark),
/// AES-128 in ECB mode with PKCS#7 padding, then Base64 on one line.
/// </summary>
public static class TheEncryptionManager
{
    /// <summary>The environment variable that overrides the built-in pass string.</summary>
    public const string KeySetting = "VARNHOLT_SAVE_KEY";

    /// <summary>The pass string every released build has used; files written under it stay readable.</summary>
    public const string BuiltInKey = "bricewoldfemo97505868";

    private const int KeyBytes = 16;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // The current world's pass string (a test may set its own).
    private sealed class Held
    {
        public string Key = ConfiguredKey();
    }

    /// <summary>The pass string; only its first 16 UTF-8 bytes form the key.</summary>
    public static string KEY_FOR_ENCRYPTION
    {
        get => WorldState.Current.Get<Held>().Key;
        set => WorldState.Current.Get<Held>().Key = value;
    }

    /// <summary>The pass string from <see cref="KeySetting"/>, or the built-in one when unset or too short.</summary>
    public static string ConfiguredKey()
    {
        var configured = Environment.GetEnvironmentVariable(KeySetting);
        if (string.IsNullOrEmpty(configured)) return BuiltInKey;
        if (Encoding.UTF8.GetByteCount(configured) < KeyBytes)
        {
            Log.Warning($"{KeySetting} is shorter than {KeyBytes} bytes; the built-in save key is used.");
            return BuiltInKey;
        }
        return configured;
    }

    /// <summary>Back to the configured pass string (statics reset).</summary>
    public static void ResetKey() => KEY_FOR_ENCRYPTION = ConfiguredKey();

    /// <summary>The Base64 text of the encrypted UTF-8 bytes of <paramref name="text"/>.</summary>
    public static string EncryptData(string text)
    {
        using var aes = CreateCipher();
        var cipher = aes.EncryptEcb(Utf8.GetBytes(text), PaddingMode.PKCS7);
        return Convert.ToBase64String(cipher, Base64FormattingOptions.None);
    }

    /// <summary>
    /// The text back from the Base64 of its encryption. Throws <see cref="FormatException"/> for bad Base64,
    /// <see cref="CryptographicException"/> for a wrong key or bad padding and <see cref="ArgumentException"/>
    /// for bytes that are not UTF-8; the save file reader turns all of them into one log line.
    /// </summary>
    public static string DecryptData(string text) => DecryptData(text, KEY_FOR_ENCRYPTION);

    /// <summary>The same with another pass string: a save written before the player chose their own key.</summary>
    public static string DecryptData(string text, string pass)
    {
        var cipher = Convert.FromBase64String(text);
        using var aes = CreateCipher(pass);
        var plain = aes.DecryptEcb(cipher, PaddingMode.PKCS7);
        return Utf8.GetString(plain);
    }

    /// <summary>The first 16 UTF-8 bytes of a pass string (zero-filled if shorter, which the setting refuses).</summary>
    public static byte[] KeyOf(string pass)
    {
        var key = new byte[KeyBytes];
        var bytes = Encoding.UTF8.GetBytes(pass);
        Array.Copy(bytes, key, Math.Min(bytes.Length, KeyBytes));
        return key;
    }

    // A fresh cipher per call: it is cheap next to the XML, and no state outlives a save.
    private static Aes CreateCipher() => CreateCipher(KEY_FOR_ENCRYPTION);

    private static Aes CreateCipher(string pass)
    {
        var aes = Aes.Create();
        aes.Key = KeyOf(pass);
        return aes;
    }
}
