using System.Security.Cryptography;
using System.Text;

namespace Tamo;

/// <summary>
/// The record cipher: AES-256 in CBC mode with the key drawn from the configuration's password and salt by
/// PBKDF2-HMAC-SHA1 (1000 rounds), the configuration's initialisation vector, zero fill to a whole block, and
/// Base64 text. Deciphering drops every trailing zero character, so a text that ends in them loses them.
/// </summary>
public static class Cryptography
{
    private const int Iterations = 1000;
    private const int KeyBytes = 32;

    /// <summary>The last key drawn and what it was drawn from: deriving one costs about a millisecond.</summary>
    private static Tuple<string, string, byte[]>? _lastKey;

    public static string Encrypt(string input) => Encrypt(input, Device.instance);

    public static string Decrypt(string encryptedText) => Decrypt(encryptedText, Device.instance);

    internal static string Encrypt(string input, Device device)
    {
        using var aes = Cipher(device);
        var cipher = aes.EncryptCbc(Encoding.UTF8.GetBytes(input), Vector(device), PaddingMode.Zeros);
        return Convert.ToBase64String(cipher);
    }

    internal static string Decrypt(string encryptedText, Device device)
    {
        using var aes = Cipher(device);
        var plain = aes.DecryptCbc(Convert.FromBase64String(encryptedText), Vector(device), PaddingMode.None);
        return Encoding.UTF8.GetString(plain).TrimEnd('\0');
    }

    private static Aes Cipher(Device device)
    {
        var aes = Aes.Create();
        aes.Key = Key(device.passwordHash, device.saltKey);
        return aes;
    }

    private static byte[] Key(string password, string salt)
    {
        var last = _lastKey;
        if (last is not null && last.Item1 == password && last.Item2 == salt) return last.Item3;
        var key = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), Encoding.ASCII.GetBytes(salt),
            Iterations, HashAlgorithmName.SHA1, KeyBytes);
        _lastKey = Tuple.Create(password, salt, key);
        return key;
    }

    private static byte[] Vector(Device device) => Encoding.ASCII.GetBytes(device.viKey);
}
