using System.Security.Cryptography;
using System.Text;
using Platform.Core;
using Varnix.CodeGeneration;

namespace Kestrow.UserData.Security;

/// <summary>
/// Encrypts and decrypts configuration strings with AES-256 in CBC mode and PKCS#7 padding, carried as
/// Base64 text. The key comes from <see cref="SecurityKeySettings"/>; its first 16 characters are the
/// initialisation vector of every message, so the shipped ciphertexts keep their exact format.
/// </summary>
public static partial class VexmoorSecurity
{
    private const int KeyLength = 32;
    private const int IvLength = 16;

    [ProcessStatic] private static partial string? key { get; set; }

    /// <summary>Replaces the key text; it must be 32 ASCII characters. The text is never logged.</summary>
    public static void SetKey(string keyText)
    {
        Validate(keyText);
        key = keyText;
    }

    /// <summary>Forgets the key, so the next use loads it from the settings again.</summary>
    public static void ResetKey() => key = null;

    public static string EncryptStringAES(string plainText)
    {
        var (keyBytes, iv) = KeyAndIv();
        return Convert.ToBase64String(EncryptStringToBytes(plainText, keyBytes, iv));
    }

    public static string DecryptStringAES(string cipherText)
    {
        var (keyBytes, iv) = KeyAndIv();
        return DecryptStringFromBytes(Convert.FromBase64String(cipherText), keyBytes, iv);
    }

    public static byte[] EncryptStringToBytes(string plainText, byte[] key, byte[] iv)
    {
        if (string.IsNullOrEmpty(plainText))
            throw new ArgumentNullException(nameof(plainText));
        CheckKeyAndIv(key, iv);

        using var aes = CreateAes(key, iv);
        using var output = new MemoryStream();
        using (var encryptor = aes.CreateEncryptor())
        using (var crypto = new CryptoStream(output, encryptor, CryptoStreamMode.Write))
        using (var writer = new StreamWriter(crypto, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)))
        {
            writer.Write(plainText);
        }
        return output.ToArray();
    }

    public static string DecryptStringFromBytes(byte[] cipherText, byte[] key, byte[] iv)
    {
        if (cipherText is null || cipherText.Length == 0)
            throw new ArgumentNullException(nameof(cipherText));
        CheckKeyAndIv(key, iv);

        try
        {
            using var aes = CreateAes(key, iv);
            using var decryptor = aes.CreateDecryptor();
            using var input = new MemoryStream(cipherText);
            using var crypto = new CryptoStream(input, decryptor, CryptoStreamMode.Read);
            using var reader = new StreamReader(crypto, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            return reader.ReadToEnd();
        }
        catch (Exception)
        {
            // Wrong key, damaged or truncated data and bad padding all end here.
            throw new ArgumentException("Wrong Decryption Key");
        }
    }

    internal static void Validate(string? keyText)
    {
        if (keyText is null || keyText.Length != KeyLength || keyText.Any(c => c > 0x7F))
            throw new ArgumentException($"The string encryption key must be {KeyLength} ASCII characters.");
    }

    private static (byte[] Key, byte[] Iv) KeyAndIv()
    {
        var keyText = key ??= LoadKey();
        return (Encoding.UTF8.GetBytes(keyText), Encoding.UTF8.GetBytes(keyText[..IvLength]));
    }

    private static string LoadKey()
    {
        var loaded = SecurityKeySettings.Load();
        Validate(loaded);
        return loaded;
    }

    private static void CheckKeyAndIv(byte[] key, byte[] iv)
    {
        if (key is null || key.Length == 0)
            throw new ArgumentNullException(nameof(key));
        if (iv is null || iv.Length == 0)
            throw new ArgumentNullException(nameof(iv));
    }

    private static Aes CreateAes(byte[] key, byte[] iv)
    {
        var aes = Aes.Create();
        aes.Mode = CipherMode.CBC;
        aes.Padding = PaddingMode.PKCS7;
        aes.KeySize = 256;
        aes.BlockSize = 128;
        aes.Key = key;
        aes.IV = iv;
        return aes;
    }
}
