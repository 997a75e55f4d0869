using System.Security.Cryptography;
using System.Text;
using Lumaroo.Core;

namespace Tarvik.Utility.Encryptor;

/// <summary>
/// Turns the save file's text into Base64 AES ciphertext and back. The key comes from the shipped
/// save-file settings the first time the cipher is used and stays for the life of the process.
/// Failures (no key, bad Base64, a failed padding check) are raised to the caller.
/// </summary>
public static class Decipher
{
    const int KeyBytes = 32;

    static string? key;
    static bool keyLoaded;
    static CipherMode currentCipherMode = CipherMode.ECB;
    static PaddingMode currentPaddingMode = PaddingMode.PKCS7;

    /// <summary>The key text; empty when no usable key is configured.</summary>
    public static string Key
    {
        get
        {
            EnsureKey();
            return key ?? "";
        }
    }

    /// <summary>Whether a usable key is configured.</summary>
    internal static bool HasKey
    {
        get
        {
            EnsureKey();
            return key is not null;
        }
    }

    public static CipherMode Cipher
    {
        get => currentCipherMode;
        set => currentCipherMode = value;
    }

    public static PaddingMode Padding
    {
        get => currentPaddingMode;
        set => currentPaddingMode = value;
    }

    /// <summary>Replaces the key by the text resource "CipherKey", when there is a usable one.</summary>
    public static void RefreshKey()
    {
        string? text = Resources.LoadText("CipherKey");
        if (text is null)
        {
            Debug.LogError("RefreshKey: there is no CipherKey resource; the key is unchanged.");
            return;
        }
        // A text file usually ends with a line break that is not part of the key.
        text = text.TrimEnd('\r', '\n');
        if (!IsUsable(text))
        {
            Debug.LogError($"RefreshKey: the CipherKey resource is not a {KeyBytes}-byte key; the key is unchanged.");
            return;
        }
        key = text;
        keyLoaded = true;
    }

    public static string Encrypt_text(string toEncrypt)
    {
        ArgumentNullException.ThrowIfNull(toEncrypt);
        using var aes = CreateAes();
        using var transform = aes.CreateEncryptor();
        byte[] plain = Encoding.UTF8.GetBytes(toEncrypt);
        byte[] cipher = transform.TransformFinalBlock(plain, 0, plain.Length);
        return Convert.ToBase64String(cipher);
    }

    public static string Decrypt_text(string toDecrypt)
    {
        ArgumentNullException.ThrowIfNull(toDecrypt);
        byte[] cipher = Convert.FromBase64String(toDecrypt);
        using var aes = CreateAes();
        using var transform = aes.CreateDecryptor();
        byte[] plain = transform.TransformFinalBlock(cipher, 0, cipher.Length);
        return Encoding.UTF8.GetString(plain);
    }

    static Aes CreateAes()
    {
        EnsureKey();
        if (key is null) throw new InvalidOperationException("No cipher key is configured for the save file.");
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        aes.Mode = currentCipherMode;
        aes.Padding = currentPaddingMode;
        // Modes that chain blocks get a fixed vector, so a text written with them can be read back.
        if (currentCipherMode != CipherMode.ECB) aes.IV = new byte[aes.BlockSize / 8];
        return aes;
    }

    static void EnsureKey()
    {
        if (keyLoaded) return;
        keyLoaded = true;
        var settings = SaveFileSettings.Load();
        if (settings is null) return;
        if (!IsUsable(settings.cipherKey))
        {
            Debug.LogError($"The save-file settings hold no {KeyBytes}-byte cipher key; the save file can be neither read nor written.");
            return;
        }
        key = settings.cipherKey;
    }

    static bool IsUsable(string? text) => !string.IsNullOrEmpty(text) && Encoding.UTF8.GetByteCount(text) == KeyBytes;
}
