using System.Security.Cryptography;
using System.Text;

namespace TovikWords.Game.Core.Data;

/// <summary>The optional wrapping of a stored document: AES, then Base64.</summary>
public sealed class DataEncryptor(StoredSettings settings)
{
    /// <summary>The stored setting that holds the 32-character key. There is no built-in key.</summary>
    public const string KeySetting = "DataEncryptionKey";

    public string Encrypt(string toEncrypt)
    {
        using var cipher = Cipher();
        return Convert.ToBase64String(cipher.EncryptEcb(Encoding.UTF8.GetBytes(toEncrypt), PaddingMode.PKCS7));
    }

    /// <summary>Text that is not Base64 comes back as it is.</summary>
    public string Decrypt(string toDecrypt)
    {
        var bytes = new byte[toDecrypt.Length];
        if (!Convert.TryFromBase64String(toDecrypt, bytes, out var length))
            return toDecrypt;
        using var cipher = Cipher();
        return Encoding.UTF8.GetString(cipher.DecryptEcb(bytes.AsSpan(0, length), PaddingMode.PKCS7));
    }

    Aes Cipher()
    {
        var key = Encoding.UTF8.GetBytes(settings.GetString(KeySetting));
        if (key.Length != 32)
            throw new CryptographicException($"The setting {KeySetting} must hold 32 characters.");
        var cipher = Aes.Create();
        cipher.Key = key;
        return cipher;
    }
}
